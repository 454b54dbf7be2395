using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Draws any texture, including a camera's render target (an enemy preview), over the rectangle; <see cref="UvRect"/>
/// picks the part of the texture (0..1, v down). Without a texture it draws a plain colour.
/// </summary>
public sealed class RawImage : Graphic
{
    [EditorField] private Texture2D? texture;
    [EditorField] private Rect uvRect = new(0, 0, 1, 1);

    public Texture2D? Texture
    {
        get => texture;
        set
        {
            if (texture == value) return;
            texture = value;
            SetVerticesDirty();
        }
    }

    public Rect UvRect
    {
        get => uvRect;
        set
        {
            if (uvRect == value) return;
            uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture2D? MainTexture => texture;

    protected override void PopulateMesh(UiMesh mesh) => mesh.AddRect(RectTransform.Rect, uvRect, Color);
}
