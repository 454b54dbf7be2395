using PoseClash.Platform.Android;
using PoseClash.Platform.Clock;
using PoseClash.Platform.Device;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Files;
using PoseClash.Platform.Globalization;
using PoseClash.Platform.Input;
using PoseClash.Platform.Net;
using PoseClash.Platform.Video;

namespace PoseClash.Platform.Services;

/// <summary>
/// Installs the platform services into an engine's service registry. Components reach them with
/// <c>Engine.GetService&lt;T&gt;()</c> for T in <see cref="IClock"/>, <see cref="INetworkStatus"/>, <see cref="IWebRequests"/>,
/// <see cref="IFileSystem"/>, <see cref="ITextResources"/>, <see cref="IUrlOpener"/>, <see cref="IRegionData"/>,
/// <see cref="IDeviceInfo"/>, <see cref="IJavaBridge"/> and <see cref="IVideoProbe"/>; the simulated device is also
/// registered as <see cref="SimulatedAndroidDevice"/>. Install before building the scene.
/// </summary>
public static class PlatformServices
{
    /// <summary>The real desktop set: files under <paramref name="dataDir"/>, HttpClient, xdg-open, ICU and a simulated Android device.</summary>
    public static DesktopServices InstallDesktop(Engine engine, string dataDir, DesktopServiceOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        options ??= new DesktopServiceOptions();
        var assets = options.AssetsDir ?? Path.Combine(AppContext.BaseDirectory, "assets");
        var network = new DesktopNetworkStatus { SimulateOffline = options.StartOffline };
        var files = new DesktopFileSystem(dataDir, assets);
        var java = new SimulatedJavaBridge(engine.Messages);
        var android = new SimulatedAndroidDevice(java, engine.Application);
        android.WifiEnabledChanged += on => network.WifiEnabled = on;
        var services = new DesktopServices(
            new SystemClock(), network, new HttpWebRequests(engine.Messages, network), files, new PackagedTextResources(files),
            new XdgUrlOpener(options.UrlHandlerCommand), new IcuRegionData(), new DesktopDeviceInfo(engine.Messages), java, android,
            new PosterVideoProbe(files));
        Register(engine, services.Clock, network, services.Web, files, services.TextResources, services.Urls, services.Regions,
            services.Device, java, android, services.Video);
        if (options.OfflineToggleKey != Key.None) engine.AddSystem(FrameStage.Input, new NetworkToggleSystem(network, options.OfflineToggleKey));
        if (!IcuRegionData.IsIcuAvailable) Log.Error("Globalisation data is missing: install libicu and keep invariant-globalisation mode off.");
        return services;
    }

    /// <summary>Test doubles: a manual clock, a switchable network, canned web replies, in-memory files, a URL recorder,
    /// a configurable device and the simulated Android device.</summary>
    public static FakeServices InstallFakes(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var network = new FakeNetworkStatus();
        var files = new MemoryFileSystem();
        var java = new SimulatedJavaBridge(engine.Messages);
        var android = new SimulatedAndroidDevice(java, engine.Application);
        android.WifiEnabledChanged += on => network.Reachability = on ? NetworkReachability.LocalNetwork : NetworkReachability.NotReachable;
        var fakes = new FakeServices(
            new ManualClock(), network, new FakeWebRequests(engine.Messages, network), files, new PackagedTextResources(files),
            new RecordingUrlOpener(), new IcuRegionData(), new FakeDeviceInfo(engine.Messages), java, android, new PosterVideoProbe(files));
        Register(engine, fakes.Clock, network, fakes.Web, files, fakes.TextResources, fakes.Urls, fakes.Regions, fakes.Device,
            java, android, fakes.Video);
        return fakes;
    }

    private static void Register(Engine engine, IClock clock, INetworkStatus network, IWebRequests web, IFileSystem files,
        ITextResources textResources, IUrlOpener urls, IRegionData regions, IDeviceInfo device, IJavaBridge java,
        SimulatedAndroidDevice android, IVideoProbe video)
    {
        engine.SetService(clock);
        engine.SetService(network);
        engine.SetService(web);
        engine.SetService(files);
        engine.SetService(textResources);
        engine.SetService(urls);
        engine.SetService(regions);
        engine.SetService(device);
        engine.SetService(java);
        engine.SetService(android);
        engine.SetService(video);
    }
}
