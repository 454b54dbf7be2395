using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// The engine's physics service over Jitter2: bodies, colliders, joints, the layer matrix, contact and trigger
/// reports, and queries. Created by <see cref="For"/> on first use and stepped by the engine at its fixed physics
/// step (scaled seconds). The step order and the layer matrix are in docs/ARCHITECTURE.md. Main thread only.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsSimulation, IDisposable
{
    private readonly World jitter;
    private readonly CollisionFilter filter;
    private readonly ContactTracker tracker;
    private readonly DrivenPairTester pairTester = new();
    private readonly List<BodyProxy> rigidProxies = new();
    private readonly List<BodyProxy> staticProxies = new();
    private readonly List<Rigidbody> pendingBodies = new();
    private readonly List<Rigidbody> leavingBodies = new();
    private readonly List<Collider> colliders = new();
    private readonly List<Collider> leavingColliders = new();
    private readonly List<Joint> joints = new();
    private Vector3 gravity = new(0f, -10f, 0f);
    private bool membershipDirty;
    private bool depthOrderDirty;
    private bool purgeAllContacts;
    private bool disposed;
    private int nextId;

    /// <summary>Whether this thread's Jitter2 penetration solver has sized its buffers (it does so on first deep overlap).</summary>
    [ThreadStatic] private static bool overlapSolverWarmed;

    private PhysicsWorld(Engine engine)
    {
        WarmOverlapSolver();
        Engine = engine;
        jitter = new World
        {
            Gravity = gravity.ToJ(),
            SubstepCount = 3,
            SolveMode = SolveMode.Deterministic,
            AllowDeactivation = false,
        };
        tracker = new ContactTracker();
        filter = new CollisionFilter(tracker);
        jitter.BroadPhaseFilter = filter;
        jitter.NarrowPhaseFilter = filter;
        engine.Scene.HierarchyChanged += OnHierarchyChanged;
        InitQueries();
    }

    /// <summary>
    /// Jitter2 grows its penetration solver's per-thread buffers the first time two shapes overlap deeply, which would
    /// otherwise happen mid-fight (a fighter's foot sinking into the ground); one deep test here does it at creation.
    /// </summary>
    private static void WarmOverlapSolver()
    {
        if (overlapSolverWarmed) return;
        overlapSolverWarmed = true;
        var a = new BoxShape(1f);
        var b = new SphereShape(0.5f);
        var q = JQuaternion.Identity;
        NarrowPhase.MprEpa(a, b, q, q, JVector.Zero, new JVector(0.1f, 0.05f, 0f), out _, out _, out _, out _);
        NarrowPhase.MprEpa(a, a, q, q, JVector.Zero, new JVector(0.05f, 0.1f, 0.02f), out _, out _, out _, out _);
    }

    /// <summary>The engine's physics world, created and registered (service and physics step) on first use.</summary>
    public static PhysicsWorld For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var world = engine.GetService<PhysicsWorld>();
        if (world is not null) return world;
        world = new PhysicsWorld(engine);
        engine.SetService(world);
        engine.AddPhysics(world);
        return world;
    }

    public Engine Engine { get; }

    /// <summary>Gravity in m/s², default (0, -10, 0) (the catapult's arc uses the same 10).</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (!JitterMath.IsFinite(value)) throw new ArgumentException($"Gravity must be finite, got {value}.", nameof(value));
            gravity = value;
            jitter.Gravity = value.ToJ();
        }
    }

    /// <summary>Substeps per physics step (1..8, default 3): more keep ragdoll joints stiffer and cost solver time.</summary>
    public int SubstepCount
    {
        get => jitter.SubstepCount;
        set
        {
            if (value is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(value), value, "SubstepCount must be in 1..8.");
            jitter.SubstepCount = value;
        }
    }

    /// <summary>Solver and relaxation iterations per substep (Jitter2's defaults: 6 and 4).</summary>
    public (int Solver, int Relaxation) SolverIterations
    {
        get => jitter.SolverIterations;
        set
        {
            if (value.Solver < 1 || value.Relaxation < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "Need at least one solver iteration and no negative relaxation.");
            jitter.SolverIterations = value;
        }
    }

    /// <summary>Deterministic solving (default true): the same scene and inputs give the same poses in every run.</summary>
    public bool Deterministic
    {
        get => jitter.SolveMode == SolveMode.Deterministic;
        set => jitter.SolveMode = value ? SolveMode.Deterministic : SolveMode.Regular;
    }

    /// <summary>Steps on Jitter2's worker threads (default false: one core). Callbacks still run on the main thread.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>
    /// Lets resting bodies sleep (default false). With sleeping off a resting fighter reacts at once to anything;
    /// with it on, touches between two sleeping bodies are kept without new reports.
    /// </summary>
    public bool AllowSleeping
    {
        get => jitter.AllowDeactivation;
        set => jitter.AllowDeactivation = value;
    }

    /// <summary>
    /// When true (default) the first query of a frame, and the first after a physics step, bring collider poses up to
    /// date with their transforms. Moves made later in the same frame are seen after <see cref="SyncTransforms"/>.
    /// </summary>
    public bool AutoSyncTransforms { get; set; } = true;

    /// <summary>Physics steps simulated so far.</summary>
    public long StepCount { get; private set; }

    internal World Jitter => jitter;

    // ---- layers and ignored pairs -------------------------------------------------------------------------------

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> touch (queries are not affected).</summary>
    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        return filter.Matrix.Collides(a, b);
    }

    /// <summary>Sets whether two layers touch; takes effect at the next step and ends touches it forbids.</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (filter.Matrix.Collides(a, b) == collide) return;
        filter.Matrix.Set(a, b, collide);
        if (!collide) purgeAllContacts = true;
    }

    /// <summary>The mask of layers that <paramref name="layer"/> touches.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return unchecked((int)filter.Matrix.MaskOf(layer));
    }

    /// <summary>Back to the fight's default matrix (docs/ARCHITECTURE.md).</summary>
    public void ResetLayerCollisions()
    {
        filter.Matrix.Reset();
        purgeAllContacts = true;
    }

    /// <summary>
    /// Makes two colliders pass through each other (or touch again). Kept while both exist, across disable and enable.
    /// </summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        if (a == b || a.IsDestroyed || b.IsDestroyed) return;
        EnsureIds(a);
        EnsureIds(b);
        if (ignore)
        {
            if (!filter.Ignore(a, b)) return;
            (a.IgnoredPartners ??= new List<Collider>()).Add(b);
            (b.IgnoredPartners ??= new List<Collider>()).Add(a);
            PurgeContacts(a, b);
        }
        else if (filter.Unignore(a, b))
        {
            a.IgnoredPartners?.Remove(b);
            b.IgnoredPartners?.Remove(a);
        }
    }

    /// <summary>True when <see cref="IgnoreCollision"/> keeps the two colliders apart.</summary>
    public bool IsCollisionIgnored(Collider a, Collider b) => a.PhysicsId != 0 && b.PhysicsId != 0 && filter.IsIgnored(a, b);

    private static void CheckLayer(int layer, string name)
    {
        if (layer < 0 || layer >= Layers.Count) throw new ArgumentOutOfRangeException(name, layer, "Layer must be in 0..31.");
    }

    // ---- registration (called by the components) ----------------------------------------------------------------

    private int NextId() => ++nextId;

    private void EnsureIds(Collider c)
    {
        if (c.PhysicsId == 0) c.PhysicsId = NextId();
    }

    internal void RegisterBody(Rigidbody body)
    {
        if (disposed) return;
        if (body.PhysicsId == 0) body.PhysicsId = NextId();
        body.Registered = true;
        pendingBodies.Add(body);
        membershipDirty = true;
    }

    internal void UnregisterBody(Rigidbody body)
    {
        if (!body.Registered) return;
        body.Registered = false;
        leavingBodies.Add(body);
        membershipDirty = true;
    }

    internal void RegisterCollider(Collider collider)
    {
        if (disposed) return;
        EnsureIds(collider);
        collider.Registered = true;
        collider.ShapeDirty = true;
        colliders.Add(collider);
        membershipDirty = true;
    }

    internal void UnregisterCollider(Collider collider)
    {
        if (!collider.Registered) return;
        collider.Registered = false;
        colliders.Remove(collider);
        leavingColliders.Add(collider);
        membershipDirty = true;
    }

    /// <summary>The collider is destroyed: its ignored pairs go too.</summary>
    internal void ForgetCollider(Collider collider)
    {
        UnregisterCollider(collider);
        if (collider.IgnoredPartners is not { } partners) return;
        foreach (var other in partners)
        {
            filter.Unignore(collider, other);
            other.IgnoredPartners?.Remove(collider);
        }
        partners.Clear();
    }

    internal void RegisterJoint(Joint joint)
    {
        if (disposed) return;
        joint.Registered = true;
        joint.NeedsRebuild = true;
        joints.Add(joint);
        membershipDirty = true;
    }

    internal void UnregisterJoint(Joint joint)
    {
        if (!joint.Registered) return;
        joint.Registered = false;
        joints.Remove(joint);
        UnbuildJoint(joint);
    }

    internal void OnJointChanged(Joint joint)
    {
        if (joint.Registered) membershipDirty = true;
    }

    internal void OnColliderGeometryChanged(Collider collider)
    {
        if (collider.Registered) membershipDirty = true;
    }

    internal void OnColliderFlagsChanged(Collider collider)
    {
        collider.CachedTrigger = collider.IsTriggerField;
        if (collider.Proxy is { } proxy)
        {
            proxy.MassDirty = true;
            PurgeContacts(collider);
        }
    }

    private void OnHierarchyChanged(SceneObject obj)
    {
        membershipDirty = true;
        depthOrderDirty = true;
    }

    /// <summary>Removes every body and the Jitter2 world. Called by the engine when it is disposed.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Engine.Scene.HierarchyChanged -= OnHierarchyChanged;
        jitter.Dispose();
        rigidProxies.Clear();
        staticProxies.Clear();
        colliders.Clear();
        joints.Clear();
    }
}
