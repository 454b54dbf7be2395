/*
 * Guards the frame loop against garbage: once a level is running, posing frames and dash frames
 * must not allocate a single byte on the test's thread.
 */
using Tindale.Standard.Core;

namespace PoseClash.Game.Tests;

public sealed class AllocationTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void SteadyPosingFrames_AllocateNothing(int level)
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", level));
        game.WaitForIntro();
        game.PickWeapon();
        // Lets one-time work such as lazy set-up finish before the count starts, so that only the
        // steady state is measured.
        game.Frames(60);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void DashFrames_AllocateNothing()
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", 2));
        game.PlayToFight();
        game.Frames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(40);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Shows that the 40 frames stayed within the approach; a fighter further along would mean
        // that other code was measured as well.
        Assert.True(game.World.localActor.Transform.Position.X < -0.5f, "the measured frames must stay before slow motion");
        Assert.Equal(0, allocated);
    }
}
