using PoseClash.Platform.Android;
using PoseClash.Platform.Diagnostics;

namespace Tindale.Standard.Core;

/// <summary>
/// The device's vibrator through the Java bridge: the current activity, its "vibrator" system service and the
/// application context, obtained once on first use after <see cref="DeviceManager"/> binds the bridge. Main thread only.
/// </summary>
public static class Vibration
{
    private static IJavaBridge? bridge;
    private static bool obtained;
    private static JavaObject? currentActivity;
    private static JavaObject? vibrator;
    private static JavaObject? context;

    /// <summary>Calls the vibrator's "vibrate" with the duration as a 64-bit integer.</summary>
    public static void Vibrate(long milliseconds)
    {
        if (!Obtain() || vibrator is null) return;
        try
        {
            vibrator.Call("vibrate", milliseconds);
        }
        catch (JavaException e)
        {
            Log.Warning("Vibration: vibrate failed: {0}", e.Message);
        }
    }

    /// <summary>Uses <paramref name="javaBridge"/> from now on, releasing the handles of the previous one.</summary>
    internal static void Bind(IJavaBridge? javaBridge)
    {
        if (ReferenceEquals(bridge, javaBridge)) return;
        Release();
        bridge = javaBridge;
    }

    private static bool Obtain()
    {
        if (obtained) return true;
        if (bridge is null) return false;
        obtained = true;
        try
        {
            currentActivity = bridge.GetCurrentActivity();
            vibrator = currentActivity?.Call<JavaObject>("getSystemService", AndroidClassNames.VibratorService);
            context = currentActivity?.Call<JavaObject>("getApplicationContext");
        }
        catch (JavaException e)
        {
            Log.Warning("Vibration: no vibrator service: {0}", e.Message);
        }
        return true;
    }

    private static void Release()
    {
        vibrator?.Dispose();
        context?.Dispose();
        currentActivity?.Dispose();
        vibrator = context = currentActivity = null;
        obtained = false;
        bridge = null;
    }
}
