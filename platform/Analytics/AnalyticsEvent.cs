namespace PoseClash.Platform.Analytics;

/// <summary>One event as <see cref="RecordingAnalytics"/> received it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, object> Parameters);
