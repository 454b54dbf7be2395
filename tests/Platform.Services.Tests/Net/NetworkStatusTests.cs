/*
 * Checks the desktop network status through an injected probe delegate: how the two simulated
 * switches override it and how often it is called. The last test adds a toggle system to the
 * engine's input stage, so a tapped key changes the status when a frame is stepped, not at the
 * tap.
 */
using PoseClash.Platform.Input;
using PoseClash.Platform.Net;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Net;

public sealed class NetworkStatusTests
{
    /// <summary>
    /// The probe reports LocalNetwork in all rows, so NotReachable must come from a switch. The
    /// second row shows that simulated offline wins even with Wi-Fi enabled.
    /// </summary>
    [Theory]
    [InlineData(false, true, NetworkReachability.LocalNetwork)]
    [InlineData(true, true, NetworkReachability.NotReachable)]
    [InlineData(false, false, NetworkReachability.NotReachable)]
    public void Desktop_SimulatedSwitches_OverrideTheProbe(bool simulateOffline, bool wifiEnabled, NetworkReachability expected)
    {
        var status = new DesktopNetworkStatus(() => NetworkReachability.LocalNetwork) { SimulateOffline = simulateOffline, WifiEnabled = wifiEnabled };

        Assert.Equal(expected, status.Reachability);
        Assert.Equal(expected != NetworkReachability.NotReachable, status.IsReachable);
    }

    [Fact]
    public void Desktop_Probe_IsReusedWithinTheInterval()
    {
        int probes = 0;
        var status = new DesktopNetworkStatus(() =>
        {
            probes++;
            return NetworkReachability.CarrierData;
        });

        // The count below stays at 1 as long as these 100 reads fit inside the reuse interval.
        for (int i = 0; i < 100; i++) Assert.Equal(NetworkReachability.CarrierData, status.Reachability);

        Assert.Equal(1, probes);
    }

    [Fact]
    public void ToggleKey_SwitchesSimulatedOfflineEachPress()
    {
        using var engine = Frames.NewEngine();
        var status = new DesktopNetworkStatus(() => NetworkReachability.LocalNetwork);
        engine.AddSystem(FrameStage.Input, new NetworkToggleSystem(status, Key.F8));

        engine.Input.TapKey(Key.F8);
        engine.Step(1f / 60f);
        Assert.Equal(NetworkReachability.NotReachable, status.Reachability);

        // Frames without a new tap must leave the switch alone, which shows that one press flips
        // it once.
        engine.StepFrames(3);
        Assert.True(status.SimulateOffline);

        engine.Input.TapKey(Key.F8);
        engine.Step(1f / 60f);
        Assert.Equal(NetworkReachability.LocalNetwork, status.Reachability);
    }
}
