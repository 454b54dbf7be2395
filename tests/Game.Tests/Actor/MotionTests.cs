/*
 * Checks the scripted motions outside the dash: the victory dance, the jump back, the spin and the
 * trigger-played animations. Apart from the triggers, these are moved or turned frame by frame, so
 * the expected values are worked out from the frame length. The jump and the spin take their first
 * step inside the starting call, which makes n stepped frames count as n + 1 steps.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Physics;

namespace PoseClash.Game.Tests.Actors;

public sealed class MotionTests
{
    [Fact]
    public void Celebrate_SnapsToTheLowestPart_Dances_TurnsToTheCamera_Once()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        // Read before Celebrate, which shifts the whole fighter to this height less 0.15 and so
        // moves the parts too.
        float lowest = actor.Controls.Min(c => c.Part!.Position.Y);

        actor.Celebrate(true);
        float y = actor.Transform.Position.Y;
        rig.Frames(70);
        // By now the dance has moved the parts, so a call that was not ignored would snap to a new
        // lowest point and change Y.
        actor.Celebrate(true);

        Assert.Equal(lowest - 0.15f, y, 4);
        Assert.True(actor.isCelebrating);
        Assert.Equal(ActorAnimatorNames.Dance, actor.animator!.CurrentState);
        Assert.All(actor.IkChains, c => Assert.False(c.Enabled));
        Assert.Equal(180f, actor.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(y, actor.Transform.Position.Y, 4);
    }

    [Fact]
    public void BackJump_FliesBackAndUpUnderHandIntegratedGravity()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        var start = actor.Transform.Position;

        actor.BackJump();
        rig.Frames(30);

        var p = actor.Transform.Position;
        Assert.True(actor.body!.IsKinematic);
        Assert.Equal(ActorAnimatorNames.BackJump, actor.animator!.CurrentState);
        // The first step runs inside the call, then one per frame; the fall is integrated frame by frame.
        Assert.Equal(start.X - 3f * 31f * ActorScene.Frame, p.X, 3);
        // Speed is reduced before it moves the body, so the first step uses 4.83 and not 5. Over
        // 31 steps this gives a height of about 1.206, where the closed formula 5t - 5t² gives
        // about 1.249, too far off for three decimals.
        float expectedY = 0f, vy = 5f;
        for (int i = 0; i < 31; i++)
        {
            vy -= 10f * ActorScene.Frame;
            expectedY += vy * ActorScene.Frame;
        }
        Assert.Equal(start.Y + expectedY, p.Y, 3);
    }

    [Fact]
    public void Spin_TurnsTheModelPivot_StopSpinResets()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        actor.StartSpin();
        rig.Frames(15);

        Assert.True(actor.isSpinning);
        Assert.True(actor.body!.Constraints.HasFlag(RigidbodyConstraints.FreezePositionY));
        // 360 degrees a second over the step inside the call and 15 frames.
        Assert.Equal(96f, MathX.ToEuler(actor.modelPivot!.LocalRotation).Y, 1);

        actor.StopSpin();
        rig.Frames(2);
        // Two frames have passed since StopSpin, so a turn still running would show as a rotation
        // other than identity.
        Assert.Equal(Quaternion.Identity, actor.modelPivot.LocalRotation);
    }

    [Fact]
    public void PlayTrigger_PlaysTheMotion_BodyDynamicWithColliders()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        // Starting from a held pose means PlayTrigger itself has to bring about the dynamic body,
        // the free Y axis and the enabled colliders checked below.
        actor.HoldPose();
        actor.PlayTrigger(ActorAnimatorNames.Cry);
        rig.Frames(2);

        Assert.Equal(ActorAnimatorNames.Cry, actor.animator!.CurrentState);
        Assert.False(actor.body!.IsKinematic);
        Assert.False(actor.body.Constraints.HasFlag(RigidbodyConstraints.FreezePositionY));
        Assert.All(actor.Colliders, c => Assert.True(c.Enabled));
        Assert.All(actor.Controls.Where(c => c.PartIK is not null), c => Assert.False(c.PartIK!.Enabled));
    }
}
