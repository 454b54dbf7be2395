namespace PoseClash.Platform.Animation;

/// <summary>
/// One state of an animator controller: a clip, or several clips of which a float parameter picks one (the parameter is
/// rounded to the nearest index and clamped), a speed, and optionally the state that follows when a clip that does not
/// loop has played to its end.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimationClip[] clips;

    internal AnimatorState(AnimatorController controller, string name, string? selectorParameter, AnimationClip[] clips)
    {
        Controller = controller;
        Name = name;
        SelectorParameter = selectorParameter;
        this.clips = clips;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    /// <summary>The float parameter that chooses among <see cref="Clips"/>; null for a single clip.</summary>
    public string? SelectorParameter { get; }

    public IReadOnlyList<AnimationClip> Clips => clips;

    /// <summary>Playback speed of this state, multiplied with the animator's speed.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>The state entered when a clip that does not loop reaches its end; null to hold the last pose.</summary>
    public string? NextState { get; private set; }

    /// <summary>Cross-fade in seconds into <see cref="NextState"/>.</summary>
    public float NextFadeSeconds { get; private set; }

    internal AnimationClip[] ClipArray => clips;

    public AnimatorState WithSpeed(float speed)
    {
        if (!float.IsFinite(speed)) throw new ArgumentOutOfRangeException(nameof(speed), speed, "Speed must be finite.");
        Speed = speed;
        Controller.Changed();
        return this;
    }

    /// <summary>After a clip that does not loop ends, go to <paramref name="state"/> over <paramref name="fadeSeconds"/>.</summary>
    public AnimatorState ThenGoTo(string state, float fadeSeconds = 0.1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        NextState = state;
        NextFadeSeconds = Math.Max(0f, fadeSeconds);
        Controller.Changed();
        return this;
    }

    public override string ToString() => Name;
}
