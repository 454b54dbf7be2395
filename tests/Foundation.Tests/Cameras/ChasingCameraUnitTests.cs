/*
 * Pins down how the chasing camera unit applies framing records, blends between them and follows a
 * target. Each test builds a rig through CameraRig, starts a change or chase, then advances the
 * engine by fixed frames or waits with SecondsUntil. Framing changes and chases are treated as
 * separate processes that may overlap. Expected numbers come from the records in CameraRig, so
 * editing those records shifts the ranges asserted here.
 */
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class ChasingCameraUnitTests : EngineFixture
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Create_AppliesFirstRecordAndPlacesPivotAndCamera()
    {
        var unit = CameraRig.Build(Engine, new Vector3(1f, 2f, 3f), new[] { CameraRig.Enemy, CameraRig.Start });
        Engine.Step(Frame);

        Assert.Equal(new Vector3(1f, 2f, 3f), unit.Transform.Position);
        Assert.Equal(CameraRig.Enemy.Height, unit.Height);
        // Height becomes the pivot's local Y. The camera then sits at the record's offset moved
        // back by its length: (1, 0, 0) and 6 give (1, 0, -6).
        Assert.Equal(new Vector3(0f, 4f, 0f), unit.PivotTransform!.LocalPosition);
        AssertNear(MathX.FromEuler(CameraRig.Enemy.Angles), unit.PivotTransform.LocalRotation);
        Assert.Equal(new Vector3(1f, 0f, -6f), unit.CameraTransform!.LocalPosition);
    }

    [Fact]
    public void Create_EmptyRecordList_LogsIndexZeroAndKeepsDefaults()
    {
        using var log = new LogRecorder();
        var unit = CameraRig.Build(Engine, Vector3.Zero, Array.Empty<ChasingCameraUnitValueInfo>());

        // Creation applies index 0 even when the list is empty, which is why the warning names 0.
        Assert.True(log.Contains(LogLevel.Warning, "ChasingCameraUnit: index was out of range. (0)"));
        Assert.Equal(2f, unit.Height);
        Assert.Equal(10f, unit.Length);
        // The default height and length equal those of the Start record, so only the angles prove
        // that no record was applied.
        Assert.Equal(new Vector3(15f, -40f, 0f), unit.Angles);
    }

    [Fact]
    public void ValueInfos_SetAfterCreation_Throws()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        Assert.Throws<InvalidOperationException>(() => unit.ValueInfos = new[] { CameraRig.Far });
    }

    /// <summary>
    /// A requested time of 0 selects a one-second change, not an instant one; an instant change
    /// needs a negative time.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(2f, 2f)]
    public void ChangeValueWithAnim_ReachesRecordInItsTime(float requested, float expectedSeconds)
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        unit.ChangeValueWithAnim("Far", requested);

        float? seconds = SecondsUntil(() => unit.Height == CameraRig.Far.Height, 5f);

        Assert.NotNull(seconds);
        Assert.InRange(seconds!.Value, expectedSeconds - 0.02f, expectedSeconds + 0.02f);
        AssertFraming(unit, CameraRig.Far);
    }

    [Fact]
    public void ChangeValueWithAnim_NegativeTime_AppliesWithinTheCall()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        unit.ChangeValueWithAnim("Enemy", -1f);
        // No frame is stepped before this check, so the record must be applied synchronously.
        AssertFraming(unit, CameraRig.Enemy);
        Assert.False(unit.IsChangingValue);
    }

    [Fact]
    public void ChangeValueWithAnim_SecondCallHalfway_ContinuesFromHalfwayFramingForItsFullTime()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        unit.ChangeValueWithAnim("Enemy", 0.5f);
        Engine.StepFrames(15, Frame);
        float halfway = unit.Height;
        // 15 frames of 1/60 s are 0.25 s, half of the change, so height has gone from 2 to about
        // 3.
        Assert.InRange(halfway, 2.9f, 3.1f);

        unit.ChangeValueWithAnim("Start", 0.5f);
        Engine.StepFrames(15, Frame);
        // The second change starts from about 3 and runs its own 0.5 s; another 0.25 s brings it
        // halfway to 2, at about 2.5.
        Assert.InRange(unit.Height, MathX.Lerp(halfway, 2f, 0.5f) - 0.05f, MathX.Lerp(halfway, 2f, 0.5f) + 0.05f);

        float? rest = SecondsUntil(() => unit.Height == CameraRig.Start.Height, 2f);
        // About 0.25 s must be left. A change that inherited the first one's elapsed time would
        // finish sooner.
        Assert.InRange(rest!.Value, 0.23f, 0.27f);
        AssertFraming(unit, CameraRig.Start);
    }

    [Fact]
    public void ChangeValueWithAnim_AnglesLerpAsPlainNumbers()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero, new[] { CameraRig.Start, CameraRig.Far });
        unit.ChangeValueWithAnim("Far", 1f);
        Engine.StepFrames(30, Frame);
        // Halfway from 10 to 350 is 180. Blending along the shortest arc would pass through 0
        // instead, so angles must not be wrapped.
        Assert.InRange(unit.Angles.X, 175f, 185f);
    }

    [Fact]
    public void ChangeValueWithAnim_UnderTimeScale_SlowsInScaledTime()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        Engine.Time.TimeScale = 0.2f;
        unit.ChangeValueWithAnim("Enemy", 0.5f);

        float? seconds = SecondsUntil(() => !unit.IsChangingValue, 5f);

        // At time scale 0.2, a 0.5 s change needs 0.5 / 0.2 = 2.5 unscaled seconds.
        Assert.InRange(seconds!.Value, 2.48f, 2.53f);
    }

    [Fact]
    public void ChangeValueWithAnim_CurveLeavingUnitRange_HoldsAtEnds()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        // Unclamped, the curve's -1 and 2 would take the height, which runs from 2 to 4, down to 0
        // and up to 6.
        var overshoot = new FloatCurve(new CurveKey(0f, -1f), new CurveKey(0.5f, 2f), new CurveKey(1f, 1f));
        unit.ChangeValueWithAnim("Enemy", 1f, overshoot);
        Assert.Equal(CameraRig.Start.Height, unit.Height);

        float lowest = float.MaxValue, highest = float.MinValue;
        // 70 frames last about 1.17 s, so the loop covers the whole one-second change and its end.
        for (int i = 0; i < 70; i++)
        {
            Engine.Step(Frame);
            lowest = MathF.Min(lowest, unit.Height);
            highest = MathF.Max(highest, unit.Height);
        }

        Assert.Equal(CameraRig.Start.Height, lowest);
        Assert.Equal(CameraRig.Enemy.Height, highest);
    }

    [Fact]
    public void ChangeValue_DuringAnimatedChange_StopsItButNotTheChase()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        var target = Engine.Scene.CreateObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        unit.ChangeValueWithAnim("Far", 1f);
        unit.ChaseTargetWithAnim(target.Transform, 1f);
        Engine.StepFrames(10, Frame);

        unit.ChangeValue("Enemy");
        // Only 20 frames, a third of a second, have passed in total, so the one-second chase must
        // still be running.
        Engine.StepFrames(10, Frame);

        AssertFraming(unit, CameraRig.Enemy);
        Assert.False(unit.IsChangingValue);
        Assert.True(unit.IsChasing);
    }

    [Fact]
    public void UnknownNameOrIndex_LogsAndLeavesRunningChange()
    {
        using var log = new LogRecorder();
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        unit.ChangeValueWithAnim("Far", 1f);
        Engine.StepFrames(5, Frame);

        unit.ChangeValue("Nowhere");
        unit.ChangeValueWithAnim("Nowhere", 0.5f);
        // The cast picks the overload that takes an index. The default list has indices 0 to 2, so
        // 7 is far outside and 3 is the first invalid one.
        unit.ChangeValue((ushort)7);
        unit.ChangeValueWithAnim((ushort)3);

        Assert.True(log.Contains(LogLevel.Warning, "ChasingCameraUnit: key was not found. (Nowhere)"));
        Assert.True(log.Contains(LogLevel.Warning, "ChasingCameraUnit: index was out of range. (7)"));
        Assert.True(log.Contains(LogLevel.Warning, "ChasingCameraUnit: index was out of range. (3)"));
        Assert.True(unit.IsChangingValue);
        // Reaching Far shows that the rejected calls neither stopped nor redirected the change
        // already running.
        Assert.NotNull(SecondsUntil(() => unit.Height == CameraRig.Far.Height, 2f));
    }

    [Fact]
    public void ChaseTargetWithAnim_MovingTarget_EndsOnTargetWithZeroOffset()
    {
        var unit = CameraRig.Build(Engine, new Vector3(-5f, 0f, 0f));
        var target = Engine.Scene.CreateObject("Target");
        target.Transform.Position = new Vector3(5f, 1f, 0f);
        unit.ChaseTargetWithAnim(target.Transform, 0.5f);
        // Starting a chase must not move the rig before the next frame.
        Assert.Equal(new Vector3(-5f, 0f, 0f), unit.Transform.Position);

        for (int i = 0; i < 40; i++)
        {
            // The target moves before each step, so the rig sees its latest position. The 40
            // frames outlast the 0.5 s glide, leaving the rig locked on for the final exact
            // comparison.
            target.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Engine.Step(Frame);
        }

        Assert.False(unit.IsChasing);
        Assert.Equal(Vector3.Zero, unit.OffsetFromTarget);
        Assert.Equal(target.Transform.Position, unit.Transform.Position);
    }

    [Fact]
    public void ChaseTargetWithAnim_GlideIsContinuousFromHalfway()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        var a = Engine.Scene.CreateObject("A");
        a.Transform.Position = new Vector3(10f, 0f, 0f);
        var b = Engine.Scene.CreateObject("B");
        b.Transform.Position = new Vector3(-10f, 0f, 0f);
        unit.ChaseTargetWithAnim(a.Transform, 1f);
        Engine.StepFrames(30, Frame);
        float halfway = unit.Transform.Position.X;

        unit.ChaseTargetWithAnim(b.Transform, 1f);
        Engine.Step(Frame);

        Assert.InRange(halfway, 4.5f, 5.5f);
        // From about 5 to -10 in one second, an even glide covers 15 / 60 = 0.25 in a frame. The
        // 0.5 limit catches a jump, and the upper bound catches movement the wrong way.
        Assert.InRange(unit.Transform.Position.X, halfway - 0.5f, halfway);
    }

    [Fact]
    public void ChaseAxis_XAndZ_KeepsRigHeight()
    {
        var unit = CameraRig.Build(Engine, new Vector3(0f, 3f, 0f));
        unit.ChaseAxis = ChaseAxis.X | ChaseAxis.Z;
        var target = Engine.Scene.CreateObject("Target");
        target.Transform.Position = new Vector3(2f, 9f, 4f);
        unit.Target = target.Transform;

        Engine.StepFrames(3, Frame);
        target.Transform.Position = new Vector3(6f, -4f, 1f);
        Engine.StepFrames(3, Frame);

        // X and Z match the target's second position, while Y stays at the rig's own 3 although
        // the target was at 9 and then -4.
        Assert.Equal(new Vector3(6f, 3f, 1f), unit.Transform.Position);
    }

    [Fact]
    public void Init_MovesRigClearsOffsetAndAppliesFirstRecord()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        // Leaves the first record, so that the return to Start can only come from Init.
        unit.ChangeValue("Far");
        unit.Init(new Vector3(7f, 0f, 0f));
        Assert.Equal(new Vector3(7f, 0f, 0f), unit.Transform.Position);
        AssertFraming(unit, CameraRig.Start);
    }

    /// <summary>
    /// Compares exactly, so a finished change must land on the record's own values and not merely
    /// close to them.
    /// </summary>
    private static void AssertFraming(ChasingCameraUnit unit, ChasingCameraUnitValueInfo record)
    {
        Assert.Equal(record.Height, unit.Height);
        Assert.Equal(record.Length, unit.Length);
        Assert.Equal(record.Angles, unit.Angles);
        Assert.Equal(record.Offset, unit.Offset);
    }

    /// <summary>
    /// A quaternion and its negative describe the same rotation, hence the absolute value. A dot
    /// product above 0.9999 allows a difference of about 1.6 degrees.
    /// </summary>
    private static void AssertNear(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"{expected} vs {actual}");
}
