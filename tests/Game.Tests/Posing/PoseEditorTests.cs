/*
 * Checks recording a pose from one actor and applying it to the same or another one. A pose is
 * nine local positions, the body first and then the eight targets, and the Pose helper reads the
 * rig in that same order so the arrays compare directly. Apply either sets the pose at once or
 * blends to it over time, and calls its end action in both cases. Poses that are too short are
 * refused, and extra entries are ignored.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Tests.Actors;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Game.Tests.Posing;

public sealed class PoseEditorTests
{
    private static Vector3[] Pose(Fight.Actor actor) =>
        new[] { actor.bodyControl.Part!.LocalPosition }.Concat(Enumerable.Range(0, 8).Select(i => actor.targets!.GetChild(i).LocalPosition)).ToArray();

    private static void Bend(ActorScene rig)
    {
        rig.Actor.bodyControl.Part!.LocalPosition += new Vector3(0f, -0.1f, 0.05f);
        // Each target gets a different offset, so two targets swapped by mistake would be noticed.
        for (int i = 0; i < 8; i++) rig.Target(i).LocalPosition += new Vector3(0.01f * i, 0.03f * i - 0.1f, 0.02f);
    }

    [Fact]
    public void RecordOnOneActor_ApplyOnAnother_ReproducesTheNineVectorsExactly()
    {
        using var rig = new ActorScene(second: true);
        Bend(rig);
        var editor = rig.Actor.poseEditor!;
        editor.Record(rig.Actor);
        var recorded = Pose(rig.Actor);

        editor.Apply(rig.Other, false, 0f, null);

        Assert.Equal(PoseEditor.PoseLength, editor.positions.Length);
        Assert.Equal(recorded, editor.positions);
        Assert.Equal(recorded, Pose(rig.Other!));
    }

    [Fact]
    public void Apply_WithoutBlend_RaisesTheEndActionInsideTheCall()
    {
        using var rig = new ActorScene(second: true);
        var editor = rig.Actor.poseEditor!;
        editor.Record(rig.Actor);
        int ended = 0;

        // The half second is ignored without a blend, so the action has already run when Apply
        // returns.
        editor.Apply(rig.Other, false, 0.5f, () => ended++);

        Assert.Equal(1, ended);
    }

    [Fact]
    public void Apply_WithBlend_MovesOverTheTimeAndEndsOnThePose()
    {
        using var rig = new ActorScene(second: true);
        Bend(rig);
        var editor = rig.Actor.poseEditor!;
        editor.Record(rig.Actor);
        var target = Pose(rig.Actor);
        var start = Pose(rig.Other!);
        int ended = 0;

        editor.Apply(rig.Other, true, 0.2f, () => ended++);
        // At 60 frames a second, six frames are 0.1 s, half the blend, and the ten that follow run
        // past its end.
        rig.Frames(6);
        var halfway = Pose(rig.Other!);

        Assert.Equal(0, ended);
        Assert.True(Vector3.Distance(halfway[2], start[2]) > 0.001f);
        Assert.True(Vector3.Distance(halfway[2], target[2]) > 0.001f);
        rig.Frames(10);
        Assert.Equal(1, ended);
        Assert.Equal(target, Pose(rig.Other!));
    }

    [Fact]
    public void Apply_SetsTheFootChainsFixedRotationToTheOppositeOfFootRotation()
    {
        using var rig = new ActorScene();
        var editor = rig.Actor.poseEditor!;
        editor.Record();
        editor.footRotation = true;

        // With no actor given, the pose goes to the editor's own actor.
        editor.Apply(null, false, 0f, null);

        Assert.False(rig.Actor.footLeftControl.PartIK!.FixedRotation);
        Assert.False(rig.Actor.footRightControl.PartIK!.FixedRotation);
    }

    [Fact]
    public void SetPose_ShorterThanTheRig_IsRejected()
    {
        using var rig = new ActorScene();
        var ex = Assert.Throws<ArgumentException>(() => rig.Actor.poseEditor!.SetPose(new Vector3[8]));
        Assert.Contains("9 positions", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void LoadedPose_ShorterThanTheRig_IsLoggedAndIgnored()
    {
        using var rig = new ActorScene();
        using var log = new LogRecorder();
        var template = rig.Engine.Scene.CreateObject("StagePose");
        template.SetActive(false);
        // Assigned straight to the field, because SetPose would throw. The bad length is therefore
        // found only once the clone is in use, where it is logged instead.
        template.AddComponent<PoseEditor>().positions = new Vector3[5];
        var before = Pose(rig.Actor);
        bool ended = false;

        var loaded = rig.Engine.Scene.Clone(template).GetComponent<PoseEditor>()!;
        loaded.SceneObject.SetActive(true);
        loaded.Apply(rig.Actor, false, 0f, () => ended = true);

        Assert.True(log.Contains(LogLevel.Error, "a pose needs 9 positions"));
        Assert.False(loaded.HasPose);
        Assert.Equal(before, Pose(rig.Actor));
        // The end action still runs for an ignored pose, so a caller waiting on it is not left
        // hanging.
        Assert.True(ended);
    }

    [Fact]
    public void LongerPose_BlendsOnlyTheTargetsTheRigHas()
    {
        using var rig = new ActorScene();
        var editor = rig.Actor.poseEditor!;
        var pose = Pose(rig.Actor).Concat(new[] { new Vector3(9f, 9f, 9f) }).ToArray();
        // Moves the first target, so the test fails if nothing is applied at all.
        pose[1] += new Vector3(0f, 0.1f, 0f);
        editor.SetPose(pose);

        // A blend of zero length finishes inside the call, so the pose can be checked without
        // running a frame.
        editor.Apply(rig.Actor, true, 0f, null);

        Assert.Equal(pose.Take(9), Pose(rig.Actor));
    }
}
