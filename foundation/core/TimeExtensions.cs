using PoseClash.Platform.Routines;

namespace Tindale.Standard.Core;

/// <summary>
/// Shared wait descriptors: one per distinct duration (exact float keys), created on first request and kept for the
/// life of the process. A descriptor holds only its duration, so any number of routines may yield it at once.
/// Main thread only.
/// </summary>
public static class TimeExtensions
{
    private static readonly Dictionary<float, WaitSeconds> timeInterval = new(100, new FloatComparer());
    private static readonly Dictionary<float, WaitRealSeconds> realTimeInterval = new(100, new FloatComparer());

    /// <summary>The shared wait until the end of the current frame.</summary>
    public static WaitEndOfFrame EndOfFrameWait => WaitEndOfFrame.Shared;

    /// <summary>The shared wait until the next physics step.</summary>
    public static WaitPhysicsStep PhysicsStepWait => WaitPhysicsStep.Shared;

    /// <summary>The shared scaled-time wait of <paramref name="seconds"/>.</summary>
    public static WaitSeconds WaitSeconds(float seconds)
    {
        if (!timeInterval.TryGetValue(seconds, out var wait))
        {
            wait = new WaitSeconds(seconds);
            timeInterval.Add(seconds, wait);
        }
        return wait;
    }

    /// <summary>The shared real-time wait of <paramref name="seconds"/> (not affected by the time scale).</summary>
    public static WaitRealSeconds WaitRealSeconds(float seconds)
    {
        if (!realTimeInterval.TryGetValue(seconds, out var wait))
        {
            wait = new WaitRealSeconds(seconds);
            realTimeInterval.Add(seconds, wait);
        }
        return wait;
    }

    /// <summary>Exact float equality (0.5 and 0.50001 are different keys) with the float's own hash.</summary>
    public sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;

        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
