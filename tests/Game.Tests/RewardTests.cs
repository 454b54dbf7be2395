/*
 * Checks what a victory pays and how the reward reaches the wallet and leads to the next level.
 * The tests raise the world's onWin event themselves instead of fighting, then wait for the win
 * screen. Gold and the next level number are saved at once, while the wallet display catches up
 * later through the coin flight that OnCollectGold starts.
 */
using PoseClash.Game.Fight;

namespace PoseClash.Game.Tests;

public sealed class RewardTests
{
    /// <summary>
    /// Bonus stages add 30 per item hit to a base of 100, so 2 items give 160 and 3 give 190. The
    /// levels are chosen so that each stage kind occurs, and level 12 checks that the normal reward
    /// returns after a boss.
    /// </summary>
    [Theory]
    [InlineData(1, StageKind.Normal, 0, 100)]
    [InlineData(4, StageKind.Bonus, 0, 100)]
    [InlineData(4, StageKind.Bonus, 2, 160)]
    [InlineData(4, StageKind.Bonus, 3, 190)]
    [InlineData(9, StageKind.Vip, 0, 500)]
    [InlineData(11, StageKind.Boss, 0, 500)]
    [InlineData(12, StageKind.Normal, 0, 100)]
    public void Victory_PaysRewardOfStageKindAndSavesNextLevel(int level, StageKind kind, int collectedItems, int expectedReward)
    {
        using var game = new GameHarness(s =>
        {
            s.SetInt("StageNum", level);
            s.SetInt("Gold", 40);
        });
        game.PlayToFight();
        Assert.Equal(kind, game.World.stageKind);
        for (int i = 0; i < collectedItems; i++) game.World.stage!.bonusItems[i].Hit();

        game.World.onWin!.Invoke();
        game.Until(() => game.Win.SceneObject.ActiveSelf, "the win screen");

        Assert.Equal(expectedReward, game.Flow.Reward);
        Assert.Equal(40 + expectedReward, game.Settings.GetInt("Gold", 0));
        Assert.Equal(level + 1, game.Settings.GetInt("StageNum", 0));
        Assert.Equal("+" + expectedReward, game.Win.NextNumText);
        // The second text offers three times the reward, so a reward of 160 shows as +480.
        Assert.Equal("+" + 3 * expectedReward, game.Win.RewardNumText);
        // The wallet shows the gold before the reward until the coin flight counts it up.
        Assert.True(game.Wallet.SceneObject.ActiveSelf);
        Assert.Equal(40, game.Wallet.ShownGold);
        // The attempt counter is still 0 here. It reaches 1 only once the next level is set up.
        Assert.Equal(0, game.Flow.Attempt);
    }

    [Fact]
    public void Collect_CoinFlightCountsWalletUpThenNextLevel()
    {
        using var game = new GameHarness();
        game.PlayToFight();
        game.World.onWin!.Invoke();
        game.Until(() => game.Win.nextButton.ActiveInHierarchy, "the next button");

        game.Win.OnClickNext();
        // A fresh install starts with 0 gold and level one pays 100. At 1.45 s the count must
        // still be below 100, and 1.1 s later it must be complete.
        game.Seconds(1.45f);
        Assert.True(game.Wallet.ShownGold < 100);
        game.Seconds(1.1f);
        Assert.Equal(100, game.Wallet.ShownGold);
        game.Until(() => game.Flow.Level == 2, "the next level");
        Assert.Equal(1, game.Flow.Attempt);
        Assert.False(game.Wallet.SceneObject.ActiveSelf);
    }

    [Fact]
    public void CollectTwiceInOneLevel_StartsOneCoinFlightOnly()
    {
        using var game = new GameHarness();
        game.PlayToFight();
        game.World.onWin!.Invoke();
        game.Until(() => game.Win.nextButton.ActiveInHierarchy, "the next button");

        game.Flow.OnCollectGold(game.Win.nextButton);
        // The first flight ends after about 0.85 s and its next level comes 1.5 s later; a second flight started
        // now would end after that set-up and start another one.
        game.Seconds(2f);
        Assert.Equal(1, game.Flow.Level);
        // This second collect falls between the end of the first flight and the level change, so
        // it must be ignored.
        game.Flow.OnCollectGold(game.Win.nextButton);
        game.Until(() => game.Flow.Level == 2, "the next level");
        // A flight wrongly started at 2 s would cause another set-up at about 4.35 s. Waiting 5 s
        // past the level change leaves room for it to show in the level or attempt count.
        game.Seconds(5f);

        Assert.Equal(2, game.Flow.Level);
        Assert.Equal(1, game.Flow.Attempt);
    }
}
