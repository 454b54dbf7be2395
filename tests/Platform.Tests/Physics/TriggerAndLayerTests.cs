/*
 * Checks what lets colliders pass through each other and what is reported when they do: triggers,
 * the layer matrix, a layer change and an ignored pair. Most tests drop a body onto a floor whose
 * top is at y = 0, above a second slab at -5, and read the outcome from the final height. About
 * 0.25 means the body rested on the floor, below -4 that it went through. The ContactLog shows
 * whether a touch was reported as well, since motion and reports could disagree.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class TriggerAndLayerTests
{
    [Fact]
    public void BallFallingThroughTrigger_EntersAndExitsOnceOnBothSides_AndLandsBelow()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var area = s.StaticCollider<BoxCollider>("Area", new Vector3(0f, 2f, 0f));
        area.Size = new Vector3(2f, 1f, 2f);
        area.IsTrigger = true;
        var areaLog = area.SceneObject.AddComponent<ContactLog>();
        var ball = s.Ball("Ball", new Vector3(0f, 4f, 0f), 0.25f);
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();
        s.Steps(150);

        // Each side is told about the other's collider: the area receives the ball's, the ball the
        // area's.
        Assert.Same(ball.GetComponent<SphereCollider>(), Assert.Single(areaLog.Entered));
        Assert.Same(ball.GetComponent<SphereCollider>(), Assert.Single(areaLog.Exited));
        var entered = Assert.Single(ballLog.Entered);
        Assert.Same(area, entered);
        Assert.Single(ballLog.Exited);
        // The area is centred at (0, 2, 0) with size (2, 1, 2), so its lowest corner is at (-1,
        // 1.5, -1).
        Assert.Equal(new Vector3(-1f, 1.5f, -1f), entered.Bounds.Min);
        // A trigger overlap must not show up as a contact too.
        Assert.Empty(areaLog.Began);
        Assert.InRange(ball.Transform.Position.Y, 0.2f, 0.26f);
    }

    [Fact]
    public void KinematicBodyMovedIntoStaticTrigger_Enters()
    {
        using var s = new PhysicsScene();
        var area = s.StaticCollider<SphereCollider>("Area", new Vector3(3f, 0f, 0f));
        area.IsTrigger = true;
        var log = area.SceneObject.AddComponent<ContactLog>();
        var mover = s.Box("Mover", Vector3.Zero, new Vector3(0.5f));
        mover.IsKinematic = true;
        for (int i = 0; i < 30; i++)
        {
            // Thirty moves of 0.2 m carry the box from x = 0 to 6, past the area at 3. Each move
            // is shorter than the box's 0.5 m edge, so no step jumps over the trigger.
            mover.Transform.Position += new Vector3(0.2f, 0f, 0f);
            s.Steps(1);
        }
        Assert.Single(log.Entered);
        Assert.Single(log.Exited);
    }

    [Theory]
    [InlineData(Layers.Weapon, Layers.Ground, false)]
    [InlineData(Layers.Weapon, Layers.Obstacle, false)]
    [InlineData(Layers.DropWeapon, Layers.Actor, false)]
    [InlineData(Layers.DropWeapon, Layers.Ragdoll, false)]
    [InlineData(Layers.Bullet, Layers.Bullet, false)]
    [InlineData(Layers.Actor, Layers.Ground, true)]
    [InlineData(Layers.Ragdoll, Layers.Ground, true)]
    [InlineData(Layers.DropWeapon, Layers.Ground, true)]
    [InlineData(Layers.Weapon, Layers.Actor, true)]
    [InlineData(Layers.Breakable, Layers.Breakable, true)]
    public void DefaultMatrix_DecidesWhetherAFallingBoxRestsOrPassesThrough(int falling, int below, bool rests)
    {
        using var s = new PhysicsScene();
        // The lower slab catches boxes that pass the floor, at about -4.75. A Weapon box passes
        // this one too, because the slab is on the Ground layer, and still satisfies the check
        // below -4.
        s.Ground(-5f);
        var floor = s.StaticCollider<BoxCollider>("Floor", new Vector3(0f, -0.5f, 0f), below);
        floor.Size = new Vector3(4f, 1f, 4f);
        var box = s.Box("Box", new Vector3(0f, 1f, 0f), new Vector3(0.5f), layer: falling);
        var log = box.SceneObject.AddComponent<ContactLog>();
        s.Steps(100);
        // The matrix entry is compared as well as the motion, so a table that disagrees with the
        // simulation fails.
        Assert.Equal(rests, s.World.GetLayerCollision(falling, below));
        if (rests)
        {
            Assert.InRange(box.Transform.Position.Y, 0.22f, 0.26f);
            // Counting only touches with the floor leaves out a landing on the lower slab.
            Assert.Equal(1, log.BeganWith(floor));
        }
        else
        {
            Assert.True(box.Transform.Position.Y < -4f, $"y {box.Transform.Position.Y}");
            Assert.Equal(0, log.BeganWith(floor));
        }
    }

    [Fact]
    public void SwitchingALayerPairOff_LetsARestingBoxFallThrough()
    {
        using var s = new PhysicsScene();
        s.Ground(-5f);
        var floor = s.StaticCollider<BoxCollider>("Floor", new Vector3(0f, -0.5f, 0f), Layers.Obstacle);
        floor.Size = new Vector3(4f, 1f, 4f);
        var box = s.Box("Box", new Vector3(0f, 0.25f, 0f), new Vector3(0.5f), layer: Layers.Actor);
        s.Steps(30);
        Assert.InRange(box.Transform.Position.Y, 0.22f, 0.26f);
        // The pair is switched off while the box is already touching, so the existing contact has
        // to be let go, not just new ones prevented.
        s.World.SetLayerCollision(Layers.Actor, Layers.Obstacle, false);
        // In 1.2 s a free fall covers about 7 m, more than the 5 m down to the lower slab.
        s.Steps(60);
        Assert.True(box.Transform.Position.Y < -4f);
    }

    [Fact]
    public void ReLayeringInsideACallback_TakesEffectAtTheNextStep()
    {
        using var s = new PhysicsScene();
        s.Ground(-5f);
        var floor = s.StaticCollider<BoxCollider>("Floor", new Vector3(0f, -0.5f, 0f), Layers.Ground);
        floor.Size = new Vector3(4f, 1f, 4f);
        var box = s.Box("Box", new Vector3(0f, 1f, 0f), new Vector3(0.5f), layer: Layers.Actor);
        var log = box.SceneObject.AddComponent<ContactLog>();
        // Weapon does not collide with Ground by default, so the box drops through the floor it
        // has just touched, and through the lower slab, which is on the same layer.
        log.OnBegan = _ => box.SceneObject.Layer = Layers.Weapon;
        s.Steps(100);
        // The touch that caused the change is still reported, and exactly once.
        Assert.Equal(1, log.BeganWith(floor));
        Assert.True(box.Transform.Position.Y < -4f, $"y {box.Transform.Position.Y}");
    }

    [Fact]
    public void IgnoredColliderPair_PassesThrough_OtherPairsStillCollide()
    {
        using var s = new PhysicsScene();
        var ground = s.Ground(-5f);
        var plate = s.StaticCollider<BoxCollider>("Plate", new Vector3(0f, -0.5f, 0f));
        plate.Size = new Vector3(6f, 1f, 2f);
        var ghost = s.Box("Ghost", new Vector3(-1.5f, 1f, 0f), new Vector3(0.5f));
        var solid = s.Box("Solid", new Vector3(1.5f, 1f, 0f), new Vector3(0.5f));
        s.World.IgnoreCollision(ghost.GetComponent<BoxCollider>()!, plate);
        // The pair is asked for in the opposite order to show that the order of the arguments does
        // not matter.
        Assert.True(s.World.IsCollisionIgnored(plate, ghost.GetComponent<BoxCollider>()!));
        s.Steps(100);
        // The ghost rests on the lower slab at -5 + 0.25 = -4.75, so it ignores the plate alone
        // and not other colliders. Its twin over the same plate stays up.
        Assert.InRange(ghost.Transform.Position.Y, -4.8f, -4.7f);
        Assert.InRange(solid.Transform.Position.Y, 0.22f, 0.26f);
        Assert.NotNull(ground);
    }
}
