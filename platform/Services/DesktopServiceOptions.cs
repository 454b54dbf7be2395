using PoseClash.Platform.Input;

namespace PoseClash.Platform.Services;

/// <summary>Choices of the desktop back end when it installs the platform services.</summary>
public sealed class DesktopServiceOptions
{
    /// <summary>The game's packaged assets; defaults to "assets" next to the executable.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Start with the network simulated offline (the desktop's --offline option).</summary>
    public bool StartOffline { get; init; }

    /// <summary>Key that switches simulated offline on and off; <see cref="Key.None"/> for no key.</summary>
    public Key OfflineToggleKey { get; init; } = Key.F8;

    /// <summary>The program that opens addresses.</summary>
    public string UrlHandlerCommand { get; init; } = Net.XdgUrlOpener.DefaultCommand;
}
