namespace PoseClash.Platform.Net;

/// <summary>
/// The device's network reachability. Reach it with <c>Engine.GetService&lt;INetworkStatus&gt;()</c>. Read it on the
/// main thread; the desktop implementation caches its probe for about a second, so polling it every frame is cheap.
/// </summary>
public interface INetworkStatus
{
    NetworkReachability Reachability { get; }

    /// <summary>True for carrier data or a local network.</summary>
    bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
