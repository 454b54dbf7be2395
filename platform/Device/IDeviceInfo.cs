namespace PoseClash.Platform.Device;

/// <summary>
/// Facts about the device. Reach it with <c>Engine.GetService&lt;IDeviceInfo&gt;()</c>. Orientation, keep-awake, dpi and
/// screen size live on <see cref="App.Application"/>.
/// </summary>
public interface IDeviceInfo
{
    /// <summary>The platform's operating-system description.</summary>
    string OperatingSystem { get; }

    /// <summary>The device model.</summary>
    string DeviceModel { get; }

    /// <summary>
    /// Asks for the advertising identifier. The answer arrives on the main thread at the start of a later frame, never
    /// inside this call. False when the platform will not answer (then the callback never runs).
    /// </summary>
    bool RequestAdvertisingIdentifier(AdvertisingIdCallback callback);
}
