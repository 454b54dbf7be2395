using System.Runtime.InteropServices;

namespace PoseClash.Platform.Device;

/// <summary>
/// The desktop machine: its real operating-system description and architecture. It has no advertising identifier, so it
/// answers like a device with ad tracking limited: the all-zero identifier and tracking off.
/// </summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string LimitedAdvertisingId = "00000000-0000-0000-0000-000000000000";

    private readonly MessageBus messages;

    public DesktopDeviceInfo(MessageBus messages)
    {
        this.messages = messages ?? throw new ArgumentNullException(nameof(messages));
        OperatingSystem = RuntimeInformation.OSDescription;
        DeviceModel = "Desktop " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();
    }

    public string OperatingSystem { get; }

    public string DeviceModel { get; }

    public bool RequestAdvertisingIdentifier(AdvertisingIdCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        messages.Post(() => callback(LimitedAdvertisingId, false, ""));
        return true;
    }
}
