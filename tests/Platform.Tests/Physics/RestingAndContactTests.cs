/*
 * Follows bodies through landing, resting and leaving, and checks which contact reports reach the
 * components on both sides. The usual pattern is to build a scene, attach a ContactLog to the
 * objects of interest, run a number of frames and then read the log's Began and Ended lists. Two
 * tests also hook OnBegan to change the scene from inside a report, which shows when such changes
 * take effect. Frame counts are chosen from fall times under a gravity of 10, so changing a height
 * or speed means revisiting them.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class RestingAndContactTests
{
    [Fact]
    public void Box_DroppedOnGround_RestsOnTopAndStops()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var box = s.Box("Box", new Vector3(0f, 2f, 0f), new Vector3(0.5f));
        s.Steps(150);
        // The ideal height is half the edge, 0.25; the range allows 2 cm of sinking but only 5 mm
        // of hovering.
        Assert.InRange(box.Transform.Position.Y, 0.23f, 0.255f);
        Assert.True(box.Velocity.Length() < 0.05f, $"velocity {box.Velocity}");
        Assert.True(MathF.Abs(box.Transform.Position.X) < 1e-3f);
    }

    [Fact]
    public void Landing_ReportsOneBeginPerSide_WithPointNormalAndImpactVelocity()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var box = s.Box("Box", new Vector3(1f, 1f, 0f), new Vector3(0.5f), mass: 3f);
        var boxLog = box.SceneObject.AddComponent<ContactLog>();
        s.Steps(120);

        var hit = Assert.Single(boxLog.Began);
        Assert.Same(ground, hit.Collider);
        // The ground is a bare collider, so the box's report carries no body and a mass of 0,
        // while the object and collider are still filled in.
        Assert.Null(hit.Rigidbody);
        Assert.Same(ground.SceneObject, hit.SceneObject);
        Assert.Same(box.GetComponent<BoxCollider>(), hit.ThisCollider);
        Assert.Equal(0f, hit.OtherMass);
        // Midway between the surfaces as first found: within the step's penetration of the ground's top face.
        Assert.InRange(hit.Point.Y, -0.05f, 0.01f);
        Assert.InRange(hit.Point.X, 0.7f, 1.3f);
        // The normal points from the other collider towards the receiver: up for the box, down in
        // the ground's report of the same touch.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal}");
        // Falling 0.75 m gives about 3.9 m/s just before the touch.
        Assert.InRange(-hit.RelativeVelocity.Y, 3f, 4.5f);

        var seen = Assert.Single(groundLog.Began);
        Assert.Same(box, seen.Rigidbody);
        Assert.Same(box.SceneObject, seen.SceneObject);
        Assert.Equal(3f, seen.OtherMass);
        Assert.True(Vector3.Dot(seen.Normal, -Vector3.UnitY) > 0.99f);
        Assert.Empty(boxLog.Ended);
        Assert.Empty(groundLog.Ended);
    }

    [Fact]
    public void Touch_EndsOnceWhenTheBodyLeaves()
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Centre height equals radius, so the ball begins in touch with the ground and the first
        // contact comes without a fall.
        var ball = s.Ball("Ball", new Vector3(0f, 0.5f, 0f), 0.5f);
        var log = ball.SceneObject.AddComponent<ContactLog>();
        s.Steps(20);
        ball.Velocity = new Vector3(0f, 6f, 0f);
        // After 0.4 s at 6 m/s upwards the ball is about 1.6 m up and clear of the ground.
        s.Steps(20);
        Assert.Single(log.Began);
        Assert.Single(log.Ended);
        // The whole flight takes 2 · 6 / 10 = 1.2 s, 60 frames, so by now the ball has landed
        // again and a second touch has begun.
        s.Steps(60);
        Assert.Equal(2, log.Began.Count);
    }

    [Fact]
    public void CompoundBody_ReportsOnePairPerOtherCollider()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var root = s.Scene.CreateObject("Bench");
        root.Transform.Position = new Vector3(0f, 0.6f, 0f);
        // The body sits on the root, which has no collider itself; the colliders on the child legs
        // attach to it.
        var body = root.AddComponent<Rigidbody>();
        var log = root.AddComponent<ContactLog>();
        var legs = new List<BoxCollider>();
        foreach (float x in new[] { -1f, 1f })
        {
            var leg = s.Scene.CreateObject("Leg", root);
            leg.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            var c = leg.AddComponent<BoxCollider>();
            c.Size = new Vector3(0.3f);
            legs.Add(c);
        }
        s.Steps(100);

        // The bench sees one other collider, the ground, and gets one report for two touching
        // legs. The ground sees two colliders and gets two reports.
        Assert.Single(log.Began);
        Assert.Equal(2, groundLog.Began.Count);
        // Sets are compared because the order of the two leg reports is not part of the rule.
        Assert.Equal(legs.Cast<Collider>().ToHashSet(), groundLog.Began.Select(c => c.Collider).ToHashSet());
        Assert.All(groundLog.Began, c => Assert.Same(body, c.Rigidbody));
        Assert.All(legs, l => Assert.Same(body, l.AttachedRigidbody));
        Assert.InRange(root.Transform.Position.Y, 0.12f, 0.16f);
    }

    [Fact]
    public void Dispatch_GoesOnlyToActiveEnabledComponents_AndSeesEarlierChanges()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        // Both balls start 0.1 m above the ground and so land in the same step, which the callback
        // below depends on.
        var a = s.Ball("A", new Vector3(-2f, 0.6f, 0f), 0.5f);
        var b = s.Ball("B", new Vector3(2f, 0.6f, 0f), 0.5f);
        var logA = a.SceneObject.AddComponent<ContactLog>();
        var muted = a.SceneObject.AddComponent<ContactLog>();
        muted.Enabled = false;
        var logB = b.SceneObject.AddComponent<ContactLog>();
        // The first report of the step switches B off; B's own report of the same step must not arrive.
        logA.OnBegan = _ => b.SceneObject.SetActive(false);
        s.Steps(30);
        Assert.Single(logA.Began);
        Assert.Empty(muted.Began);
        Assert.Empty(logB.Began);
        Assert.Same(ground, logA.Began[0].Collider);
    }

    [Fact]
    public void StructuralChangesInsideACallback_ApplyAfterTheStep()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground();
        // The shelf's top is at -3, out of the box's path. A ball of radius 0.25 comes to rest on
        // it at -2.75.
        var shelf = s.StaticCollider<BoxCollider>("Shelf", new Vector3(5f, -3.5f, 0f));
        shelf.Size = new Vector3(2f, 1f, 2f);
        var box = s.Box("Box", new Vector3(0f, 1f, 0f), new Vector3(0.5f));
        var bystander = s.Box("Bystander", new Vector3(-3f, 0.25f, 0f), new Vector3(0.5f));
        var log = box.SceneObject.AddComponent<ContactLog>();
        Rigidbody? spawned = null;
        log.OnBegan = c =>
        {
            if (c.Collider != ground) return;
            // The spawned ball starts at the height of the ground's top face and within its width,
            // so it can only reach the shelf if the ground really leaves.
            ground.SceneObject.SetActive(false);
            bystander.SceneObject.Destroy();
            var ball = s.Scene.CreateObject("Spawned");
            ball.Transform.Position = new Vector3(5f, 0f, 0f);
            ball.AddComponent<SphereCollider>().Radius = 0.25f;
            spawned = ball.AddComponent<Rigidbody>();
            spawned.Velocity = new Vector3(0f, 1f, 0f);
        };
        s.Steps(100);
        Assert.Single(log.Began);
        // The box lands after about 0.4 s; the remaining 1.6 s of free fall take it some 13 m
        // down.
        Assert.True(box.Transform.Position.Y < -10f, "the box falls once the ground has left");
        Assert.False(bystander.IsAlive());
        Assert.NotNull(spawned);
        Assert.InRange(spawned!.Transform.Position.Y, -2.77f, -2.73f);
    }

    [Fact]
    public void WithSleepingOn_ARestingTouchIsKept_AndAVelocityWakesTheBody()
    {
        using var s = new PhysicsScene();
        s.World.AllowSleeping = true;
        s.Ground();
        var box = s.Box("Box", new Vector3(0f, 0.5f, 0f), new Vector3(0.5f));
        var log = box.SceneObject.AddComponent<ContactLog>();
        // Four seconds give the box time to settle and sleep; a sleeping pair must neither end its
        // touch nor begin it again.
        s.Steps(200);
        Assert.Single(log.Began);
        Assert.Empty(log.Ended);
        box.Velocity = new Vector3(0f, 5f, 0f);
        // In 0.2 s at 5 m/s the box rises about 0.8 m. Had it stayed asleep, it would still be
        // near 0.25.
        s.Steps(10);
        Assert.True(box.Transform.Position.Y > 0.5f, $"y {box.Transform.Position.Y}");
        Assert.Single(log.Ended);
    }
}
