namespace PoseClash.Platform.Audio;

/// <summary>The encoding a packaged sound file is requested as. Synthesized clips answer to any type.</summary>
public enum AudioClipType
{
    Unknown,
    Wav,
    Mpeg,
    OggVorbis,
}
