using PoseClash.Platform.Audio;

namespace Tindale.Standard.Core;

/// <summary>One clip of the sound manager's list: the name callers use, its packaged file and the file's encoding.</summary>
public sealed class AudioClipInfo
{
    /// <summary>The name callers address the clip by; matched exactly.</summary>
    public string Name { get; set; } = "";

    /// <summary>Path relative to the packaged streaming-assets folder; empty skips the loop load of this entry.</summary>
    public string Path { get; set; } = "";

    /// <summary>Encoding of the file, for the loop loader.</summary>
    public AudioClipType Type { get; set; } = AudioClipType.Wav;
}
