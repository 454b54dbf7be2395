using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// Answers questions about the device (connectivity, country) and keeps the player's device settings.
/// A second copy deactivates its own object.
/// </summary>
public sealed class DeviceManager : Component
{
    private const string UseVibrateKey = "UseVibrate";
    private const string NameKey = "Name";
    private const string CountryNameKey = "CountryName";

    public static DeviceManager? Instance { get; private set; }

    /// <summary>Any network reachability.</summary>
    // Partial: there is no reachability service yet, so the device always counts as online; the setter
    // (switching Wi-Fi) is not there either.
    public static bool InternetEnabled => true;

    /// <summary>Vibration allowed: the stored "UseVibrate" is exactly 1.</summary>
    public static bool UseVibrate
    {
        get => StoredSettings.Store.GetInt(UseVibrateKey, 1) == 1;
        set => StoredSettings.Store.SetInt(UseVibrateKey, value ? 1 : 0);
    }

    public static new string Name
    {
        get => StoredSettings.Store.GetString(NameKey, "Player");
        set => StoredSettings.Store.SetString(NameKey, value);
    }

    /// <summary>English name of the device's country.</summary>
    public static string CountryName
    {
        get => StoredSettings.Store.GetString(CountryNameKey, "");
        set => StoredSettings.Store.SetString(CountryNameKey, value);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        StoredSettings.Bind(Engine.Settings);
        Engine.Application.KeepScreenAwake = true;
        Time.TargetFrameRate = 60;
        // Partial: the screen measurement (ratio classes, diagonal), the device-country lookup that rewrites
        // "CountryName" at every start, the unit conversions, vibration and the package queries are not here yet.
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
