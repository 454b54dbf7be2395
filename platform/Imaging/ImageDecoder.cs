using System.Diagnostics.CodeAnalysis;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using StbImageSharp;

namespace PoseClash.Platform.Imaging;

/// <summary>
/// Decodes PNG and JPEG bytes into an RGBA <see cref="Texture2D"/> (row 0 at the top), headless and managed. A decoded
/// texture has had <see cref="Texture2D.Apply"/> called once, so the renderer uploads it when it is first drawn.
/// Other formats, images larger than <see cref="MaxDimension"/> on a side and broken data are refused, never thrown;
/// JPEG segments are checked first because the decoder spins forever on a segment that runs past the end.
/// Thread-safe.
/// </summary>
public static class ImageDecoder
{
    /// <summary>Largest width or height accepted, in pixels.</summary>
    public const int MaxDimension = 8192;

    private static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    private static ReadOnlySpan<byte> JpegSignature => new byte[] { 0xFF, 0xD8, 0xFF };

    /// <summary>The format named by the data's signature.</summary>
    public static ImageFormat DetectFormat(ReadOnlySpan<byte> data)
    {
        if (data.StartsWith(PngSignature)) return ImageFormat.Png;
        if (data.StartsWith(JpegSignature)) return ImageFormat.Jpeg;
        return ImageFormat.Unknown;
    }

    /// <summary>Decodes <paramref name="data"/>; on failure <paramref name="error"/> says why and nothing is logged.</summary>
    public static bool TryDecode(byte[] data, [NotNullWhen(true)] out Texture2D? texture, out string error, string name = "")
    {
        texture = null;
        if (data is null || data.Length == 0)
        {
            error = "no image data";
            return false;
        }
        var format = DetectFormat(data);
        if (!ImageHeader.TryReadSize(format, data, out int width, out int height, out error)) return false;
        if (width <= 0 || height <= 0 || width > MaxDimension || height > MaxDimension)
        {
            error = $"image size {width}x{height} is outside 1..{MaxDimension}";
            return false;
        }
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            if (image.Data is null || image.Data.Length != image.Width * image.Height * 4)
            {
                error = "decoder returned no pixels";
                return false;
            }
            texture = new Texture2D(image.Width, image.Height, image.Data, name);
            texture.Apply();
            error = "";
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports corrupt data with plain exceptions (and index errors on truncated streams).
            error = "corrupt image: " + e.Message;
            return false;
        }
    }

    /// <summary>Decodes <paramref name="data"/>, or logs a warning naming <paramref name="name"/> and returns null.</summary>
    public static Texture2D? Decode(byte[] data, string name = "")
    {
        if (TryDecode(data, out var texture, out var error, name)) return texture;
        Log.Warning("Image '{0}' not decoded: {1}.", name, error);
        return null;
    }
}
