using System.Collections;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Routines;

/// <summary>
/// A running sequence of steps owned by a component. Hold it to stop it; yield it from another routine to wait for it.
/// </summary>
public sealed class Routine : IWaitable
{
    internal enum WaitKind
    {
        None,
        Frame,
        ScaledSeconds,
        RealSeconds,
        EndOfFrame,
        PhysicsStep,
        Until,
        While,
        Waitable,
    }

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The component the routine belongs to.</summary>
    public Component Owner { get; }

    internal IEnumerator Steps { get; }

    /// <summary>True once the routine ran its last step or was stopped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>True when it ended through a stop (its owner's deactivation included) rather than by running out.</summary>
    public bool WasStopped { get; private set; }

    internal bool Running { get; set; }

    internal WaitKind Kind;
    internal int YieldFrame;
    internal double WaitStart;
    internal float WaitDuration;
    internal long PhysicsStepAtYield;
    internal int EndOfFrameTarget;
    internal Func<bool>? Condition;
    internal IWaitable? Waitable;

    /// <summary>Ends the routine without running its remaining steps. A step that is running finishes first.</summary>
    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        WasStopped = true;
        Owner.Routines.Remove(this);
    }

    internal static Routine Finished(Component owner) => new(owner, Array.Empty<object>().GetEnumerator()) { IsDone = true, WasStopped = true };
}
