namespace PoseClash.Platform.Audio;

/// <summary>
/// One sound being played: its clip, play position (seconds), rate, gains and repeat count. Advanced in real time by the
/// <see cref="AudioSystem"/>; it ends when it has played to its clip's end with no repeat left, or when stopped.
/// </summary>
internal sealed class Voice
{
    public int Id { get; set; }

    public AudioClip Clip { get; set; } = null!;

    public double Position { get; set; }

    public float Rate { get; set; } = 1f;

    public float Left { get; set; }

    public float Right { get; set; }

    /// <summary>Plays still to come after the current one: -1 forever, 0 none.</summary>
    public int Repeats { get; set; }

    public bool Paused { get; set; }

    public bool Active { get; set; }

    /// <summary>Which stream of a sound pool this voice is, 0 for an audio source's voice.</summary>
    public int StreamId { get; set; }

    public int Priority { get; set; }

    public long StartOrder { get; set; }

    /// <summary>The frame it started in; it advances from the next frame on.</summary>
    public int StartFrame { get; set; }
}
