namespace PoseClash.Platform;

/// <summary>
/// Frame time of the engine. Scaled time runs at <see cref="TimeScale"/>; real time is the sum of unscaled frame
/// deltas (never the wall clock), so headless runs are repeatable. Seconds throughout.
/// </summary>
public sealed class GameTime
{
    private float timeScale = 1f;
    private float fixedDeltaTime = 0.02f;

    /// <summary>0 pauses scaled time and physics; 0.1..0.3 is the fight's slow motion.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "TimeScale must be finite and not negative.");
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds of this frame; inside a physics step, the step length.</summary>
    public float DeltaTime => InPhysicsStep ? fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled seconds of this frame, wherever it is read.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public float Time => (float)ScaledClock;

    /// <summary>Real seconds since the engine started (sum of unscaled deltas).</summary>
    public float RealTimeSinceStartup => (float)RealClock;

    /// <summary>Length of one physics step in scaled seconds (default 0.02).</summary>
    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "FixedDeltaTime must be positive.");
            fixedDeltaTime = value;
        }
    }

    /// <summary>Scaled time at the last physics step.</summary>
    public float FixedTime => (float)FixedClock;

    /// <summary>Frames stepped so far; 0 while the scene loads, 1 in the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Wanted frames per second for the desktop loop (the headless harness ignores it).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Largest frame delta taken in one frame, so a stall does not explode the simulation.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Most physics steps run in one frame; remaining due time is dropped.</summary>
    public int MaximumStepsPerFrame { get; set; } = 8;

    public bool InPhysicsStep { get; internal set; }

    internal double ScaledClock { get; private set; }

    internal double RealClock { get; private set; }

    internal double FixedClock { get; set; }

    internal double StepAccumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f) unscaledDelta = 0f;
        if (unscaledDelta > MaximumDeltaTime) unscaledDelta = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        FrameDeltaTime = unscaledDelta * timeScale;
        RealClock += unscaledDelta;
        ScaledClock += FrameDeltaTime;
    }
}
