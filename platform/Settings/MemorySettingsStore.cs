/*
 * Keeps typed values in a dictionary with case-sensitive keys. The setters go through Set, and
 * Set, DeleteKey and DeleteAll raise Version only when the contents really change, so a derived
 * store can tell whether it has anything to write. Save and Tick are empty here, for such a store
 * to override.
 */
namespace PoseClash.Platform.Settings;

/// <summary>An in-memory settings store (tests, and the base of the file store).</summary>
public class MemorySettingsStore : ISettingsStore
{
    private protected readonly Dictionary<string, SettingsValue> Values = new(StringComparer.Ordinal);

    /// <summary>Number of keys.</summary>
    public int Count => Values.Count;

    /// <summary>Bumped on every change; durable stores compare it to what they wrote.</summary>
    protected int Version { get; private set; }

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingsValueKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingsValueKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == SettingsValueKind.String ? v.String ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, SettingsValue.Of(value));

    public void SetFloat(string key, float value)
    {
        // NaN and the infinities are refused before Set runs, so the key keeps its old value.
        if (!float.IsFinite(value)) throw new ArgumentException($"Settings value for '{key}' must be finite.", nameof(value));
        Set(key, SettingsValue.Of(value));
    }

    public void SetString(string key, string value) => Set(key, SettingsValue.Of(value ?? ""));

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        // Deleting a key that is absent leaves Version alone and causes no write.
        if (Values.Remove(key)) Version++;
    }

    public void DeleteAll()
    {
        if (Values.Count == 0) return;
        Values.Clear();
        Version++;
    }

    public virtual void Save()
    {
    }

    public virtual void Tick(double realSeconds)
    {
    }

    private void Set(string key, SettingsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Record equality includes the kind: int 1 stored over float 1 is a change, while int 1
        // stored twice is not.
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Version++;
    }
}
