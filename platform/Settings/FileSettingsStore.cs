/*
 * Adds persistence to the in-memory store: the inherited dictionary answers the reads, and this
 * class copies it from and to one JSON file. The constructor loads the file once and notes the
 * base class's Version as saved. Each later change raises Version, and the mismatch with
 * savedVersion is what lets Tick or Save write. Until one of them succeeds, a change exists only
 * in memory.
 */
using System.Globalization;
using System.Text.Json;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Settings;

/// <summary>
/// The settings store kept in a JSON file. Changes are written atomically (temp file, flush, rename) at most about
/// twice a second from <see cref="Tick"/>, and at once by <see cref="Save"/> (pause, focus loss, quit).
/// A missing file is a first run; an unreadable one is moved aside as "&lt;name&gt;.corrupt-&lt;stamp&gt;", logged, and
/// the store starts empty.
/// </summary>
public sealed class FileSettingsStore : MemorySettingsStore
{
    /// <summary>Least real seconds between two automatic writes.</summary>
    public const double WriteInterval = 0.5;

    private readonly string path;
    private int savedVersion;
    /// <summary>
    /// Negative infinity lets the first Tick that finds a change write at once, whatever the clock
    /// reads.
    /// </summary>
    private double lastWrite = double.NegativeInfinity;

    public FileSettingsStore(string path)
    {
        this.path = path;
        Load();
        // Load fills Values directly without raising Version, so a freshly loaded store counts as
        // unchanged.
        savedVersion = Version;
    }

    public string FilePath => path;

    public bool HasUnsavedChanges => Version != savedVersion;

    public override void Tick(double realSeconds)
    {
        // After a write at 10.0 s, a change made at 10.2 s waits until the first Tick at 10.5 s or
        // later.
        if (!HasUnsavedChanges || realSeconds - lastWrite < WriteInterval) return;
        // Set before Save, which swallows write errors, so a failing disk is retried once per
        // interval and not on every frame.
        lastWrite = realSeconds;
        Save();
    }

    public override void Save()
    {
        if (!HasUnsavedChanges) return;
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // The temp file sits beside the target, so the move is a rename within one directory
            // and not a copy.
            var temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    WriteJson(writer);
                }
                // The inner using has ended, so the writer's buffered JSON is already in the
                // stream. Flushing to disk before the rename keeps the real name from pointing at
                // unwritten data.
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            // Reached only when the move worked; after a caught error the changes stay pending for
            // the next Tick or Save.
            savedVersion = Version;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Settings: could not write {0}: {1}", path, e.Message);
        }
    }

    private void WriteJson(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("version", 1);
        writer.WriteStartObject("values");
        // Sorting by key makes the output depend on the contents alone, not on the order of
        // insertion.
        foreach (var (key, value) in Values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case SettingsValueKind.Int:
                    writer.WriteNumber("int", value.Int);
                    break;
                case SettingsValueKind.Float:
                    // A round-trip string in the invariant culture, so Load's float.Parse gives
                    // back the same value under any system language.
                    writer.WriteString("float", value.Float.ToString("R", CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteString("string", value.String);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            Log.Info("Settings: no file at {0}; first run.", path);
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var values = doc.RootElement.GetProperty("values");
            foreach (var entry in values.EnumerateObject())
            {
                var v = entry.Value;
                // The property name carries the type. GetInt32 throws on a number outside the int
                // range, which sends the whole file to the handler below.
                if (v.TryGetProperty("int", out var i)) Values[entry.Name] = SettingsValue.Of(i.GetInt32());
                else if (v.TryGetProperty("float", out var f))
                    Values[entry.Name] = SettingsValue.Of(float.Parse(f.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture));
                else if (v.TryGetProperty("string", out var s)) Values[entry.Name] = SettingsValue.Of(s.GetString() ?? "");
                else throw new FormatException($"entry '{entry.Name}' has no value");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException or ArgumentNullException or IOException)
        {
            // Drops entries read before the failure too, so a load is all or nothing.
            Values.Clear();
            var backup = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            try
            {
                File.Move(path, backup, overwrite: true);
                Log.Error("Settings: {0} is unreadable ({1}); kept as {2}, starting with defaults.", path, e.Message, backup);
            }
            catch (IOException moveError)
            {
                Log.Error("Settings: {0} is unreadable ({1}) and could not be moved aside ({2}); starting with defaults.", path, e.Message, moveError.Message);
            }
        }
    }
}
