using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Base of the collision shapes. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or an
/// ancestor (compound bodies), found again after re-parenting or when a body goes; without one it is static.
/// It is in the world while it is enabled and its object is active in the hierarchy. Its pose follows its object.
/// Sizes are in the object's local units and scale with the object's world scale.
/// </summary>
public abstract class Collider : Component
{
    [EditorField] private bool isTrigger;

    internal PhysicsWorld? World;
    internal int PhysicsId;
    internal bool Registered;

    /// <summary>The body the shape is attached to: a rigid body's proxy, or this collider's own static holder.</summary>
    internal BodyProxy? Proxy;

    /// <summary>The shape in the Jitter2 world (the inner shape itself, or its placed wrapper).</summary>
    internal RigidBodyShape? Shape;
    internal RigidBodyShape? Inner;
    internal OwnedShapes.Placed? Placed;

    /// <summary>Geometry changed: rebuild the shape at the next sync.</summary>
    internal bool ShapeDirty = true;

    /// <summary>The geometry gave no usable shape; retried when it changes.</summary>
    internal bool ShapeFailed;

    internal int CachedLayer;
    internal bool CachedTrigger;
    internal Vector3 CachedScale;
    internal Vector3 CachedTranslation;
    internal Quaternion CachedRotation = Quaternion.Identity;

    /// <summary>Colliders this one never collides with (see <see cref="PhysicsWorld.IgnoreCollision"/>).</summary>
    internal List<Collider>? IgnoredPartners;

    /// <summary>A trigger reports enter and exit but never pushes anything.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            World?.OnColliderFlagsChanged(this);
        }
    }

    /// <summary>The body this collider belongs to, or null when it is static (or not in the world).</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            World?.EnsureSynced();
            return Proxy?.Component;
        }
    }

    /// <summary>The collider's world-space axis-aligned bounds at its object's current pose.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>True while the collider takes part in collisions and queries.</summary>
    public bool IsInWorld
    {
        get
        {
            World?.EnsureSynced();
            return Shape is not null;
        }
    }

    /// <summary>Shape centre in the object's local space.</summary>
    internal abstract Vector3 LocalCenter { get; }

    /// <summary>Fixed rotation of the inner shape (capsule axis) in the object's local frame.</summary>
    internal virtual Quaternion InnerRotation => Quaternion.Identity;

    /// <summary>True when the world scale goes into the placement matrix instead of the shape's own sizes.</summary>
    internal virtual bool ScaleInPlacement => false;

    /// <summary>The inner shape with the world scale applied to its sizes; null when the geometry is unusable.</summary>
    internal abstract RigidBodyShape? CreateInnerShape(Vector3 worldScale);

    /// <summary>Resizes the inner shape for a new world scale; false when it must be rebuilt instead.</summary>
    internal abstract bool ResizeInnerShape(RigidBodyShape inner, Vector3 worldScale);

    internal bool IsTriggerField => isTrigger;

    /// <summary>Marks the geometry changed (called by the subclasses' setters).</summary>
    private protected void GeometryChanged()
    {
        ShapeDirty = true;
        World?.OnColliderGeometryChanged(this);
    }

    private protected static bool CheckFinite(Vector3 value, string name)
    {
        if (JitterMath.IsFinite(value)) return true;
        Log.Error("{0}: rejected non-finite value {1}.", name, value);
        return false;
    }

    private protected static bool CheckSize(float value, string name)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Error("{0}: rejected {1}; it must be finite and not negative.", name, value);
        return false;
    }

    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    private protected static JVector MinSize(Vector3 v, float min) =>
        new(MathF.Max(MathF.Abs(v.X), min), MathF.Max(MathF.Abs(v.Y), min), MathF.Max(MathF.Abs(v.Z), min));

    protected override void OnEnable()
    {
        World = PhysicsWorld.For(Engine);
        World.RegisterCollider(this);
    }

    protected override void OnDisable() => World?.UnregisterCollider(this);

    protected override void OnDestroy() => World?.ForgetCollider(this);
}
