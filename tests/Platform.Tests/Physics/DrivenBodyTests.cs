/*
 * Covers bodies whose pose is dictated from outside, and checks that they still report contacts,
 * push dynamic bodies and answer queries. The common pattern is to write a transform, run one step
 * and repeat, so that the physics side can derive a speed from the distance moved per step.
 * ContactLog components are attached before the movement starts and inspected afterwards.
 * Kinematic bodies and bodies with all axes frozen behave alike in most respects here, but differ
 * against static colliders.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

/// <summary>Bodies that follow their transforms: kinematic fighters, frozen weapons carried by bones, animated bone colliders.</summary>
public sealed class DrivenBodyTests
{
    /// <summary>A weapon as the fight builds it: a body with every axis frozen, under a bone that moves it.</summary>
    private static (SceneObject Bone, Rigidbody Weapon) FrozenWeapon(PhysicsScene s, string name, Vector3 bonePosition, int layer = Layers.Weapon)
    {
        var bone = s.Scene.CreateObject(name + "Bone");
        bone.Transform.Position = bonePosition;
        var weapon = s.Box(name, bonePosition, new Vector3(0.1f, 1f, 0.1f), layer: layer, parent: bone);
        // Lifts the 1 m long box by half its length, so that its lower end sits at the bone.
        weapon.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        weapon.Constraints = RigidbodyConstraints.FreezeAll;
        return (bone, weapon);
    }

    /// <summary>
    /// The weapon must report one contact despite staying in touch for many steps, and the fighter
    /// must get the matching report, although neither body is moved by forces.
    /// </summary>
    [Fact]
    public void FrozenWeaponMovedByItsBone_IntoKinematicFighter_ReportsOnBothSidesOnce()
    {
        using var s = new PhysicsScene();
        var fighter = s.Box("Fighter", new Vector3(2f, 0.5f, 0f), new Vector3(0.5f, 1f, 0.5f), layer: Layers.Actor);
        fighter.IsKinematic = true;
        var fighterLog = fighter.SceneObject.AddComponent<ContactLog>();
        var (bone, weapon) = FrozenWeapon(s, "Sword", Vector3.Zero);
        var weaponLog = weapon.SceneObject.AddComponent<ContactLog>();
        for (int i = 0; i < 40; i++)
        {
            // Moves 0.1 m a step, that is 5 m/s, and stops at 1.8. The fighter's near face is at
            // 1.75 and the blade is 0.05 thick on that side, so they meet at bone x = 1.7, in
            // round 17; the remaining rounds hold the overlap.
            bone.Transform.Position = new Vector3(MathF.Min(0.1f * i, 1.8f), 0f, 0f);
            s.Steps(1);
        }
        var hit = Assert.Single(weaponLog.Began);
        Assert.Same(fighter, hit.Rigidbody);
        Assert.Same(fighter.GetComponent<BoxCollider>(), hit.Collider);
        Assert.InRange(hit.Point.X, 1.6f, 1.85f);
        Assert.InRange(hit.RelativeVelocity.X, 4.9f, 5.1f);
        // From the weapon's side the normal points away from the fighter, against the direction of
        // the swing.
        Assert.True(Vector3.Dot(hit.Normal, -Vector3.UnitX) > 0.99f, $"normal {hit.Normal}");
        var seen = Assert.Single(fighterLog.Began);
        Assert.Same(weapon, seen.Rigidbody);
        // The fighter did not move and the weapon stayed on its bone.
        Assert.Equal(new Vector3(2f, 0.5f, 0f), fighter.Transform.Position);
        Assert.Equal(new Vector3(1.8f, 0.5f, 0f), weapon.Transform.Position);

        // Pulling the bone back separates the two, which must end the contact once for each side.
        bone.Transform.Position = new Vector3(-2f, 0f, 0f);
        s.Steps(2);
        Assert.Single(weaponLog.Ended);
        Assert.Single(fighterLog.Ended);
    }

    /// <summary>Breaks both weapons of a clash once, as the fight does; the second report finds them broken.</summary>
    private sealed class Breakable : Component
    {
        public bool Broken;
        public int Clashes;

        protected override void OnContactBegin(Collision collision)
        {
            var other = collision.SceneObject.GetComponent<Breakable>();
            // This guard makes the outcome independent of how many reports arrive: once one side
            // has broken both, the other side's report returns here and no second clash is
            // counted.
            if (other is null || Broken || other.Broken) return;
            Clashes++;
            Broken = true;
            other.Broken = true;
        }
    }

    /// <summary>
    /// Reports are delivered one after the other, so what the first handler changes is visible to
    /// the second. Without that, both sides would count the clash.
    /// </summary>
    [Fact]
    public void TwoFrozenWeaponsClash_BothReport_AndTheFirstReportsChangeIsSeenByTheSecond()
    {
        using var s = new PhysicsScene();
        var (leftBone, left) = FrozenWeapon(s, "Left", new Vector3(-1f, 0f, 0f));
        var (_, right) = FrozenWeapon(s, "Right", new Vector3(1f, 0f, 0f));
        var a = left.SceneObject.AddComponent<Breakable>();
        var b = right.SceneObject.AddComponent<Breakable>();
        var logA = left.SceneObject.AddComponent<ContactLog>();
        var logB = right.SceneObject.AddComponent<ContactLog>();
        // The blades are 0.1 thick, so they meet when the left one reaches x = 0.9, in round 19 of
        // 20.
        for (int i = 1; i <= 20; i++)
        {
            leftBone.Transform.Position = new Vector3(-1f + 0.1f * i, 0f, 0f);
            s.Steps(1);
        }
        Assert.Single(logA.Began);
        Assert.Single(logB.Began);
        Assert.True(a.Broken && b.Broken);
        Assert.Equal(1, a.Clashes + b.Clashes);
        // Together with the sum above this also fixes the order: the left weapon's handler ran
        // first.
        Assert.Equal(1, a.Clashes);
    }

    /// <summary>
    /// Neither body can be pushed by the other in these pairings, but the touch still has to be
    /// reported on both sides.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void TwoBodiesFollowingTheirTransforms_ReportTheirTouch_KinematicOrFrozen(bool firstKinematic, bool secondKinematic)
    {
        using var s = new PhysicsScene();
        var a = s.Box("A", Vector3.Zero, new Vector3(0.5f));
        var b = s.Box("B", new Vector3(2f, 0f, 0f), new Vector3(0.5f));
        if (firstKinematic) a.IsKinematic = true;
        else a.Constraints = RigidbodyConstraints.FreezeAll;
        if (secondKinematic) b.IsKinematic = true;
        else b.Constraints = RigidbodyConstraints.FreezeAll;
        var logA = a.SceneObject.AddComponent<ContactLog>();
        var logB = b.SceneObject.AddComponent<ContactLog>();
        for (int i = 1; i <= 10; i++)
        {
            // Steps of 0.17 bring the faces together at x = 1.5, so round 8 (1.36) is still clear
            // and round 9 (1.53) overlaps.
            a.Transform.Position = new Vector3(0.17f * i, 0f, 0f);
            s.Steps(1);
        }
        Assert.Equal(1, logA.BeganWith(b.GetComponent<BoxCollider>()!));
        Assert.Equal(1, logB.BeganWith(a.GetComponent<BoxCollider>()!));
        // The mover ends 0.2 m inside b, yet b keeps its place, because its transform and not the
        // solver decides its pose.
        Assert.Equal(new Vector3(2f, 0f, 0f), b.Transform.Position);
    }

    [Fact]
    public void KinematicBodyMovedByTransform_PushesADynamicBoxAtItsSpeed()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var pusher = s.Box("Pusher", new Vector3(0f, 0.5f, 0f), new Vector3(1f));
        pusher.IsKinematic = true;
        var box = s.Box("Box", new Vector3(1.1f, 0.25f, 0f), new Vector3(0.5f));
        box.GetComponent<BoxCollider>()!.Size = new Vector3(0.5f);
        s.Steps(5);
        for (int i = 0; i < 50; i++)
        {
            // Writing 0.04 m per step makes 2 m/s. The gap to the box is 0.35 m, closed after
            // about nine steps, which leaves some forty steps of pushing.
            pusher.Transform.Position += new Vector3(2f * PhysicsScene.Step, 0f, 0f);
            s.Steps(1);
        }
        Assert.InRange(pusher.Velocity.X, 1.99f, 2.01f);
        // In contact the centres are 0.5 + 0.25 = 0.75 m apart; 0.7 leaves room for slight
        // penetration.
        Assert.True(box.Transform.Position.X > pusher.Transform.Position.X + 0.7f, $"box {box.Transform.Position} pusher {pusher.Transform.Position}");
        Assert.InRange(box.Velocity.X, 1.5f, 2.5f);
    }

    /// <summary>
    /// This is where the two kinds differ: a frozen body reports touching a static collider, a
    /// kinematic one does not. Replacing one by the other would change which hits an object hears
    /// about.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void BodyFollowingItsTransform_TouchesStaticColliders_OnlyWhenFrozenNotKinematic(bool kinematic, int reports)
    {
        using var s = new PhysicsScene();
        var wall = s.StaticCollider<BoxCollider>("Wall", new Vector3(1f, 0f, 0f), Layers.Obstacle);
        var body = s.Box("Mover", Vector3.Zero, new Vector3(0.5f), layer: Layers.Actor);
        if (kinematic) body.IsKinematic = true;
        else body.Constraints = RigidbodyConstraints.FreezeAll;
        var log = body.SceneObject.AddComponent<ContactLog>();
        // One step at the start position lets the simulation see the body there before it is moved
        // into the wall.
        s.Steps(1);
        body.Transform.Position = new Vector3(0.5f, 0f, 0f);
        s.Steps(3);
        Assert.Equal(reports, log.BeganWith(wall));
    }

    /// <summary>
    /// The hand has no body of its own, so its collider belongs to the root's body and must be
    /// re-placed as the bone moves, on top of the root's own motion.
    /// </summary>
    [Fact]
    public void BoneColliderAnimatedUnderADynamicRoot_FollowsTheBoneEveryStep()
    {
        using var s = new PhysicsScene();
        var wall = s.StaticCollider<BoxCollider>("Wall", new Vector3(3f, 1f, 0f));
        wall.Size = new Vector3(0.2f, 2f, 2f);
        // As a trigger the wall reports the hand without stopping the fighter.
        wall.IsTrigger = true;
        var wallLog = wall.SceneObject.AddComponent<ContactLog>();
        var root = s.Scene.CreateObject("Fighter");
        root.Transform.Position = new Vector3(0f, 1f, 0f);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        root.AddComponent<SphereCollider>().Radius = 0.2f;
        var hand = s.Scene.CreateObject("Hand", root);
        var handCollider = hand.AddComponent<SphereCollider>();
        handCollider.Radius = 0.1f;
        s.Steps(1);
        body.Velocity = new Vector3(1f, 0f, 0f);
        // The root moves at 1 m/s; the "run animation" swings the hand forward by 1.5 m over the first second.
        int enteredAt = -1;
        for (int i = 1; i <= 100 && enteredAt < 0; i++)
        {
            // After 50 steps the swing is complete: the root is at 1.0 and the hand's edge at 2.6.
            // The last 0.3 m is covered by the root alone, at 0.02 m a step, in 15 more steps.
            hand.Transform.LocalPosition = new Vector3(MathF.Min(1.5f, 1.5f * i * PhysicsScene.Step), 0f, 0f);
            s.Steps(1);
            if (wallLog.Entered.Count > 0) enteredAt = i;
        }
        Assert.Same(handCollider, Assert.Single(wallLog.Entered));
        // The hand's edge (root x + 1.5 + 0.1) reaches the wall's face at 2.9 near step 65.
        Assert.InRange(enteredAt, 62, 68);
        // Moving the bone must not detach the collider from the root's body.
        Assert.Same(body, handCollider.AttachedRigidbody);
    }

    /// <summary>
    /// A sync between the transform write and the step must make the new pose visible to queries,
    /// but must not use up the movement from which the step derives the speed.
    /// </summary>
    [Fact]
    public void QueriesBetweenSteps_SeeAKinematicBodyWhereItIs_WithoutSpoilingItsPush()
    {
        using var s = new PhysicsScene();
        var body = s.Box("Mover", Vector3.Zero, new Vector3(0.5f));
        body.IsKinematic = true;
        s.Steps(1);
        for (int i = 1; i <= 10; i++)
        {
            body.Transform.Position = new Vector3(0.1f * i, 0f, 0f);
            s.World.SyncTransforms();
            Assert.True(s.World.Raycast(new Vector3(0.1f * i, 3f, 0f), -Vector3.UnitY, out var hit));
            Assert.Same(body, hit.Rigidbody);
            // The ray starts at height 3 and the box's top is at 0.25, which leaves 2.75.
            Assert.Equal(2.75f, hit.Distance, 3);
            s.Steps(1);
        }
        // Still 0.1 m per 0.02 s; had the sync swallowed the move, the step would have seen a body
        // at rest.
        Assert.Equal(5f, body.Velocity.X, 2);
    }
}
