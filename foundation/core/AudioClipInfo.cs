namespace Tindale.Standard.Core;

/// <summary>One clip of the sound manager's list: the name callers use and its packaged file.</summary>
public sealed class AudioClipInfo
{
    public string Name { get; set; } = "";

    /// <summary>Path relative to the packaged streaming-assets folder.</summary>
    public string Path { get; set; } = "";
}
