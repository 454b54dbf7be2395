/*
 * Checks device queries and actions against simulated Android services: network state, vibration,
 * installed packages, system version, country and player name. Tests change the simulated device
 * or the settings, call the static DeviceManager, then inspect its answer and the recorded Java
 * calls. Several also require that no Java handle stays open afterwards.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Android;
using PoseClash.Platform.Net;
using PoseClash.Platform.Settings;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests.Core;

public sealed class DeviceQueryTests
{
    [Theory]
    [InlineData(NetworkReachability.LocalNetwork, true)]
    [InlineData(NetworkReachability.CarrierData, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void InternetEnabled_IsAnyReachability(NetworkReachability reachability, bool expected)
    {
        using var studio = new StudioScene();
        studio.Services.Network.Reachability = reachability;
        Assert.Equal(expected, DeviceManager.InternetEnabled);
    }

    [Fact]
    public void InternetEnabled_Set_SwitchesTheWifiThroughTheActivity()
    {
        using var studio = new StudioScene();
        // The setter acts on Wi-Fi through Java, while the getter reads reachability, so the last
        // assert in each direction shows that the simulated network follows the switch.
        DeviceManager.InternetEnabled = false;
        var call = Assert.Single(studio.Services.Java.CallsTo(AndroidClassNames.WifiManager, "setWifiEnabled"));
        Assert.False(call.Argument<bool>(0));
        Assert.False(studio.Services.Android.WifiEnabled);
        Assert.False(DeviceManager.InternetEnabled);
        DeviceManager.InternetEnabled = true;
        Assert.True(DeviceManager.InternetEnabled);
        Assert.Equal(0, studio.Services.Java.OpenHandleCount);
    }

    /// <summary>
    /// Only a stored value of 1 allows vibration; 2 is refused just like 0, so the setting is not
    /// read as "anything but zero".
    /// </summary>
    [Theory]
    [InlineData(1, 300, new long[] { 300 })]
    [InlineData(1, 30, new long[] { 30 })]
    [InlineData(0, 300, new long[0])]
    [InlineData(2, 300, new long[0])]
    public void Vibrate_OnlyWhenThePlayerAllowsIt(int useVibrate, int millis, long[] expected)
    {
        using var studio = new StudioScene(configure: s => s.Settings.SetInt("UseVibrate", useVibrate));
        DeviceManager.Vibrate(millis);
        Assert.Equal(expected, studio.Services.Android.Vibrations);
        // Android's vibrate method takes a Java long, and a boxed int would look for a different
        // method signature.
        if (expected.Length > 0)
            Assert.IsType<long>(Assert.Single(studio.Services.Java.CallsTo(AndroidClassNames.Vibrator, "vibrate")).Arguments[0]);
    }

    [Fact]
    public void Vibration_ObtainsItsServicesOnce()
    {
        using var studio = new StudioScene();
        DeviceManager.Vibrate();
        DeviceManager.Vibrate();
        // Two vibrations but one lookup: the service is kept after first use.
        Assert.Single(studio.Services.Java.CallsTo(AndroidClassNames.Activity, "getSystemService"));
        // Calling without an argument vibrates for 300 milliseconds.
        Assert.Equal(new long[] { 300, 300 }, studio.Services.Android.Vibrations);
    }

    [Fact]
    public void IsPackageInstalled_AsksThePackageManager_AndAFailureIsNotInstalled()
    {
        using var studio = new StudioScene();
        Assert.True(DeviceManager.IsPackageInstalled(studio.Engine.Application.Identifier));
        Assert.False(DeviceManager.IsPackageInstalled("com.other.game"));
        studio.Services.Android.InstalledPackages.Add("com.other.game");
        Assert.True(DeviceManager.IsPackageInstalled("com.other.game"));
        var call = studio.Services.Java.CallsTo(AndroidClassNames.PackageManager, "getPackageInfo")[^1];
        // Zero flags are passed, as only the presence of the package matters.
        Assert.Equal(0, call.Argument<int>(1));
        // The package is installed by now, so a false answer can come only from the Java exception
        // being caught.
        studio.Services.Java.Fail(AndroidClassNames.Activity, "getPackageManager", "java.lang.SecurityException");
        Assert.False(DeviceManager.IsPackageInstalled("com.other.game"));
        // Handles must be released on the failing path too.
        Assert.Equal(0, studio.Services.Java.OpenHandleCount);
    }

    /// <summary>
    /// Up to two characters after the first dash are parsed, so the later "33" is read and the
    /// build number ignored. Text without a dash is read from its start, which gives 29. A single
    /// digit at the very end still works, while nothing or letters after the dash gives false and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Android OS 13 / API-33 (TQ3A.230901.001/10750268)", true, 33)]
    [InlineData("Android OS 5.0 / API-21 (LRX21T)", true, 21)]
    [InlineData("API-7", true, 7)]
    [InlineData("API-", false, 0)]
    [InlineData("", false, 0)]
    [InlineData("29 and more", true, 29)]
    [InlineData("Linux-xx", false, 0)]
    public void AndroidVersion_TwoCharactersAfterTheFirstDash_NeverReadingPastTheEnd(string text, bool parsed, int version)
    {
        Assert.Equal(parsed, DeviceManager.ParseAndroidVersion(text, out int v));
        Assert.Equal(version, v);
    }

    [Fact]
    public void GetAndroidVersionNum_ReadsTheDevicesOperatingSystem()
    {
        using var studio = new StudioScene();
        studio.Services.Device.OperatingSystem = "Android OS 11 / API-30 (RP1A)";
        Assert.True(DeviceManager.GetAndroidVersionNum(out int version));
        Assert.Equal(30, version);
    }

    /// <summary>
    /// Codes are accepted in either case. The expected names carry accents and a typographic
    /// apostrophe, so a plain ' in their place would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData("DE", "Germany")]
    [InlineData("us", "United States")]
    [InlineData("RE", "Réunion")]
    [InlineData("CI", "Côte d’Ivoire")]
    public void Start_RewritesTheCountryFromTheDefaultLocale(string code, string country)
    {
        var settings = new MemorySettingsStore();
        // A different stored country proves that the start overwrites it rather than merely
        // filling a gap.
        settings.SetString("CountryName", "Japan");
        // The locale is set through configure because the country is expected right after
        // construction, with no frame stepped.
        using var studio = new StudioScene(settings, configure: s => s.Services.Android.LocaleCountry = code);
        Assert.Equal(country, DeviceManager.CountryName);
        Assert.Equal(country, DeviceManager.GetCountryName());
    }

    [Theory]
    [InlineData("")]
    [InlineData("ZZ")]
    [InlineData("001")]
    public void Start_WithALocaleThatNamesNoKnownRegion_KeepsTheStoredCountry(string code)
    {
        // The stored name must survive, since an unknown code offers nothing better to replace it
        // with.
        var settings = new MemorySettingsStore();
        settings.SetString("CountryName", "Japan");
        using var studio = new StudioScene(settings, configure: s => s.Services.Android.LocaleCountry = code);
        Assert.Equal("Japan", DeviceManager.CountryName);
    }

    [Fact]
    public void CountryList_HoldsEachRuntimeRegionNameOnce()
    {
        using var studio = new StudioScene();
        var list = DeviceManager.GetCountryList();
        // Several cultures can share a region, so a list built from them needs duplicates removed.
        Assert.Equal(list.Count, list.Distinct().Count());
        Assert.Contains("Germany", list);
        Assert.Contains("Réunion", list);
        Assert.Contains("Côte d’Ivoire", list);
    }

    [Fact]
    public void NameSetting_DefaultsToPlayer()
    {
        using var studio = new StudioScene();
        Assert.Equal("Player", DeviceManager.Name);
        DeviceManager.Name = "Ace";
        // Assigning the property writes through to the settings under the key "Name".
        Assert.Equal("Ace", studio.Settings.GetString("Name", ""));
    }
}
