/*
 * Maps each scene name to the method that builds it, so that a new scene needs only one entry
 * here. The host calls TryBuild and, when it fails, lists Names in its message.
 */
using PoseClash.Platform;

namespace PoseClash.Desktop;

/// <summary>The scenes the desktop program can build, by the name given with --scene.</summary>
internal static class DesktopScenes
{
    /// <summary>
    /// The comparer ignores case, so "UI-Demo" finds "ui-demo".
    /// </summary>
    private static readonly Dictionary<string, Action<Engine>> builders = new(StringComparer.OrdinalIgnoreCase)
    {
        ["placeholder"] = PlaceholderScene.Build,
        ["anim"] = PoseClash.Desktop.Demos.AnimDemo.Build,
        ["game"] = engine => PoseClash.Game.GameSceneBuilder.Build(engine),
        ["ui-demo"] = Demos.UiDemo.Build,
        ["posing"] = engine => PoseClash.Game.Fight.Content.RigShowcase.BuildPosing(engine),
        ["foundation-demo"] = Demos.FoundationDemo.Build,
    };

    public static IEnumerable<string> Names => builders.Keys;

    /// <summary>
    /// On an unknown name it returns false before touching the engine.
    /// </summary>
    public static bool TryBuild(string name, Engine engine)
    {
        if (!builders.TryGetValue(name, out var build)) return false;
        build(engine);
        return true;
    }
}
