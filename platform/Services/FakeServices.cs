using PoseClash.Platform.Android;
using PoseClash.Platform.Clock;
using PoseClash.Platform.Device;
using PoseClash.Platform.Files;
using PoseClash.Platform.Globalization;
using PoseClash.Platform.Net;
using PoseClash.Platform.Video;

namespace PoseClash.Platform.Services;

/// <summary>The test doubles installed by <see cref="PlatformServices.InstallFakes"/>, for a test to configure and inspect.</summary>
public sealed class FakeServices
{
    internal FakeServices(ManualClock clock, FakeNetworkStatus network, FakeWebRequests web, MemoryFileSystem files,
        PackagedTextResources textResources, RecordingUrlOpener urls, IcuRegionData regions, FakeDeviceInfo device,
        SimulatedJavaBridge java, SimulatedAndroidDevice android, PosterVideoProbe video)
    {
        Clock = clock;
        Network = network;
        Web = web;
        Files = files;
        TextResources = textResources;
        Urls = urls;
        Regions = regions;
        Device = device;
        Java = java;
        Android = android;
        Video = video;
    }

    public ManualClock Clock { get; }

    public FakeNetworkStatus Network { get; }

    public FakeWebRequests Web { get; }

    public MemoryFileSystem Files { get; }

    /// <summary>Reads "&lt;Files.AssetsPath&gt;/Resources"; put resources there with <see cref="AddTextResource"/>.</summary>
    public PackagedTextResources TextResources { get; }

    public RecordingUrlOpener Urls { get; }

    /// <summary>The runtime's real region data (it does not depend on the machine's culture).</summary>
    public IcuRegionData Regions { get; }

    public FakeDeviceInfo Device { get; }

    public SimulatedJavaBridge Java { get; }

    public SimulatedAndroidDevice Android { get; }

    /// <summary>The real probe over <see cref="Files"/>.</summary>
    public PosterVideoProbe Video { get; }

    /// <summary>Writes a packaged text resource: <paramref name="fileName"/> with extension, such as "Data/stages.txt".</summary>
    public void AddTextResource(string fileName, string text)
    {
        var path = TextResources.Root + "/" + fileName;
        var folder = path[..path.LastIndexOf('/')];
        Files.CreateDirectory(folder);
        Files.WriteAllText(path, text);
    }
}
