/*
 * Flips the offline flag of a shared DesktopNetworkStatus when its key goes down, which changes
 * what later reads of Reachability return.
 */
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Input;

namespace PoseClash.Platform.Net;

/// <summary>Desktop input system: a key press switches <see cref="DesktopNetworkStatus.SimulateOffline"/> on and off.</summary>
public sealed class NetworkToggleSystem : IFrameSystem
{
    private readonly DesktopNetworkStatus status;

    public NetworkToggleSystem(DesktopNetworkStatus status, Key key)
    {
        this.status = status ?? throw new ArgumentNullException(nameof(status));
        if (key == Key.None) throw new ArgumentException("The offline toggle needs a key.", nameof(key));
        Key = key;
    }

    public Key Key { get; }

    public void Run(Engine engine)
    {
        if (!engine.Input.GetKeyDown(Key)) return;
        // Flipped before logging, so the message names the new state: false becomes true and logs
        // "simulating offline".
        status.SimulateOffline = !status.SimulateOffline;
        Log.Info(status.SimulateOffline ? "Network: simulating offline." : "Network: back online.");
    }
}
