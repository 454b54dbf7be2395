using Jitter2;
using Jitter2.Collision;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Jitter2 tests no pair in which neither body is simulated. Bodies that follow their transform (kinematic, or every
/// axis frozen) must still report touches with each other, a frozen body with static colliders, and any such body
/// with static triggers; this runs those tests after the step, at the bodies' final poses.
/// </summary>
internal sealed class DrivenPairTester
{
    private readonly List<IDynamicTreeProxy> candidates = new();

    public void Run(World world, List<BodyProxy> proxies, CollisionFilter filter, ContactTracker tracker)
    {
        var tree = world.DynamicTree;
        for (int p = 0; p < proxies.Count; p++)
        {
            var proxy = proxies[p];
            if (proxy.Kind != BodyKind.Driven) continue;
            bool kinematic = proxy.Component!.IsKinematic;
            var colliders = proxy.Colliders;
            for (int c = 0; c < colliders.Count; c++)
            {
                var collider = colliders[c];
                if (collider.Shape is not { } shape) continue;
                candidates.Clear();
                var box = shape.WorldBoundingBox;
                tree.Query(candidates, box);
                for (int i = 0; i < candidates.Count; i++)
                {
                    if (candidates[i] is not IColliderShape owned) continue;
                    var other = owned.Collider;
                    var otherProxy = other.Proxy;
                    if (otherProxy is null || otherProxy == proxy || other.Shape is not { } otherShape) continue;
                    bool trigger = collider.CachedTrigger || other.CachedTrigger;
                    switch (otherProxy.Kind)
                    {
                        case BodyKind.Dynamic:
                            continue;
                        case BodyKind.Driven:
                            if (otherProxy.Id < proxy.Id) continue;
                            break;
                        case BodyKind.Static:
                            if (kinematic && !trigger) continue;
                            break;
                    }
                    if (!filter.Allows(collider, other)) continue;
                    var bodyA = proxy.Body;
                    var bodyB = otherProxy.Body;
                    if (NarrowPhase.MprEpa(shape, otherShape, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
                            out var pointA, out var pointB, out var normal, out float penetration))
                        tracker.Record(collider, other, ((pointA + pointB) * 0.5f).ToNumerics(), normal.ToNumerics(), penetration, trigger);
                }
            }
        }
    }
}
