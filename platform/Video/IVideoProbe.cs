using System.Diagnostics.CodeAnalysis;

namespace PoseClash.Platform.Video;

/// <summary>
/// Opens a local video file for a <see cref="VideoPlayer"/>. Reach it with <c>Engine.GetService&lt;IVideoProbe&gt;()</c>.
/// There is no video decoder on this platform: a probe reports the clip's length and a poster frame.
/// </summary>
public interface IVideoProbe
{
    /// <summary>False (with a reason) when the file is missing or unreadable.</summary>
    bool TryOpen(string path, [NotNullWhen(true)] out VideoClipInfo? clip, out string error);
}
