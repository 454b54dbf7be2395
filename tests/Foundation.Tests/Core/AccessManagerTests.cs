/*
 * Checks how launches are counted by calendar day, how streaks of days grow or reset, and how time
 * away is measured. Tests seed a settings store with a last access, start a studio at a chosen
 * clock time, then read the static AccessManager values. With nothing stored, the release date
 * stands in for the last access.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Settings;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Core;

public sealed class AccessManagerTests
{
    /// <summary>
    /// A new calendar date raises the day count, but the streak grows only if less than 24 hours
    /// have passed. Midnight to midnight is exactly 24 hours and resets it to 1, while starting one
    /// minute later gives 23:59 and takes it from 2 to 3.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int, int, int, int> DayRolls => new()
    {
        // last access, now, day count before, in-row count before, day count after, in-row count after
        { new DateTime(2024, 5, 9, 21, 30, 0), new DateTime(2024, 5, 10, 8, 0, 0), 4, 2, 5, 3 },
        { new DateTime(2024, 5, 8, 23, 0, 0), new DateTime(2024, 5, 10, 8, 0, 0), 4, 2, 5, 1 },
        { new DateTime(2024, 5, 10, 7, 0, 0), new DateTime(2024, 5, 10, 8, 0, 0), 4, 2, 4, 2 },
        { new DateTime(2024, 5, 9, 0, 0, 0), new DateTime(2024, 5, 10, 0, 0, 0), 4, 2, 5, 1 },
        { new DateTime(2024, 5, 9, 0, 1, 0), new DateTime(2024, 5, 10, 0, 0, 0), 4, 2, 5, 3 },
    };

    [Theory]
    [MemberData(nameof(DayRolls))]
    public void Start_OnANewDay_RollsTheCounters(DateTime last, DateTime now, int days, int inRow, int daysAfter, int inRowAfter)
    {
        var settings = new MemorySettingsStore();
        StoreLastAccess(settings, last);
        settings.SetInt("AccessDayNum", days);
        settings.SetInt("AccessDayInRowNum", inRow);
        settings.SetInt("TodayRateApp", 1);
        using var studio = new StudioScene(settings, now);
        studio.Frames(1);
        Assert.Equal(daysAfter, AccessManager.AccessDayNum);
        Assert.Equal(inRowAfter, AccessManager.AccessDayInRowNum);
        // A roll clears the per-day rating flag and moves the last access to now; without one,
        // both keep their stored values.
        bool rolled = daysAfter != days;
        Assert.Equal(!rolled, AccessManager.TodayRateApp);
        Assert.Equal(rolled ? now : last, AccessManager.LastAccessDateTime);
    }

    [Fact]
    public void Start_OfflineTime_IsMeasuredFromTheLastAccessBeforeTheRoll()
    {
        var settings = new MemorySettingsStore();
        StoreLastAccess(settings, new DateTime(2024, 5, 9, 21, 30, 0));
        using var studio = new StudioScene(settings, new DateTime(2024, 5, 10, 8, 0, 0));
        studio.Frames(1);
        // From 21:30 to 08:00 is 2.5 + 8 hours; measuring after the roll had overwritten the last
        // access would give zero.
        Assert.Equal(TimeSpan.FromHours(10.5), AccessManager.OfflineTime);
    }

    [Fact]
    public void FirstRun_OnTheReleaseDay_IsNoNewDay()
    {
        using var studio = new StudioScene(now: new DateTime(2021, 3, 1, 10, 0, 0), configure: ReleaseOn(2021, 3, 1));
        studio.Frames(1);
        Assert.Equal(0, AccessManager.AccessDayNum);
        Assert.Equal(1, AccessManager.AccessDayInRowNum);
        Assert.True(AccessManager.FirstAccess);
        // Counted from midnight of the release day, although ReleaseOn sets the release hour to
        // 15.
        Assert.Equal(TimeSpan.FromHours(10), AccessManager.OfflineTime);
        // No roll took place, so no last access is written.
        Assert.False(studio.Settings.HasKey("LastAccessYear"));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void FirstRun_AfterTheReleaseDay_CountsOneDayNotInRow(int daysAfterRelease)
    {
        // The release day itself counts as day 1, so 2 means 2 March at 09:15, which is 33.25
        // hours after the release midnight and too late for a streak.
        var now = new DateTime(2021, 3, 1, 9, 15, 0).AddDays(daysAfterRelease - 1);
        using var studio = new StudioScene(now: now, configure: ReleaseOn(2021, 3, 1));
        studio.Frames(1);
        Assert.Equal(1, AccessManager.AccessDayNum);
        Assert.Equal(1, AccessManager.AccessDayInRowNum);
        Assert.Equal(now, AccessManager.LastAccessDateTime);
    }

    [Fact]
    public void TwoStarts_OnTheSameDay_ChangeNoCounter_AndTheSecondMeasuresFromTheFirst()
    {
        var settings = new MemorySettingsStore();
        StoreLastAccess(settings, new DateTime(2024, 5, 9, 20, 0, 0));
        // The first launch ends before the second begins, and they share one store. It rolls the
        // day from 9 to 10 May, so the second measures from 08:00 to 11:30.
        using (var first = new StudioScene(settings, new DateTime(2024, 5, 10, 8, 0, 0), services: false))
            first.Frames(1);
        using var second = new StudioScene(settings, new DateTime(2024, 5, 10, 11, 30, 0));
        second.Frames(1);
        Assert.Equal(1, AccessManager.AccessDayNum);
        Assert.Equal(2, AccessManager.AccessDayInRowNum);
        Assert.Equal(TimeSpan.FromHours(3.5), AccessManager.OfflineTime);
    }

    [Fact]
    public void ClockSetBack_GivesANegativeOfflineTime_AndNoRoll()
    {
        var settings = new MemorySettingsStore();
        StoreLastAccess(settings, new DateTime(2024, 5, 10, 12, 0, 0));
        using var studio = new StudioScene(settings, new DateTime(2024, 5, 10, 9, 0, 0));
        studio.Frames(1);
        // The difference is not clamped to zero when the clock runs backwards.
        Assert.Equal(TimeSpan.FromHours(-3), AccessManager.OfflineTime);
        Assert.Equal(0, AccessManager.AccessDayNum);
    }

    [Fact]
    public void StoredLastAccess_ThatIsNoDate_ReadsAsTheReleaseDate()
    {
        var settings = new MemorySettingsStore();
        // Month 13 cannot form a DateTime, so reading must fall back instead of throwing.
        settings.SetInt("LastAccessMonth", 13);
        using var studio = new StudioScene(settings, configure: ReleaseOn(2021, 3, 1));
        Assert.Equal(new DateTime(2021, 3, 1), AccessManager.LastAccessDateTime);
    }

    private static Action<StudioScene> ReleaseOn(int year, int month, int day) => s =>
    {
        s.Publish.releaseYear = year;
        s.Publish.releaseMonth = month;
        s.Publish.releaseDay = day;
        s.Publish.releaseHour = 15;
    };

    /// <summary>
    /// Nothing finer than minutes is stored, so dates passed here need zero seconds to compare
    /// equal when read back.
    /// </summary>
    private static void StoreLastAccess(MemorySettingsStore settings, DateTime last)
    {
        settings.SetInt("LastAccessYear", last.Year);
        settings.SetInt("LastAccessMonth", last.Month);
        settings.SetInt("LastAccessDay", last.Day);
        settings.SetInt("LastAccessHour", last.Hour);
        settings.SetInt("LastAccessMinute", last.Minute);
    }
}
