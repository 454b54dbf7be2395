/*
 * Checks raycasts, sphere casts and overlap queries against one small static scene. xUnit creates
 * a new instance of the class for each test case, so the constructor builds the scene afresh and
 * Dispose tears it down; a test may move or disable a collider without affecting the next.
 * Expected distances follow from the layout: the crate and the ball have their tops at y = 1 and
 * the ground at y = 0. The order in which the constructor creates the colliders also matters,
 * because the overlap tests expect results in that order.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly PhysicsScene s = new();
    private readonly BoxCollider ground;
    private readonly BoxCollider crate;
    private readonly SphereCollider ball;
    private readonly BoxCollider sensor;

    /// <summary>Ground top at 0; a crate (Obstacle) at x 0, a ball (Actor) at x 3 and a trigger (Default) at x -3, each 1 m across.</summary>
    public QueryTests()
    {
        ground = s.Ground();
        crate = s.StaticCollider<BoxCollider>("Crate", new Vector3(0f, 0.5f, 0f), Layers.Obstacle);
        ball = s.StaticCollider<SphereCollider>("Ball", new Vector3(3f, 0.5f, 0f), Layers.Actor);
        sensor = s.StaticCollider<BoxCollider>("Sensor", new Vector3(-3f, 0.5f, 0f));
        sensor.IsTrigger = true;
        // Most tests here query without running a frame, so the scene is loaded before the first
        // of them.
        s.Engine.Load();
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// From y = 5 a top at 1 is 4 m away and the ground 5 m. At x = -3 the ray passes through the
    /// trigger, which the default query skips, and reaches the ground. A mask of 0 selects no
    /// layer, so nothing is hit.
    /// </summary>
    [Theory]
    [InlineData(0f, Layers.AllMask, "Crate", 4f)]
    [InlineData(0f, 1 << Layers.Ground, "Ground", 5f)]
    [InlineData(3f, Layers.AllMask, "Ball", 4f)]
    [InlineData(3f, ~(1 << Layers.Actor), "Ground", 5f)]
    [InlineData(-3f, Layers.AllMask, "Ground", 5f)]
    [InlineData(6f, 0, null, 0f)]
    public void RaycastDown_HitsTheNearestColliderInTheMask(float x, int mask, string? expected, float distance)
    {
        // An unnormalised direction: distances still come out in world units.
        bool hit = s.World.Raycast(new Vector3(x, 5f, 0f), new Vector3(0f, -3f, 0f), out var result, layerMask: mask);
        Assert.Equal(expected is not null, hit);
        // On a miss there is no collider to inspect, so the remaining checks apply to hits only.
        if (!hit) return;
        Assert.Equal(expected, result.Collider!.SceneObject.Name);
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(new Vector3(x, 5f - distance, 0f), result.Point);
        Assert.True(Vector3.Dot(result.Normal, Vector3.UnitY) > 0.999f);
    }

    [Fact]
    public void Raycast_TriggersOnlyWhenAsked_AndIgnoresTheColliderItStartsIn()
    {
        var from = new Vector3(-3f, 5f, 0f);
        Assert.True(s.World.Raycast(from, -Vector3.UnitY, out var hit, triggers: QueryTriggers.Collide));
        Assert.Same(sensor, hit.Collider);
        // The ray starts at the crate's centre, so the crate is skipped. The ball's near side is
        // at 3 - 0.5 = 2.5, which is also the distance from x = 0.
        Assert.True(s.World.Raycast(new Vector3(0f, 0.5f, 0f), Vector3.UnitX, out hit));
        Assert.Same(ball, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
        // The ground is 5 m below, just out of reach at 4.9 m, and the trigger in between does not
        // count by default.
        Assert.False(s.World.Raycast(from, -Vector3.UnitY, out _, maxDistance: 4.9f));
    }

    [Fact]
    public void RaycastAll_ReturnsHitsNearestFirst_AndDropsWhatTheBufferCannotHold()
    {
        var hits = new RaycastHit[8];
        // Near faces lie at x = -3.5, -0.5 and 2.5, so from x = -6 the distances are 2.5, 5.5 and
        // 8.5.
        int count = s.World.RaycastAll(new Vector3(-6f, 0.5f, 0f), Vector3.UnitX, hits, triggers: QueryTriggers.Collide);
        Assert.Equal(new[] { "Sensor", "Crate", "Ball" }, hits.Take(count).Select(h => h.Collider!.SceneObject.Name));
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Take(count).Select(h => MathF.Round(h.Distance, 3)));
        var two = new RaycastHit[2];
        // With room for two, the return value is the number stored, not the number found, and the
        // farthest hit, the ball, is the one left out.
        Assert.Equal(2, s.World.RaycastAll(new Vector3(-6f, 0.5f, 0f), Vector3.UnitX, two, triggers: QueryTriggers.Collide));
        Assert.Equal("Crate", two[1].Collider!.SceneObject.Name);
        // Without triggers the sensor drops out, and the 6 m limit cuts off the ball at 8.5,
        // leaving the crate at 5.5.
        Assert.Equal(1, s.World.RaycastAll(new Vector3(-6f, 0.5f, 0f), Vector3.UnitX, hits, maxDistance: 6f));
    }

    [Fact]
    public void SphereCast_ReportsTheSurfaceHit_AndSkipsCollidersOverlappingItsStart()
    {
        // Like the ground snap of a pose handle: radius 0.05 from 1 m above the target, down 1.1 m.
        Assert.True(s.World.SphereCast(new Vector3(1.5f, 1f, 0f), 0.05f, -Vector3.UnitY, out var hit, 1.1f, 1 << Layers.Ground));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(0f, hit.Point.Y, 3);
        Assert.Equal(0.95f, hit.Distance, 3);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.999f);
        // Starting inside the crate: the crate is ignored, the ground below it is found.
        Assert.True(s.World.SphereCast(new Vector3(0f, 0.5f, 0f), 0.1f, -Vector3.UnitY, out hit));
        Assert.Same(ground, hit.Collider);
        // After 0.5 m the sphere's underside is still 0.45 m above the ground, and x = 1.5 is
        // clear of both crate and ball.
        Assert.False(s.World.SphereCast(new Vector3(1.5f, 1f, 0f), 0.05f, -Vector3.UnitY, out _, 0.5f));
    }

    [Fact]
    public void Overlaps_FindExactShapesInTheMask_InStableOrder_IntoTheCallersBuffer()
    {
        var buffer = new Collider[8];
        // The crate's face and the ball's surface are each 1 m from the centre and the ground is
        // 0.5 m below, all within 1.2 m. The sensor is too far away and is a trigger besides.
        int n = s.World.OverlapSphere(new Vector3(1.5f, 0.5f, 0f), 1.2f, buffer);
        Assert.Equal(new Collider[] { ground, crate, ball }, buffer.Take(n));
        n = s.World.OverlapSphere(new Vector3(1.5f, 0.5f, 0f), 1.2f, buffer, ~(1 << Layers.Ground));
        Assert.Equal(new Collider[] { crate, ball }, buffer.Take(n));
        // The ball's bounding box reaches the query sphere, its shape does not.
        n = s.World.OverlapSphere(new Vector3(3.9f, 1.3f, 0f), 0.3f, buffer);
        Assert.Equal(0, n);
        var one = new Collider[1];
        // A full buffer ends the result without an error; the first collider in the stable order
        // is the one kept.
        Assert.Equal(1, s.World.OverlapSphere(new Vector3(1.5f, 0.5f, 0f), 1.2f, one));
        Assert.Same(ground, one[0]);

        // A thin box turned 90 degrees about z reaches down to the crate only when turned.
        var flat = new Vector3(1.4f, 0.05f, 0.05f);
        // The size argument holds half extents. Lying flat, the box ends at 2.3 - 0.05 = 2.25,
        // well above the crate; turned, it reaches 2.3 - 1.4 = 0.9, below the crate's top at 1.
        Assert.Equal(0, s.World.OverlapBox(new Vector3(0f, 2.3f, 0f), flat, Quaternion.Identity, buffer));
        n = s.World.OverlapBox(new Vector3(0f, 2.3f, 0f), flat, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), buffer);
        Assert.Equal(new Collider[] { crate }, buffer.Take(n));

        // The capsule starts at the sensor, yet the sensor comes last: the order follows creation,
        // not position along the capsule.
        n = s.World.OverlapCapsule(new Vector3(-3f, 0.5f, 0f), new Vector3(3f, 0.5f, 0f), 0.1f, buffer, ~(1 << Layers.Ground), QueryTriggers.Collide);
        Assert.Equal(new Collider[] { crate, ball, sensor }, buffer.Take(n));
    }

    [Fact]
    public void CollidersOfInactiveObjects_LeaveTheQueries_AndMovedOnesAreFoundWhereTheyAre()
    {
        var buffer = new Collider[4];
        crate.SceneObject.SetActive(false);
        // The mask keeps the ground out of the answer, since the ray would otherwise hit it and
        // return true with the crate gone.
        Assert.False(s.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out var hit, layerMask: 1 << Layers.Obstacle));
        crate.SceneObject.SetActive(true);
        Assert.True(s.World.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, out hit, layerMask: 1 << Layers.Obstacle));
        crate.Transform.Position = new Vector3(10f, 0.5f, 0f);
        // Queries see poses as of the frame's first query until the next frame or an explicit sync.
        Assert.False(s.World.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out hit, layerMask: 1 << Layers.Obstacle));
        s.World.SyncTransforms();
        // No mask is needed here: the crate's top is nearer than the ground, so it must be the
        // hit.
        Assert.True(s.World.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out hit));
        Assert.Same(crate, hit.Collider);
        crate.Transform.Position = new Vector3(-10f, 0.5f, 0f);
        // Running a frame refreshes the poses as well, so this move needs no explicit sync.
        s.Steps(1);
        Assert.True(s.World.Raycast(new Vector3(-10f, 5f, 0f), -Vector3.UnitY, out hit, layerMask: 1 << Layers.Obstacle));
        crate.Enabled = false;
        Assert.Equal(0, s.World.OverlapSphere(new Vector3(10f, 0.5f, 0f), 0.2f, buffer));
    }
}
