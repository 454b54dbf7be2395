using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Base of the joints. A joint sits on an object with a <see cref="Rigidbody"/> and ties it to
/// <see cref="ConnectedBody"/> (or to a fixed point of the world when that is null). <see cref="Anchor"/> is in this
/// object's local space; <see cref="ConnectedAnchor"/> in the connected object's local space (world space without a
/// connected body). The joint holds while it is enabled and both bodies are in the world; removing it (destroy or
/// disable) breaks it. Bodies joined together do not collide with each other unless <see cref="EnableCollision"/>.
/// </summary>
public abstract class Joint : Component
{
    [EditorField] private Rigidbody? connectedBody;
    [EditorField] private Vector3 anchor;
    [EditorField] private Vector3 connectedAnchor;
    [EditorField] private bool autoConfigureConnectedAnchor = true;
    [EditorField] private bool enableCollision;

    internal PhysicsWorld? World;
    internal bool Registered;
    internal readonly List<Constraint> Built = new();
    internal BodyProxy? BuiltBody;
    internal BodyProxy? BuiltConnected;
    internal bool NeedsRebuild = true;

    /// <summary>The built joint switched off collisions between its two bodies.</summary>
    internal bool BlocksPair;
    private bool configured;
    private BallSocket? socket;

    public Rigidbody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (value == connectedBody) return;
            connectedBody = value;
            configured = false;
            Changed();
        }
    }

    /// <summary>The joint point in this object's local space.</summary>
    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            if (!CheckFinite(value, nameof(Anchor))) return;
            anchor = value;
            UpdateAnchors();
        }
    }

    /// <summary>The joint point in the connected object's local space (world space without a connected body).</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            if (!CheckFinite(value, nameof(ConnectedAnchor))) return;
            connectedAnchor = value;
            configured = true;
            UpdateAnchors();
        }
    }

    /// <summary>When true the connected anchor is computed from <see cref="Anchor"/> when the joint is first made.</summary>
    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set => autoConfigureConnectedAnchor = value;
    }

    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            if (value == enableCollision) return;
            enableCollision = value;
            Changed();
        }
    }

    /// <summary>The body this joint sits on (the <see cref="Rigidbody"/> of its object).</summary>
    public Rigidbody? Body => SceneObject.GetComponent<Rigidbody>();

    /// <summary>True while the joint's constraints are in the world.</summary>
    public bool IsActive
    {
        get
        {
            World?.EnsureSynced();
            return Built.Count > 0;
        }
    }

    /// <summary>World distance between the two anchor points (0 for a joint that holds perfectly).</summary>
    public float AnchorGap
    {
        get
        {
            var a = Transform.TransformPoint(anchor);
            var b = connectedBody.IsAlive() ? connectedBody.Transform.TransformPoint(connectedAnchor) : connectedAnchor;
            return Vector3.Distance(a, b);
        }
    }

    /// <summary>Adds the joint's angular constraints between the two bodies, given world axes at the current pose.</summary>
    private protected abstract void CreateAngularConstraints(World world, RigidBody body1, RigidBody body2, Quaternion bodyRotation);

    private protected void Changed()
    {
        NeedsRebuild = true;
        World?.OnJointChanged(this);
    }

    private protected static bool CheckFinite(Vector3 value, string name)
    {
        if (JitterMath.IsFinite(value)) return true;
        Log.Error("Joint: rejected non-finite {0} {1}.", name, value);
        return false;
    }

    private protected static T Add<T>(World world, RigidBody a, RigidBody b, List<Constraint> into) where T : Constraint, new()
    {
        var c = world.CreateConstraint<T>(a, b);
        into.Add(c);
        return c;
    }

    /// <summary>Creates the constraints between the two Jitter2 bodies; called by the world while syncing.</summary>
    internal void Build(World world, BodyProxy body, BodyProxy? connected)
    {
        var other = connected?.Body ?? world.NullBody;
        if (!configured && autoConfigureConnectedAnchor)
        {
            var worldAnchor = Transform.TransformPoint(anchor);
            connectedAnchor = connectedBody.IsAlive() ? connectedBody.Transform.InverseTransformPoint(worldAnchor) : worldAnchor;
        }
        configured = true;
        BuiltBody = body;
        BuiltConnected = connected;
        socket = Add<BallSocket>(world, body.Body, other, Built);
        socket.Initialize(body.Body.Position);
        UpdateAnchors();
        CreateAngularConstraints(world, body.Body, other, body.Body.Orientation.ToNumerics());
        NeedsRebuild = false;
    }

    /// <summary>Removes the constraints that are still in the world.</summary>
    internal void Unbuild(World world)
    {
        foreach (var c in Built)
            if (c.IsValid) world.Remove(c);
        Built.Clear();
        socket = null;
        BuiltBody = null;
        BuiltConnected = null;
    }

    internal bool BuiltIsValid()
    {
        foreach (var c in Built)
            if (!c.IsValid) return false;
        return true;
    }

    /// <summary>Anchors go into the bodies' unscaled local frames, so the points scale with their objects.</summary>
    private void UpdateAnchors()
    {
        if (socket is null || !socket.IsValid) return;
        ref var data = ref socket.Data;
        data.LocalAnchor1 = (anchor * Transform.LossyScale).ToJ();
        data.LocalAnchor2 = BuiltConnected?.Component is { } other
            ? (connectedAnchor * other.Transform.LossyScale).ToJ()
            : connectedAnchor.ToJ();
    }

    /// <summary>A direction in this body's local space, as a Jitter2 world axis at the current pose.</summary>
    private protected static JVector WorldAxis(Vector3 localAxis, Quaternion bodyRotation)
    {
        var axis = Vector3.Transform(localAxis, bodyRotation);
        float length = axis.Length();
        return (length > 1e-6f ? axis / length : Vector3.UnitX).ToJ();
    }

    protected override void OnEnable()
    {
        World = PhysicsWorld.For(Engine);
        World.RegisterJoint(this);
    }

    protected override void OnDisable() => World?.UnregisterJoint(this);
}
