namespace PoseClash.Platform.Android;

/// <summary>Shorthands over <see cref="IJavaBridge"/>.</summary>
public static class JavaBridgeExtensions
{
    /// <summary>
    /// The current Android activity, read from the engine's player class (<see cref="AndroidClassNames.Player"/>, static
    /// field <see cref="AndroidClassNames.CurrentActivityField"/>). Dispose the handle.
    /// </summary>
    public static JavaObject? GetCurrentActivity(this IJavaBridge bridge)
    {
        ArgumentNullException.ThrowIfNull(bridge);
        using var player = bridge.FindClass(AndroidClassNames.Player);
        return player.GetStatic<JavaObject>(AndroidClassNames.CurrentActivityField);
    }
}
