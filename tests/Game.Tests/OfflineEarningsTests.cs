/*
 * Checks the gold paid for time away, by seeding a last access into the settings and starting the
 * game with a later clock. The pay is 110 gold an hour for at most five hours, and it is dropped
 * unless it exceeds ten. The set-up that pays also stores the current time, so the next one finds
 * nothing more to pay.
 */
namespace PoseClash.Game.Tests;

public sealed class OfflineEarningsTests
{
    /// <summary>
    /// 330 seconds earn 10.08, which counts as 10 and pays nothing; 372 earn 11.37 and pay 11.
    /// Eight hours are cut to five, giving 550. A clock set back pays nothing, and neither does a
    /// first access.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(330, false, 0)]
    [InlineData(372, false, 11)]
    [InlineData(8 * 3600, false, 550)]
    [InlineData(5 * 3600, false, 550)]
    [InlineData(-3600, false, 0)]
    [InlineData(8 * 3600, true, 0)]
    public void Offline_PaysHoursClampedTimesRateAboveTenGold(int offlineSeconds, bool firstAccess, int expectedGold)
    {
        var lastAccess = GameHarness.DefaultNow;
        using var game = new GameHarness(s =>
        {
            s.SetInt("FirstAccess", firstAccess ? 1 : 0);
            // A starting balance that is not zero shows that earnings are added to it rather than
            // replacing it.
            s.SetInt("Gold", 5);
            s.SetInt("LastAccessYear", lastAccess.Year);
            s.SetInt("LastAccessMonth", lastAccess.Month);
            s.SetInt("LastAccessDay", lastAccess.Day);
            s.SetInt("LastAccessHour", lastAccess.Hour);
            s.SetInt("LastAccessMinute", lastAccess.Minute);
        }, now: lastAccess.AddSeconds(offlineSeconds));

        game.WaitForIntro();

        Assert.Equal(5 + expectedGold, game.Settings.GetInt("Gold", 0));
        Assert.Equal(expectedGold > 0, game.Play.offlinePopup.SceneObject.ActiveSelf);
        if (expectedGold > 0) Assert.Equal("+" + expectedGold, game.Play.offlinePopup.ValueText);
        Assert.Equal(0, game.Settings.GetInt("FirstAccess", 1));
    }

    [Fact]
    public void Offline_CreditedOnceAtTheSetUpThatFollows()
    {
        var lastAccess = GameHarness.DefaultNow;
        using var game = new GameHarness(s =>
        {
            s.SetInt("FirstAccess", 0);
            s.SetInt("LastAccessYear", lastAccess.Year);
            s.SetInt("LastAccessMonth", lastAccess.Month);
            s.SetInt("LastAccessDay", lastAccess.Day);
            s.SetInt("LastAccessHour", lastAccess.Hour);
        }, now: lastAccess.AddHours(2));

        game.PlayToFight();
        // Two hours at 110 an hour.
        Assert.Equal(220, game.Settings.GetInt("Gold", 0));
        game.World.onStalled!.Invoke();
        game.Until(() => game.Lose.SceneObject.ActiveSelf, "the lose screen");
        game.Lose.OnClickNext();

        Assert.Equal(220, game.Settings.GetInt("Gold", 0));
        // Every set-up stores now as the last access.
        Assert.Equal(lastAccess.AddHours(2).Hour, game.Settings.GetInt("LastAccessHour", -1));
    }
}
