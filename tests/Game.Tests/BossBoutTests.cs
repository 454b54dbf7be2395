/*
 * Plays boss level 11, where the boss falls only to the third hit. World.bossHit holds the number
 * of the hit to come, from 1 to 3: a hit below 3 leads to a new bout of the same level, the third
 * wins and puts it back to 1. A new bout counts as a new attempt but not as a loss or a finished
 * level, and a defeat keeps the hit reached.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using ZorvoSdk.Ads;

namespace PoseClash.Game.Tests;

public sealed class BossBoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own game at level 11; the
    /// initialiser runs before the constructor body sets the review mode.
    /// </summary>
    private readonly GameHarness game = new(s => s.SetInt("StageNum", 11));

    public BossBoutTests() => ZorvoManager.IsReviewMode = true;

    public void Dispose() => game.Dispose();

    [Fact]
    public void BossLevel_FirstTwoHitsRetryNextBout_ThirdHitWins()
    {
        // A loss first, so the pacing counters and the lose count have values a bout must keep.
        game.PlayToFight();
        game.KillLocal();
        game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
        game.Lose.OnClickNext();
        Assert.Equal(1, game.World.bossHit);
        int levelsSinceAd = game.Flow.LevelsSinceAd;
        float playTime = game.Flow.PlayTimeSinceAd;
        Assert.Equal(1, levelsSinceAd);

        for (int hit = 1; hit <= 2; hit++)
        {
            game.PlayToFight();
            Assert.Equal(hit, game.World.bossHit);
            // The bar shows what is left before this hit: 3/3 in bout 1 and 2/3 in bout 2. After
            // the hit it is one third lower.
            Assert.Equal((3 - hit + 1) / 3f, game.Play.BossHpFill, 4);
            int attempt = game.Flow.Attempt;

            HitBoss();
            game.Seconds(1.2f);
            Assert.Equal((3 - hit) / 3f, game.Play.BossHpFill, 4);
            // The attempt number rises with the next set-up, which makes it the sign that the new
            // bout is ready.
            game.Until(() => game.Flow.Attempt == attempt + 1, "the next bout's set-up", 5f);

            Assert.Equal(11, game.Flow.Level);
            Assert.Equal(hit + 1, game.World.bossHit);
            Assert.False(game.Flow.IsRetry);
            Assert.Equal(1, game.Flow.LoseCount);
            Assert.Equal(levelsSinceAd, game.Flow.LevelsSinceAd);
            Assert.Equal(playTime, game.Flow.PlayTimeSinceAd);
            // The one level_end is from the loss at the start; a bout change must not send
            // another.
            Assert.Single(game.Events("level_end"));
            Assert.Equal(11, game.Settings.GetInt("StageNum", 0));
        }

        game.PlayToFight();
        Assert.Equal(3, game.World.bossHit);
        HitBoss();
        game.Until(() => game.Win.SceneObject.ActiveSelf, "the win screen");

        Assert.Equal(500, game.Flow.Reward);
        Assert.Equal(1, game.World.bossHit);
        Assert.Equal(12, game.Settings.GetInt("StageNum", 0));
        // Four set-ups of the same level: the lost one, the two bouts that ended in a hit, and the
        // winning one.
        Assert.Equal(new object[] { "1", "2", "3", "4" }, game.Events("level_start").Select(e => e.Parameters["attempt"]).ToArray());
        var end = game.Events("level_end")[^1];
        Assert.Equal("win", end.Parameters["result"]);
        Assert.Equal("0", end.Parameters["attempt"]);
    }

    [Fact]
    public void LossOnBossLevel_ReplaysAtHitReached()
    {
        game.PlayToFight();
        int attempt = game.Flow.Attempt;
        HitBoss();
        game.Until(() => game.Flow.Attempt == attempt + 1, "the second bout", 6f);
        Assert.Equal(2, game.World.bossHit);

        game.PlayToFight();
        game.KillLocal();
        game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
        // Leaving the lose screen sets the level up again, but bossHit stays at 2 and the bar at
        // 2/3, so the first hit is not lost.
        game.Lose.OnClickNext();
        game.WaitForIntro();

        Assert.Equal(2, game.World.bossHit);
        Assert.Equal(2f / 3f, game.Play.BossHpFill, 4);
    }

    [Fact]
    public void BossHit_SecondHitInSameBout_IsIgnored()
    {
        game.PlayToFight();
        HitBoss();
        HitBoss();
        // Long enough for the next bout to be set up; had the second hit counted, bossHit would be
        // past 2.
        game.Seconds(4.5f);

        Assert.Equal(2, game.World.bossHit);
        Assert.Empty(game.Events("level_end"));
    }

    private void HitBoss() => game.World.KillActor(game.World.bossActor, null, new Vector3(4f, 1.5f, 0f));
}
