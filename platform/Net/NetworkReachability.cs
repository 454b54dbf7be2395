namespace PoseClash.Platform.Net;

/// <summary>How the device can reach the internet.</summary>
public enum NetworkReachability
{
    /// <summary>No network: requests fail at once.</summary>
    NotReachable,
    /// <summary>Mobile (carrier) data.</summary>
    CarrierData,
    /// <summary>Wi-Fi or a wired local network.</summary>
    LocalNetwork,
}
