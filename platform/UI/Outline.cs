/*
 * Adds an outline to the Graphic on the same object by having MeshEffects insert four shifted,
 * recoloured copies of its vertices ahead of the originals. The property setters go through Set,
 * which marks that Graphic's vertices dirty on a real change; enabling and disabling do the same,
 * so the mesh does not keep an outdated outline.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>An outline: four copies of the element's quads behind them, moved diagonally by <see cref="EffectDistance"/>.</summary>
public sealed class Outline : Component, IMeshModifier
{
    [EditorField] private Color effectColor = new(0f, 0f, 0f, 0.8f);
    [EditorField] private Vector2 effectDistance = new(3f, 3f);
    [EditorField] private bool useGraphicAlpha = true;

    public Color EffectColor { get => effectColor; set => Set(ref effectColor, value); }

    public Vector2 EffectDistance { get => effectDistance; set => Set(ref effectDistance, value); }

    public bool UseGraphicAlpha { get => useGraphicAlpha; set => Set(ref useGraphicAlpha, value); }

    public void ModifyMesh(UiMesh mesh)
    {
        var d = effectDistance;
        // One copy per diagonal; a distance of (3, 3) gives (3, 3), (-3, 3), (3, -3) and (-3, -3).
        MeshEffects.AddCopiesBehind(mesh, effectColor, useGraphicAlpha, new Vector2(d.X, d.Y), new Vector2(-d.X, d.Y), new Vector2(d.X, -d.Y), new Vector2(-d.X, -d.Y));
    }

    protected override void OnEnable() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetVerticesDirty();

    private void Set<T>(ref T field, T value)
    {
        // An equal value leaves the mesh alone.
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        GetComponent<Graphic>()?.SetVerticesDirty();
    }
}
