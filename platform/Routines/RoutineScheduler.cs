/*
 * Drives iterator-based routines by filing each waiting one in one of three lists, chosen by the
 * value its last step yielded. Start runs the first step at once; after that the phase methods
 * pick out due routines and hand them to Resume, which advances one step and lets Schedule file
 * the routine again. Each phase swaps its waiting list with an empty scratch list before
 * iterating, so a step may start or re-queue routines while the phase runs. Stopping a routine
 * elsewhere only marks it done; its stale list entry is dropped when the phase next reaches it.
 */
using System.Collections;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Routines;

/// <summary>
/// Resumes routines in their phases: the frame routine phase (frames, seconds, conditions, waitables), just after each
/// physics step, and the end-of-frame phase. A routine never resumes in the frame in which it yielded a frame, seconds
/// or condition wait.
/// </summary>
public sealed class RoutineScheduler
{
    // Seconds waits finish when the clock has advanced by the duration, within this tolerance for float sums.
    private const double ClockTolerance = 1e-5;

    private readonly Engine engine;
    private List<Routine> frameWaiting = new();
    private List<Routine> frameScratch = new();
    private List<Routine> stepWaiting = new();
    private List<Routine> stepScratch = new();
    private List<Routine> endWaiting = new();
    private List<Routine> endScratch = new();
    /// <summary>
    /// Counts the physics phases run so far; a routine stores the count when it yields and is
    /// resumed once the count has moved past it.
    /// </summary>
    private long physicsSteps;
    /// <summary>
    /// Frame in which the end-of-frame phase last began. The initial -1 lies below frame 0, so a
    /// wait yielded in frame 0 can still finish in frame 0.
    /// </summary>
    private int endOfFramePhaseFrame = -1;

    internal RoutineScheduler(Engine engine) => this.engine = engine;

    /// <summary>Number of routines currently waiting in any phase.</summary>
    public int WaitingCount => frameWaiting.Count + stepWaiting.Count + endWaiting.Count;

