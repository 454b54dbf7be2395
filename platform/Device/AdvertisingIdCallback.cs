namespace PoseClash.Platform.Device;

/// <summary>Answer of an advertising-identifier request: the identifier, whether ad tracking is allowed, and an error text (empty when none).</summary>
public delegate void AdvertisingIdCallback(string advertisingId, bool trackingEnabled, string error);
