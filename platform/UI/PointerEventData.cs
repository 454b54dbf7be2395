using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// The pointer as the UI event handlers see it. Positions are screen pixels, origin bottom-left, y up. One instance is
/// reused for every event of the pointer: copy what you keep.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Current pointer position.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose handler received the press (null when the press hit nothing).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag of the current press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The top-most raycast target under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The top-most raycast target when the press went down.</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    /// <summary>True while the press is being dragged.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>True while the current press can still become a click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>True when the current press was taken by a world object behind the UI (not by a UI element).</summary>
    public bool PressedWorld { get; internal set; }

    /// <summary>The camera of the canvas (or world raycaster) the press hit; null for a screen overlay.</summary>
    public Rendering.Camera? PressEventCamera { get; internal set; }

    /// <summary>Set by a handler to mark the event as handled (informational).</summary>
    public bool Used { get; set; }

    public void Use() => Used = true;
}
