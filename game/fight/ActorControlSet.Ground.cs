namespace PoseClash.Game.Fight;

public sealed partial class ActorControlSet
{
    // Partial: the downward sphere cast against "Ground" needs the physics layer; until it is in, targets are not lifted.
    public void SnapToGround()
    {
    }
}
