namespace PoseClash.Platform.Routines;

/// <summary>
/// Wait descriptors a routine step may yield. A descriptor holds only its parameters; the routine that yields it
/// records when it started waiting, so one descriptor serves any number of routines at once.
/// Yielding null (or nothing) waits one frame.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }
}

/// <summary>Waits <see cref="Seconds"/> of scaled time (held while the time scale is 0).</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Waits <see cref="Seconds"/> of real (unscaled) time.</summary>
public sealed class WaitRealSeconds : Wait
{
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}

/// <summary>Waits until the end-of-frame phase (after rendering) of the current frame.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Shared = new();
}

/// <summary>Waits until just after the next physics step.</summary>
public sealed class WaitPhysicsStep : Wait
{
    public static readonly WaitPhysicsStep Shared = new();
}

/// <summary>Waits until the predicate holds; it is tested in the routine phase of each later frame.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Waits while the predicate holds.</summary>
public sealed class WaitWhile : Wait
{
    public WaitWhile(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}

/// <summary>Anything a routine can wait on until it is done (a web request, another routine). Yield it directly.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
