using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Which layer pairs collide (symmetric). Starts from the fight defaults documented in docs/ARCHITECTURE.md:
/// everything collides except Weapon–Ground, Weapon–Obstacle, DropWeapon–Actor, DropWeapon–Ragdoll and Bullet–Bullet.
/// Read by the broad phase, possibly from worker threads; written only between steps.
/// </summary>
internal sealed class LayerCollisionMatrix
{
    private readonly uint[] masks = new uint[Layers.Count];

    public LayerCollisionMatrix() => Reset();

    public bool Collides(int a, int b) => (masks[a] & (1u << b)) != 0;

    public uint MaskOf(int layer) => masks[layer];

    public void Set(int a, int b, bool collide)
    {
        if (collide)
        {
            masks[a] |= 1u << b;
            masks[b] |= 1u << a;
        }
        else
        {
            masks[a] &= ~(1u << b);
            masks[b] &= ~(1u << a);
        }
    }

    /// <summary>Back to the fight defaults.</summary>
    public void Reset()
    {
        Array.Fill(masks, uint.MaxValue);
        Set(Layers.Weapon, Layers.Ground, false);
        Set(Layers.Weapon, Layers.Obstacle, false);
        Set(Layers.DropWeapon, Layers.Actor, false);
        Set(Layers.DropWeapon, Layers.Ragdoll, false);
        Set(Layers.Bullet, Layers.Bullet, false);
    }
}
