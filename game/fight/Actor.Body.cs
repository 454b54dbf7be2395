/*
 * CreateBody caches the rigid body, its starting constraints and mass, and the colliders below the
 * actor; the other methods work on those cached values, so it has to run before them. Without a
 * rigid body, writes are dropped and Velocity reads as zero. RestoreBody writes the stored
 * constraints and mass back, which also undoes freezes added in between.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// The actor's rigid body (on its own node), the colliders of its body and the two drop bodies. Only the freezes of
// the x and y positions are switched here; the body's other constraints are scene data, restored by Init.
public sealed partial class Actor
{
    [EditorField] public Rigidbody? vehicle;

    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> dropBodies = new();
    private RigidbodyConstraints initConstraints;
    private float initMass = 1f;

    public Rigidbody? body { get; private set; }

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<Rigidbody> DropBodies => dropBodies;

    public Vector3 Velocity
    {
        get => body?.Velocity ?? Vector3.Zero;
        set
        {
            if (body is not null) body.Velocity = value;
        }
    }

    public void SetCollidersEnabled(bool enabled)
    {
        // A collider may have been destroyed since CreateBody listed it, so each one is checked
        // before use.
        foreach (var collider in colliders)
            if (collider.IsAlive()) collider.Enabled = enabled;
    }

    private void CreateBody()
    {
        body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            initConstraints = body.Constraints;
            initMass = body.Mass;
        }
        colliders.Clear();
        colliders.AddRange(GetComponentsInChildren<Collider>());
    }

    private void RestoreBody()
    {
        if (body is null) return;
        body.Constraints = initConstraints;
        body.Mass = initMass;
    }

    private void SetKinematic(bool kinematic)
    {
        if (body is not null) body.IsKinematic = kinematic;
    }

    private void FreezePositionX()
    {
        // The flag is only ever added here; RestoreBody clears it by writing the initial
        // constraints back, unless those had it too.
        if (body is not null) body.Constraints |= RigidbodyConstraints.FreezePositionX;
    }

    private void FreezePositionY(bool freeze)
    {
        if (body is null) return;
        body.Constraints = freeze ? body.Constraints | RigidbodyConstraints.FreezePositionY : body.Constraints & ~RigidbodyConstraints.FreezePositionY;
    }

    private void CollectDropBodies()
    {
        // Clearing first lets this run again without listing a body twice; with no
        // dropWeaponParent the list ends up empty.
        dropBodies.Clear();
        if (dropWeaponParent is not null) dropBodies.AddRange(dropWeaponParent.SceneObject.GetComponentsInChildren<Rigidbody>());
    }

    private void HideDropBodies()
    {
        foreach (var drop in dropBodies)
        {
            drop.Velocity = Vector3.Zero;
            drop.SceneObject.SetActive(false);
        }
    }
}
