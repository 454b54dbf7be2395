namespace PoseClash.Platform.Android;

/// <summary>Java class names and member names of the Android platform that the simulated device answers.</summary>
public static class AndroidClassNames
{
    /// <summary>The engine's player class; its static field <see cref="CurrentActivityField"/> holds the current activity.</summary>
    public const string Player = "com.poseclash.engine.GamePlayer";
    public const string CurrentActivityField = "currentActivity";

    public const string Activity = "android.app.Activity";
    public const string ApplicationContext = "android.app.Application";
    public const string Locale = "java.util.Locale";
    public const string Vibrator = "android.os.Vibrator";
    public const string WifiManager = "android.net.wifi.WifiManager";
    public const string PackageManager = "android.content.pm.PackageManager";
    public const string PackageInfo = "android.content.pm.PackageInfo";
    public const string NameNotFoundException = "android.content.pm.PackageManager$NameNotFoundException";
    public const string Intent = "android.content.Intent";
    public const string WindowManager = "android.view.WindowManager";
    public const string Display = "android.view.Display";
    public const string DisplayMetrics = "android.util.DisplayMetrics";
    public const string Build = "android.os.Build";
    public const string BuildVersion = "android.os.Build$VERSION";
    public const string ReflectArray = "java.lang.reflect.Array";

    /// <summary>Names of system services for "getSystemService".</summary>
    public const string VibratorService = "vibrator";
    public const string WifiService = "wifi";
}
