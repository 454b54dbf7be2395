/*
 * Exercises joints, a full ragdoll, scaled time and repeatability by running scenes for a set
 * number of frames and inspecting where the bodies end up. Each test owns its own PhysicsScene.
 * Flight and DropScene are shared runs: the first returns sampled positions that are compared with
 * a closed-form trajectory, the second returns final poses that are compared between runs.
 * Expected values assume a gravity of 10 and frames of 0.02 s.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Physics;

public sealed class RagdollAndTimeTests
{
    [Fact]
    public void Ragdoll_DroppedFromTwoMetres_SettlesWithItsJointsTogether_AndNeverGoesNonFinite()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var ragdoll = new TestRagdoll(s.Scene, new Vector3(0f, 2f, 0f));
        // The joints are checked only after a frame has run.
        s.Steps(1);
        Assert.All(ragdoll.Joints, j => Assert.True(j.IsActive));
        // The torso has mass 20, so this impulse changes its velocity by (1.5, 0, 0.5) m/s, enough
        // to make the fall lopsided.
        ragdoll.Torso.AddForce(new Vector3(30f, 0f, 10f), ForceMode.Impulse);
        float worstDuringFall = 0f;
        for (int i = 0; i < 400; i++)
        {
            s.Steps(1);
            foreach (var body in ragdoll.Bodies)
            {
                var p = body.Transform.Position;
                // Checking inside the loop makes the failure name the first step and body that
                // went wrong, before NaN spreads to the rest.
                Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), $"step {i}: {body.SceneObject.Name} at {p}");
            }
            // The worst gap is only reported in the message below; the limit applies to the
            // settled pose, not to the impact.
            worstDuringFall = MathF.Max(worstDuringFall, ragdoll.WorstAnchorGap());
        }
        Assert.True(ragdoll.WorstAnchorGap() < 0.03f, $"gap at rest {ragdoll.WorstAnchorGap()}, worst {worstDuringFall}");
        Assert.All(ragdoll.Bodies, b => Assert.InRange(b.Transform.Position.Y, 0f, 0.45f));
        Assert.All(ragdoll.Bodies, b => Assert.True(b.Velocity.Length() < 0.2f, $"{b.SceneObject.Name} still moving at {b.Velocity}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void JointedParts_DoNotCollideWithEachOther_UnlessAsked(bool enableCollision)
    {
        using var s = new PhysicsScene();
        var upper = s.Box("Upper", new Vector3(0f, 3f, 0f), new Vector3(0.5f));
        upper.IsKinematic = true;
        // Centres 0.3 m apart with 0.5 m edges make the boxes overlap by 0.2 m from the start, so
        // a contact begins if the pair may collide at all. The anchor, 0.3 above the lower centre,
        // lands on the upper box's centre at y = 3.
        var lower = s.Box("Lower", new Vector3(0f, 2.7f, 0f), new Vector3(0.5f));
        var joint = lower.SceneObject.AddComponent<HingeJoint>();
        joint.ConnectedBody = upper;
        joint.Anchor = new Vector3(0f, 0.3f, 0f);
        joint.EnableCollision = enableCollision;
        var log = lower.SceneObject.AddComponent<ContactLog>();
        s.Steps(30);
        Assert.Equal(enableCollision ? 1 : 0, log.Began.Count);
        // The connected anchor was configured from the anchor: the upper box's centre.
        Assert.True(joint.ConnectedAnchor.Length() < 1e-4f, $"connected anchor {joint.ConnectedAnchor}");
        // With collision on, the contact pushes the overlapping boxes apart against the joint, so
        // a small gap is demanded only when it is off.
        if (!enableCollision) Assert.True(joint.AnchorGap < 0.01f, $"gap {joint.AnchorGap}");
    }

    [Fact]
    public void ConnectedAnchor_CanBeReadAndMovedAtRunTime()
    {
        using var s = new PhysicsScene();
        var hook = s.Scene.CreateObject("Hook");
        hook.Transform.Position = new Vector3(0f, 5f, 0f);
        var bob = s.Ball("Bob", new Vector3(0f, 4f, 0f), 0.1f);
        var joint = bob.SceneObject.AddComponent<HingeJoint>();
        joint.Anchor = new Vector3(0f, 1f, 0f);
        joint.Axis = Vector3.UnitZ;
        s.Steps(1);
        // No connected body: the connected anchor is the world point the joint was made at.
        Assert.Equal(new Vector3(0f, 5f, 0f), joint.ConnectedAnchor);
        joint.ConnectedAnchor = new Vector3(2f, 5f, 0f);
        // Drag takes the energy out of the swing, so that after 6 s the bob hangs still 1 m below
        // the moved anchor, at (2, 4, 0).
        bob.Drag = 3f;
        s.Steps(300);
        Assert.True(Vector3.Distance(bob.Transform.Position, new Vector3(2f, 4f, 0f)) < 0.05f, $"bob at {bob.Transform.Position}");
    }

    [Fact]
    public void Joint_BreaksWhenRemoved()
    {
        using var s = new PhysicsScene();
        var bob = s.Ball("Bob", new Vector3(0f, 4f, 0f), 0.1f);
        var joint = bob.SceneObject.AddComponent<FixedJoint>();
        s.Steps(20);
        // Staying at y = 4 shows that the joint was carrying the bob; without it the fall would
        // already show.
        Assert.True(Vector3.Distance(bob.Transform.Position, new Vector3(0f, 4f, 0f)) < 0.01f);
        joint.Destroy();
        s.Steps(20);
        // Free fall for 20 frames, 0.4 s, covers about 0.8 m, which takes the bob to roughly 3.2.
        Assert.True(bob.Transform.Position.Y < 3.5f);
        Assert.False(joint.IsActive);
    }

    /// <summary>Flight of a thrown ball with drag, sampled at whole scaled seconds.</summary>
    private static Vector3[] Flight(float timeScale)
    {
        using var s = new PhysicsScene();
        s.Engine.Time.TimeScale = timeScale;
        // The fixed step shrinks along with the time scale, so each frame still runs one physics
        // step: at 0.1 a frame advances 0.002 scaled seconds.
        s.Engine.Time.FixedDeltaTime = 0.02f * timeScale;
        var ball = s.Ball("Ball", new Vector3(0f, 50f, 0f), 0.2f);
        ball.Drag = 0.5f;
        s.Engine.Load();
        ball.Velocity = new Vector3(6f, 8f, 0f);
        var samples = new Vector3[3];
        for (int second = 0; second < samples.Length; second++)
        {
            // One scaled second is 1 / timeScale real seconds, 50 / timeScale frames of 0.02 s.
            s.Steps((int)MathF.Round(50f / timeScale));
            samples[second] = ball.Transform.Position;
        }
        return samples;
    }

    [Fact]
    public void SlowMotion_FollowsTheSameTrajectoryPerScaledSecond()
    {
        var normal = Flight(1f);
        var slow = Flight(0.1f);
        for (int i = 0; i < normal.Length; i++)
        {
            // Linear drag k = 0.5 under g = 10, thrown at (6, 8) from y = 50: the closed-form flight.
            float t = i + 1;
            // This is (1 - e^(-kt)) / k, the time the drag leaves effective. At t = 1 it is about
            // 0.787, giving x = 4.72 and y = 50 + 28 · 0.787 - 20 = 52.03. The 20 is g / k.
            float decay = (1f - MathF.Exp(-0.5f * t)) / 0.5f;
            var exact = new Vector3(6f * decay, 50f + (8f + 20f) * decay - 20f * t, 0f);
            // What remains is the substeps' integration error, g·t·dt / (2·substeps): 3.3 cm per second at 0.02 s.
            Assert.True(Vector3.Distance(normal[i], exact) < 0.04f * t, $"second {t}: normal {normal[i]}, exact {exact}");
            // The slow run's step is ten times smaller, and its expected error with it: about 0.33
            // cm per second, under the 0.5 cm allowed.
            Assert.True(Vector3.Distance(slow[i], exact) < 0.005f * t, $"second {t}: slow {slow[i]}, exact {exact}");
        }
    }

    [Fact]
    public void SlowMotionStartedMidFlight_KeepsTheTrajectory()
    {
        using var s = new PhysicsScene();
        var ball = s.Ball("Ball", new Vector3(0f, 50f, 0f), 0.2f);
        s.Engine.Load();
        ball.Velocity = new Vector3(6f, 8f, 0f);
        s.Steps(50);
        s.Engine.Time.TimeScale = 0.1f;
        // Both settings change together to keep one physics step per frame. The 50 frames before
        // cover one scaled second and the 500 after cover another.
        s.Engine.Time.FixedDeltaTime = 0.002f;
        s.Steps(500);
        // Two scaled seconds under g = 10 without drag.
        var exact = new Vector3(12f, 50f + 16f - 20f, 0f);
        Assert.True(Vector3.Distance(ball.Transform.Position, exact) < 0.05f, $"at {ball.Transform.Position}, exact {exact}");
        Assert.Equal(-12f, ball.Velocity.Y, 2);
    }

    private static List<(Vector3, Quaternion)> DropScene(bool multiThreaded = false)
    {
        using var s = new PhysicsScene();
        s.World.MultiThreaded = multiThreaded;
        s.Ground();
        var ragdoll = new TestRagdoll(s.Scene, new Vector3(0f, 1.5f, 0f));
        // Two rows of four: columns are 0.6 m apart and rows 0.7 m, so boxes with 0.5 m edges
        // start without touching.
        for (int i = 0; i < 8; i++) s.Box("Box" + i, new Vector3(0.6f * (i % 4) - 1f, 0.5f + 0.7f * (i / 4), 0.3f), new Vector3(0.5f));
        s.Steps(1);
        ragdoll.Torso.AddForce(new Vector3(20f, 0f, 5f), ForceMode.Impulse);
        s.Steps(250);
        // ToList runs the lazy query now, while the scene still exists; it is disposed when the
        // method returns.
        return s.Scene.FindComponents<Rigidbody>().Select(b => (b.Transform.Position, b.Transform.Rotation)).ToList();
    }

    [Fact]
    public void SameScene_SteppedTwice_GivesIdenticalPoses_AlsoOnWorkerThreads()
    {
        var first = DropScene();
        var second = DropScene();
        // Ten ragdoll parts plus eight boxes; the ground has no body. The count guards against two
        // empty lists comparing equal.
        Assert.Equal(18, first.Count);
        // The comparison has no tolerance, so any change in the order of arithmetic or of the
        // bodies, threaded or not, can fail it.
        Assert.Equal(first, second);
        Assert.Equal(first, DropScene(multiThreaded: true));
    }
}
