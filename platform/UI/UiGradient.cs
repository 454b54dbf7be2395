using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>Multiplies the element's vertex colours by a two-colour gradient across its rectangle (left to right, or bottom to top).</summary>
public sealed class UiGradient : Component, IMeshModifier
{
    [EditorField] private Color colorA = Color.White;
    [EditorField] private Color colorB = Color.White;
    [EditorField] private bool vertical;

    /// <summary>Colour at the left (or bottom) edge.</summary>
    public Color ColorA { get => colorA; set => Set(ref colorA, value); }

    /// <summary>Colour at the right (or top) edge.</summary>
    public Color ColorB { get => colorB; set => Set(ref colorB, value); }

    public bool Vertical { get => vertical; set => Set(ref vertical, value); }

    public void ModifyMesh(UiMesh mesh)
    {
        var rect = SceneObject.GetOrAddComponent<RectTransform>().Rect;
        var list = mesh.Vertices;
        for (int i = 0; i < list.Count; i++)
        {
            var v = list[i];
            float t = vertical
                ? (rect.Height > 0 ? (v.Position.Y - rect.YMin) / rect.Height : 0f)
                : (rect.Width > 0 ? (v.Position.X - rect.XMin) / rect.Width : 0f);
            v.Color = v.Color * Color.Lerp(colorA, colorB, t);
            list[i] = v;
        }
    }

    protected override void OnEnable() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetVerticesDirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        GetComponent<Graphic>()?.SetVerticesDirty();
    }
}
