using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Clips the elements below its object to its rectangle (the rectangle's screen-aligned bounds), for drawing and for
/// pointer hits; a scroll view's viewport carries one. The object's own graphic is drawn only when
/// <see cref="ShowMaskGraphic"/> is set.
/// </summary>
public sealed class Mask : Component
{
    [EditorField] private bool showMaskGraphic = true;

    public bool ShowMaskGraphic { get => showMaskGraphic; set => showMaskGraphic = value; }
}
