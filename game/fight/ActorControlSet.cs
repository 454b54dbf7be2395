using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

/// <summary>One posable body part of an actor: the moved target node, the part and its on-screen handle.</summary>
public sealed class ActorControlSet
{
    // Partial: the ring, ground snap, pole placement and IK chain hooks are not built yet.

    /// <summary>The chain target the player moves.</summary>
    public Transform? Handle { get; set; }

    /// <summary>The body part (the chain's end bone).</summary>
    public Transform? Part { get; set; }

    /// <summary>The control may be dragged.</summary>
    public bool Use { get; set; } = true;

    /// <summary>The on-screen handle bound to this control.</summary>
    public ActorHandleUI? HandleUI { get; set; }
}
