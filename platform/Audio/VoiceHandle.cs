namespace PoseClash.Platform.Audio;

/// <summary>
/// A holder's reference to a voice for the one sound it started. Voices are reused once their sound ends, so the handle
/// keeps the id the sound had and resolves to nothing after that sound ended, even while the voice plays another one.
/// </summary>
internal readonly struct VoiceHandle
{
    private readonly Voice? voice;
    private readonly int id;

    public VoiceHandle(Voice voice)
    {
        this.voice = voice;
        id = voice.Id;
    }

    /// <summary>The voice while it still plays (or is paused in) this handle's sound; null once that sound ended.</summary>
    public Voice? Live => voice is { Active: true } v && v.Id == id ? v : null;

    public bool IsLive => Live is not null;

    /// <summary>The handle refers to some sound, ended or not.</summary>
    public bool IsSet => voice is not null;
}
