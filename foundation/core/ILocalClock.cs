namespace Tindale.Standard.Core;

/// <summary>
/// The device's local wall clock, as an engine service (<c>engine.SetService&lt;ILocalClock&gt;(...)</c>).
/// Without one the managers use the platform clock service (<see cref="PoseClash.Platform.Clock.IClock"/>), and without
/// that the system's local time.
/// </summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
