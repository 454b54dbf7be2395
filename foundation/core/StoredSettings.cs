using PoseClash.Platform.Settings;

namespace Tindale.Standard.Core;

/// <summary>
/// The device's key-value store as the managers' static accessors reach it: the settings store of the running engine,
/// bound when the game scene is built (and again by each manager when it is created). One of the process-wide
/// singletons listed in docs/ARCHITECTURE.md. Main thread only.
/// </summary>
public static class StoredSettings
{
    private static ISettingsStore? store;

    /// <summary>The bound store.</summary>
    /// <exception cref="InvalidOperationException">No store is bound yet.</exception>
    public static ISettingsStore Store =>
        store ?? throw new InvalidOperationException("No settings store is bound; call StoredSettings.Bind(engine.Settings) or build the game scene first.");

    public static bool IsBound => store is not null;

    /// <summary>Makes <paramref name="settings"/> the store every stored property reads and writes.</summary>
    public static void Bind(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        store = settings;
    }

    /// <summary>Forgets the bound store when it is <paramref name="settings"/>.</summary>
    public static void Unbind(ISettingsStore settings)
    {
        if (ReferenceEquals(store, settings)) store = null;
    }
}
