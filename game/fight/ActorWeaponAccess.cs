using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// The weapon members the actor needs for arming, firing, the bow pull and the thrust after a break, in one place.
// Partial: Weapon does not carry these yet (cast, left-hand grip, fire point, pull anchor, attack flag, firing,
// bullets, fragments, colliders); until it does, every weapon counts as a plain attacking weapon that needs no cast
// and fires nothing.
internal static class ActorWeaponAccess
{
    public static bool NeedsCast(this Weapon weapon) => false;

    public static bool HoldsLeftHand(this Weapon weapon) => false;

    public static bool IsAttackWeapon(this Weapon weapon) => true;

    public static Transform? LeftHandPoint(this Weapon weapon) => null;

    public static Transform? FirePoint(this Weapon weapon) => null;

    public static Transform? PullAnchor(this Weapon weapon) => null;

    public static void Fire(this Weapon weapon)
    {
    }

    public static void SpawnBullet(this Weapon weapon)
    {
    }

    public static void DestroyBullet(this Weapon weapon)
    {
    }

    public static void DestroyFragments(this Weapon weapon)
    {
    }

    public static void SetCollidersEnabled(this Weapon weapon, bool enabled)
    {
    }
}
