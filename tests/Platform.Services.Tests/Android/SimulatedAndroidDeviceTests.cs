/*
 * Makes the Java calls an Android app would make for locale, vibration, wifi, packages, display
 * and build data, and checks what the simulated phone answers. The constructor installs the fakes
 * into a new engine and then takes the Java bridge from that engine, so a test sets up the phone
 * through fakes and observes it through java, or the other way round. Java objects are handles
 * that the tests dispose.
 */
using PoseClash.Platform.Android;
using PoseClash.Platform.Net;
using PoseClash.Platform.Services;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Android;

/// <summary>The Java calls the device, analytics and install-check code makes, against the default simulated phone.</summary>
public sealed class SimulatedAndroidDeviceTests : IDisposable
{
    private readonly Engine engine = Frames.NewEngine();
    private readonly FakeServices fakes;
    private readonly IJavaBridge java;

    /// <summary>
    /// The bridge is fetched after InstallFakes, which puts the simulated services into the engine.
    /// xUnit builds a new instance for each test, so changes to the phone do not leak between
    /// tests.
    /// </summary>
    public SimulatedAndroidDeviceTests()
    {
        fakes = PlatformServices.InstallFakes(engine);
        java = engine.GetRequiredService<IJavaBridge>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Locale_CountryComesFromTheDefaultLocale()
    {
        fakes.Android.LocaleCountry = "KR";

        using var locale = java.FindClass(AndroidClassNames.Locale);
        using var current = locale.CallStatic<JavaObject>("getDefault")!;

        Assert.Equal("KR", current.Call<string>("getCountry"));
    }

    [Fact]
    public void Vibrator_FromTheActivity_RecordsTheDuration()
    {
        // The block ends before the handle count is read, because the activity and the vibrator
        // each hold an open handle until disposed.
        using (var activity = java.GetCurrentActivity()!)
        using (var vibrator = activity.Call<JavaObject>("getSystemService", AndroidClassNames.VibratorService)!)
        {
            // The L suffix matters: Java's vibrate takes a long, and the durations are compared as
            // longs.
            vibrator.Call("vibrate", 300L);
            Assert.Equal(AndroidClassNames.Vibrator, vibrator.ClassName);
        }

        Assert.Equal(new[] { 300L }, fakes.Android.Vibrations);
        Assert.Equal(0, fakes.Java.OpenHandleCount);
    }

    [Fact]
    public void Wifi_SwitchedOff_MakesTheNetworkUnreachable()
    {
        using var activity = java.GetCurrentActivity()!;
        using var wifi = activity.Call<JavaObject>("getSystemService", AndroidClassNames.WifiService)!;

        Assert.True(wifi.Call<bool>("setWifiEnabled", false));
        // The wifi switch and the engine's network state are linked: turning wifi off through Java
        // changes what the fake network reports, and turning it on restores LocalNetwork.
        Assert.Equal(NetworkReachability.NotReachable, fakes.Network.Reachability);
        Assert.False(wifi.Call<bool>("isWifiEnabled"));

        wifi.Call<bool>("setWifiEnabled", true);
        Assert.Equal(NetworkReachability.LocalNetwork, fakes.Network.Reachability);
    }

    [Theory]
    [InlineData("com.poseclash.game", true)]
    [InlineData("com.example.other", false)]
    public void PackageInfo_ThrowsForPackagesThatAreNotInstalled(string package, bool installed)
    {
        using var activity = java.GetCurrentActivity()!;
        using var manager = activity.Call<JavaObject>("getPackageManager")!;

        // The returned object is disposed inside the lambda, so the installed case leaves no
        // handle open.
        var error = Record.Exception(() => manager.Call<JavaObject>("getPackageInfo", package, 0)?.Dispose());
        // For an absent package the two calls differ, as on Android: getPackageInfo throws, while
        // getLaunchIntentForPackage returns null. A using declaration accepts that null.
        using var intent = manager.Call<JavaObject>("getLaunchIntentForPackage", package);

        Assert.Equal(installed, error is null);
        Assert.Equal(installed, intent is not null);
        if (!installed) Assert.Equal(AndroidClassNames.NameNotFoundException, Assert.IsType<JavaException>(error).JavaClassName);
    }

    [Fact]
    public void InstalledPackages_CanBeAdded()
    {
        // The package is added after the fakes were installed, so the list has to be read when the
        // call is made.
        fakes.Android.InstalledPackages.Add("com.tindale.other");
        using var activity = java.GetCurrentActivity()!;
        using var manager = activity.Call<JavaObject>("getPackageManager")!;

        using var info = manager.Call<JavaObject>("getPackageInfo", "com.tindale.other", 0);

        Assert.Equal("com.tindale.other", info!.Get<string>("packageName"));
    }

    [Fact]
    public void DisplayMetrics_AreFilledFromTheApplication()
    {
        engine.Application.SetScreenSize(1080, 2340);
        engine.Application.Dpi = 420f;
        using var activity = java.GetCurrentActivity()!;
        using var metrics = java.NewObject(AndroidClassNames.DisplayMetrics);
        using var windowManager = activity.Call<JavaObject>("getWindowManager")!;
        using var display = windowManager.Call<JavaObject>("getDefaultDisplay")!;

        // getMetrics returns nothing and writes into the object passed to it, so the values are
        // read from metrics afterwards. They come from the engine's application settings made
        // above.
        display.Call("getMetrics", metrics);

        Assert.Equal(420f, metrics.Get<float>("xdpi"));
        Assert.Equal(420f, metrics.Get<float>("ydpi"));
        Assert.Equal(2340, metrics.Get<int>("heightPixels"));
    }

    [Fact]
    public void BuildFields_DescribeAnAndroidPhone()
    {
        using var version = java.FindClass(AndroidClassNames.BuildVersion);
        using var build = java.FindClass(AndroidClassNames.Build);
        // Set after the class handles were obtained, so SDK_INT has to be looked up on reading and
        // not captured by FindClass.
        fakes.Android.ApiLevel = 30;

        Assert.Equal(30, version.GetStatic<int>("SDK_INT"));
        Assert.Equal(fakes.Android.Model, build.GetStatic<string>("MODEL"));
    }

    [Fact]
    public void EmptyStringArray_CanBeMade()
    {
        using var array = java.FindClass(AndroidClassNames.ReflectArray);
        using var stringClass = java.FindClass("java.lang.String");

        // Mirrors Java's reflective Array.newInstance with an element class and a length of 0. The
        // simulated class name uses the readable form with brackets, and length is read like a
        // field.
        using var empty = array.CallStatic<JavaObject>("newInstance", stringClass, 0)!;

        Assert.Equal("java.lang.String[]", empty.ClassName);
        Assert.Equal(0, empty.Get<int>("length"));
    }
}
