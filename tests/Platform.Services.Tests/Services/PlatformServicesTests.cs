/*
 * Checks the two ways of filling an engine with platform services: in-memory fakes and the real
 * desktop set. Each test creates an engine, installs one set, then looks services up by interface
 * and compares instances, types or behaviour. The desktop tests work in a temporary directory that
 * is removed afterwards.
 */
using PoseClash.Platform.Android;
using PoseClash.Platform.Clock;
using PoseClash.Platform.Device;
using PoseClash.Platform.Files;
using PoseClash.Platform.Globalization;
using PoseClash.Platform.Input;
using PoseClash.Platform.Net;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Services.Tests.Support;
using PoseClash.Platform.Video;

namespace PoseClash.Platform.Services.Tests.Services;

public sealed class PlatformServicesTests
{
    [Fact]
    public void InstallFakes_MakesEveryServiceReachableFromAComponent()
    {
        using var engine = Frames.NewEngine();
        var fakes = PlatformServices.InstallFakes(engine);
        // The lookups go through a component in the scene, the route that code attached to scene
        // objects would take.
        var probe = engine.Scene.CreateObject("probe").AddComponent<ServiceProbe>();

        // Asserts identity and not just type: what a test sets on the returned fakes must reach
        // the code that resolves the interface.
        Assert.Same(fakes.Clock, probe.Get<IClock>());
        Assert.Same(fakes.Network, probe.Get<INetworkStatus>());
        Assert.Same(fakes.Web, probe.Get<IWebRequests>());
        Assert.Same(fakes.Files, probe.Get<IFileSystem>());
        Assert.Same(fakes.TextResources, probe.Get<ITextResources>());
        Assert.Same(fakes.Urls, probe.Get<IUrlOpener>());
        Assert.Same(fakes.Regions, probe.Get<IRegionData>());
        Assert.Same(fakes.Device, probe.Get<IDeviceInfo>());
        Assert.Same(fakes.Java, probe.Get<IJavaBridge>());
        Assert.Same(fakes.Android, probe.Get<SimulatedAndroidDevice>());
        Assert.Same(fakes.Video, probe.Get<IVideoProbe>());
    }

    [Fact]
    public void InstallFakes_TextResourcesAreReadFromTheMemoryFiles()
    {
        using var engine = Frames.NewEngine();
        var fakes = PlatformServices.InstallFakes(engine);

        fakes.AddTextResource("Data/country_names.txt", "Korea\nJapan");

        // The resource was added as "country_names.txt" but is loaded without its extension. The
        // exact text shows that the line break survives.
        Assert.Equal("Korea\nJapan", engine.GetRequiredService<ITextResources>().Load("Data/country_names")!.Text);
    }

    [Fact]
    public void InstallDesktop_RegistersTheRealServicesAndTheOfflineToggle()
    {
        // The desktop services use real directories, so the test gives them a fresh one to keep
        // runs apart.
        var temp = Directory.CreateTempSubdirectory("poseclash-desktop-").FullName;
        try
        {
            // Declared inside the try so that the engine is disposed before the finally block
            // deletes the directory it was using.
            using var engine = Frames.NewEngine();
            // The toggle key is chosen here, and the tap further down must use the same one.
            var desktop = PlatformServices.InstallDesktop(engine, Path.Combine(temp, "data"),
                new DesktopServiceOptions { AssetsDir = Path.Combine(temp, "assets"), OfflineToggleKey = Key.F9 });

            Assert.IsType<HttpWebRequests>(engine.GetService<IWebRequests>());
            Assert.IsType<SystemClock>(engine.GetService<IClock>());
            // Installing must already have created the cache directory, since nothing has been
            // written to it yet.
            Assert.True(Directory.Exists(desktop.Files.CachePath));
            Assert.StartsWith(Path.Combine(temp, "data"), desktop.Files.PersistentDataPath);

            // The tap is seen when the next frame is stepped. It turns the network off, which
            // shows that the installer also added the toggle system.
            engine.Input.TapKey(Key.F9);
            engine.Step(1f / 60f);
            Assert.Equal(NetworkReachability.NotReachable, engine.GetRequiredService<INetworkStatus>().Reachability);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    [Fact]
    public void InstallDesktop_StartOffline_FailsRequestsAtOnce()
    {
        var temp = Directory.CreateTempSubdirectory("poseclash-desktop-").FullName;
        try
        {
            using var engine = Frames.NewEngine();
            // Data and assets share one directory here because this test looks at the network
            // state alone.
            PlatformServices.InstallDesktop(engine, temp, new DesktopServiceOptions { AssetsDir = temp, StartOffline = true });

            // The address is on the loopback interface, so no traffic leaves the machine even if
            // the request were sent.
            var request = engine.GetRequiredService<IWebRequests>().Get("http://127.0.0.1:9/never");
            engine.Step(1f / 60f);

            // A single step has passed, so the failure has to be reported by the next frame
            // without a long connection wait.
            Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        }
        finally
        {
            Directory.Delete(temp, recursive: true);
        }
    }

    /// <summary>
    /// Gives the test access to the component's own Engine, so services are resolved from inside a
    /// component.
    /// </summary>
    private sealed class ServiceProbe : Component
    {
        public T? Get<T>() where T : class => Engine.GetService<T>();
    }
}
