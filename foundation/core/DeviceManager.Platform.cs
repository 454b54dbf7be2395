using System.Globalization;
using System.Runtime.InteropServices;
using PoseClash.Platform.Android;
using PoseClash.Platform.Device;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Globalization;
using PoseClash.Platform.Net;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

public sealed partial class DeviceManager
{
    /// <summary>
    /// Get: the platform reports network reachability (mobile data or a local network; an engine without a network
    /// service counts as online). Set: switches the device's Wi-Fi through the activity's "wifi" service.
    /// </summary>
    public static bool InternetEnabled
    {
        get => Service<INetworkStatus>()?.IsReachable ?? true;
        set
        {
            var bridge = Service<IJavaBridge>();
            if (bridge is null) return;
            try
            {
                using var activity = bridge.GetCurrentActivity();
                using var wifi = activity?.Call<JavaObject>("getSystemService", AndroidClassNames.WifiService);
                wifi?.Call<bool>("setWifiEnabled", value);
            }
            catch (JavaException e)
            {
                Log.Warning("DeviceManager: switching Wi-Fi failed: {0}", e.Message);
            }
        }
    }

    /// <summary>Vibrates for <paramref name="millisec"/> when the player allows vibration.</summary>
    public static void Vibrate(int millisec = 300)
    {
        if (UseVibrate) Vibration.Vibrate(millisec);
    }

    /// <summary>
    /// The API level: the two characters after the first "-" of the operating-system description (from its start when
    /// there is none; fewer when the text ends), parsed as an integer. False when they are not a number.
    /// </summary>
    public static bool GetAndroidVersionNum(out int version)
    {
        var text = Service<IDeviceInfo>()?.OperatingSystem ?? RuntimeInformation.OSDescription;
        return ParseAndroidVersion(text, out version);
    }

    internal static bool ParseAndroidVersion(string text, out int version)
    {
        int start = text.IndexOf('-') + 1;
        var digits = text.Substring(start, Math.Min(2, text.Length - start));
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out version);
    }

    /// <summary>True when the package manager has package information for <paramref name="packageName"/>; any failure of the call is false.</summary>
    public static bool IsPackageInstalled(string packageName)
    {
        ArgumentNullException.ThrowIfNull(packageName);
        var bridge = Service<IJavaBridge>();
        if (bridge is null) return false;
        try
        {
            using var activity = bridge.GetCurrentActivity();
            using var packages = activity?.Call<JavaObject>("getPackageManager");
            using var info = packages?.Call<JavaObject>("getPackageInfo", packageName, 0);
            return info is not null;
        }
        catch (JavaException)
        {
            return false;
        }
    }

    /// <summary>The English name of the Java side's default locale's region, or "" when it names no known region.</summary>
    public static string GetCountryName()
    {
        var bridge = Service<IJavaBridge>();
        if (bridge is null) return "";
        string? code;
        try
        {
            using var locale = bridge.FindClass(AndroidClassNames.Locale);
            using var defaultLocale = locale.CallStatic<JavaObject>("getDefault");
            code = defaultLocale?.Call<string>("getCountry");
        }
        catch (JavaException e)
        {
            Log.Warning("DeviceManager: no default locale: {0}", e.Message);
            return "";
        }
        return string.IsNullOrEmpty(code) ? "" : Regions.GetEnglishRegionName(code) ?? "";
    }

    /// <summary>English region names of every specific culture the runtime knows, in enumeration order, each once.</summary>
    public static List<string> GetCountryList()
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var culture in Regions.GetSpecificCultures())
            if (seen.Add(culture.EnglishRegionName)) names.Add(culture.EnglishRegionName);
        return names;
    }

    private static IRegionData Regions => Service<IRegionData>() ?? fallbackRegions;

    private static readonly IcuRegionData fallbackRegions = new();

    private static T? Service<T>() where T : class => Instance.IsAlive() ? Instance.Engine.GetService<T>() : null;
}
