/*
 * Scripts the answers a Java bridge gives so that code written for Android finds a believable
 * phone. The constructor creates one long-lived instance per platform object, then registers
 * answers that link them: the player class leads to the activity, and the activity to services,
 * packages, window and display. Answers written as lambdas read the properties of this class or of
 * the application when they run, so changing those properties later changes what callers see.
 * Calls from the Java side also leave traces here, in Vibrations and WifiEnabled.
 */
using System.Globalization;
using PoseClash.Platform.App;
using static PoseClash.Platform.Android.AndroidClassNames;

namespace PoseClash.Platform.Android;

/// <summary>
/// Sets a <see cref="SimulatedJavaBridge"/> up as a plain Android phone for the desktop and tests: the player class's
/// current activity with its system services "vibrator" and "wifi", application context, package manager, window manager
/// and display metrics, the default locale, and the build fields. Defaults: locale from the machine's culture, Wi-Fi on,
/// no package installed except the game itself. Other answers can be added to <see cref="Bridge"/> (plug-in classes).
/// </summary>
public sealed class SimulatedAndroidDevice
{
    private readonly Application application;
    private readonly List<long> vibrations = new();
    private bool wifiEnabled = true;

    public SimulatedAndroidDevice(SimulatedJavaBridge bridge, Application application)
    {
        Bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        this.application = application ?? throw new ArgumentNullException(nameof(application));
        (LocaleLanguage, LocaleCountry) = MachineLocale();
        // The instances must exist before the Answer methods below run, because AnswerValue is
        // handed the object itself at registration; created later, it would be handed null.
        Activity = bridge.CreateInstance(AndroidClassNames.Activity);
        ApplicationContext = bridge.CreateInstance(AndroidClassNames.ApplicationContext);
        Vibrator = bridge.CreateInstance(AndroidClassNames.Vibrator);
        WifiManager = bridge.CreateInstance(AndroidClassNames.WifiManager);
        PackageManager = bridge.CreateInstance(AndroidClassNames.PackageManager);
        WindowManager = bridge.CreateInstance(AndroidClassNames.WindowManager);
        Display = bridge.CreateInstance(AndroidClassNames.Display);
        Locale = bridge.CreateInstance(AndroidClassNames.Locale);
        // The entry point: GetCurrentActivity reads this static field, and the other context
        // objects are reached from it.
        bridge.SetStaticField(Player, CurrentActivityField, Activity);
        bridge.Answer(Build, "MODEL", _ => Model);
        bridge.Answer(Build, "MANUFACTURER", _ => Manufacturer);
        bridge.Answer(BuildVersion, "SDK_INT", _ => ApiLevel);
        bridge.Answer(BuildVersion, "RELEASE", _ => AndroidRelease);
        AnswerContext(AndroidClassNames.Activity);
        AnswerContext(AndroidClassNames.ApplicationContext);
        AnswerSystemServices();
        AnswerPackages();
        AnswerDisplay();
        AnswerLocale();
        // Imitates Java's reflective array creation. The result records only a length, not
        // elements, and a missing length counts as 0.
        bridge.Answer(ReflectArray, "newInstance", call =>
        {
            // A class handle gives its Java name, so a handle on java.lang.String makes
            // "java.lang.String[]"; another value gives its .NET type name, and null the bridge's
            // object class.
            var component = call.Arguments.Count > 0 ? (call.Arguments[0] as JavaObject)?.ClassName ?? ObjectName(call.Arguments[0]) : SimulatedJavaBridge.ObjectClass;
            var array = bridge.CreateInstance(component + "[]");
            array.Fields["length"] = call.Arguments.Count > 1 ? Convert.ToInt32(call.Arguments[1], CultureInfo.InvariantCulture) : 0;
            return array;
        });
    }

    public SimulatedJavaBridge Bridge { get; }

    public SimulatedJavaInstance Activity { get; }

    public SimulatedJavaInstance ApplicationContext { get; }

    public SimulatedJavaInstance Vibrator { get; }

