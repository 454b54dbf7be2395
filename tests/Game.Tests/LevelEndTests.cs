/*
 * Checks how a fight ends: how long the game waits before the result screen, and which end counts
 * when several events arrive. Ends are raised through the world's events or by killing the local
 * actor, then frames are run until the wait is over. An end takes effect only after its wait, so
 * until then a win can replace a stall, and a new set-up can cancel it. Each test builds its own
 * harness, because the starting level is seeded into the settings.
 */
using PoseClash.Game.Fight;

namespace PoseClash.Game.Tests;

public sealed class LevelEndTests
{
    public enum Outcome
    {
        Win,
        Defeat,
        Draw,
        BonusStall,
    }

    /// <summary>
    /// Draw and BonusStall raise the same event; only the level differs. At level 4 a stall counts
    /// as a win and waits 1.5 seconds, while at level 1 it is a draw after 0.1.
    /// </summary>
    [Theory]
    [InlineData(Outcome.Win, 1, 1.5f, "win")]
    [InlineData(Outcome.Defeat, 1, 1.5f, "defeat")]
    [InlineData(Outcome.Draw, 1, 0.1f, "draw")]
    [InlineData(Outcome.BonusStall, 4, 1.5f, "win")]
    public void End_WaitsPerOutcomeThenShowsResult(Outcome outcome, int level, float expectedWait, string expectedScreen)
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", level));
        game.PlayToFight();
        float start = game.Engine.Time.Time;

        switch (outcome)
        {
            case Outcome.Win: game.World.onWin!.Invoke(); break;
            case Outcome.Defeat: game.KillLocal(); break;
            default: game.World.onStalled!.Invoke(); break;
        }
        game.Until(() => game.Win.SceneObject.ActiveSelf || game.Lose.SceneObject.ActiveSelf, "a result screen", 3f);

        // The screen appears on a frame boundary, so the wait may overrun by one frame of 1/60 s:
        // 1.5 allows about 1.495 to 1.522.
        Assert.InRange(game.Engine.Time.Time - start, expectedWait - 0.005f, expectedWait + 1f / 60f + 0.005f);
        Assert.False(game.Play.SceneObject.ActiveSelf);
        switch (expectedScreen)
        {
            case "win":
                Assert.True(game.Win.SceneObject.ActiveSelf);
                Assert.False(game.Flow.IsRetry);
                Assert.Equal(0, game.Flow.LoseCount);
                break;
            case "defeat":
                Assert.Equal("败! ", game.Lose.TitleText);
                Assert.True(game.Flow.IsRetry);
                Assert.Equal(1, game.Flow.LoseCount);
                break;
            default:
                Assert.Equal("平 ", game.Lose.TitleText);
                Assert.True(game.Flow.IsRetry);
                Assert.Equal(1, game.Flow.LoseCount);
                break;
        }
        if (outcome == Outcome.BonusStall) Assert.True(game.World.localActor.isCelebrating);
    }

    [Fact]
    public void WinDuringWaitingStallEnd_ReplacesItAndLevelIsWon()
    {
        using var game = new GameHarness();
        game.PlayToFight();

        game.World.onStalled!.Invoke();
        // Two frames are about 0.03 s, inside the draw's 0.1 s wait, so the stall has not taken
        // effect when the win arrives.
        game.Frames(2);
        game.World.onWin!.Invoke();
        game.Seconds(2f);

        Assert.True(game.Win.SceneObject.ActiveSelf);
        Assert.False(game.Lose.SceneObject.ActiveSelf);
        var end = Assert.Single(game.Events("level_end"));
        Assert.Equal("win", end.Parameters["result"]);
    }

    [Fact]
    public void StallAfterAnyEnd_HasNoEffect()
    {
        using var game = new GameHarness();
        game.PlayToFight();

        game.World.onWin!.Invoke();
        game.Frames(3);
        // This stall comes while the win is still waiting; the later one comes with the win screen
        // already up.
        game.World.onStalled!.Invoke();
        game.Seconds(2f);
        game.World.onStalled!.Invoke();
        game.Seconds(1f);

        Assert.True(game.Win.SceneObject.ActiveSelf);
        Assert.Single(game.Events("level_end"));
        Assert.Equal(0, game.Flow.LoseCount);
    }

    [Fact]
    public void SetUp_CancelsEndStillWaiting()
    {
        using var game = new GameHarness();
        game.PlayToFight();

        game.World.onWin!.Invoke();
        game.Frames(10);
        game.Flow.SetupLevel();
        game.Seconds(2f);

        Assert.False(game.Win.SceneObject.ActiveSelf);
        Assert.Empty(game.Events("level_end"));
        // The stage is saved when the end takes effect, not when onWin is raised, so a cancelled
        // win leaves it at 1.
        Assert.Equal(1, game.Settings.GetInt("StageNum", 1));
    }
}
