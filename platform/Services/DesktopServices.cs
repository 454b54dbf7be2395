/*
 * Keeps the concrete objects that PlatformServices.InstallDesktop has just built, so its caller
 * can reach the desktop types while components get the same instances through the engine's service
 * registry. The constructor only stores what it is given and the properties have no setters, so
 * the set stays as it was installed.
 */
using PoseClash.Platform.Android;
using PoseClash.Platform.Clock;
using PoseClash.Platform.Device;
using PoseClash.Platform.Files;
using PoseClash.Platform.Globalization;
using PoseClash.Platform.Net;
using PoseClash.Platform.Video;

namespace PoseClash.Platform.Services;

/// <summary>The desktop service set installed by <see cref="PlatformServices.InstallDesktop"/>.</summary>
public sealed class DesktopServices
{
    internal DesktopServices(SystemClock clock, DesktopNetworkStatus network, HttpWebRequests web, DesktopFileSystem files,
        PackagedTextResources textResources, XdgUrlOpener urls, IcuRegionData regions, DesktopDeviceInfo device,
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

    public SystemClock Clock { get; }

    /// <summary>
    /// InstallDesktop hands this same instance to Web, to the offline toggle key and to the handler
    /// of Android's Wi-Fi event.
    /// </summary>
    public DesktopNetworkStatus Network { get; }

    public HttpWebRequests Web { get; }

    public DesktopFileSystem Files { get; }

    public PackagedTextResources TextResources { get; }

    public XdgUrlOpener Urls { get; }

    public IcuRegionData Regions { get; }

    public DesktopDeviceInfo Device { get; }

    public SimulatedJavaBridge Java { get; }

    public SimulatedAndroidDevice Android { get; }

    public PosterVideoProbe Video { get; }
}
