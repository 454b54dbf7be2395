using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// A soft drop shadow under an image: nine-sliced quads of <see cref="Sprite"/> (a blurred rounded shape) drawn before
/// the image's own, around its rectangle grown by <see cref="Spread"/> and moved by <see cref="Offset"/>. The shadow
/// sprite must be on the same texture as the image's sprite (both on the game's "ui" sheet, say).
/// </summary>
public sealed class SoftShadow : Component, IMeshModifier
{
    [EditorField] private Sprite? sprite;
    [EditorField] private Vector2 offset = new(0f, -12f);
    [EditorField] private float spread = 30f;
    [EditorField] private Color color = new(1f, 1f, 1f, 0.7f);

    private readonly UiMesh scratch = new();

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }

    public Vector2 Offset { get => offset; set => Set(ref offset, value); }

    public float Spread { get => spread; set => Set(ref spread, value); }

    public Color Color { get => color; set => Set(ref color, value); }

    public void ModifyMesh(UiMesh mesh)
    {
        var image = GetComponent<Image>();
        if (sprite is null || image?.Sprite is null || image.Sprite.Texture != sprite.Texture) return;
        var r = image.RectTransform.Rect;
        var rect = new Rect(r.X - spread + offset.X, r.Y - spread + offset.Y, r.Width + 2 * spread, r.Height + 2 * spread);
        scratch.Clear();
        ImageMesh.Sliced(scratch, rect, sprite, color, 1f, true);
        mesh.Vertices.InsertRange(0, scratch.Vertices);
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
