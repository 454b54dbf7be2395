/*
 * Checks that a sequence plays its steps in order on a chasing camera unit and calls back at the
 * end. Each test builds the unit with CameraRig and puts the sequence on the fixture's own object.
 */
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class ChasingCameraUnitSequenceTests : EngineFixture
{
    [Fact]
    public void Play_RunsStepsInOrderAndEndsAfterTotalTime()
    {
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        var sequence = OwnerObject.AddComponent<ChasingCameraUnitSequence>();
        sequence.SequenceInfos = new[]
        {
            new ChasingCameraUnitSequenceInfo(0.5f, CameraRig.Enemy),
            new ChasingCameraUnitSequenceInfo(1f, CameraRig.Far),
        };
        bool ended = false;
        sequence.Play(unit, () => ended = true);

        Assert.Equal(1.5f, sequence.GetTotalTime());
        Assert.NotNull(SecondsUntil(() => unit.Height == CameraRig.Enemy.Height, 0.6f));
        float? rest = SecondsUntil(() => ended, 3f);

        // The wait above already used up the 0.5 second Enemy step, so only Far's 1 second
        // remains.
        Assert.InRange(rest!.Value, 0.97f, 1.03f);
        // Extra frames show that the last framing holds after the callback.
        Engine.StepFrames(2);
        Assert.Equal(CameraRig.Far.Height, unit.Height);
        Assert.Equal(CameraRig.Far.Angles, unit.Angles);
    }

    [Fact]
    public void Play_Empty_LogsAndEndsAtOnce()
    {
        using var log = new LogRecorder();
        var unit = CameraRig.Build(Engine, Vector3.Zero);
        var sequence = OwnerObject.AddComponent<ChasingCameraUnitSequence>();
        bool ended = false;

        sequence.Play(unit, () => ended = true);

        // No frame has been stepped, so the callback must have run inside Play.
        Assert.True(ended);
        Assert.True(log.Contains(LogLevel.Info, "Sequence is empty"));
        Assert.Equal(0f, sequence.GetTotalTime());
    }
}
