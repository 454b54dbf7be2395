using EngineTexture = PoseClash.Platform.Rendering.Texture2D;
using Raylib_cs;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures: pixel textures uploaded on first use and again when their version changes, render
/// targets made as render textures (resized with the engine texture), external textures taken from their native handle.
/// Owns every texture and render texture it made and unloads them on dispose.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (int Version, Texture2D Texture)> textures = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU texture id to sample for an engine texture (the default white texture for null).</summary>
    public uint Id(EngineTexture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (texture.IsRenderTarget) return Target(texture).Texture.Id;
        if (texture.IsExternal) return texture.NativeHandle is Texture2D native ? native.Id : Rlgl.GetTextureIdDefault();
        return Get(texture).Id;
    }

    public unsafe Texture2D Get(EngineTexture texture)
    {
        if (textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Texture;
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(entry.Texture, pixels);
            textures[texture] = (texture.Version, entry.Texture);
            return entry.Texture;
        }
        Texture2D uploaded;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            uploaded = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref uploaded);
        Raylib.SetTextureFilter(uploaded, TextureFilter.Trilinear);
        textures[texture] = (texture.Version, uploaded);
        texture.NativeHandle = uploaded;
        return uploaded;
    }

    /// <summary>The render texture a camera draws into for <paramref name="texture"/>.</summary>
    public RenderTexture2D Target(EngineTexture texture)
    {
        if (targets.TryGetValue(texture, out var rt) && rt.Texture.Width == texture.Width && rt.Texture.Height == texture.Height) return rt;
        if (rt.Id != 0) Raylib.UnloadRenderTexture(rt);
        rt = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
        targets[texture] = rt;
        texture.NativeHandle = rt;
        return rt;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in textures) Raylib.UnloadTexture(entry.Texture);
        foreach (var (_, rt) in targets) Raylib.UnloadRenderTexture(rt);
        textures.Clear();
        targets.Clear();
    }
}
