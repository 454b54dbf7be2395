/*
 * Captures log lines by registering a listener with Log for the lifetime of the object. The
 * listener and the readers lock the same list, because Log calls listeners outside its own lock.
 */
namespace PoseClash.Platform.Diagnostics;

/// <summary>Collects log lines while it is alive; dispose it to stop. Meant for tests.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel Level, string Message)> lines = new();
    /// <summary>
    /// Kept in a field because removal must pass an equal delegate.
    /// </summary>
    private readonly Action<LogLevel, string> listener;

    public LogRecorder()
    {
        listener = (level, message) => { lock (lines) lines.Add((level, message)); };
        Log.AddListener(listener);
    }

    /// <summary>
    /// Each read copies the list, so a returned snapshot does not grow.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (lines) return lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose() => Log.RemoveListener(listener);
}
