using System.Diagnostics;
using System.Net.NetworkInformation;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Net;

/// <summary>
/// Reachability of the desktop: a non-loopback interface that is up counts as a local network (a mobile broadband or
/// point-to-point link as carrier data). <see cref="SimulateOffline"/> (the desktop's offline option and toggle key) and a
/// switched-off simulated Wi-Fi (<see cref="WifiEnabled"/>) make it report <see cref="NetworkReachability.NotReachable"/>.
/// </summary>
public sealed class DesktopNetworkStatus : INetworkStatus
{
    /// <summary>Real seconds a probe of the interfaces is reused.</summary>
    public const double ProbeIntervalSeconds = 1.0;

    private readonly Func<NetworkReachability> probe;
    private readonly Stopwatch sinceProbe = new();
    private NetworkReachability probed;

    public DesktopNetworkStatus()
        : this(ProbeInterfaces)
    {
    }

    /// <summary>Uses <paramref name="probe"/> in place of the interface scan (tests).</summary>
    public DesktopNetworkStatus(Func<NetworkReachability> probe) => this.probe = probe ?? throw new ArgumentNullException(nameof(probe));

    /// <summary>When true every request fails as if the machine were offline.</summary>
    public bool SimulateOffline { get; set; }

    /// <summary>The simulated device's Wi-Fi switch; off means no network (the simulated device has no carrier data).</summary>
    public bool WifiEnabled { get; set; } = true;

    public NetworkReachability Reachability
    {
        get
        {
            if (SimulateOffline || !WifiEnabled) return NetworkReachability.NotReachable;
            if (!sinceProbe.IsRunning || sinceProbe.Elapsed.TotalSeconds >= ProbeIntervalSeconds)
            {
                probed = probe();
                sinceProbe.Restart();
            }
            return probed;
        }
    }

    public bool IsReachable => Reachability != NetworkReachability.NotReachable;

    private static NetworkReachability ProbeInterfaces()
    {
        try
        {
            var best = NetworkReachability.NotReachable;
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (nic.OperationalStatus != OperationalStatus.Up) continue;
                switch (nic.NetworkInterfaceType)
                {
                    case NetworkInterfaceType.Loopback:
                    case NetworkInterfaceType.Tunnel:
                        continue;
                    case NetworkInterfaceType.Ppp:
                    case NetworkInterfaceType.Wwanpp:
                    case NetworkInterfaceType.Wwanpp2:
                        if (best == NetworkReachability.NotReachable) best = NetworkReachability.CarrierData;
                        break;
                    default:
                        return NetworkReachability.LocalNetwork;
                }
            }
            return best;
        }
        catch (NetworkInformationException e)
        {
            Log.Warning("Network: could not list the interfaces ({0}); reporting no network.", e.Message);
            return NetworkReachability.NotReachable;
        }
    }
}
