using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class ActorHandleUI : Component
{
    // Partial: dragging, the ring clamp, links and the stamina callbacks are not built yet; only the
    // drag-angle callback the level flow sets is here.

    public Action<float>? onDragAngle;

    public ActorControlSet? control { get; set; }
}
