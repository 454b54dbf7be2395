namespace Tindale.Standard.Core;

public sealed partial class DeviceManager
{
    /// <summary>Any network reachability.</summary>
    // Partial: there is no reachability service yet, so the device always counts as online; the setter
    // (switching Wi-Fi) is not there either.
    public static bool InternetEnabled => true;

    // Partial: the default-locale lookup waits for the platform's Java bridge and region data.
    public static string GetCountryName() => "";
}
