namespace PoseClash.Platform.Settings;

/// <summary>
/// The device's key-value store. A key holds one value of one type; reading it as another type gives the default.
/// Values are visible to reads at once; <see cref="Save"/> makes them durable.
/// </summary>
public interface ISettingsStore
{
    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes now.</summary>
    void Save();

    /// <summary>Called by the engine at the end of every frame with the real clock; a durable store writes at most about twice a second.</summary>
    void Tick(double realSeconds)
    {
    }
}
