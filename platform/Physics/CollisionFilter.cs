using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Jitter2's broad- and narrow-phase filters: the layer matrix, ignored collider pairs and jointed body pairs decide
/// which pairs are tested; the narrow phase records every real touch for the reports and turns trigger pairs into
/// reports without a response. Written only between steps; read during them, possibly on worker threads.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly ContactTracker tracker;
    private readonly HashSet<long> ignoredColliders = new();
    private readonly Dictionary<long, int> jointedBodies = new();

    public CollisionFilter(ContactTracker tracker) => this.tracker = tracker;

    public LayerCollisionMatrix Matrix { get; } = new();

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Returns false when the pair was already ignored.</summary>
    public bool Ignore(Collider a, Collider b) => ignoredColliders.Add(PairKey(a.PhysicsId, b.PhysicsId));

    public bool Unignore(Collider a, Collider b) => ignoredColliders.Remove(PairKey(a.PhysicsId, b.PhysicsId));

    public bool IsIgnored(Collider a, Collider b) => ignoredColliders.Contains(PairKey(a.PhysicsId, b.PhysicsId));

    public void AddJointPair(BodyProxy a, BodyProxy b)
    {
        var key = PairKey(a.Id, b.Id);
        jointedBodies[key] = jointedBodies.GetValueOrDefault(key) + 1;
        a.NoCollisionJoints++;
        b.NoCollisionJoints++;
    }

    public void RemoveJointPair(BodyProxy a, BodyProxy b)
    {
        var key = PairKey(a.Id, b.Id);
        if (!jointedBodies.TryGetValue(key, out int count)) return;
        if (count <= 1) jointedBodies.Remove(key);
        else jointedBodies[key] = count - 1;
        a.NoCollisionJoints--;
        b.NoCollisionJoints--;
    }

    /// <summary>Whether two colliders may touch at all.</summary>
    public bool Allows(Collider a, Collider b)
    {
        if (!Matrix.Collides(a.CachedLayer, b.CachedLayer)) return false;
        if (a.IgnoredPartners is { Count: > 0 } && b.IgnoredPartners is { Count: > 0 }
            && ignoredColliders.Contains(PairKey(a.PhysicsId, b.PhysicsId))) return false;
        var pa = a.Proxy;
        var pb = b.Proxy;
        if (pa is not null && pb is not null && pa.NoCollisionJoints > 0 && pb.NoCollisionJoints > 0
            && jointedBodies.ContainsKey(PairKey(pa.Id, pb.Id))) return false;
        return true;
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not IColliderShape a || proxyB is not IColliderShape b || Allows(a.Collider, b.Collider);

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is not IColliderShape a || shapeB is not IColliderShape b) return true;
        bool trigger = a.Collider.CachedTrigger || b.Collider.CachedTrigger;
        if (penetration >= -ContactTracker.ContinueSlop)
        {
            var point = (pointA + pointB) * 0.5f;
            tracker.Record(a.Collider, b.Collider, point.ToNumerics(), normal.ToNumerics(), penetration, trigger);
        }
        return !trigger;
    }
}
