/*
 * Checks when interstitial ads are requested between levels and what a rewarded ad pays. Two tests
 * drive a whole game through GameHarness, end levels by raising the world's events, and count the
 * request lines held by LogRecorder. Another watches only the saved gold, and the last calls the
 * static pacing rule directly with fixed numbers. The harness is built by a field, so
 * ZorvoManager.Instance is there for a test body to adjust.
 */
using PoseClash.Platform.Diagnostics;
using ZorvoSdk.Ads;

namespace PoseClash.Game.Tests;

public sealed class InterstitialPacingTests : IDisposable
{
    private const string InterstitialLine = "interstitial requested for 'title'";
    /// <summary>
    /// Field initialisers run in textual order, so the recorder exists before the harness starts
    /// the game.
    /// </summary>
    private readonly LogRecorder log = new();
    private readonly GameHarness game = new();

    public void Dispose()
    {
        game.Dispose();
        log.Dispose();
    }

    private int Interstitials => log.Lines.Count(l => l.Message.Contains(InterstitialLine, StringComparison.Ordinal));

    [Fact]
    public void SetUps_AskPacingRuleWithLevelAndTimeCounters()
    {
        var zorvo = ZorvoManager.Instance!;
        zorvo.interstitialFirstShow = 2;
        zorvo.interstitialFrequency = 2;
        zorvo.interstitialTime = 10000;

        var shown = new List<bool>();
        game.Frames(2);
        shown.Add(Interstitials > 0);
        for (int i = 0; i < 4; i++)
        {
            game.WaitForIntro();
            game.World.onStalled!.Invoke();
            game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
            Assert.True(game.Flow.PlayTimeSinceAd > 0f);
            // The next set-up runs inside OnClickNext, so the count is taken just before the click
            // and compared straight after it, with no frame between.
            int before = Interstitials;
            game.Lose.OnClickNext();
            shown.Add(Interstitials > before);
        }

        // Levels since the last interstitial at each set-up: 0, 1, 2 (first show), then 1, 2 (first show again).
        Assert.Equal(new[] { false, false, true, false, true }, shown);
        Assert.Equal(0, game.Flow.LevelsSinceAd);
    }

    [Fact]
    public void RewardedAdPaidOnWinScreen_SkipsNextInterstitialAndCountersGrow()
    {
        game.PlayToFight();
        Assert.Equal(1, Interstitials);
        game.World.onWin!.Invoke();
        game.Until(() => game.Win.SceneObject.ActiveSelf, "the win screen");

        // OnRewardX3 pays only if this names its own placement. The 300 gold is three times the
        // 100 of a plain win.
        ZorvoManager.LastRewardedPlacement = "reward_x3";
        game.Win.OnRewardX3();
        Assert.Equal(300, game.Settings.GetInt("Gold", 0));
        game.Until(() => game.Flow.Level == 2, "the next level");

        Assert.Equal(1, Interstitials);
        Assert.Equal(1, game.Flow.LevelsSinceAd);
        Assert.False(game.Win.watchedRewardedAd);
    }

    [Fact]
    public void RewardForOtherPlacement_GrantsNothing()
    {
        game.PlayToFight();
        game.World.onWin!.Invoke();
        game.Until(() => game.Win.SceneObject.ActiveSelf, "the win screen");

        ZorvoManager.LastRewardedPlacement = "new_theme";
        game.Win.OnRewardX3();

        Assert.Equal(100, game.Settings.GetInt("Gold", 0));
        Assert.False(game.Win.watchedRewardedAd);
    }

    /// <summary>
    /// With first show 3, frequency 2 and time 40, negative levels leave only the time test. Below
    /// 3 nothing shows, however long the wait, and exactly 3 shows at once. Beyond that, 5 (3 + 2)
    /// levels or 40 seconds is enough, or both are needed when the flag is set.
    /// </summary>
    [Theory]
    [InlineData(-1, 40f, false, true)]
    [InlineData(-1, 39f, false, false)]
    [InlineData(2, 100f, false, false)]
    [InlineData(3, 0f, false, true)]
    [InlineData(4, 10f, false, false)]
    [InlineData(4, 40f, false, true)]
    [InlineData(5, 10f, false, true)]
    [InlineData(5, 39.9f, true, false)]
    [InlineData(5, 40f, true, true)]
    [InlineData(4, 100f, true, false)]
    public void ShouldShowInterstitial_PacingRule(int levels, float seconds, bool and, bool expected)
    {
        var zorvo = ZorvoManager.Instance!;
        zorvo.interstitialFirstShow = 3;
        zorvo.interstitialFrequency = 2;
        zorvo.interstitialTime = 40;
        zorvo.useTimeWithFrequency = and;

        Assert.Equal(expected, ZorvoManager.ShouldShowInterstitial(seconds, levels));
        // Set after the first check, because review mode turns every row's answer to false.
        ZorvoManager.IsReviewMode = true;
        Assert.False(ZorvoManager.ShouldShowInterstitial(seconds, levels));
    }
}
