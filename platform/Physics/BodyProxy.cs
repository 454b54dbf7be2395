using System.Numerics;
using Jitter2.Dynamics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// One Jitter2 body with our bookkeeping: the <see cref="Rigidbody"/> it stands for (or the static collider that owns
/// it), its colliders, and the poses and velocities the step needs.
/// </summary>
internal sealed class BodyProxy
{
    public BodyProxy(RigidBody body, Rigidbody? component, SceneObject sceneObject, int id)
    {
        Body = body;
        Component = component;
        SceneObject = sceneObject;
        Id = id;
    }

    public RigidBody Body { get; }

    /// <summary>The body component, or null for the holder of a static collider.</summary>
    public Rigidbody? Component { get; }

    /// <summary>The object whose pose the body has.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The body component's id, or the static collider's id.</summary>
    public int Id { get; }

    public List<Collider> Colliders { get; } = new();

    public BodyKind Kind;

    /// <summary>Depth in the hierarchy; write-back runs parents first.</summary>
    public int Depth;

    public bool MassDirty = true;

    /// <summary>The next push places a driven body without sweeping it (first push, large jumps, explicit teleports).</summary>
    public bool TeleportPending = true;

    public bool Removed;

    /// <summary>
    /// Jitter2 applies a step's gravity in the following step, so a body that starts being simulated misses one step
    /// of it; the first step adds it by hand (see <c>PhysicsWorld.ApplyGravityCorrection</c>).
    /// </summary>
    public bool GravityStartPending;

    /// <summary>Joints on this body that switch off collisions with the connected body.</summary>
    public int NoCollisionJoints;

    /// <summary>Driven bodies: the pose reached at the end of the last step.</summary>
    public Vector3 LastStepPosition;
    public Quaternion LastStepRotation = Quaternion.Identity;

    /// <summary>Driven bodies: the transform pose this step moves to.</summary>
    public Vector3 TargetPosition;
    public Quaternion TargetRotation = Quaternion.Identity;

    /// <summary>Dynamic bodies: the pose last written to the transform (a different transform pose is a teleport).</summary>
    public Vector3 WrittenPosition;
    public Quaternion WrittenRotation = Quaternion.Identity;

    /// <summary>Pose and velocities at the start of the step, for contact reports.</summary>
    public Vector3 PrePosition;
    public Vector3 PreVelocity;
    public Vector3 PreAngularVelocity;

    public Vector3 PointVelocity(Vector3 worldPoint) => PreVelocity + Vector3.Cross(PreAngularVelocity, worldPoint - PrePosition);
}
