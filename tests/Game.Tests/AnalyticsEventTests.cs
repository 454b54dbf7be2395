/*
 * Checks the level_start and level_end events that a level sends. Numbers travel as decimal text,
 * so the expected values are strings. A test seeds the level, plays to the fight, forces an ending
 * through the World's callbacks or a kill, and reads what RecordingAnalytics has collected.
 */
namespace PoseClash.Game.Tests;

public sealed class AnalyticsEventTests
{
    public enum Ending
    {
        Win,
        Defeat,
        Draw,
    }

    [Theory]
    [InlineData(1, Ending.Win, "win", "0")]
    [InlineData(3, Ending.Defeat, "lost", "1")]
    [InlineData(7, Ending.Draw, "lost", "1")]
    [InlineData(123, Ending.Win, "win", "0")]
    public void LevelStartAndEnd_CarryExactDecimalTextParameters(int level, Ending ending, string result, string endAttempt)
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", level));
        game.PlayToFight();
        switch (ending)
        {
            case Ending.Win: game.World.onWin!.Invoke(); break;
            case Ending.Defeat: game.KillLocal(); break;
            default: game.World.onStalled!.Invoke(); break;
        }
        // The end event follows some time after the ending, so the flow is given two seconds.
        game.Seconds(2f);

        var start = Assert.Single(game.Events("level_start"));
        Assert.Equal(new Dictionary<string, object> { ["level_id"] = level.ToString(), ["attempt"] = "1" }, start.Parameters);
        var end = Assert.Single(game.Events("level_end"));
        Assert.Equal(new Dictionary<string, object> { ["result"] = result, ["attempt"] = endAttempt, ["level_id"] = level.ToString() }, end.Parameters);
    }

    [Fact]
    public void Attempt_CountsSetUpsOfSameLevelSinceLastWin()
    {
        using var game = new GameHarness(s => s.SetInt("StageNum", 2));
        for (int i = 0; i < 2; i++)
        {
            game.PlayToFight();
            game.KillLocal();
            game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
            game.Lose.OnClickNext();
        }
        game.PlayToFight();
        game.World.onWin!.Invoke();
        game.Seconds(2f);

        // Two losses and a win on one level give starts 1, 2, 3. The ends carry the same count for
        // the losses, but 0 for the win.
        var attempts = game.Events("level_start").Select(e => e.Parameters["attempt"]).ToArray();
        Assert.Equal(new object[] { "1", "2", "3" }, attempts);
        var ends = game.Events("level_end").Select(e => ((string)e.Parameters["result"], (string)e.Parameters["attempt"])).ToArray();
        Assert.Equal(new[] { ("lost", "1"), ("lost", "2"), ("win", "0") }, ends);
    }
}
