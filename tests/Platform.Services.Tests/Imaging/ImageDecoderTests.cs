/*
 * Checks that PNG and JPEG bytes become RGBA textures and that unusable data is refused with a
 * reason. Inputs are encoded in the tests, so the expected pixels are known: PNG is compared
 * exactly, JPEG within a tolerance because it is lossy. TryDecode reports failure through its
 * error text, whereas Decode logs a warning and returns null. The remaining tests cover signature
 * detection and the row order of the pixel array.
 */
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Imaging;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Services.Tests.Support;
using StbImageWriteSharp;
using WriteComponents = StbImageWriteSharp.ColorComponents;

namespace PoseClash.Platform.Services.Tests.Imaging;

public sealed class ImageDecoderTests
{
    // 3 × 2 pixels, row 0 at the top: red, green, blue / white, half-transparent grey, fully transparent black.
    private static readonly byte[] sixPixels =
    {
        255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
        255, 255, 255, 255, 128, 128, 128, 128, 0, 0, 0, 0,
    };

    [Fact]
    public void Png_Rgba_DecodesToTheExactPixelsTopRowFirst()
    {
        var png = PngWriter.Encode(3, 2, sixPixels);

        Assert.True(ImageDecoder.TryDecode(png, out var texture, out var error, "six"), error);

        Assert.Equal((3, 2, "six"), (texture.Width, texture.Height, texture.Name));
        Assert.Equal(sixPixels, texture.Pixels);
        // GetPixel32 packs a pixel as 0xRRGGBBAA, so opaque red (255, 0, 0, 255) reads 0xFF0000FF.
        Assert.Equal(0xFF0000FFu, texture.GetPixel32(0, 0));
        Assert.Equal(0x80808080u, texture.GetPixel32(1, 1));
        Assert.Equal(1, texture.Version);
    }

    [Fact]
    public void Png_Rgb_GetsOpaqueAlpha()
    {
        // Leaves the alpha channel out of the file. The colours must survive and alpha must become
        // FF, so the half-transparent grey reads 0x808080FF and the transparent black 0x000000FF.
        var png = PngWriter.Encode(3, 2, sixPixels, withAlpha: false);

        var texture = ImageDecoder.Decode(png);

        Assert.NotNull(texture);
        Assert.Equal(0xFFFFFFFFu, texture.GetPixel32(0, 1));
        Assert.Equal(0x808080FFu, texture.GetPixel32(1, 1));
        Assert.Equal(0x000000FFu, texture.GetPixel32(2, 1));
    }

    [Fact]
    public void Jpeg_DecodesToTheQuadrantColoursWithinTolerance()
    {
        // 16 × 16 in four 8 × 8 quadrants, so each JPEG block is one flat colour.
        var colours = new (byte R, byte G, byte B)[] { (220, 30, 30), (30, 200, 40), (40, 60, 210), (240, 240, 240) };
        var rgb = new byte[16 * 16 * 3];
        for (int y = 0; y < 16; y++)
        for (int x = 0; x < 16; x++)
        {
            // Picks the quadrant from the pixel: x = 12, y = 3 gives 0 * 2 + 1 = 1, the green one.
            var c = colours[(y / 8) * 2 + x / 8];
            int i = (y * 16 + x) * 3;
            (rgb[i], rgb[i + 1], rgb[i + 2]) = c;
        }
        using var jpeg = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, 16, 16, WriteComponents.RedGreenBlue, jpeg, 100);
        var bytes = jpeg.ToArray();
        Assert.Equal(ImageFormat.Jpeg, ImageDecoder.DetectFormat(bytes));

        Assert.True(ImageDecoder.TryDecode(bytes, out var texture, out var error), error);

