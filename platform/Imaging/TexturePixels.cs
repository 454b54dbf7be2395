using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Imaging;

/// <summary>Reads a texture's pixels as 32-bit values 0xRRGGBBAA (the form of <see cref="Texture2D.GetPixel32"/>).</summary>
public static class TexturePixels
{
    /// <summary>All pixels, row by row in <paramref name="order"/>, left to right.</summary>
    public static uint[] GetPixels32(Texture2D texture, PixelRowOrder order = PixelRowOrder.TopRowFirst)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var result = new uint[texture.Width * texture.Height];
        GetPixels32(texture, result, order);
        return result;
    }

    /// <summary>Fills <paramref name="destination"/> (at least width × height long) without allocating.</summary>
    public static void GetPixels32(Texture2D texture, Span<uint> destination, PixelRowOrder order = PixelRowOrder.TopRowFirst)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = texture.Width, height = texture.Height;
        if (destination.Length < width * height)
            throw new ArgumentException($"The destination holds {destination.Length} pixels; the texture has {width * height}.", nameof(destination));
        var px = texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            int sourceRow = order == PixelRowOrder.TopRowFirst ? row : height - 1 - row;
            int s = sourceRow * width * 4;
            int d = row * width;
            for (int x = 0; x < width; x++, s += 4)
                destination[d + x] = (uint)(px[s] << 24 | px[s + 1] << 16 | px[s + 2] << 8 | px[s + 3]);
        }
    }
}
