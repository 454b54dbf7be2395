using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// Query helpers that take the engine (they use its <see cref="PhysicsWorld"/>). Layer masks are bit sets of
/// <see cref="Layers"/>; triggers are left out unless asked for.
/// </summary>
public static class PhysicsQuery
{
    /// <summary>Every layer except "Ignore Raycast": the default mask of ray and sphere casts.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public static bool Raycast(Engine engine, Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.For(engine).Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public static int RaycastAll(Engine engine, Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.For(engine).RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    public static bool SphereCast(Engine engine, Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.For(engine).SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, triggers);

    public static int OverlapSphere(Engine engine, Vector3 center, float radius, Span<Collider> results, int layerMask = Layers.AllMask,
        QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.For(engine).OverlapSphere(center, radius, results, layerMask, triggers);

    public static int OverlapBox(Engine engine, Vector3 center, Vector3 halfExtents, Quaternion orientation, Span<Collider> results,
        int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.For(engine).OverlapBox(center, halfExtents, orientation, results, layerMask, triggers);

    public static int OverlapCapsule(Engine engine, Vector3 point0, Vector3 point1, float radius, Span<Collider> results,
        int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        PhysicsWorld.For(engine).OverlapCapsule(point0, point1, radius, results, layerMask, triggers);

    /// <summary>Makes two colliders pass through each other (or touch again).</summary>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) =>
        PhysicsWorld.For(a.Engine).IgnoreCollision(a, b, ignore);
}
