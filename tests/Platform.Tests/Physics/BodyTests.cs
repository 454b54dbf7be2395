/*
 * Checks how a Rigidbody answers to forces, velocity writes, frozen axes, bad input, transform
 * moves and changes in the object tree. Each test builds its own PhysicsScene, sets the body up,
 * and advances it with Steps, where one step lasts 0.02 s. Gravity is switched off where it would
 * blur the expected number. Expected values follow from simple mechanics, so a changed default for
 * mass, drag or step length can break them.
 */
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class BodyTests
{
    /// <summary>
    /// Impulse is divided by the mass, so 4 on a 2 kg ball gives 2 m/s; VelocityChange ignores the
    /// mass and gives 4. No step is run, because both must show in Velocity straight away.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    public void ImmediateModes_ChangeVelocityAtOnce(ForceMode mode, float amount, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        var body = s.Ball("Ball", Vector3.Zero, 0.5f, mass: 2f);
        body.UseGravity = false;
        s.Engine.Load();
        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Theory]
    [InlineData(ForceMode.Force, 2.5f)]
    [InlineData(ForceMode.Acceleration, 5f)]
    public void ContinuousModes_ActOverTheNextStep(ForceMode mode, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        var body = s.Ball("Ball", Vector3.Zero, 0.5f, mass: 2f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        s.Engine.Load();
        body.AddForce(new Vector3(250f, 0f, 0f), mode);
        // Continuous modes are only stored by the call; the velocity moves when a step consumes
        // them.
        Assert.Equal(0f, body.Velocity.X);
        s.Steps(1);
        // 250 over 0.02 s: 5 m/s of velocity change per kg of "mass" for the acceleration mode, half that for 2 kg.
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        // A second step without a new force leaves the speed as it is, which shows that the stored
        // force was used up by the first.
        s.Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
    }

    [Fact]
    public void ForceAtAPointOffTheCentre_AlsoTurnsTheBody()
    {
        using var s = new PhysicsScene();
        var body = s.Box("Box", Vector3.Zero, new Vector3(1f));
        body.UseGravity = false;
        s.Engine.Load();
        // The push along Z acts half a metre out on X. The torque is (0.5, 0, 0) x (0, 0, 10) =
        // (0, -5, 0), hence a negative spin about Y, while the centre still gains the full 10
        // along Z.
        body.AddForceAtPosition(new Vector3(0f, 0f, 10f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(10f, body.Velocity.Z, 3);
        Assert.True(body.AngularVelocity.Y < -1f, $"angular {body.AngularVelocity}");
    }

    /// <summary>
    /// With strength 100 and radius 10 the impulse is 100 * (1 - distance / 10): 50 at 5 m, and
    /// nothing at 11 m, beyond the radius. The mass of 1 kg makes the resulting speed equal to the
    /// impulse.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(5f, 50f)]
    [InlineData(11f, 0f)]
    public void ExplosionForce_FallsOffLinearlyWithDistance(float distance, float expectedImpulse)
    {
        using var s = new PhysicsScene();
        var body = s.Ball("Ball", new Vector3(distance, 0f, 0f), 0.1f, mass: 1f);
        body.UseGravity = false;
        s.Engine.Load();
        // A blast exactly at the body's centre would have no direction. Moving it 1 mm towards -X
        // gives the push a +X direction and costs 0.01 of the strength, which the rounding to
        // whole numbers below absorbs.
        body.AddExplosionForce(100f, distance == 0f ? new Vector3(-1e-3f, 0f, 0f) : Vector3.Zero, 10f, mode: ForceMode.Impulse);
        Assert.Equal(expectedImpulse, body.Velocity.Length(), 0);
        if (expectedImpulse > 0f) Assert.True(body.Velocity.X > 0f);
    }

    [Fact]
    public void FrozenAxes_HoldUnderGravityAndVelocity_AndAreStoredAsOneFlagSet()
    {
        using var s = new PhysicsScene();
        var body = s.Box("Fighter", new Vector3(0f, 3f, 0f), new Vector3(0.5f));
        var saved = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Constraints = saved;
        s.Engine.Load();
        body.Velocity = new Vector3(2f, 5f, 0f);
        // The frozen Y part is dropped as the velocity is written, before any step has run.
        Assert.Equal(new Vector3(2f, 0f, 0f), body.Velocity);
        // Fifty steps are one second, so 2 m/s along the free X axis should cover about 2 m while
        // the height stays at 3.
        s.Steps(50);
        Assert.Equal(3f, body.Transform.Position.Y, 4);
        Assert.Equal(2f, body.Transform.Position.X, 1);
        // Swaps the frozen axis on a moving body: X must lose its 2 m/s, and Y must start to fall,
        // by more than 0.05 m in the 0.2 s that follow.
        body.Constraints |= RigidbodyConstraints.FreezePositionX;
        body.Constraints &= ~RigidbodyConstraints.FreezePositionY;
        s.Steps(10);
        Assert.True(body.Transform.Position.Y < 2.95f);
        Assert.Equal(0f, body.Velocity.X);
        body.Constraints = saved;
        Assert.Equal(saved, body.Constraints);
    }

    /// <summary>
    /// A rejected write leaves the earlier value in place and logs an error instead of throwing. A
    /// vector counts as bad if a single component is not finite.
    /// </summary>
    [Fact]
    public void NonFiniteInput_IsRejectedWithAnErrorLine()
    {
        using var log = new LogRecorder();
        using var s = new PhysicsScene();
        var body = s.Ball("NanBall", new Vector3(0f, 1f, 0f), 0.5f);
        s.Engine.Load();
        // A valid, non-zero velocity comes first, so the later check can tell a kept value from
        // one that was reset to zero.
        body.Velocity = new Vector3(1f, 0f, 0f);
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, float.PositiveInfinity, 0f);
        body.Position = new Vector3(float.NaN, 0f, 0f);
        // The finite Y and Z parts must not get through either; the velocity check below would
        // show them.
        body.AddForce(new Vector3(float.NaN, 1f, 1f), ForceMode.Impulse);
        body.Mass = float.NaN;
        Assert.Equal(new Vector3(1f, 0f, 0f), body.Velocity);
        Assert.Equal(Vector3.Zero, body.AngularVelocity);
        Assert.Equal(1f, body.Mass);
        Assert.Equal(new Vector3(0f, 1f, 0f), body.Transform.Position);
        Assert.True(log.Contains(LogLevel.Error, "Rigidbody 'NanBall': rejected non-finite Velocity"));
        Assert.True(log.Contains(LogLevel.Error, "Rigidbody 'NanBall': rejected mass NaN"));
        // Stepping afterwards shows that no NaN slipped into the simulation behind the unchanged
        // properties.
        s.Steps(5);
        Assert.True(float.IsFinite(body.Transform.Position.X));
    }

    [Fact]
    public void KinematicBody_MovesWithItsTransform_AndStartsAtRestWhenTurnedDynamic()
    {
        using var s = new PhysicsScene();
        var body = s.Box("Panel", Vector3.Zero, new Vector3(0.5f));
        body.IsKinematic = true;
        body.UseGravity = false;
        for (int i = 1; i <= 5; i++)
        {
            // A kinematic body's velocity is derived from its transform: 0.1 m in a 0.02 s step
            // reads as 5 m/s.
            body.Transform.Position = new Vector3(0.1f * i, 0f, 0f);
            s.Steps(1);
        }
        Assert.Equal(5f, body.Velocity.X, 3);
        body.IsKinematic = false;
        // The derived speed is not handed over to the dynamic body. Had it been, ten steps would
        // carry the box about a metre past 0.5.
        Assert.Equal(Vector3.Zero, body.Velocity);
        s.Steps(10);
        Assert.Equal(0.5f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void MovingADynamicBodysTransform_TeleportsItAndKeepsItsVelocity()
    {
        using var s = new PhysicsScene();
        var body = s.Ball("Ball", Vector3.Zero, 0.5f);
        body.UseGravity = false;
        body.AngularDrag = 0f;
        s.Engine.Load();
        body.Velocity = new Vector3(1f, 0f, 0f);
        s.Steps(10);
        // The jump must not be read as motion, unlike for a kinematic body. One step at the kept 1
        // m/s then adds 0.02 m, giving 10.02.
        body.Transform.Position = new Vector3(10f, 5f, 0f);
        s.Steps(1);
        Assert.Equal(10.02f, body.Transform.Position.X, 3);
        Assert.Equal(5f, body.Transform.Position.Y, 3);
        Assert.Equal(1f, body.Velocity.X, 3);
    }

    /// <summary>
    /// Ownership follows the object tree: the search goes upwards from the collider, and the first
    /// body found wins, here the weapon's before the actor's.
    /// </summary>
    [Fact]
    public void Collider_BelongsToTheNearestBodyAbove_FoundAgainAfterReparentingAndBodyRemoval()
    {
        using var s = new PhysicsScene();
        var actor = s.Scene.CreateObject("Actor");
        var actorBody = actor.AddComponent<Rigidbody>();
        var hand = s.Scene.CreateObject("Hand", actor);
        var weapon = s.Scene.CreateObject("Weapon", hand);
        var weaponBody = weapon.AddComponent<Rigidbody>();
        weaponBody.Constraints = RigidbodyConstraints.FreezeAll;
        var blade = s.Scene.CreateObject("Blade", weapon).AddComponent<BoxCollider>();
        var dropBody = s.Scene.CreateObject("Drop").AddComponent<Rigidbody>();
        s.Engine.Load();
        Assert.Same(weaponBody, blade.AttachedRigidbody);

        // The weapon's own body is removed: its colliders now belong to the actor's body.
        weaponBody.Destroy();
        s.Steps(1);
        Assert.Same(actorBody, blade.AttachedRigidbody);

        // Dropped: re-parented under a loose body.
        weapon.SetParent(dropBody.SceneObject);
        // Read without a step in between: re-parenting has to update the owner by the time
        // SetParent returns.
        Assert.Same(dropBody, blade.AttachedRigidbody);
        weapon.SetParent(null);
        // With no body above it the collider has no owner, yet it stays in the world until its
        // object is deactivated.
        Assert.Null(blade.AttachedRigidbody);
        Assert.True(blade.IsInWorld);
        blade.SceneObject.SetActive(false);
        Assert.False(blade.IsInWorld);
    }

    [Fact]
    public void MassAndShape_ComeFromTheBodyAndItsColliders()
    {
        using var s = new PhysicsScene();
        var heavy = s.Box("Heavy", new Vector3(0f, 1f, 0f), new Vector3(1f), mass: 100f);
        heavy.UseGravity = false;
        var light = s.Ball("Light", new Vector3(-3f, 1f, 0f), 0.25f, mass: 1f);
        light.UseGravity = false;
        s.Engine.Load();
        light.Velocity = new Vector3(5f, 0f, 0f);
        // The ball has 2.25 m to cover before the surfaces meet, about 23 steps at 5 m/s, so 60
        // steps leave time for the hit.
        s.Steps(60);
        // Momentum is shared: the heavy box takes little speed, the ball bounces back or stops.
        float momentum = heavy.Velocity.X * 100f + light.Velocity.X;
        Assert.InRange(momentum, 4.5f, 5.5f);
        // The bounds enclose both extremes of the collision: sticking together gives 5 / 101 =
        // 0.05 m/s, a perfect bounce 10 / 101 = 0.1 m/s.
        Assert.InRange(heavy.Velocity.X, 0.04f, 0.11f);
    }

    /// <summary>
    /// Mixes resting boxes, a ragdoll, a moving kinematic body and four kinds of query, so that an
    /// allocation in any of these paths adds up over the 600 measured frames.
    /// </summary>
    [Fact]
    public void SteadyScene_StepsAndQueriesWithoutAllocating()
    {
        using var s = new PhysicsScene();
        s.Ground();
        for (int i = 0; i < 6; i++) s.Box("Box" + i, new Vector3(i - 3f, 0.25f, 0f), new Vector3(0.5f));
        var ragdoll = new TestRagdoll(s.Scene, new Vector3(0f, 0f, 2f));
        var mover = s.Box("Mover", new Vector3(0f, 2f, -2f), new Vector3(0.3f));
        mover.IsKinematic = true;
        // Result buffers are owned by the test and reused, so that the queries need not create
        // arrays for their hits.
        var overlaps = new Collider[4];
        var hits = new RaycastHit[4];
        void Frame(int i)
        {
            mover.Transform.Position = new Vector3(MathF.Sin(i * 0.05f), 2f, -2f);
            s.Steps(1);
            s.World.SphereCast(new Vector3(0f, 1f, 0f), 0.05f, -Vector3.UnitY, out _, 1.1f);
            s.World.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out _);
            s.World.RaycastAll(new Vector3(-4f, 0.25f, 0f), Vector3.UnitX, hits);
            s.World.OverlapBox(Vector3.Zero, Vector3.One, Quaternion.Identity, overlaps);
        }
        // The warm-up runs the very same frame code, so buffers have grown before counting starts.
        for (int i = 0; i < 300; i++) Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) Frame(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit allows for a rare one-off allocation, but 1024 bytes over 600 steps is under
        // two bytes a step, so a single object per step would fail.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 600 steps");
        Assert.NotNull(ragdoll);
    }
}
