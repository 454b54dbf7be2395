/*
 * Checks the dash: its speed and hand-integrated fall, the braking past the destination, the hard
 * stop, and the pose recorded at the start. StartDash comes first and DashTo then sets the goal
 * and the motion. The two velocity tests use FreeFlight, so that neither floor contact nor engine
 * gravity alters the figures; the others run on the normal floor.
 */
using System.Numerics;
using PoseClash.Game.Fight;

namespace PoseClash.Game.Tests.Actors;

public sealed class DashTests
{
    // Without gravity on the body and without a floor, the velocity is exactly what the dash sets each frame.
    private static ActorScene FreeFlight(float yaw)
    {
        var rig = new ActorScene(yawDegrees: yaw, floor: false);
        rig.Actor.body!.UseGravity = false;
        return rig;
    }

    [Theory]
    [InlineData(90f, 1f)]
    [InlineData(270f, -1f)]
    public void Dash_SpeedTenByFacing_FallIntegratedByHand(float yaw, float sign)
    {
        using var rig = FreeFlight(yaw);
        var actor = rig.Actor;
        actor.StartDash(true);

        actor.DashTo(new Vector3(sign * 20f, 0f, 0f), null);
        // The first dash step runs inside DashTo, so one frame of fall, about -0.167 at 1/60 s, is
        // there before any frame is stepped.
        Assert.Equal(new Vector3(sign * 10f, -10f * actor.Time.DeltaTime, 0f), actor.Velocity);

        // Counting starts at 2 because the call itself was frame 1; at frame 6 the fall speed is
        // 10 × 6 / 60 = 1.
        for (int frame = 2; frame <= 6; frame++)
        {
            rig.Frames(1);
            Assert.Equal(sign * 10f, actor.Velocity.X);
            Assert.Equal(-10f * ActorScene.Frame * frame, actor.Velocity.Y, 4);
        }
        // Five stepped frames at speed ten cover about 0.83, so 0.3 is a loose bound that only
        // proves movement towards the facing side.
        Assert.True(sign * actor.Transform.Position.X > 0.3f);
    }

    [Fact]
    public void Dash_StopsWithinATenthOfASecondOncePastTheDestination()
    {
        using var rig = FreeFlight(90f);
        var actor = rig.Actor;
        actor.StartDash(false);
        actor.DashTo(new Vector3(1f, 0f, 0f), null);
        // Caps the wait at 120 frames, so a dash that never arrives fails the checks below instead
        // of hanging; at speed ten, one unit takes about six frames.
        int frames = 0;
        while (actor.Transform.Position.X <= 1f && frames++ < 120) rig.Frames(1);
        float speedAtArrival = actor.Velocity.X;

        rig.Frames(3);
        // Three frames (0.05 s) fall in the middle of the braking, so the fighter is slower but
        // still moving; after eight (0.13 s) the velocity must be exactly zero.
        Assert.InRange(actor.Velocity.X, 0.01f, speedAtArrival - 0.5f);
        rig.Frames(5);
        Assert.Equal(Vector3.Zero, actor.Velocity);
        float x = actor.Transform.Position.X;
        rig.Frames(5);
        Assert.Equal(x, actor.Transform.Position.X, 4);
    }

    [Fact]
    public void StopMoving_Hard_FreezesXAndEndsTheDash()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        actor.StartDash(true);
        actor.DashTo(new Vector3(10f, 0f, 0f), null);
        rig.Frames(10);

        actor.StopMoving(false);
        float x = actor.Transform.Position.X;
        rig.Frames(10);

        Assert.Equal(x, actor.Transform.Position.X, 4);
        // The stop holds X with a constraint and leaves the body dynamic, so code that moves the
        // fighter later has to reckon with the frozen axis.
        Assert.True(actor.body!.Constraints.HasFlag(PoseClash.Platform.Physics.RigidbodyConstraints.FreezePositionX));
        Assert.False(actor.body.IsKinematic);
    }

    [Fact]
    public void StartDash_RecordsThePoseAndRunsWithTheGripClass()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        rig.Target(2).LocalPosition += new Vector3(0f, 0.2f, 0.1f);
        var expected = rig.Target(2).LocalPosition;

        actor.StartDash(true);
        rig.Frames(2);

        // The recorded positions run one ahead of the target indexes: target 2 is stored at 3.
        Assert.Equal(expected, actor.poseEditor!.positions[3]);
        Assert.Equal(ActorAnimatorNames.Run, actor.animator!.CurrentState);
        Assert.Equal(3f, actor.animator.GetFloat(ActorAnimatorNames.RunType));
        Assert.All(actor.Colliders, c => Assert.True(c.Enabled));
        Assert.All(actor.Controls.Where(c => c.PartIK is not null), c => Assert.False(c.PartIK!.Enabled));
    }
}
