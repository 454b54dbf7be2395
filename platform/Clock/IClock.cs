namespace PoseClash.Platform.Clock;

/// <summary>
/// The wall clock of the device: local and UTC date and time. Reach it with <c>Engine.GetService&lt;IClock&gt;()</c>;
/// tests install a <see cref="ManualClock"/>. Unrelated to <see cref="GameTime"/>, which counts frame time.
/// </summary>
public interface IClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The same instant in UTC (kind <see cref="DateTimeKind.Utc"/>).</summary>
    DateTime UtcNow { get; }

    /// <summary>Today's local midnight.</summary>
    DateTime Today => Now.Date;

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC.</summary>
    long UnixTimeSeconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);
}
