namespace PoseClash.Platform.Clock;

/// <summary>
/// A clock that stands still until a test sets or advances it. Local time is <see cref="Now"/>; UTC is local time minus
/// <see cref="UtcOffset"/>, so results never depend on the machine's time zone.
/// </summary>
public sealed class ManualClock : IClock
{
    private DateTime now;

    /// <summary>Starts at <paramref name="localNow"/>, or 2024-01-01 12:00 when none is given.</summary>
    public ManualClock(DateTime? localNow = null) => now = DateTime.SpecifyKind(localNow ?? new DateTime(2024, 1, 1, 12, 0, 0), DateTimeKind.Local);

    /// <summary>Local time; setting it moves the clock (backwards too, as a user changing the device clock would).</summary>
    public DateTime Now
    {
        get => now;
        set => now = DateTime.SpecifyKind(value, DateTimeKind.Local);
    }

    /// <summary>Offset of local time from UTC (local = UTC + offset). Zero by default.</summary>
    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow => DateTime.SpecifyKind(now - UtcOffset, DateTimeKind.Utc);

    public DateTime Today => now.Date;

    public long UnixTimeSeconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Moves the clock by <paramref name="delta"/> (may be negative).</summary>
    public void Advance(TimeSpan delta) => now += delta;
}
