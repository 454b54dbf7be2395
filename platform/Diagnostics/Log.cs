using System.Globalization;

namespace PoseClash.Platform.Diagnostics;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine's log sink, one of the process-wide singletons listed in docs/ARCHITECTURE.md.
/// Lines go to the console and to every registered listener (the desktop adds a log file; tests add a recorder).
/// Formatting uses the invariant culture.
/// </summary>
public static class Log
{
    private static readonly object gate = new();
    private static readonly List<Action<LogLevel, string>> listeners = new();

    /// <summary>Whether lines are also written to the console. Tests may turn it off.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void AddListener(Action<LogLevel, string> listener)
    {
        lock (gate) listeners.Add(listener);
    }

    public static void RemoveListener(Action<LogLevel, string> listener)
    {
        lock (gate) listeners.Remove(listener);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, Format(format, args));

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, Format(format, args));

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, Format(format, args));

    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] snapshot;
        lock (gate) snapshot = listeners.ToArray();
        if (WriteToConsole)
        {
            var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(prefix + message);
        }
        foreach (var listener in snapshot) listener(level, message);
    }

    private static string Format(string format, object?[] args)
    {
        if (args.Length == 0) return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format + " " + string.Join(", ", args);
        }
    }
}
