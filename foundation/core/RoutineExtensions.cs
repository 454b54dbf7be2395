using System.Collections;
using PoseClash.Platform;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// Starting, replacing, stopping and delaying routines owned by a component. A routine slot is a field of the caller
/// that holds the routine it last started here (or null); starting through a slot stops the routine held there first.
/// Every routine runs on its owner and ends, without running its remaining steps, when the owner's object is
/// deactivated or destroyed. Main thread only.
/// </summary>
public static class RoutineExtensions
{
    /// <summary>Stops the routine held in <paramref name="slot"/> (if any), then starts <paramref name="routine"/> on the owner and holds it there.</summary>
    public static Routine SafeStartRoutine(this Component owner, ref Routine? slot, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(routine);
        if (slot is not null) owner.StopRoutine(slot);
        slot = null;
        var started = owner.StartRoutine(routine);
        slot = started;
        return started;
    }

    /// <summary>Stops the routine held in <paramref name="slot"/> (if any) and clears the slot.</summary>
    public static void SafeStopRoutine(this Component owner, ref Routine? slot)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (slot is not null) owner.StopRoutine(slot);
        slot = null;
    }

    /// <summary>
    /// Runs <paramref name="executionFunction"/> after <paramref name="delayTime"/> seconds (scaled, or real when
    /// <paramref name="useRealTime"/>). Never runs inside this call, even for a delay of 0. No handle is returned:
    /// only deactivating or destroying the owner (or stopping all its routines) cancels it.
    /// </summary>
    public static void DelayExecute(this Component owner, float delayTime, Action? executionFunction, bool useRealTime = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.StartRoutine(DelayExecuteRoutine(delayTime, executionFunction, useRealTime));
    }

    /// <summary>Like <see cref="DelayExecute"/>, held in <paramref name="slot"/>: a pending action held there is cancelled without running.</summary>
    public static Routine SafeDelayExecute(this Component owner, ref Routine? slot, float delayTime, Action? action, bool useRealTime = false) =>
        owner.SafeStartRoutine(ref slot, DelayExecuteRoutine(delayTime, action, useRealTime));

    /// <summary>The delayed-action routine, not started.</summary>
    public static IEnumerator DelayExecuteRoutine(float delayTime, Action? executionFunction, bool useRealTime = false)
    {
        yield return useRealTime ? TimeExtensions.WaitRealSeconds(delayTime) : TimeExtensions.WaitSeconds(delayTime);
        executionFunction?.Invoke();
    }

    /// <summary>
    /// Runs <paramref name="executionFunction"/> once <paramref name="checkConditionFunction"/> holds (inside this call
    /// when it holds at once). With a non-zero <paramref name="timeOutTime"/>, gives up after more than that many real
    /// seconds and runs <paramref name="timeOutFunction"/>; with 0 it polls without limit.
    /// </summary>
    public static void SafeExecute(this Component owner, Action executionFunction, Func<bool> checkConditionFunction,
        Action? timeOutFunction = null, float timeOutTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(owner);
        owner.StartRoutine(SafeExecuteRoutine(owner.Time, executionFunction, checkConditionFunction, timeOutFunction, timeOutTime));
    }

    /// <summary>
    /// The condition routine, not started. <paramref name="time"/> is the clock of the engine it will run on (the
    /// time-out counts its real frame time).
    /// </summary>
    public static IEnumerator SafeExecuteRoutine(GameTime time, Action executionFunction, Func<bool> checkConditionFunction,
        Action? timeOutFunction = null, float timeOutTime = 0f)
    {
        ArgumentNullException.ThrowIfNull(time);
        ArgumentNullException.ThrowIfNull(executionFunction);
        ArgumentNullException.ThrowIfNull(checkConditionFunction);
        return ConditionSteps(time, executionFunction, checkConditionFunction, timeOutFunction, timeOutTime);
    }

    private static IEnumerator ConditionSteps(GameTime time, Action executionFunction, Func<bool> checkConditionFunction,
        Action? timeOutFunction, float timeOutTime)
    {
        float curTime = 0f;
        bool checkCondition = checkConditionFunction();
        while (true)
        {
            if (checkCondition)
            {
                executionFunction();
                yield break;
            }
            if (curTime > timeOutTime)
            {
                timeOutFunction?.Invoke();
                yield break;
            }
            // The predicate is sampled before the frame wait and acted on after it.
            checkCondition = checkConditionFunction();
            yield return null;
            if (timeOutTime != 0f) curTime += time.UnscaledDeltaTime;
        }
    }

    /// <summary>Sets the object's active flag to <paramref name="value"/>: at once when the delay is exactly 0, else after the delay.</summary>
    public static void HandleActive(this Component owner, SceneObject target, bool value, float delayTime = 0f, bool useRealTime = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(target);
        if (delayTime == 0f)
        {
            target.SetActive(value);
            return;
        }
        owner.StartRoutine(HandleActiveRoutine(target, value, delayTime, useRealTime));
    }

    /// <summary>The activation routine, not started.</summary>
    public static IEnumerator HandleActiveRoutine(SceneObject target, bool value, float delayTime, bool useRealTime)
    {
        ArgumentNullException.ThrowIfNull(target);
        return ActivationSteps(target, value, delayTime, useRealTime);
    }

    /// <summary>The activation routine, not started; the owner is ignored.</summary>
    public static IEnumerator HandleActiveRoutine(this Component owner, SceneObject target, bool value, float delayTime, bool useRealTime) =>
        HandleActiveRoutine(target, value, delayTime, useRealTime);

    private static IEnumerator ActivationSteps(SceneObject target, bool value, float delayTime, bool useRealTime)
    {
        yield return useRealTime ? TimeExtensions.WaitRealSeconds(delayTime) : TimeExtensions.WaitSeconds(delayTime);
        target.SetActive(value);
    }
}
