/*
 * Pins down how a settable clock and the system clock derive the date, the UTC time and Unix
 * seconds from their local time. The manual clock starts from fixed moments, so its expected
 * values are exact constants, while the system clock can only be checked within a tolerance.
 * Several values are read through IClock as well as through the class, so both views have to
 * agree.
 */
using PoseClash.Platform.Clock;

namespace PoseClash.Platform.Services.Tests.Clock;

public sealed class ClockTests
{
    [Fact]
    public void Manual_TodayIsLocalMidnightAndFollowsTheClockAcrossMidnight()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 5, 21, 30, 0));
        IClock view = clock;
        Assert.Equal(new DateTime(2024, 3, 5), view.Today);

        clock.Advance(TimeSpan.FromHours(3));

        Assert.Equal(new DateTime(2024, 3, 6, 0, 30, 0), view.Now);
        Assert.Equal(new DateTime(2024, 3, 6), view.Today);
        Assert.Equal(TimeSpan.FromMinutes(30), view.Now - view.Today);
    }

    [Fact]
    public void Manual_CanBeSetBackwards()
    {
        var clock = new ManualClock(new DateTime(2024, 3, 5, 8, 0, 0));

        clock.Now = new DateTime(2024, 3, 1, 8, 0, 0);

        Assert.Equal(new DateTime(2024, 3, 1), clock.Today);
    }

    /// <summary>
    /// UTC is the local time minus the offset: 08:00 at +9 is 23:00 the day before, and at -5 it is
    /// 13:00.
    /// </summary>
    [Theory]
    [InlineData(0, "2024-03-05T08:00:00")]
    [InlineData(9, "2024-03-04T23:00:00")]
    [InlineData(-5, "2024-03-05T13:00:00")]
    public void Manual_UtcNowAppliesTheOffset(int offsetHours, string utc)
    {
        var clock = new ManualClock(new DateTime(2024, 3, 5, 8, 0, 0)) { UtcOffset = TimeSpan.FromHours(offsetHours) };

        Assert.Equal(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), clock.UtcNow);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
    }

    [Fact]
    public void UnixTimeSeconds_CountsFromTheEpochInUtc()
    {
        // 02:00:01 local at an offset of +2 is 00:00:01 UTC, one second after the epoch.
        var clock = new ManualClock(new DateTime(1970, 1, 1, 2, 0, 1)) { UtcOffset = TimeSpan.FromHours(2) };

        Assert.Equal(1, clock.UnixTimeSeconds);
        Assert.Equal(1, ((IClock)clock).UnixTimeSeconds);
    }

    [Fact]
    public void System_TodayIsTheDateOfNow()
    {
        IClock clock = new SystemClock();

        var today = clock.Today;

        Assert.Equal(TimeSpan.Zero, today.TimeOfDay);
        // Now is read after Today, so midnight may pass between the two reads; the extra second
        // allows for that.
        Assert.True(clock.Now - today < TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        Assert.True(Math.Abs(clock.UnixTimeSeconds - DateTimeOffset.UtcNow.ToUnixTimeSeconds()) <= 1);
    }
}
