namespace PoseClash.Game.Fight;

// Members the fight world's staging calls before the actor's own work provides them.
public sealed partial class Actor
{
    // Partial: bows are not built, so no bow pull ever starts; the done callback is kept for when one does.
    public bool StartCast(Action? done) => false;

    // Partial: there is no firing yet; a weapon that needs no cast would shoot here once per level.
    public void FireIfNoCast()
    {
    }

    // Partial: no animator, colliders or rigid body yet, so holding a pose only stops the actor's motion.
    public void HoldPose() => StopMoving(false);
}
