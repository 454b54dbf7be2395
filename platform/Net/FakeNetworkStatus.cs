namespace PoseClash.Platform.Net;

/// <summary>Reachability set by a test; a local network by default.</summary>
public sealed class FakeNetworkStatus : INetworkStatus
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalNetwork;

    public bool IsReachable => Reachability != NetworkReachability.NotReachable;
}
