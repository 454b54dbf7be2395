using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// A named region of a texture drawn by images. <see cref="PixelRect"/> is in texture pixels measured from the top-left
/// (rows go down, as in <see cref="Texture2D.Pixels"/>); <see cref="Border"/> (left, bottom, right, top, pixels) marks the
/// nine-slice edges that stay unstretched in a sliced image. One sprite pixel is one canvas unit at native size.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture, Rect pixelRect, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (pixelRect.Width <= 0 || pixelRect.Height <= 0 || pixelRect.XMin < 0 || pixelRect.YMin < 0
            || pixelRect.XMax > texture.Width || pixelRect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(pixelRect), pixelRect, $"The sprite rectangle must lie inside the {texture.Width}x{texture.Height} texture.");
        Name = name;
        Texture = texture;
        PixelRect = pixelRect;
        Border = border;
    }

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite FromTexture(Texture2D texture, string? name = null, Vector4 border = default) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), border);

    public string Name { get; set; }

    public Texture2D Texture { get; }

    public Rect PixelRect { get; }

    /// <summary>Nine-slice borders in pixels: X = left, Y = bottom, Z = right, W = top.</summary>
    public Vector4 Border { get; }

    /// <summary>Size at native scale, in canvas units (= pixels).</summary>
    public Vector2 Size => PixelRect.Size;

    /// <summary>Texture coordinates of the region (0..1, v down from the top).</summary>
    public Rect Uv => new(PixelRect.X / Texture.Width, PixelRect.Y / Texture.Height, PixelRect.Width / Texture.Width, PixelRect.Height / Texture.Height);

    public override string ToString() => $"Sprite({Name})";
}
