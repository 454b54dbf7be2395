using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>One element under a screen point: the graphic, its canvas and its draw order (higher is on top).</summary>
public readonly record struct UiHit(Graphic Graphic, Canvas Canvas, int SortingOrder, int DrawOrder)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
