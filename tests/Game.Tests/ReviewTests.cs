/*
 * Checks when the game asks for a store review and what it does when that fails. Both tests drive
 * the harness and count the requests and launches its review double received. The first goes from
 * level one through a lost bout on level two, and the second starts on level two with errors
 * injected.
 */
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Store;

namespace PoseClash.Game.Tests;

public sealed class ReviewTests
{
    [Fact]
    public void LevelTwo_StartsReviewOncePerInstall()
    {
        using var game = new GameHarness();
        game.PlayToFight();
        game.World.onWin!.Invoke();
        game.CollectAndContinue();
        game.Frames(3);
        Assert.Equal(2, game.Flow.Level);
        Assert.Equal(1, game.Review.RequestCount);
        Assert.Equal(1, game.Review.LaunchCount);
        Assert.Equal(1, game.Settings.GetInt("ShowRateMe", 0));

        // Losing level two and going on sets up a bout again. The saved ShowRateMe flag must keep
        // the request count at 1.
        game.PlayToFight();
        game.KillLocal();
        game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
        game.Lose.OnClickNext();
        game.Frames(3);

        Assert.Equal(1, game.Review.RequestCount);
    }

    /// <summary>
    /// A failed request must stop before the launch, hence 0 launches, while a failed launch has
    /// already been counted once.
    /// </summary>
    [Theory]
    [InlineData(ReviewErrorCode.NetworkError, ReviewErrorCode.NoError, 0, "NetworkError")]
    [InlineData(ReviewErrorCode.NoError, ReviewErrorCode.ErrorLaunchingFlow, 1, "ErrorLaunchingFlow")]
    public void ReviewErrors_AreLoggedByNameAndGameGoesOn(ReviewErrorCode requestError, ReviewErrorCode launchError, int launches, string logged)
    {
        using var log = new LogRecorder();
        using var game = new GameHarness(s => s.SetInt("StageNum", 2));
        // The errors must be set before WaitForIntro runs the frames in which the review is
        // requested.
        game.Review.RequestError = requestError;
        game.Review.LaunchError = launchError;

        game.WaitForIntro();

        Assert.Equal(1, game.Review.RequestCount);
        Assert.Equal(launches, game.Review.LaunchCount);
        Assert.True(log.Contains(LogLevel.Warning, logged));
        Assert.True(game.Play.introShown);
    }
}
