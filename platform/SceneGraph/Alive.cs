using System.Diagnostics.CodeAnalysis;

namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// The one way to test whether a scene object or component reference still stands:
/// <c>x.IsAlive()</c> is false for null and for anything destroyed (or whose object was destroyed).
/// </summary>
public static class Alive
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? obj) => obj is not null && !obj.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is not null && !component.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => transform is not null && !transform.SceneObject.IsDestroyed;
}
