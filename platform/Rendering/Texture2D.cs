namespace PoseClash.Platform.Rendering;

/// <summary>
/// A texture of the engine: RGBA32 pixels in rows from the top, held in memory so it works headless.
/// The renderer uploads it when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture2D
{
    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    public Texture2D(int width, int height, byte[] rgba, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Expected {width * height * 4} bytes of RGBA, got {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Name = name;
        Pixels = rgba;
    }

    public string Name { get; set; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row 0 at the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads on change.</summary>
    public int Version { get; private set; }

    /// <summary>Renderer-owned handle (set by the back end).</summary>
    public object? NativeHandle { get; set; }

    /// <summary>A render target texture is drawn into by a camera instead of holding pixels.</summary>
    public bool IsRenderTarget { get; private init; }

    /// <summary>An external texture lives only in the back end (a font atlas); it holds no pixels here.</summary>
    public bool IsExternal { get; private init; }

    /// <summary>True when <see cref="Pixels"/> holds the image (not a render target or an external texture).</summary>
    public bool HasPixels => !IsRenderTarget && !IsExternal;

    /// <summary>A texture that a camera draws into (<see cref="Camera.TargetTexture"/>) and a raw image can show.</summary>
    public static Texture2D CreateRenderTarget(int width, int height, string name = "") =>
        new(width, height, Array.Empty<byte>(), name, true) { IsRenderTarget = true };

    /// <summary>A texture owned by the back end, known here by size only (set <see cref="NativeHandle"/>).</summary>
    public static Texture2D CreateExternal(int width, int height, string name = "") =>
        new(width, height, Array.Empty<byte>(), name, true) { IsExternal = true };

    private Texture2D(int width, int height, byte[] pixels, string name, bool noPixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture size must be positive, got {width}x{height}.");
        _ = noPixels;
        Width = width;
        Height = height;
        Name = name;
        Pixels = pixels;
    }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>The pixel as a 32-bit value 0xRRGGBBAA.</summary>
    public uint GetPixel32(int x, int y)
    {
        int i = Index(x, y);
        return (uint)(Pixels[i] << 24 | Pixels[i + 1] << 16 | Pixels[i + 2] << 8 | Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Index(x, y);
        Pixels[i] = color.R8;
        Pixels[i + 1] = color.G8;
        Pixels[i + 2] = color.B8;
        Pixels[i + 3] = color.A8;
    }

    /// <summary>Marks the pixels changed so the renderer uploads them again.</summary>
    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        if (!HasPixels) throw new InvalidOperationException($"Texture '{Name}' is a render target or external texture and holds no pixels.");
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x},{y}) is outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }
}
