/*
 * Runs IkChain in a headless engine and checks the solved pose through world positions and
 * rotations. The two-bone tests build an Arm, place its target and often its pole, step the engine
 * and measure where the elbow and wrist ended up, while the last two tests build their own bone
 * hierarchies. Solving normally happens inside Engine.Step, so inputs have to be set before the
 * step and the pose read after it; a direct call to Solve is the exception. Each test creates and
 * disposes its own engine, so no scene state carries over.
 */
using System.Numerics;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Anim.Tests.Ik;

public sealed class IkChainTests
{
    /// <summary>An arm along +x: shoulder at the origin, upper arm 1 long, forearm 0.8 long, and its target and pole.</summary>
    private sealed class Arm : IDisposable
    {
        public const float Upper = 1f;
        public const float Lower = 0.8f;

        public Arm()
        {
            Engine = TestEngine.Create();
            var scene = Engine.Scene;
            var body = scene.CreateObject("Body");
            Shoulder = scene.CreateObject("Shoulder", body).Transform;
            Elbow = scene.CreateObject("Elbow", Shoulder.SceneObject).Transform;
            Elbow.LocalPosition = new Vector3(Upper, 0f, 0f);
            Wrist = scene.CreateObject("Wrist", Elbow.SceneObject).Transform;
            Wrist.LocalPosition = new Vector3(Lower, 0f, 0f);
            // Starts the arm with a 20 degree bend about z, so the first solve does not begin from
            // a straight limb.
            Elbow.LocalEulerAngles = new Vector3(0f, 0f, 20f);
            Target = scene.CreateObject("Target").Transform;
            Pole = scene.CreateObject("Pole").Transform;
            // The chain sits on the wrist, the end of the limb. ChainLength is left unset, so the
            // two-bone tests rely on the default covering the forearm and the upper arm.
            Chain = Wrist.SceneObject.AddComponent<IkChain>();
            Chain.Target = Target;
            Chain.Pole = Pole;
        }

        public Engine Engine { get; }

        public Transform Shoulder { get; }

        public Transform Elbow { get; }

        public Transform Wrist { get; }

        public Transform Target { get; }

        public Transform Pole { get; }

        public IkChain Chain { get; }

        public void Frame() => Engine.Step(TestEngine.Frame);

