namespace Tindale.Standard.Core;

/// <summary>
/// The device's local wall clock, as an engine service (<c>engine.SetService&lt;ILocalClock&gt;(...)</c>).
/// Without a registered clock the managers use the system's local time.
/// </summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
