/*
 * Checks the timing and slot handling of the RoutineExtensions methods, called on the fixture's
 * Probe as the owner of the routines. Time moves only when a test steps the engine, and
 * SecondsUntil reports real seconds, so a changed TimeScale separates scaled waits from real ones.
 * The methods that take a ref slot keep the latest routine there and stop a running one before
 * they start another. Several tests rely on a routine running up to its first yield inside the
 * call that starts it.
 */
using System.Collections;
using PoseClash.Platform.Routines;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests;

public sealed class RoutineExtensionsTests : EngineFixture
{
    /// <summary>
    /// One scaled second lasts 1 / timeScale real seconds: 10 at 0.1, and without end at 0, shown
    /// as null. With real time the scale makes no difference.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(0.1f, false, 10f)]
    [InlineData(0f, false, null)]
    [InlineData(1f, true, 1f)]
    [InlineData(0.1f, true, 1f)]
    [InlineData(0f, true, 1f)]
    public void DelayExecute_UnderTimeScale_FiresAfterScaledOrRealSecond(float timeScale, bool useRealTime, float? expectedSeconds)
    {
        Engine.Time.TimeScale = timeScale;
        bool fired = false;
        Owner.DelayExecute(1f, () => fired = true, useRealTime);

        // The limit lies above the longest expected wait of 10 s, so a null result means that the
        // action did not fire, not that the test stopped too early.
        var seconds = SecondsUntil(() => fired, 12f);

        if (expectedSeconds is null) Assert.Null(seconds);
        else Assert.InRange(seconds!.Value, expectedSeconds.Value - 0.02f, expectedSeconds.Value + 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DelayExecute_ZeroDelay_RunsOnLaterFrameNotInsideCall(bool useRealTime)
    {
        int fired = 0;
        Owner.DelayExecute(0f, () => fired++, useRealTime);
        // Even a zero delay waits for a frame, so the code after the call runs before the action.
        Assert.Equal(0, fired);

        Engine.Step(1f / 60f);

        Assert.Equal(1, fired);
    }

    [Fact]
    public void DelayExecute_EmptyAction_IsSkipped()
    {
        // A null action is accepted, and no routine is left waiting afterwards.
        Owner.DelayExecute(0f, null);
        Engine.StepFrames(2);
        Assert.Equal(0, Engine.Routines.WaitingCount);
    }

    [Fact]
    public void DelayExecute_OwnerDeactivated_ActionNeverRuns()
    {
        bool fired = false;
        Owner.DelayExecute(0.5f, () => fired = true);
        Engine.StepFrames(10);
        // Ten frames are about 0.17 s, so the 0.5 s delay is still running. Deactivating the owner
        // ends its routines for good, and activating it again does not resume them.
        OwnerObject.SetActive(false);
        OwnerObject.SetActive(true);
        Engine.StepSeconds(1f);
        Assert.False(fired);
    }

    [Fact]
    public void SafeExecute_ConditionAlreadyHolds_RunsInsideCall()
    {
        bool ran = false;
        // No frame is stepped here: when the condition already holds, the action runs before
        // SafeExecute returns, so callers must be ready for that.
        Owner.SafeExecute(() => ran = true, () => true);
        Assert.True(ran);
    }

    [Fact]
    public void SafeExecute_ConditionBecomesTrue_ActsOnValueSampledBeforeFrameWait()
    {
        bool condition = false;
        int ranAtFrame = -1;
        Owner.SafeExecute(() => ranAtFrame = Engine.Time.FrameCount, () => condition);
        Engine.Step(1f / 60f);
        condition = true;
        // The frame that first sees the new value samples it before its wait and acts on it one frame later.
        Engine.Step(1f / 60f);
        Assert.Equal(-1, ranAtFrame);
        Engine.Step(1f / 60f);
        // The condition turned true between frames 1 and 2. Acting on a fresh value would give
        // frame 2; the sampled one gives 3.
        Assert.Equal(3, ranAtFrame);
    }

    [Fact]
    public void SafeExecute_NoTimeOut_PollsWithoutLimitAndNeverTimesOut()
    {
        bool ran = false, timedOut = false;
        // A time-out of 0 means no limit, so the routine is still polling after five seconds, as
        // the waiting count of 1 shows.
        Owner.SafeExecute(() => ran = true, () => false, () => timedOut = true, 0f);
        Engine.StepSeconds(5f);
        Assert.False(ran);
        Assert.False(timedOut);
        Assert.Equal(1, Engine.Routines.WaitingCount);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.1f)]
    [InlineData(0f)]
    public void SafeExecute_TimeOut_CountsRealTimeUnderAnyTimeScale(float timeScale)
    {
        Engine.Time.TimeScale = timeScale;
        bool ran = false, timedOut = false;
        // The time-out runs on real time, so it still ends the wait when TimeScale is 0 and scaled
        // time stands still.
        Owner.SafeExecute(() => ran = true, () => false, () => timedOut = true, 1f);

        var seconds = SecondsUntil(() => timedOut, 3f);

        Assert.False(ran);
        Assert.NotNull(seconds);
        Assert.InRange(seconds!.Value, 1f, 1.1f);
    }

    [Fact]
    public void SafeExecuteRoutine_MissingRequiredAction_Throws()
    {
        // The exceptions come from the call itself, although the result is not enumerated, so the
        // checks must not move into the iterator body.
        Assert.Throws<ArgumentNullException>(() => RoutineExtensions.SafeExecuteRoutine(Engine.Time, null!, () => true));
        Assert.Throws<ArgumentNullException>(() => RoutineExtensions.SafeExecuteRoutine(Engine.Time, () => { }, null!));
    }

    [Fact]
    public void SafeStartRoutine_SlotHoldsRunningRoutine_StopsItBeforeStarting()
    {
        Routine? slot = null;
        var log = new List<string>();
        var first = Owner.SafeStartRoutine(ref slot, Steps("a", log));
        Engine.Step(1f / 60f);
        var second = Owner.SafeStartRoutine(ref slot, Steps("b", log));
        Engine.StepFrames(5);

        Assert.True(first.WasStopped);
        Assert.Same(second, slot);
        // Starting logs "a0" at once and one step logs "a1"; the replacement then stops the
        // routine before "a2". The second one has enough frames to finish.
        Assert.Equal(new[] { "a0", "a1", "b0", "b1", "b2" }, log);
    }

    [Fact]
    public void SafeStartRoutine_SlotHoldsFinishedRoutine_ReplacesIt()
    {
        Routine? slot = null;
        var log = new List<string>();
        var first = Owner.SafeStartRoutine(ref slot, Steps("a", log));
        Engine.StepFrames(5);
        Assert.True(first.IsDone);
        // A routine that ends by itself stays in the slot, so a filled slot does not mean that
        // something is still running.
        Assert.Same(first, slot);

        Owner.SafeStartRoutine(ref slot, Steps("b", log));

        Assert.False(first.WasStopped);
        // No frame has passed since the start, so "b0" was logged inside the call.
        Assert.Equal("b0", log[^1]);
    }

    [Fact]
    public void SafeStopRoutine_EmptyOrEndedSlot_ClearsWithoutEffect()
    {
        Routine? slot = null;
        Owner.SafeStopRoutine(ref slot);
        Assert.Null(slot);
        var log = new List<string>();
        Owner.SafeStartRoutine(ref slot, Steps("a", log));
        Owner.SafeStopRoutine(ref slot);
        // The first stop has already cleared the slot, so this one meets null and must do nothing.
        Owner.SafeStopRoutine(ref slot);
        Assert.Null(slot);
    }

    [Fact]
    public void SafeDelayExecute_TwiceWithinDelay_RunsOnlySecond()
    {
        Routine? slot = null;
        var fired = new List<int>();
        Owner.SafeDelayExecute(ref slot, 0.5f, () => fired.Add(1));
        Engine.StepSeconds(0.25f);
        // The first action was due at 0.5 s. This call at 0.25 s cancels it and starts a full new
        // delay, so the second is due at 0.75 s, well within the 1.25 s stepped in total.
        Owner.SafeDelayExecute(ref slot, 0.5f, () => fired.Add(2));
        Engine.StepSeconds(1f);
        Assert.Equal(new[] { 2 }, fired);
    }

    [Fact]
    public void HandleActive_ZeroDelay_ChangesFlagAtOnce()
    {
        var target = Engine.Scene.CreateObject("Target");
        // No frame is stepped before the check: with no delay the flag changes inside the call,
        // unlike DelayExecute, which waits for a frame even at 0.
        Owner.HandleActive(target, false);
        Assert.False(target.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HandleActive_WithDelay_ChangesFlagAfterDelay(bool useRealTime)
    {
        Engine.Time.TimeScale = 0.5f;
        var target = Engine.Scene.CreateObject("Target");
        Owner.HandleActive(target, false, 1f, useRealTime);
        Assert.True(target.ActiveSelf);
        var seconds = SecondsUntil(() => !target.ActiveSelf, 3f);
        // One second at half speed is two real seconds unless real time is asked for; the margin
        // is slightly more than one frame.
        Assert.InRange(seconds!.Value, useRealTime ? 0.98f : 1.98f, useRealTime ? 1.02f : 2.02f);
    }

    /// <summary>
    /// Logs before each yield, so the entries show how far the routine got: the first on starting,
    /// then one per frame, three in total.
    /// </summary>
    private static IEnumerator Steps(string name, List<string> log)
    {
        for (int i = 0; i < 3; i++)
        {
            log.Add(name + i);
            yield return null;
        }
    }
}
