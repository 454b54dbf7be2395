namespace PoseClash.Platform.App;

/// <summary>Where the game keeps its data on the desktop.</summary>
public static class DataPaths
{
    public const string EnvironmentVariable = "POSECLASH_DATA_DIR";

    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> (the --data-dir option) when given, else $POSECLASH_DATA_DIR,
    /// else $XDG_DATA_HOME/PoseClash, else ~/.local/share/PoseClash.
    /// </summary>
    public static string Resolve(string? overrideDir, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var fromEnv = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "PoseClash");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "PoseClash");
    }
}
