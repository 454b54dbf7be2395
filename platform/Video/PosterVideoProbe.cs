using System.Diagnostics.CodeAnalysis;
using PoseClash.Platform.Files;
using PoseClash.Platform.Imaging;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Video;

/// <summary>
/// The desktop's video probe, without a decoder: the length comes from the MP4/QuickTime movie header
/// (<see cref="FallbackLengthSeconds"/> when there is none); the poster is a PNG or JPEG next to the clip
/// ("clip.mp4.png", "clip.png", then the same with ".jpg"), else a plain dark frame.
/// </summary>
public sealed class PosterVideoProbe : IVideoProbe
{
    /// <summary>Length used when the file does not say.</summary>
    public const double FallbackLengthSeconds = 10.0;

    private static readonly string[] posterExtensions = { ".png", ".jpg", ".jpeg" };

    private readonly IFileSystem files;

    public PosterVideoProbe(IFileSystem files) => this.files = files ?? throw new ArgumentNullException(nameof(files));

    public bool TryOpen(string path, [NotNullWhen(true)] out VideoClipInfo? clip, out string error)
    {
        clip = null;
        if (string.IsNullOrWhiteSpace(path))
        {
            error = "no video file set";
            return false;
        }
        if (!files.FileExists(path))
        {
            error = "video file not found: " + path;
            return false;
        }
        double? length;
        try
        {
            using var stream = files.OpenRead(path);
            length = Mp4Duration.Read(stream);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = "video file unreadable: " + e.Message;
            return false;
        }
        clip = new VideoClipInfo(length ?? FallbackLengthSeconds, FindPoster(path), length is not null);
        error = "";
        return true;
    }

    private Texture2D FindPoster(string path)
    {
        var withoutExtension = Path.ChangeExtension(path, null);
        foreach (var extension in posterExtensions)
        {
            foreach (var candidate in new[] { path + extension, withoutExtension + extension })
            {
                if (candidate == path || !files.FileExists(candidate)) continue;
                try
                {
                    if (ImageDecoder.TryDecode(files.ReadAllBytes(candidate), out var poster, out _, Path.GetFileName(candidate))) return poster;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // An unreadable poster falls back to the plain frame.
                }
            }
        }
        return PlainFrame(Path.GetFileName(path));
    }

    private static Texture2D PlainFrame(string name)
    {
        var texture = new Texture2D(16, 9, name + " (poster)");
        var pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 24;
            pixels[i + 1] = 24;
            pixels[i + 2] = 28;
            pixels[i + 3] = 255;
        }
        texture.Apply();
        return texture;
    }
}