    public SimulatedJavaInstance WifiManager { get; }

    public SimulatedJavaInstance PackageManager { get; }

    public SimulatedJavaInstance WindowManager { get; }

    public SimulatedJavaInstance Display { get; }

    public SimulatedJavaInstance Locale { get; }

    /// <summary>Two-letter country of the default locale ("" when the machine's culture names none).</summary>
    public string LocaleCountry { get; set; }

    /// <summary>Two-letter language of the default locale.</summary>
    public string LocaleLanguage { get; set; }

    public string Model { get; set; } = "Simulated Phone";

    public string Manufacturer { get; set; } = "PoseClash";

    public int ApiLevel { get; set; } = 33;

    public string AndroidRelease { get; set; } = "13";

    /// <summary>Packages the package manager knows; the game's own identifier is always installed.</summary>
    public HashSet<string> InstalledPackages { get; } = new(StringComparer.Ordinal);

    /// <summary>The Wi-Fi switch ("setWifiEnabled" changes it).</summary>
    public bool WifiEnabled
    {
        get => wifiEnabled;
        set
        {
            // Setting the same value raises nothing, so listeners hear only real changes. The Java
            // call setWifiEnabled goes through this setter too and so notifies them as well.
            if (wifiEnabled == value) return;
            wifiEnabled = value;
            WifiEnabledChanged?.Invoke(value);
        }
    }

    /// <summary>Raised when the Wi-Fi switch changes; the service installer links it to the network status.</summary>
    public event Action<bool>? WifiEnabledChanged;

    /// <summary>Durations of the vibrations asked for, in milliseconds.</summary>
    public IReadOnlyList<long> Vibrations => vibrations;

    /// <summary>
    /// The game's identifier is compared separately, so it counts as installed even when
    /// InstalledPackages is empty. Names match by exact case.
    /// </summary>
    public bool IsInstalled(string packageName) => packageName == application.Identifier || InstalledPackages.Contains(packageName);

    /// <summary>
    /// Registered for both the activity and the application context, so a caller may ask either one
    /// and get the same service objects.
    /// </summary>
    private void AnswerContext(string className)
    {
        // An unknown service name, a missing argument or one that is not a string answers null.
        Bridge.Answer(className, "getSystemService", call => (call.Arguments.Count > 0 ? call.Arguments[0] as string : null) switch
        {
            VibratorService => Vibrator,
            WifiService => WifiManager,
            _ => null,
        });
        Bridge.AnswerValue(className, "getApplicationContext", ApplicationContext);
        Bridge.AnswerValue(className, "getPackageManager", PackageManager);
        Bridge.Answer(className, "getPackageName", _ => application.Identifier);
        Bridge.AnswerValue(className, "getWindowManager", WindowManager);
    }

    private void AnswerSystemServices()
    {
        Bridge.Answer(AndroidClassNames.Vibrator, "vibrate", call =>
        {
            // Records only a single convertible value, such as 50 or 50L. An array, as in a
            // vibration pattern, is not convertible and leaves no entry.
            if (call.Arguments.Count > 0 && call.Arguments[0] is IConvertible ms) vibrations.Add(Convert.ToInt64(ms, CultureInfo.InvariantCulture));
            return null;
        });
        Bridge.AnswerValue(AndroidClassNames.Vibrator, "hasVibrator", true);
        Bridge.Answer(AndroidClassNames.WifiManager, "setWifiEnabled", call =>
        {
            // Only a bool moves the switch, but the answer is true either way.
            if (call.Arguments.Count > 0 && call.Arguments[0] is bool on) WifiEnabled = on;
            return true;
        });
        Bridge.Answer(AndroidClassNames.WifiManager, "isWifiEnabled", _ => WifiEnabled);
    }

