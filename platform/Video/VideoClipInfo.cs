using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Video;

/// <summary>What a video player can know of a clip without a decoder: its length and the frame shown while it plays.</summary>
public sealed class VideoClipInfo
{
    public VideoClipInfo(double lengthSeconds, Texture2D poster, bool lengthKnown)
    {
        if (!double.IsFinite(lengthSeconds) || lengthSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), lengthSeconds, "A clip length must be positive.");
        LengthSeconds = lengthSeconds;
        Poster = poster ?? throw new ArgumentNullException(nameof(poster));
        LengthKnown = lengthKnown;
    }

    public double LengthSeconds { get; }

    /// <summary>The poster frame: shown for the clip's whole length.</summary>
    public Texture2D Poster { get; }

    /// <summary>False when the container did not say and the length is <see cref="PosterVideoProbe.FallbackLengthSeconds"/>.</summary>
    public bool LengthKnown { get; }
}
