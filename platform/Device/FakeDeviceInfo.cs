namespace PoseClash.Platform.Device;

/// <summary>Test double of <see cref="IDeviceInfo"/>: an Android-like phone whose answers a test sets.</summary>
public sealed class FakeDeviceInfo : IDeviceInfo
{
    private readonly MessageBus messages;

    public FakeDeviceInfo(MessageBus messages) => this.messages = messages ?? throw new ArgumentNullException(nameof(messages));

    public string OperatingSystem { get; set; } = "Android OS 13 / API-33 (TQ3A.230901.001/10750268)";

    public string DeviceModel { get; set; } = "Simulated Phone";

    public string AdvertisingId { get; set; } = "38400000-8cf0-11bd-b23e-10b96e40000d";

    public bool AdTrackingEnabled { get; set; } = true;

    /// <summary>Error text of the answer; empty for none.</summary>
    public string AdvertisingIdError { get; set; } = "";

    /// <summary>When false, requests are refused and never answered.</summary>
    public bool AnswersAdvertisingIdRequests { get; set; } = true;

    /// <summary>Requests received, answered or not.</summary>
    public int AdvertisingIdRequestCount { get; private set; }

    public bool RequestAdvertisingIdentifier(AdvertisingIdCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        AdvertisingIdRequestCount++;
        if (!AnswersAdvertisingIdRequests) return false;
        string id = AdvertisingId, error = AdvertisingIdError;
        bool tracking = AdTrackingEnabled;
        messages.Post(() => callback(id, tracking, error));
        return true;
    }
}
