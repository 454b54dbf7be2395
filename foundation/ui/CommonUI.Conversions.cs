using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

public sealed partial class CommonUI
{
    private static Camera? mainCamera;

    /// <summary>Canvas position of a UI rectangle.</summary>
    // Partial: without the UI canvas a rectangle is a plain object and its canvas position is its world x and y.
    public static Vector2 GetStandardCanvasPos(SceneObject rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var p = rect.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void TakeCanvas()
    {
        _ = mainCamera;
    }
}
