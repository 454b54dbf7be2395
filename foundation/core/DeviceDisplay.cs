namespace Tindale.Standard.Core;

/// <summary>Display scaling of the device: always 1 on this platform.</summary>
public static class DeviceDisplay
{
    public const float scaleFactor = 1f;
}