        Assert.Equal((16, 16), (texture.Width, texture.Height));
        // Samples one point well inside each quadrant, paired with the index of its colour in the
        // table above.
        foreach (var (x, y, index) in new[] { (3, 3, 0), (12, 3, 1), (3, 12, 2), (12, 12, 3) })
        {
            var pixel = texture.GetPixel32(x, y);
            var expected = colours[index];
            // Encoding shifts the values slightly, so each channel may be off by 12. The casts to
            // int are needed because the bounds are signed.
            Assert.InRange((int)(pixel >> 24), expected.R - 12, expected.R + 12);
            Assert.InRange((int)((pixel >> 16) & 0xFF), expected.G - 12, expected.G + 12);
            Assert.InRange((int)((pixel >> 8) & 0xFF), expected.B - 12, expected.B + 12);
            // JPEG stores no alpha, so the decoder fills it in and the value must be exact.
            Assert.Equal(255u, pixel & 0xFF);
        }
    }

    /// <summary>
    /// The label only names the failing case. Cutting the PNG at 40 bytes keeps the 8-byte
    /// signature and the 25-byte header chunk, then stops inside the next chunk. The huge header
    /// claims 100,000 × 100,000 pixels, 40 billion bytes as RGBA, over a tiny body, so it must be
    /// refused on its stated size or its missing data.
    /// </summary>
    public static TheoryData<string, byte[]> BadData => new()
    {
        { "empty", Array.Empty<byte>() },
        { "gif", "GIF89a\x01\x00\x01\x00"u8.ToArray() },
        { "bmp", new byte[] { (byte)'B', (byte)'M', 0, 0, 0, 0, 0, 0 } },
        { "png signature only", new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A } },
        { "truncated png", PngWriter.Encode(3, 2, sixPixels)[..40] },
        // A header segment longer than the data made the decoder spin forever.
        { "jpeg segment past the end", new byte[] { 0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10, 0x4A, 0x46, 0x49, 0x46, 0x00, 1, 2, 3 } },
        { "huge png header", PngWriter.Encode(3, 2, sixPixels, headerWidth: 100_000, headerHeight: 100_000) },
    };

    [Theory]
    [MemberData(nameof(BadData))]
    public void BadData_IsRefusedWithAReason(string label, byte[] data)
    {
        var (decoded, error) = DecodeWithin(data, TimeSpan.FromSeconds(5));

        Assert.False(decoded, label);
        Assert.NotEmpty(error);
    }

    /// <summary>
    /// Decodes on another thread so that an endless loop fails the test after the limit instead of
    /// hanging the run. An exception in the decoder surfaces from Wait and also fails the test.
    /// </summary>
    private static (bool Decoded, string Error) DecodeWithin(byte[] data, TimeSpan limit)
    {
        // Tuple elements are evaluated from left to right, so TryDecode has set error before the
        // second element reads it.
        var task = Task.Run(() => (ImageDecoder.TryDecode(data, out _, out var error), error));
        Assert.True(task.Wait(limit), "The decoder did not finish.");
        return task.Result;
    }

    [Fact]
    public void Decode_BadData_LogsAWarningAndReturnsNull()
    {
        // Has to exist before the decode, or the warning would be logged with nobody recording it.
        using var log = new LogRecorder();

        Assert.Null(ImageDecoder.Decode(new byte[] { 1, 2, 3 }, "flag"));

        Assert.True(log.Contains(LogLevel.Warning, "Image 'flag' not decoded"));
    }

    /// <summary>
    /// The image is 3 pixels wide, so index 3 starts the second row returned. Top row first gives
    /// red then white; bottom row first swaps them.
    /// </summary>
    [Theory]
    [InlineData(PixelRowOrder.TopRowFirst, 0xFF0000FFu, 0xFFFFFFFFu)]
    [InlineData(PixelRowOrder.BottomRowFirst, 0xFFFFFFFFu, 0xFF0000FFu)]
    public void GetPixels32_ReadsRowsInTheAskedOrder(PixelRowOrder order, uint first, uint fourth)
    {
        // The clone keeps the static array apart from the texture, so no test can alter another's
        // input.
        var texture = new Texture2D(3, 2, (byte[])sixPixels.Clone());

        var pixels = TexturePixels.GetPixels32(texture, order);

        Assert.Equal(6, pixels.Length);
        Assert.Equal(first, pixels[0]);
        Assert.Equal(fourth, pixels[3]);
    }

    /// <summary>
    /// The first eight bytes match the PNG signature and the ninth is ignored; two of those bytes
    /// alone are not enough and give Unknown.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0 }, ImageFormat.Png)]
    [InlineData(new byte[] { 0xFF, 0xD8, 0xFF, 0xE1 }, ImageFormat.Jpeg)]
    [InlineData(new byte[] { 0x89, 0x50 }, ImageFormat.Unknown)]
    public void DetectFormat_ReadsTheSignature(byte[] data, ImageFormat format) => Assert.Equal(format, ImageDecoder.DetectFormat(data));
}
