/*
 * Answers ray casts, sphere casts and overlap tests against the Jitter2 tree. A query checks its
 * arguments, then PrepareQuery syncs the world and stores the layer mask and trigger choice that
 * Accepts reads for each candidate. The tree narrows the search by bounding boxes, and exact shape
 * tests decide the result. The scratch lists and filter fields are shared by the queries, so one
 * query must finish before another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> queryCandidates = new();
    private readonly List<RaycastHit> hitScratch = new();
    private readonly List<Collider> overlapScratch = new();
    /// <summary>
    /// Null until InitQueries has run, which must happen before the first cast.
    /// </summary>
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private DynamicTree.SweepCastFilterPost sweepPost = null!;
    /// <summary>
    /// PrepareQuery compares these two with the current frame and step to decide whether transforms
    /// need another sync.
    /// </summary>
    private int syncedFrame = -1;
    private long syncedStep = -1;
    /// <summary>
    /// The tree's filter callbacks receive only a proxy, so the current query's settings reach
    /// Accepts through these fields.
    /// </summary>
    private int queryMask;
    private QueryTriggers queryTriggers;

    private void InitQueries()
    {
        // The delegates are made once and kept, so a cast does not allocate new ones.
        rayPre = Accepts;
        // A lambda of 0 means the ray starts inside the shape; refusing it here lets the tree go
        // on to shapes further along.
        rayPost = static r => r.Lambda > 0f;
        sweepPre = Accepts;
        sweepPost = static r => r.Lambda > 0f;
    }

    /// <summary>
    /// The closest hit along a ray. The direction need not be normalised; distances are world units. A ray that starts
    /// inside a collider ignores that collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsQuery.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        // The direction comes back with unit length, which makes lambda a world distance: (0, 0,
        // 5) becomes (0, 0, 1), and a lambda of 3 is 3 units away.
        if (!PrepareCast(origin, direction, maxDistance, layerMask, triggers, out var dir, nameof(Raycast))) return false;
        var tree = jitter.DynamicTree;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? tree.RayCast(origin.ToJ(), dir.ToJ(), rayPre, rayPost, out var proxy, out var normal, out float lambda)
            : tree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not IColliderShape shape) return false;
        hit = new RaycastHit(shape.Collider, origin + dir * lambda, normal.ToNumerics(), lambda);
        return true;
    }

    /// <summary>Every hit along a ray, nearest first, into <paramref name="results"/>; hits beyond its length are dropped.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsQuery.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!PrepareCast(origin, direction, maxDistance, layerMask, triggers, out var dir, nameof(RaycastAll))) return 0;
        var o = origin.ToJ();
        var d = dir.ToJ();
        queryCandidates.Clear();
        // This finds shapes whose boxes the endless ray meets, so maxDistance is applied to each
        // exact hit below.
        jitter.DynamicTree.Query(queryCandidates, o, d);
        hitScratch.Clear();
        foreach (var candidate in queryCandidates)
        {
            if (!Accepts(candidate)) continue;
            var shape = (RigidBodyShape)candidate;
            // Written as a negated comparison so that a NaN lambda is dropped along with zero and
            // negative ones.
            if (!shape.RayCast(o, d, out var normal, out float lambda) || !(lambda > 0f) || lambda > maxDistance) continue;
            hitScratch.Add(new RaycastHit(((IColliderShape)shape).Collider, origin + dir * lambda, normal.ToNumerics(), lambda));
        }
        // Equal distances fall back to PhysicsId, so the order does not depend on how the tree
        // lists its candidates.
        hitScratch.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider!.PhysicsId.CompareTo(b.Collider!.PhysicsId));
        // Cutting after the sort keeps the nearest hits: with 5 hits and room for 3, the closest 3
        // are written and 3 is returned.
        int count = Math.Min(hitScratch.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = hitScratch[i];
        return count;
    }

    /// <summary>
    /// Sweeps a sphere along a direction and returns the first collider it would touch; colliders the sphere already
    /// overlaps at its start are ignored. The hit point is on the hit collider; the normal points out of it.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = PhysicsQuery.DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        hit = default;
        if (!float.IsFinite(radius) || radius <= 0f)
        {
            Log.Error("SphereCast: rejected radius {0}; it must be positive and finite.", radius);
            return false;
        }
        if (!PrepareCast(origin, direction, maxDistance, layerMask, triggers, out var dir, nameof(SphereCast))) return false;
        var o = origin.ToJ();
        var d = dir.ToJ();
        // An endless cast has no finite swept box, so it has to use the tree's own sweep.
        if (float.IsPositiveInfinity(maxDistance))
        {
            var tree = jitter.DynamicTree;
            if (!tree.SweepCastSphere(radius, o, d, sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda)
                || proxy is not IColliderShape shape) return false;
            hit = SweepHit(shape.Collider, pointB, normal, lambda, dir);
            return true;
        }
        // Bounded casts test the colliders whose boxes meet the swept box directly: much cheaper than the tree's sweep.
        var end = origin + dir * maxDistance;
        var e = new Vector3(radius);
        queryCandidates.Clear();
        // The box encloses the sphere at both ends of its path: radius 0.5 moving 10 along X from
        // the origin gives (-0.5, -0.5, -0.5) to (10.5, 0.5, 0.5).
        jitter.DynamicTree.Query(queryCandidates, new JBoundingBox((Vector3.Min(origin, end) - e).ToJ(), (Vector3.Max(origin, end) + e).ToJ()));
        var sphere = new SupportPrimitives.Sphere(radius);
        float best = float.MaxValue;
        Collider? bestCollider = null;
        JVector bestPoint = default, bestNormal = default;
        foreach (var candidate in queryCandidates)
        {
            if (!Accepts(candidate)) continue;
            var shape = (RigidBodyShape)candidate;
            var body = shape.RigidBody!;
            // The sphere moves along a unit direction and the target is given zero velocity, so
            // lambda is the distance travelled.
            if (!NarrowPhase.Sweep(sphere, shape, JQuaternion.Identity, body.Orientation, o, body.Position, d, JVector.Zero,
                    out _, out var pointB, out var normal, out float lambda)) continue;
            // A collider the sphere overlaps at its start is ignored.
            if (!(lambda > 0f) || lambda > maxDistance) continue;
            var collider = ((IColliderShape)shape).Collider;
            // Keeps the nearest hit; on a tie the lower PhysicsId wins, whatever order the
            // candidates come in.
            if (lambda > best || (lambda == best && collider.PhysicsId > bestCollider!.PhysicsId)) continue;
            best = lambda;
            bestCollider = collider;
            bestPoint = pointB;
            bestNormal = normal;
        }
        if (bestCollider is null) return false;
        hit = SweepHit(bestCollider, bestPoint, bestNormal, best, dir);
        return true;
    }

    /// <summary>
    /// The sweep's normal points from the sphere towards the collider, so it is flipped to point
    /// out of the collider. If it has almost no length, the reverse of the cast direction is used,
    /// which keeps the result a unit vector.
    /// </summary>
    private static RaycastHit SweepHit(Collider collider, JVector pointB, JVector towardsHit, float distance, Vector3 direction)
    {
        var n = -towardsHit.ToNumerics();
        float length = n.Length();
        n = length > 1e-6f ? n / length : -direction;
        return new RaycastHit(collider, pointB.ToNumerics(), n, distance);
    }

    /// <summary>Colliders overlapping a sphere, in a stable order, into <paramref name="results"/>; the count found there.</summary>
    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!JitterMath.IsFinite(center) || !float.IsFinite(radius) || radius < 0f) return RejectOverlap(nameof(OverlapSphere));
        // A radius of zero is allowed and tested as a sphere of 1e-6, in effect a point.
        var support = new SupportPrimitives.Sphere(MathF.Max(radius, 1e-6f));
        var e = new Vector3(radius);
        return Overlap(support, Quaternion.Identity, center, center - e, center + e, results, layerMask, triggers);
    }

    /// <summary>Colliders overlapping a box (centre, half extents, rotation), into <paramref name="results"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<Collider> results, int layerMask = Layers.AllMask,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!JitterMath.IsFinite(center) || !JitterMath.IsFinite(halfExtents) || !JitterMath.IsFinite(orientation)) return RejectOverlap(nameof(OverlapBox));
        // Negative extents count by their size and flat ones get a sliver of thickness: (-1, 0, 2)
        // becomes (1, 1e-6, 2).
        var half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-6f));
        var rotation = JitterMath.NormalizeOrIdentity(orientation);
        // The upright box around the rotated one, used only to gather candidates; the exact test
        // uses the rotated box.
        var bounds = Bounds.OfTransformedBox(Vector3.Zero, half, Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center));
        return Overlap(new SupportPrimitives.Box(half.ToJ()), rotation, center, bounds.Min, bounds.Max, results, layerMask, triggers);
    }

    /// <summary>Colliders overlapping a capsule between two points with a radius, into <paramref name="results"/>.</summary>
    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = Layers.AllMask,
        QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!JitterMath.IsFinite(point0) || !JitterMath.IsFinite(point1) || !float.IsFinite(radius) || radius < 0f) return RejectOverlap(nameof(OverlapCapsule));
        var axis = point1 - point0;
        float length = axis.Length();
        // The capsule primitive stands along Y and is turned to the segment's direction.
        // Coinciding points have no direction, and the capsule is then just a sphere.
        var rotation = length > 1e-6f ? FromUp(axis / length) : Quaternion.Identity;
        // The primitive takes half the segment length: points (0, 0, 0) and (0, 4, 0) give 2,
        // centred at (0, 2, 0).
        var support = new SupportPrimitives.Capsule(MathF.Max(radius, 1e-6f), length * 0.5f);
        var e = new Vector3(radius);
        return Overlap(support, rotation, (point0 + point1) * 0.5f, Vector3.Min(point0, point1) - e, Vector3.Max(point0, point1) + e, results, layerMask, triggers);
    }

    /// <summary>
    /// Shortest rotation that takes +Y to a unit direction. Close to parallel or opposite, the
    /// cross product is too short to give a dependable axis, so those cases return no turn or a
    /// half turn about X. They also keep the dot product inside the range Acos accepts.
    /// </summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        float dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// Common path of the overlap queries: min and max bound the tree search, then the support
    /// shape is tested exactly at its position and rotation. Results are sorted by PhysicsId before
    /// being cut to the span, so a short span holds the lowest ids and the returned count never
    /// exceeds its length.
    /// </summary>
    private int Overlap<T>(in T support, Quaternion rotation, Vector3 position, Vector3 min, Vector3 max, Span<Collider> results, int layerMask, QueryTriggers triggers)
        where T : struct, ISupportMappable
    {
        if (disposed) return 0;
        // Must precede the tree search, since it syncs the world and sets the filter that Accepts
        // uses.
        PrepareQuery(layerMask, triggers);
        queryCandidates.Clear();
        var box = new JBoundingBox(min.ToJ(), max.ToJ());
        jitter.DynamicTree.Query(queryCandidates, box);
        overlapScratch.Clear();
        var q = rotation.ToJ();
        var p = position.ToJ();
        foreach (var candidate in queryCandidates)
        {
            if (!Accepts(candidate)) continue;
            var shape = (RigidBodyShape)candidate;
            var body = shape.RigidBody!;
            if (NarrowPhase.Overlap(support, shape, q, body.Orientation, p, body.Position)) overlapScratch.Add(((IColliderShape)shape).Collider);
        }
        overlapScratch.Sort(static (a, b) => a.PhysicsId.CompareTo(b.PhysicsId));
        int count = Math.Min(overlapScratch.Count, results.Length);
        for (int i = 0; i < count; i++) results[i] = overlapScratch[i];
        return count;
    }

    private static int RejectOverlap(string query)
    {
        Log.Error("{0}: rejected non-finite or negative arguments.", query);
        return 0;
    }

    /// <summary>
    /// Checks a cast and produces its unit direction. Positive infinity is a valid distance, while
    /// NaN and negative values are logged and refused. A direction of almost no length returns
    /// false without a log line. PrepareQuery comes last, so a refused cast neither syncs nor
    /// changes the filter fields.
    /// </summary>
    private bool PrepareCast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out Vector3 unit, string query)
    {
        unit = Vector3.Zero;
        if (disposed) return false;
        if (!JitterMath.IsFinite(origin) || !JitterMath.IsFinite(direction) || float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            Log.Error("{0}: rejected non-finite arguments (origin {1}, direction {2}, distance {3}).", query, origin, direction, maxDistance);
            return false;
        }
        float length = direction.Length();
        if (length < 1e-12f) return false;
        unit = direction / length;
        PrepareQuery(layerMask, triggers);
        return true;
    }

    private void PrepareQuery(int layerMask, QueryTriggers triggers)
    {
        EnsureSynced();
        if (AutoSyncTransforms && (Engine.Time.FrameCount != syncedFrame || StepCount != syncedStep)) SyncTransforms();
        queryMask = layerMask;
        queryTriggers = triggers;
    }

    /// <summary>
    /// Serves both as the tree's pre-filter and as the check in the hand-written loops. The loops
    /// cast a candidate to a shape only after it has passed here.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape) return false;
        var collider = shape.Collider;
        // Skips colliders that have no shape or are no longer registered, even if the tree still
        // lists them.
        if (collider.Shape is null || !collider.Registered) return false;
        if (collider.CachedTrigger && queryTriggers == QueryTriggers.Ignore) return false;
        // Bit n of the mask stands for layer n: a mask of 8 accepts only layer 3.
        return (queryMask & (1 << collider.SceneObject.Layer)) != 0;
    }
}
