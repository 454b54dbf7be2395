using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class ActorControlSet
{
    // Partial: the ring, ground snap, pole placement and IK chain hooks are not built yet.

    public Transform? Handle { get; set; }

    public Transform? Part { get; set; }

    public bool Use { get; set; } = true;

    public ActorHandleUI? HandleUI { get; set; }
}
