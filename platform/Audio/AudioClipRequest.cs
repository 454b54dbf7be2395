using PoseClash.Platform.Routines;

namespace PoseClash.Platform.Audio;

/// <summary>
/// An asynchronous request for a clip by path (<see cref="AudioLibrary.Request"/>): done on a later frame than the one
/// that made it, at the start of that frame's input stage. Yield it from a routine to wait. When nothing is found at the
/// path it is done with no clip and an <see cref="Error"/>.
/// </summary>
public sealed class AudioClipRequest : IWaitable
{
    internal AudioClipRequest(string path, AudioClipType type, int frame)
    {
        Path = path;
        Type = type;
        Frame = frame;
    }

    public string Path { get; }

    public AudioClipType Type { get; }

    public bool IsDone { get; private set; }

    /// <summary>The clip, once done; null when the path holds none.</summary>
    public AudioClip? Clip { get; private set; }

    public string? Error { get; private set; }

    internal int Frame { get; }

    internal void Complete(AudioClip? clip, string? error)
    {
        Clip = clip;
        Error = error;
        IsDone = true;
    }
}