        /// <summary>
        /// Joint distances are compared to four decimals, so a solve that reached the target by
        /// sliding a joint instead of turning the bones would fail here.
        /// </summary>
        public void AssertLengthsKept()
        {
            Assert.Equal(Upper, Vector3.Distance(Shoulder.Position, Elbow.Position), 4);
            Assert.Equal(Lower, Vector3.Distance(Elbow.Position, Wrist.Position), 4);
        }

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// The arm can reach distances from 1 - 0.8 = 0.2 to 1 + 0.8 = 1.8. Two rows sit just inside
    /// those limits: (0.2, 0.1, 0) is about 0.224 from the shoulder, and 1.79 is 0.01 short of full
    /// stretch. A new row must keep its pole off the line from root to target, because the test
    /// normalises a cross product that would be zero there.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Reachable() => new()
    {
        { new Vector3(1.2f, 0.6f, 0f), new Vector3(0.5f, 2f, 0f) },
        { new Vector3(0.3f, -1.1f, 0f), new Vector3(1f, -0.2f, 0f) },
        { new Vector3(-0.9f, 0.4f, 0.3f), new Vector3(-0.2f, -1f, 0f) },
        { new Vector3(0.2f, 0.1f, 0f), new Vector3(0f, 1f, 0f) },
        { new Vector3(1.79f, 0f, 0f), new Vector3(0.9f, -1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void TwoBoneChain_ReachesTheTarget_AndBendsTowardsThePole(Vector3 target, Vector3 pole)
    {
        using var arm = new Arm();
        arm.Target.Position = target;
        arm.Pole.Position = pole;
        arm.Frame();

        Assert.True(Vector3.Distance(arm.Wrist.Position, target) < 1e-3f, $"wrist at {arm.Wrist.Position}, target {target}");
        arm.AssertLengthsKept();
        var root = arm.Shoulder.Position;
        var axis = Vector3.Normalize(target - root);
        // Only the parts at right angles to the root-target axis say which way the elbow bends. In
        // the 1.79 row the elbow is only about 0.094 off the axis, so the check below uses the
        // sign of the dot product rather than its size.
        var elbowSide = Perpendicular(arm.Elbow.Position - root, axis);
        var poleSide = Perpendicular(pole - root, axis);
        var planeNormal = Vector3.Normalize(Vector3.Cross(axis, pole - root));
        Assert.True(Math.Abs(Vector3.Dot(arm.Elbow.Position - root, planeNormal)) < 1e-3f, "elbow left the plane of root, target and pole");
        Assert.True(Vector3.Dot(elbowSide, poleSide) > 0f, "elbow bends away from the pole");
    }

    [Fact]
    public void TwoBoneChain_PoleOnTheOtherSide_FlipsTheBend()
    {
        using var arm = new Arm();
        arm.Target.Position = new Vector3(1f, 0f, 0f);
        arm.Pole.Position = new Vector3(0.5f, 1f, 0f);
        arm.Frame();
        // With the target 1 away, the law of cosines puts the elbow at x = (1 + 1 - 0.64) / 2 =
        // 0.68 and y of about 0.73, so the 0.1 threshold leaves room yet still rules out a
        // straight arm.
        Assert.True(arm.Elbow.Position.Y > 0.1f);

        // This solve starts from a pose already bent towards +y, so it shows that the pole decides
        // the side and not the previous bend.
        arm.Pole.Position = new Vector3(0.5f, -1f, 0f);
        arm.Frame();
        Assert.True(arm.Elbow.Position.Y < -0.1f);
        Assert.True(Vector3.Distance(arm.Wrist.Position, arm.Target.Position) < 1e-3f);
    }

    /// <summary>
    /// The last row lies exactly at full reach, the boundary between bending and stretching.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 0f)]
    [InlineData(-3f, -3f, 1f)]
    [InlineData(1.8f, 0f, 0f)]
    public void TwoBoneChain_TargetOutOfReach_StretchesStraightTowardsIt(float x, float y, float z)
    {
        using var arm = new Arm();
        var target = new Vector3(x, y, z);
        arm.Target.Position = target;
        arm.Pole.Position = new Vector3(0f, 1f, 0f);
        arm.Frame();

        var dir = Vector3.Normalize(target);
        // The elbow is the sensitive check near full stretch: a reach only 0.00001 short would
        // already push it about 0.003 sideways, past this tolerance, while the wrist would hardly
        // move.
        Assert.True(Vector3.Distance(arm.Elbow.Position, dir * Arm.Upper) < 1e-3f, $"elbow at {arm.Elbow.Position}");
        Assert.True(Vector3.Distance(arm.Wrist.Position, dir * (Arm.Upper + Arm.Lower)) < 1e-3f, $"wrist at {arm.Wrist.Position}");
    }

    /// <summary>
    /// Inputs that leave a direction or a bend plane undefined, or strain float range. A target on
    /// the root has no axis to normalise, a pole on the root-target line gives a zero cross
    /// product, and 0.1 is inside the 0.2 minimum reach. Such rows have no single right pose, so
    /// the test asks only for finite values, kept bone lengths and an unmoved shoulder.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Degenerate() => new()
    {
        { "target on the root", Vector3.Zero, new Vector3(0f, 1f, 0f) },
        { "target almost on the root", new Vector3(1e-7f, 0f, 0f), new Vector3(0f, 1f, 0f) },
        { "target closer than the bones allow", new Vector3(0.1f, 0f, 0f), new Vector3(0f, 1f, 0f) },
        { "pole on the root", new Vector3(1f, 0.5f, 0f), Vector3.Zero },
        { "pole on the target", new Vector3(1f, 0.5f, 0f), new Vector3(1f, 0.5f, 0f) },
        { "pole on the line through the target", new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f) },
        { "everything on the root", Vector3.Zero, Vector3.Zero },
        { "target far away", new Vector3(1e6f, -1e6f, 0f), new Vector3(0f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void TwoBoneChain_DegenerateInput_StaysFinite(string name, Vector3 target, Vector3 pole)
    {
        using var arm = new Arm();
        arm.Target.Position = target;
        arm.Pole.Position = pole;
        // Later frames solve from the pose the earlier ones left, so a bad value that shows only
        // when fed back is caught too.
        for (int i = 0; i < 3; i++) arm.Frame();

        foreach (var t in new[] { arm.Shoulder, arm.Elbow, arm.Wrist })
        {
            Assert.True(MathX.IsFinite(t.Position) && MathX.IsFinite(t.Rotation), $"{name}: {t.SceneObject.Name} is not finite");
        }
        arm.AssertLengthsKept();
        Assert.Equal(Vector3.Zero, arm.Shoulder.Position);
    }

    [Fact]
    public void FixedRotation_EndBoneTakesTheTargetsRotation()
    {
        using var arm = new Arm();
        arm.Target.Position = new Vector3(1f, 0.5f, 0f);
        arm.Chain.FixedRotation = true;
        arm.Frame();
        var turn = MathX.FromEuler(200f, 0f, 0f);
        arm.Target.Rotation = turn;
        arm.Frame();

        // A quaternion and its negative are the same rotation, so either sign passes. A dot
        // product of 0.9999 allows roughly 1.6 degrees of error.
        Assert.True(Quaternion.Dot(arm.Wrist.Rotation, turn) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void DisabledChain_DoesNotSolve_UntilAskedToSolveNow()
    {
        using var arm = new Arm();
        arm.Chain.Enabled = false;
        arm.Target.Position = new Vector3(0.5f, 1f, 0f);
        var before = arm.Wrist.Position;
        arm.Frame();
        Assert.Equal(before, arm.Wrist.Position);

        // Solve works on a disabled component; Enabled only governs whether the frame step runs
        // it.
        arm.Chain.Solve();
        Assert.True(Vector3.Distance(arm.Wrist.Position, arm.Target.Position) < 1e-3f);
    }

    [Fact]
    public void TargetMovedInTheAfterEveryFrameCallback_IsReachedInTheSameFrame()
    {
        using var arm = new Arm();
        var mover = arm.Target.SceneObject.AddComponent<LateMover>();
        arm.Frame();
        arm.Frame();

        // The target moves by 0.1 each frame, so a chain that solved before the late callback
        // would miss by far more than the tolerance below.
        Assert.Equal(mover.Placed, arm.Target.Position);
        Assert.True(Vector3.Distance(arm.Wrist.Position, mover.Placed) < 1e-3f);
    }

    [Fact]
    public void RepeatedSolves_DoNotDrift()
    {
        using var arm = new Arm();
        arm.Target.Position = new Vector3(1f, 0.6f, 0f);
        arm.Pole.Position = new Vector3(0.3f, 2f, 0f);
        arm.Frame();
        var elbow = arm.Elbow.Rotation;
        var wrist = arm.Wrist.Rotation;
        // The baseline is taken after the first solve, so these 300 further solves with unchanged
        // inputs have to keep giving the same pose. The 0.99999 limit below allows about half a
        // degree.
        arm.Engine.StepFrames(300);

        Assert.True(Math.Abs(Quaternion.Dot(elbow, arm.Elbow.Rotation)) > 0.99999f);
        Assert.True(Math.Abs(Quaternion.Dot(wrist, arm.Wrist.Rotation)) > 0.99999f);
    }

    [Fact]
    public void LongChain_ReachesReachableTargets_AndStretchesAtUnreachableOnes()
    {
        using var engine = TestEngine.Create();
        // Four joints make three bones of 0.5, a reach of 1.5, starting straight along +y with no
        // pole. The first target is 1.1 from the root and can be reached; the second, at 3,
        // cannot.
        var bones = new Transform[4];
        SceneObject? parent = null;
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = engine.Scene.CreateObject("Bone" + i, parent);
            if (i > 0) bone.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            bones[i] = bone.Transform;
            parent = bone;
        }
        var target = engine.Scene.CreateObject("Target").Transform;
        var chain = bones[3].SceneObject.AddComponent<IkChain>();
        chain.ChainLength = 3;
        chain.Target = target;

        target.Position = new Vector3(0.6f, 0.9f, 0.2f);
        engine.Step(TestEngine.Frame);
        // The allowed miss is tied to the chain's own Tolerance, so changing that default does not
        // break this check.
        Assert.True(Vector3.Distance(bones[3].Position, target.Position) < chain.Tolerance * 2f);

        target.Position = new Vector3(3f, 0f, 0f);
        engine.Step(TestEngine.Frame);
        Assert.True(Vector3.Distance(bones[3].Position, new Vector3(1.5f, 0f, 0f)) < 1e-3f);
        for (int i = 1; i < 4; i++) Assert.Equal(0.5f, Vector3.Distance(bones[i - 1].Position, bones[i].Position), 4);
    }

    [Fact]
    public void ChainHigherUp_SolvesFirst_WhateverTheEnableOrder()
    {
        using var engine = TestEngine.Create();
        var scene = engine.Scene;
        var hips = scene.CreateObject("Hips");
        var spine = scene.CreateObject("Spine", hips);
        spine.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var chest = scene.CreateObject("Chest", spine);
        chest.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var elbow = scene.CreateObject("Elbow", chest);
        elbow.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var hand = scene.CreateObject("Hand", elbow);
        hand.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var chestTarget = scene.CreateObject("ChestTarget").Transform;
        chestTarget.Position = new Vector3(0.6f, 0.6f, 0f);
        var handTarget = scene.CreateObject("HandTarget").Transform;
        handTarget.Position = new Vector3(1.2f, 1.1f, 0f);

        // The arm chain is added first on purpose: its root is the chest, which the spine chain
        // moves. Solved in that order, the arm would aim from the chest's old place at (0, 1, 0),
        // about 1.2 from the hand target and beyond its reach of 1. From the chest's solved place
        // the distance is about 0.78.
        var armChain = hand.AddComponent<IkChain>();
        armChain.Target = handTarget;
        var spineChain = chest.AddComponent<IkChain>();
        spineChain.Target = chestTarget;
        engine.Step(TestEngine.Frame);

        Assert.True(Vector3.Distance(chest.Transform.Position, chestTarget.Position) < 1e-3f);
        Assert.True(Vector3.Distance(hand.Transform.Position, handTarget.Position) < 1e-3f);
    }

    /// <summary>
    /// Removes the part of v that runs along axis. The axis must have unit length, or the wrong
    /// amount is subtracted.
    /// </summary>
    private static Vector3 Perpendicular(Vector3 v, Vector3 axis) => v - axis * Vector3.Dot(v, axis);

    /// <summary>
    /// Moves its object in the late callback and keeps the value it wrote, so the test can tell
    /// which frame's target the chain used. The position stays within the arm's 1.8 reach up to a
    /// FrameCount of 10.
    /// </summary>
    private sealed class LateMover : Component
    {
        public Vector3 Placed { get; private set; }

        protected override void OnLateUpdate()
        {
            Placed = new Vector3(0.4f + 0.1f * Time.FrameCount, 1f, 0f);
            Transform.Position = Placed;
        }
    }
}
