/*
 * Checks that two routines yielding a wait of the same length, started half a second apart, each
 * resume a full second after their own start.
 */
using System.Collections;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests;

public sealed class SharedWaitTests : EngineFixture
{
    [Fact]
    public void SharedWait_YieldedByTwoRoutinesAtDifferentTimes_EachWaitsFullDuration()
    {
        var firedAt = new List<float>();
        Owner.StartRoutine(WaitThenRecord(firedAt));
        Engine.StepSeconds(0.5f);
        Owner.StartRoutine(WaitThenRecord(firedAt));
        Engine.StepSeconds(2f);

        Assert.Equal(2, firedAt.Count);
        // Starts at 0 s and 0.5 s plus the one-second wait give 1.0 and 1.5, with slack for frame
        // steps.
        Assert.InRange(firedAt[0], 0.98f, 1.03f);
        Assert.InRange(firedAt[1], 1.48f, 1.53f);
    }

    private IEnumerator WaitThenRecord(List<float> firedAt)
    {
        yield return TimeExtensions.WaitSeconds(1f);
        firedAt.Add(Engine.Time.RealTimeSinceStartup);
    }
}
