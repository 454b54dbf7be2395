/*
 * Plays one win and one loss in a single game and checks what is saved along the way. The win
 * advances the stored stage before the player collects; the loss then replays level two as a
 * second attempt without touching stage or gold. Steps must stay in this order, since each starts
 * from the state the last one left.
 */
using PoseClash.Game.Fight;
using PoseClash.Game.Screens;

namespace PoseClash.Game.Tests;

public sealed class LevelCycleTests : IDisposable
{
    private readonly GameHarness game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void FullCycle_WinLevelOne_ThenLoseLevelTwo_SavesProgressAndReplays()
    {
        game.PlayToFight();
        Assert.Equal(1, game.Flow.Level);
        Assert.Equal(StageKind.Normal, game.World.stageKind);

        game.KillTarget();
        game.Until(() => game.Win.SceneObject.ActiveSelf, "the win screen");
        Assert.Equal(2, game.Settings.GetInt("StageNum", 1));
        Assert.Equal(100, game.Settings.GetInt("Gold", 0));

        game.CollectAndContinue();
        Assert.Equal(2, game.Flow.Level);
        Assert.Equal(2, game.World.level);
        Assert.False(game.Win.SceneObject.ActiveSelf);

        game.PlayToFight();
        game.KillLocal();
        game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
        Assert.Equal("败! ", game.Lose.TitleText);
        game.Lose.OnClickNext();
        Assert.Equal(2, game.Flow.Level);
        Assert.Equal(2, game.Flow.Attempt);
        Assert.True(game.World.sameLevel);

        Assert.Equal(2, game.Settings.GetInt("StageNum", 1));
        Assert.Equal(100, game.Settings.GetInt("Gold", 0));
        // The -1 fallbacks cannot match the expected values, so a key that was never written fails
        // the test.
        Assert.Equal(1, game.Settings.GetInt("NormalizedStageIndex", -1));
        Assert.Equal(2, game.Settings.GetInt("NormalStageOrder", -1));
        Assert.Equal((int)LockState.Unlock, game.Settings.GetInt("Weapon0", 0));
        Assert.Equal(0, game.Settings.GetInt("FirstAccess", 1));
    }
}
