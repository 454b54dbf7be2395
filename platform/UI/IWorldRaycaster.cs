using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Finds the world object under a screen point (a physics ray cast through the main camera, say), so that world
/// objects behind the UI receive pointer events. The UI system asks it only when no UI element took the pointer.
/// </summary>
public interface IWorldRaycaster
{
    /// <summary>The object hit at <paramref name="screenPoint"/> (pixels, bottom-left origin), or null; and the camera used.</summary>
    SceneObject? Raycast(Vector2 screenPoint, out Camera? camera);
}
