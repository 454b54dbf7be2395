using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

/// <summary>One draggable on-screen pose handle bound to a body-part control of an actor.</summary>
public sealed class ActorHandleUI : Component
{
    // Partial: dragging, the ring clamp, links and the stamina callbacks are not built yet; only the
    // drag-angle callback the level flow sets is here.

    /// <summary>Raised after every drag step when the control has a centre: the angle of (target - centre) in degrees.</summary>
    public Action<float>? onDragAngle;

    public ActorControlSet? control { get; set; }
}
