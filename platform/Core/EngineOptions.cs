using PoseClash.Platform.Settings;

namespace PoseClash.Platform;

/// <summary>How an <see cref="Engine"/> is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>The device's key-value store; defaults to an in-memory store.</summary>
    public ISettingsStore? Settings { get; init; }

    /// <summary>Seed of the engine's random source; null seeds from the clock.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// When true, an exception thrown by a callback or routine propagates out of <see cref="Engine.Step"/> (the test
    /// harness); when false it is logged and the frame goes on (the desktop).
    /// </summary>
    public bool RethrowCallbackExceptions { get; init; }

    /// <summary>Window size in pixels the engine reports before a back end sets it.</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}
