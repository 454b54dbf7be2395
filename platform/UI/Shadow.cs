using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>A drop shadow: draws a copy of the element's quads behind them, moved by <see cref="EffectDistance"/> and tinted <see cref="EffectColor"/>.</summary>
public sealed class Shadow : Component, IMeshModifier
{
    [EditorField] private Color effectColor = new(0f, 0f, 0f, 0.5f);
    [EditorField] private Vector2 effectDistance = new(4f, -4f);
    [EditorField] private bool useGraphicAlpha = true;

    public Color EffectColor { get => effectColor; set => Set(ref effectColor, value); }

    /// <summary>Offset of the shadow in canvas units (x right, y up).</summary>
    public Vector2 EffectDistance { get => effectDistance; set => Set(ref effectDistance, value); }

    /// <summary>Multiplies the shadow's alpha by each vertex's alpha.</summary>
    public bool UseGraphicAlpha { get => useGraphicAlpha; set => Set(ref useGraphicAlpha, value); }

    public void ModifyMesh(UiMesh mesh) => MeshEffects.AddCopiesBehind(mesh, effectColor, useGraphicAlpha, effectDistance);

    protected override void OnEnable() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetVerticesDirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        GetComponent<Graphic>()?.SetVerticesDirty();
    }
}
