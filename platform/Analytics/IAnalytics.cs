namespace PoseClash.Platform.Analytics;

/// <summary>
/// The analytics back end: named events with string-keyed parameters. Registered as an engine service
/// (<see cref="Engine.SetService{T}"/>). Main thread only.
/// </summary>
public interface IAnalytics
{
    /// <summary>Sends one event. The parameters are copied; the caller may reuse the dictionary.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);
}
