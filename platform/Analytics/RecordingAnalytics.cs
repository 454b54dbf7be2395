using System.Globalization;
using System.Text;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Analytics;

/// <summary>
/// Stand-in analytics back end: keeps every event in order and writes one log line per event.
/// Used by tests and by the desktop until a real analytics service is wired.
/// </summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<AnalyticsEvent> events = new();

    /// <summary>Every event received so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(parameters);
        var copy = new Dictionary<string, object>(parameters, StringComparer.Ordinal);
        events.Add(new AnalyticsEvent(name, copy));
        Log.Info("Analytics event {0} {1}", name, Describe(copy));
    }

    /// <summary>The events of that name, oldest first.</summary>
    public List<AnalyticsEvent> EventsNamed(string name) => events.FindAll(e => e.Name == name);

    public void Clear() => events.Clear();

    private static string Describe(Dictionary<string, object> parameters)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in parameters)
        {
            if (text.Length > 1) text.Append(", ");
            text.Append(key).Append('=').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return text.Append('}').ToString();
    }
}
