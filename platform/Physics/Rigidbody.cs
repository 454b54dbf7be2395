using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// A rigid body on its scene object. Its colliders are those on the object and below it that have no nearer body.
/// Dynamic bodies are simulated and write their pose to the transform after each step; kinematic and fully frozen
/// bodies follow their transform (moved by code, animation or IK) and push what they touch. Velocities in world space,
/// m/s and rad/s. Non-finite values are rejected with an error line. Main thread only.
/// </summary>
public sealed class Rigidbody : Component
{
    [EditorField] private float mass = 1f;
    [EditorField] private float drag;
    [EditorField] private float angularDrag = 0.05f;
    [EditorField] private bool useGravity = true;
    [EditorField] private bool isKinematic;
    [EditorField] private RigidbodyConstraints constraints;

    internal PhysicsWorld? World;
    internal BodyProxy? Proxy;
    internal int PhysicsId;
    internal bool Registered;

    /// <summary>Linear acceleration (m/s²) collected from forces, applied over the next step.</summary>
    internal Vector3 PendingAcceleration;

    /// <summary>Torque (N·m) collected from forces, applied over the next step.</summary>
    internal Vector3 PendingTorque;

    /// <summary>Angular acceleration (rad/s²) collected from mass-independent torques.</summary>
    internal Vector3 PendingAngularAcceleration;

    /// <summary>Mass in kg; must be positive and finite.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                Log.Error("Rigidbody '{0}': rejected mass {1}; it must be positive and finite.", SceneObject.Name, value);
                return;
            }
            if (value == mass) return;
            mass = value;
            if (Proxy is not null) Proxy.MassDirty = true;
            World?.OnBodyMassChanged(this);
        }
    }

    /// <summary>Linear drag per second (velocity shrinks by e^(-drag·t), independent of the step length).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            if (CheckDrag(value, nameof(Drag))) drag = value;
        }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            if (CheckDrag(value, nameof(AngularDrag))) angularDrag = value;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            if (value == useGravity) return;
            useGravity = value;
            World?.OnBodyMotionChanged(this);
        }
    }

    /// <summary>A kinematic body follows its transform and is not moved by forces or contacts.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (value == isKinematic) return;
            isKinematic = value;
            World?.OnBodyMotionChanged(this);
        }
    }

    /// <summary>Frozen axes (world space). Freezing every axis makes the body follow its transform.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            value &= RigidbodyConstraints.FreezeAll;
            if (value == constraints) return;
            constraints = value;
            World?.OnBodyMotionChanged(this);
        }
    }

    /// <summary>True when the body follows its transform: kinematic, or every axis frozen.</summary>
    public bool FollowsTransform => isKinematic || constraints == RigidbodyConstraints.FreezeAll;

    /// <summary>
    /// Linear velocity. For a body that follows its transform this is the velocity it moved with in the last step, and
    /// setting it has no lasting effect; a body that stops following its transform starts at rest.
    /// </summary>
    public Vector3 Velocity
    {
        get => World?.GetVelocity(this) ?? Vector3.Zero;
        set
        {
            if (CheckFinite(value, nameof(Velocity))) World?.SetVelocity(this, value);
        }
    }

    /// <summary>Angular velocity in rad/s about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => World?.GetAngularVelocity(this) ?? Vector3.Zero;
        set
        {
            if (CheckFinite(value, nameof(AngularVelocity))) World?.SetAngularVelocity(this, value);
        }
    }

    /// <summary>The body's world position (its object's). Setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            if (!CheckFinite(value, nameof(Position))) return;
            Transform.Position = value;
            if (Proxy is not null) Proxy.TeleportPending = true;
        }
    }

    /// <summary>The body's world rotation (its object's). Setting it teleports the body.</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            if (!JitterMath.IsFinite(value))
            {
                Log.Error("Rigidbody '{0}': rejected non-finite Rotation {1}.", SceneObject.Name, value);
                return;
            }
            Transform.Rotation = value;
            if (Proxy is not null) Proxy.TeleportPending = true;
        }
    }

    /// <summary>Adds a force (or acceleration, impulse, velocity change) at the centre. Ignored while following the transform.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (CheckFinite(force, nameof(AddForce))) World?.AddForce(this, force, null, mode);
    }

    /// <summary>Adds a force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (CheckFinite(force, nameof(AddForceAtPosition)) && CheckFinite(position, nameof(AddForceAtPosition))) World?.AddForce(this, force, position, mode);
    }

    /// <summary>Adds a torque about a world axis (N·m, or rad/s² / N·m·s / rad/s by mode).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (CheckFinite(torque, nameof(AddTorque))) World?.AddTorque(this, torque, mode);
    }

    /// <summary>
    /// Pushes the body away from <paramref name="center"/> with <paramref name="force"/> (reduced by the falloff with the
    /// distance of the body's position). Nothing happens beyond <paramref name="radius"/>; a radius of 0 reaches any distance.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, ExplosionFalloff falloff = ExplosionFalloff.Linear, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force) || !float.IsFinite(radius) || radius < 0f || !JitterMath.IsFinite(center))
        {
            Log.Error("Rigidbody '{0}': rejected explosion (force {1}, centre {2}, radius {3}).", SceneObject.Name, force, center, radius);
            return;
        }
        var offset = Transform.Position - center;
        float distance = offset.Length();
        if (radius > 0f && distance > radius) return;
        float scale = falloff == ExplosionFalloff.Linear && radius > 0f ? 1f - distance / radius : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        World?.AddForce(this, direction * (force * scale), null, mode);
    }

    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Transform.Position);

    protected override void OnEnable()
    {
        World = PhysicsWorld.For(Engine);
        World.RegisterBody(this);
    }

    protected override void OnDisable() => World?.UnregisterBody(this);

    private bool CheckFinite(Vector3 value, string what)
    {
        if (JitterMath.IsFinite(value)) return true;
        Log.Error("Rigidbody '{0}': rejected non-finite {1} {2}.", SceneObject.Name, what, value);
        return false;
    }

    private bool CheckDrag(float value, string what)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Error("Rigidbody '{0}': rejected {1} {2}; it must be finite and not negative.", SceneObject.Name, what, value);
        return false;
    }
}
