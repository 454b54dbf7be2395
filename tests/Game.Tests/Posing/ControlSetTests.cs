/*
 * Checks the limits one limb control puts on its target, using a posed actor in ActorScene.
 * ClampHandle is called directly and changes both the point passed by reference and the control's
 * own Handle. The foot clearance and the pole are worked out by the per-frame update, so those
 * tests change the scene, run a frame and then read positions. Distances to the ring are measured
 * in the XY plane, so depth plays no part in them.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Tests.Actors;

namespace PoseClash.Game.Tests.Posing;

public sealed class ControlSetTests
{
    // The right hand: ring from 0.12 to 0.5 around the shoulder.
    [Theory]
    [InlineData(0.9f, 0.3f, 0.5f)]
    [InlineData(0.05f, 0.02f, 0.12f)]
    [InlineData(0.3f, 0f, 0.3f)]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(0f, -0.12f, 0.12f)]
    public void ClampHandle_KeepsTheTargetInTheRing_ZUnchanged(float dx, float dy, float expectedRadius)
    {
        using var rig = new ActorScene();
        var control = rig.Actor.handRightControl;
        var centre = control.Center!.Position;
        // The 0.7 depth would show up if Z counted: the row at 0.3 would measure about 0.76 and be
        // pulled in to 0.5.
        var target = centre + new Vector3(dx, dy, 0.7f);
        control.Handle!.Position = target;
        // The Z check below is exact, so it uses the value the handle really holds after the
        // assignment.
        float z = control.Handle.Position.Z;

        control.ClampHandle(ref target);

        Assert.Equal(expectedRadius, ActorScene.PlaneDistance(target, centre), 4);
        Assert.Equal(z, target.Z);
        Assert.True(Vector3.Distance(target, control.Handle.Position) < 1e-5f);
        var direction = Vector2.Normalize(new Vector2(dx, dy));
        var got = Vector2.Normalize(new Vector2(target.X - centre.X, target.Y - centre.Y));
        Assert.True(Vector2.Dot(direction, got) > 0.9999f);
    }

    [Fact]
    public void ClampHandle_RatioHalfOfHalf_HandleAtAQuarterFromTheCentre_TargetLeftAlone()
    {
        using var rig = new ActorScene();
        var control = rig.Actor.handRightControl;
        control.MinLength = 0f;
        control.MaxLength = 0.5f;
        control.Ratio = 0.5f;
        var centre = control.Center!.Position;
        // This point is about 0.364 from the centre: inside the full 0.5 ring, so Handle stays,
        // but outside 0.5 × 0.5 = 0.25, so the passed point is pulled in. The ratio scales the
        // limit, not the distance, which would have given 0.182.
        var inside = centre + new Vector3(0.1f, 0.35f, 0f);
        control.Handle!.Position = inside;
        var point = inside;

        control.ClampHandle(ref point);

        Assert.Equal(0.25f, ActorScene.PlaneDistance(point, centre), 4);
        Assert.True(Vector3.Distance(inside, control.Handle.Position) < 1e-5f);
    }

    [Fact]
    public void ClampHandle_TargetOnTheCentre_GivesNoNaN()
    {
        using var rig = new ActorScene();
        var control = rig.Actor.handRightControl;
        // With no offset there is no direction to push along, and normalising a zero vector would
        // give NaN.
        var target = control.Center!.Position;

        control.ClampHandle(ref target);
        var dragged = control.DragBy(Vector3.Zero);

        Assert.True(ActorScene.IsFinite(target));
        Assert.True(ActorScene.IsFinite(dragged));
        Assert.True(ActorScene.IsFinite(control.Handle!.Position));
    }

    /// <summary>
    /// The clearance is a floor of 0.15: lower targets are raised to it and higher ones are left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.15f)]
    [InlineData(0.15f, 0.15f)]
    [InlineData(0.5f, 0.5f)]
    public void FootTarget_IsLiftedToClearanceAtTheNextFrame(float height, float expected)
    {
        using var rig = new ActorScene();
        var foot = rig.Actor.footLeftControl.Handle!;
        foot.Position = new Vector3(foot.Position.X, height, foot.Position.Z);

        rig.Frames(1);

        Assert.Equal(expected, foot.Position.Y, 3);
    }

    [Theory]
    [InlineData(90f, 90f)]
    [InlineData(270f, -90f)]
    public void Pole_TurnsFromTheLimbByThePoleAngleTowardsTheFacingSide(float yaw, float turn)
    {
        using var rig = new ActorScene(yawDegrees: yaw);
        var control = rig.Actor.footRightControl;
        rig.Frames(1);

        var limb = control.Part!.Position - control.Center!.Position;
        var pole = control.Pole!.Position - control.Center.Position;
        float angle = MathF.Atan2(pole.Y, pole.X) - MathF.Atan2(limb.Y, limb.X);
        // The difference of two Atan2 results can fall outside half a turn, so it is brought back
        // to -180 to 180: 270 becomes 810, then 90, then -90.
        float degrees = (angle * 180f / MathF.PI + 540f) % 360f - 180f;

        Assert.Equal(90f, control.AdditionalPoleAngle);
        Assert.Equal(turn, degrees, 1);
        Assert.Equal(limb.Length(), new Vector2(pole.X, pole.Y).Length(), 3);
    }

    [Fact]
    public void SelfControl_StoresA350DegreeTurnAsMinusTen()
    {
        using var rig = new ActorScene();
        var control = new ActorControlSet { Self = true, Part = rig.Bone("Head_M"), Handle = rig.Target(7) };
        control.Part.LocalEulerAngles = new Vector3(0f, 0f, 350f);

        control.Init(rig.Actor);
        // Clearing the angle first proves that ResetPose writes the stored one back. It is stored
        // as -10 but reads as 350, the same turn.
        control.Part.LocalEulerAngles = Vector3.Zero;
        control.ResetPose();

        Assert.Equal(-10f, control.initAngle.Z);
        Assert.Equal(350f, control.Part.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void UpdateControl_WithItsChainOff_DoesNothing()
    {
        using var rig = new ActorScene();
        var control = rig.Actor.footLeftControl;
        int updates = 0;
        control.UpdateHandleAction = () => updates++;
        control.SetIkEnabled(false);
        var foot = control.Handle!;
        // Well under the 0.15 clearance, so a running update would lift it.
        foot.Position = new Vector3(foot.Position.X, 0.02f, foot.Position.Z);

        rig.Frames(1);

        Assert.Equal(0, updates);
        Assert.Equal(0.02f, foot.Position.Y, 4);
    }
}