    private void AnswerPackages()
    {
        Bridge.Answer(AndroidClassNames.PackageManager, "getPackageInfo", call =>
        {
            var name = call.Arguments.Count > 0 ? call.Arguments[0] as string : null;
            // An unknown package is reported by exception here, while getLaunchIntentForPackage
            // below answers null for the same case. Callers that probe for an app need to handle
            // both styles.
            if (name is null || !IsInstalled(name)) throw new JavaException(NameNotFoundException, name ?? "null");
            var info = Bridge.CreateInstance(PackageInfo);
            info.Fields["packageName"] = name;
            return info;
        });
        Bridge.Answer(AndroidClassNames.PackageManager, "getLaunchIntentForPackage", call =>
        {
            var name = call.Arguments.Count > 0 ? call.Arguments[0] as string : null;
            // Null is the answer for "not installed", not an error.
            if (name is null || !IsInstalled(name)) return null;
            var intent = Bridge.CreateInstance(Intent);
            intent.Fields["package"] = name;
            return intent;
        });
    }

    private void AnswerDisplay()
    {
        Bridge.AnswerValue(AndroidClassNames.WindowManager, "getDefaultDisplay", Display);
        Bridge.Answer(AndroidClassNames.Display, "getMetrics", call =>
        {
            // The caller passes in the object to be filled, and the results go into its fields
            // while the call itself returns null. Hence a missing or unresolvable argument has to
            // throw.
            var metrics = call.Arguments.Count > 0 ? SimulatedJavaBridge.InstanceOf(call.Arguments[0]) : null;
            if (metrics is null) throw new JavaException("java.lang.NullPointerException", "getMetrics needs a DisplayMetrics");
            // Read on each call, so a changed application DPI or screen size shows up at the next
            // getMetrics.
            float dpi = application.Dpi;
            metrics.Fields["xdpi"] = dpi;
            metrics.Fields["ydpi"] = dpi;
            metrics.Fields["densityDpi"] = (int)MathF.Round(dpi);
            // Android's density is relative to 160 dpi: 320 dpi gives 2, and 420 dpi gives 2.625.
            metrics.Fields["density"] = dpi / 160f;
            metrics.Fields["widthPixels"] = application.ScreenWidth;
            metrics.Fields["heightPixels"] = application.ScreenHeight;
            return null;
        });
    }

    private void AnswerLocale()
    {
        // Hands out the same locale instance each time; its country and language are looked up per
        // call, so a handle obtained earlier follows later changes to LocaleCountry and
        // LocaleLanguage.
        Bridge.AnswerValue(AndroidClassNames.Locale, "getDefault", Locale);
        Bridge.Answer(AndroidClassNames.Locale, "getCountry", _ => LocaleCountry);
        Bridge.Answer(AndroidClassNames.Locale, "getLanguage", _ => LocaleLanguage);
        // Joins the parts as Java does: "en" and "US" give "en_US", and without a country just
        // "en", with no trailing underscore.
        Bridge.Answer(AndroidClassNames.Locale, "toString", _ => LocaleCountry.Length == 0 ? LocaleLanguage : LocaleLanguage + "_" + LocaleCountry);
    }

    private static string ObjectName(object? value) => value?.GetType().Name ?? SimulatedJavaBridge.ObjectClass;

    /// <summary>
    /// Splits the current culture into language and country, so "pt-BR" gives "pt" and "BR". It
    /// runs once, in the constructor; a later culture change has no effect.
    /// </summary>
    private static (string Language, string Country) MachineLocale()
    {
        var culture = CultureInfo.CurrentCulture;
        // "iv" is .NET's code for the invariant culture, which is no real language, so English
        // takes its place.
        var language = culture.TwoLetterISOLanguageName == "iv" ? "en" : culture.TwoLetterISOLanguageName;
        // A neutral culture such as "de" names a language but no country, and the invariant
        // culture has an empty name, so neither is passed to RegionInfo.
        if (culture.IsNeutralCulture || culture.Name.Length == 0) return (language, "");
        try
        {
            return (language, new RegionInfo(culture.Name).TwoLetterISORegionName);
        }
        catch (ArgumentException)
        {
            // RegionInfo throws for a culture name it cannot map to a region; the language is
            // still usable, so only the country is left empty.
            return (language, "");
        }
    }
}
