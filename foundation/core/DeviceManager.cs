using System.Collections;
using PoseClash.Platform.App;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.UI;

namespace Tindale.Standard.Core;

/// <summary>
/// Measures the screen once when created (ratio class, native size, diagonal), keeps the screen awake at 60 frames per
/// second, records the device's country, answers connectivity and installed-package questions, converts between
/// density-independent units, pixels and canvas units, and vibrates when the player allows it. A second copy
/// deactivates its own object. Main thread only.
/// </summary>
public sealed partial class DeviceManager : Component
{
    private const string UseVibrateKey = "UseVibrate";
    private const string NameKey = "Name";
    private const string CountryNameKey = "CountryName";
    private const float DefaultDpi = 160f;

    public static DeviceManager? Instance { get; private set; }

    /// <summary>The long side over the short side of the rendering size, measured at creation.</summary>
    public static float ScreenRatio { get; private set; }

    /// <summary>The main display's native width in pixels, measured at creation.</summary>
    public static float ScreenWidth { get; private set; }

    public static float ScreenHeight { get; private set; }

    /// <summary>Diagonal of the native display in inches; 0 when the platform reports no dpi.</summary>
    public static float DiagonalInches { get; private set; }

    /// <summary>True from the manager's creation until the next frame.</summary>
    public static bool ResolutionChanged { get; private set; }

    /// <summary>The application's last pause state.</summary>
    public static bool Pause { get; private set; }

    /// <summary>The application's last focus state (true until a focus change says otherwise).</summary>
    public static bool Focus { get; private set; } = true;

    /// <summary>Vibration allowed: the stored "UseVibrate" is exactly 1.</summary>
    public static bool UseVibrate
    {
        get => StoredSettings.Store.GetInt(UseVibrateKey, 1) == 1;
        set => StoredSettings.Store.SetInt(UseVibrateKey, value ? 1 : 0);
    }

    /// <summary>The player's name.</summary>
    public static new string Name
    {
        get => StoredSettings.Store.GetString(NameKey, "Player");
        set => StoredSettings.Store.SetString(NameKey, value);
    }

    /// <summary>English name of the device's country, rewritten at every start.</summary>
    public static string CountryName
    {
        get => StoredSettings.Store.GetString(CountryNameKey, "");
        set => StoredSettings.Store.SetString(CountryNameKey, value);
    }

    /// <summary>1.7 ≤ ratio &lt; 1.9.</summary>
    public static bool StandardScreen => ScreenRatio >= 1.7f && ScreenRatio < 1.9f;

    /// <summary>Ratio ≥ 1.9.</summary>
    public static bool GalaxyScreen => ScreenRatio >= 1.9f;

    /// <summary>1.45 ≤ ratio &lt; 1.7.</summary>
    public static bool GalaxyTabScreen => ScreenRatio >= 1.45f && ScreenRatio < 1.7f;

    /// <summary>0 &lt; ratio &lt; 1.45.</summary>
    public static bool IpadScreen => ScreenRatio > 0f && ScreenRatio < 1.45f;

    /// <summary>The screen orientation is landscape.</summary>
    public static bool Landscape => Instance.IsAlive() && Instance.Engine.Application.Orientation == ScreenOrientation.Landscape;

    private static float Dpi => Instance.IsAlive() ? Instance.Engine.Application.Dpi : DefaultDpi;

    private static float RenderWidth => Instance.IsAlive() ? Instance.Engine.Application.ScreenWidth : 0f;

    private static float RenderHeight => Instance.IsAlive() ? Instance.Engine.Application.ScreenHeight : 0f;

    /// <summary>dpi × dp ÷ 160.</summary>
    public static float ConvertDpToPx(float dp) => Dpi * dp / 160f;

    /// <summary>px × 160 ÷ dpi.</summary>
    public static float ConvertPxToDp(float px) => px * 160f / Dpi;

    /// <summary>Screen width in pixels ÷ overlay width × <paramref name="canvasLength"/>.</summary>
    public static float ConvertCanvasToScreenX(float canvasLength) => RenderWidth / CommonUI.RectSize.X * canvasLength;

    /// <summary>Screen height in pixels ÷ overlay height × <paramref name="canvasLength"/>.</summary>
    public static float ConvertCanvasToScreenY(float canvasLength) => RenderHeight / CommonUI.RectSize.Y * canvasLength;

    /// <summary>Overlay height ÷ the overlay's reference height × <paramref name="referenceLength"/>.</summary>
    public static float ScaleCanvasLengthReferenceToDevice(float referenceLength) =>
        CommonUI.RectSize.Y / CommonUI.CanvasScaling.ReferenceResolution.Y * referenceLength;

    /// <summary><paramref name="screenLength"/> ÷ (screen width in pixels ÷ overlay width).</summary>
    public static float ConvertScreenToCanvas(float screenLength) => screenLength / (RenderWidth / CommonUI.RectSize.X);

    /// <summary>Measures the screen from the application's sizes (see the type's summary).</summary>
    internal static void MeasureScreen(Application application)
    {
        float width = application.ScreenWidth, height = application.ScreenHeight;
        bool landscape = application.Orientation == ScreenOrientation.Landscape;
        ScreenRatio = landscape ? width / height : height / width;
        ScreenWidth = application.MonitorWidth;
        ScreenHeight = application.MonitorHeight;
        float dpi = application.Dpi;
        DiagonalInches = dpi > 0f ? MathF.Sqrt(ScreenWidth * ScreenWidth + ScreenHeight * ScreenHeight) / dpi : 0f;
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
        Vibration.Bind(Engine.GetService<PoseClash.Platform.Android.IJavaBridge>());
        MeasureScreen(Engine.Application);
        Engine.Application.KeepScreenAwake = true;
        Time.TargetFrameRate = 60;
        ReadCountry();
        ResolutionChanged = true;
        StartRoutine(ResolutionChangedRoutine());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Instance == this) Pause = paused;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (Instance == this) Focus = focused;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        Vibration.Bind(null);
        ResolutionChanged = false;
        Pause = false;
        Focus = true;
    }

    private static IEnumerator ResolutionChangedRoutine()
    {
        yield return null;
        ResolutionChanged = false;
    }

    private void ReadCountry()
    {
        var country = GetCountryName();
        if (string.IsNullOrEmpty(country))
        {
            Log.Info("DeviceManager: the device locale names no known region; the stored country stays '{0}'.", CountryName);
            return;
        }
        CountryName = country;
    }
}