    /// <summary>
    /// Runs the first step synchronously, so a routine without yields is already done when this
    /// returns. A refused start yields a routine that is already done, so a caller waiting on it is
    /// not held up.
    /// </summary>
    internal Routine Start(Component owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning("Routine not started: '{0}' is inactive.", owner);
            return Routine.Finished(owner);
        }
        var routine = new Routine(owner, steps);
        // Registered before the first step runs, so a step that deactivates its owner or stops all
        // its routines also ends this one.
        owner.Routines.Add(routine);
        Resume(routine);
        return routine;
    }

    /// <summary>
    /// Waits that are not due go back in their old order. A nested routine is listed before the
    /// parent waiting for it, so if both sit in this list, the parent resumes in the same pass in
    /// which the nested one ends.
    /// </summary>
    internal void RunFramePhase()
    {
        (frameWaiting, frameScratch) = (frameScratch, frameWaiting);
        int frame = engine.Time.FrameCount;
        var time = engine.Time;
        for (int i = 0; i < frameScratch.Count; i++)
        {
            var r = frameScratch[i];
            if (r.IsDone) continue;
            // The frame test comes first, so a predicate is not called in the frame that yielded
            // it, even when this phase runs later in that frame.
            if (r.YieldFrame >= frame || !IsDue(r, time))
            {
                frameWaiting.Add(r);
                continue;
            }
            Resume(r);
        }
        frameScratch.Clear();
    }

    internal void RunPhysicsStepPhase()
    {
        // Counted before the empty check, so the number stays right across steps nobody waits for.
        // A routine that yields at count 5 resumes when the count reaches 6; if it yields again
        // there, it stores 6 and resumes at 7.
        physicsSteps++;
        if (stepWaiting.Count == 0) return;
        (stepWaiting, stepScratch) = (stepScratch, stepWaiting);
        for (int i = 0; i < stepScratch.Count; i++)
        {
            var r = stepScratch[i];
            if (r.IsDone) continue;
            if (r.PhysicsStepAtYield >= physicsSteps)
            {
                stepWaiting.Add(r);
                continue;
            }
            Resume(r);
        }
        stepScratch.Clear();
    }

    internal void RunEndOfFramePhase()
    {
        int frame = engine.Time.FrameCount;
        // Recorded before the early return and before any step runs, so a wait yielded from here
        // on in this frame targets the next one.
        endOfFramePhaseFrame = frame;
        if (endWaiting.Count == 0) return;
        (endWaiting, endScratch) = (endScratch, endWaiting);
        for (int i = 0; i < endScratch.Count; i++)
        {
            var r = endScratch[i];
            if (r.IsDone) continue;
            if (r.EndOfFrameTarget > frame)
            {
                endWaiting.Add(r);
                continue;
            }
            Resume(r);
        }
        endScratch.Clear();
    }

    /// <summary>
    /// Decides only whether the wait is over; the caller has already excluded the yielding frame. A
    /// zero or negative duration is therefore due one frame later, not at once.
    /// </summary>
    private static bool IsDue(Routine r, GameTime time)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.Frame:
                return true;
            case Routine.WaitKind.ScaledSeconds:
                // With a start of 10.0 and a duration of 0.5, a clock of 10.499995 already counts:
                // 0.499995 is above 0.49999.
                return time.ScaledClock - r.WaitStart >= r.WaitDuration - ClockTolerance;
            case Routine.WaitKind.RealSeconds:
                return time.RealClock - r.WaitStart >= r.WaitDuration - ClockTolerance;
            case Routine.WaitKind.Until:
                return r.Condition!();
            case Routine.WaitKind.While:
                return !r.Condition!();
            case Routine.WaitKind.Waitable:
                return r.Waitable!.IsDone;
            default:
                return true;
        }
    }

    /// <summary>
    /// Advances the routine by one step, then either finishes it or files its next wait. A logged
    /// exception counts as running out of steps: the routine is done, but WasStopped stays false.
    /// </summary>
    private void Resume(Routine routine)
    {
        if (routine.IsDone) return;
        bool more;
        routine.Running = true;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e) when (!engine.Options.RethrowCallbackExceptions)
        {
            Log.Error("Exception in a routine of {0}: {1}", routine.Owner, e);
            more = false;
        }
        finally
        {
            routine.Running = false;
        }
        // The step may have stopped its own routine, directly or by deactivating the owner. Stop
        // has then done the bookkeeping, and the routine must not be filed again.
        if (routine.IsDone) return;
        if (!more)
        {
            routine.IsDone = true;
            routine.Owner.Routines.Remove(routine);
            return;
        }
        Schedule(routine, routine.Steps.Current);
    }

    private void Schedule(Routine routine, object? yielded)
    {
        var time = engine.Time;
        // Set for each kind of wait, but only the frame phase compares it.
        routine.YieldFrame = time.FrameCount;
        routine.Condition = null;
        routine.Waitable = null;
        switch (yielded)
        {
            case null:
                routine.Kind = Routine.WaitKind.Frame;
                frameWaiting.Add(routine);
                break;
            case WaitSeconds s:
                routine.Kind = Routine.WaitKind.ScaledSeconds;
                routine.WaitStart = time.ScaledClock;
                routine.WaitDuration = s.Seconds;
                frameWaiting.Add(routine);
                break;
            case WaitRealSeconds s:
                routine.Kind = Routine.WaitKind.RealSeconds;
                routine.WaitStart = time.RealClock;
                routine.WaitDuration = s.Seconds;
                frameWaiting.Add(routine);
                break;
            case WaitEndOfFrame:
                routine.Kind = Routine.WaitKind.EndOfFrame;
                // In frame 10, before the phase has begun, the stored frame is at most 9 and the
                // target is 10. Once the phase has begun, 10 >= 10 moves the target to 11, so a
                // loop yielding this wait runs once per frame.
                routine.EndOfFrameTarget = endOfFramePhaseFrame >= time.FrameCount ? time.FrameCount + 1 : time.FrameCount;
                endWaiting.Add(routine);
                break;
            case WaitPhysicsStep:
                routine.Kind = Routine.WaitKind.PhysicsStep;
                routine.PhysicsStepAtYield = physicsSteps;
                stepWaiting.Add(routine);
                break;
            case WaitUntil u:
                routine.Kind = Routine.WaitKind.Until;
                routine.Condition = u.Condition;
                frameWaiting.Add(routine);
                break;
            case WaitWhile w:
                routine.Kind = Routine.WaitKind.While;
                routine.Condition = w.Condition;
                frameWaiting.Add(routine);
                break;
            case IWaitable waitable:
                routine.Kind = Routine.WaitKind.Waitable;
                routine.Waitable = waitable;
                frameWaiting.Add(routine);
                break;
            case IEnumerator nested:
                routine.Kind = Routine.WaitKind.Waitable;
                // The nested sequence runs its first step here, under the same owner. Even if it
                // finishes at once, the parent waits until a later frame.
                routine.Waitable = Start(routine.Owner, nested);
                frameWaiting.Add(routine);
                break;
            default:
                // Unknown values wait one frame.
                routine.Kind = Routine.WaitKind.Frame;
                frameWaiting.Add(routine);
                break;
        }
    }
}
