/*
 * Pins which wait objects the time helpers hand out: one shared instance per exact duration,
 * separate types for scaled and real time, and the engine's own shared instances for the frame and
 * physics waits.
 */
using PoseClash.Platform.Routines;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests;

public sealed class TimeExtensionsTests
{
    [Fact]
    public void WaitSeconds_SameDuration_ReturnsSharedWait()
    {
        Assert.Same(TimeExtensions.WaitSeconds(0.5f), TimeExtensions.WaitSeconds(0.5f));
        Assert.Same(TimeExtensions.WaitRealSeconds(0.5f), TimeExtensions.WaitRealSeconds(0.5f));
    }

    [Fact]
    public void WaitSeconds_KeysAreExactFloats()
    {
        // Nearby durations must not be merged: 0.50001 gets its own wait, which keeps that exact
        // length.
        Assert.NotSame(TimeExtensions.WaitSeconds(0.5f), TimeExtensions.WaitSeconds(0.50001f));
        Assert.Equal(0.50001f, TimeExtensions.WaitSeconds(0.50001f).Seconds);
    }

    [Fact]
    public void WaitSecondsAndWaitRealSeconds_AreDifferentWaits()
    {
        // The same 0.5 is used for both, so equal durations cannot blur the two kinds.
        object scaled = TimeExtensions.WaitSeconds(0.5f);
        object real = TimeExtensions.WaitRealSeconds(0.5f);
        Assert.IsType<WaitSeconds>(scaled);
        Assert.IsType<WaitRealSeconds>(real);
    }

    [Fact]
    public void FrameWaits_AreTheEngineSharedOnes()
    {
        Assert.Same(WaitEndOfFrame.Shared, TimeExtensions.EndOfFrameWait);
        Assert.Same(WaitPhysicsStep.Shared, TimeExtensions.PhysicsStepWait);
    }
}
