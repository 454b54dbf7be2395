using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// The actor's rigid body, its colliders and the two drop bodies.
// Partial: the physics layer is not in yet. Until it is, the body is a velocity and a kinematic flag of the actor, the
// dash moves the actor along x itself, colliders are not switched and the drop bodies are plain hidden objects.
public sealed partial class Actor
{
    private readonly List<SceneObject> dropBodies = new();
    private Vector3 velocity;
    private bool isKinematic = true;
    private bool freezeX;
    private bool freezeY;

    public Vector3 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsKinematic => isKinematic;

    public bool IsPositionXFrozen => freezeX;

    public bool IsPositionYFrozen => freezeY;

    public void SetCollidersEnabled(bool enabled)
    {
    }

    private void CreateBody()
    {
    }

    private void RestoreBody()
    {
        velocity = Vector3.Zero;
        freezeX = false;
        freezeY = false;
    }

    private void SetKinematic(bool kinematic) => isKinematic = kinematic;

    private void FreezePositionX() => freezeX = true;

    private void FreezePositionY(bool freeze) => freezeY = freeze;

    private void CollectDropBodies()
    {
        dropBodies.Clear();
        if (dropWeaponParent is null) return;
        for (int i = 0; i < dropWeaponParent.ChildCount; i++) dropBodies.Add(dropWeaponParent.GetChild(i).SceneObject);
    }

    private void HideDropBodies()
    {
        foreach (var drop in dropBodies) drop.SetActive(false);
    }

    private void DriveWithoutPhysics()
    {
        if (isKinematic || freezeX) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + velocity.X * Time.DeltaTime, p.Y, p.Z);
    }
}
