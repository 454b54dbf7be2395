/*
 * Checks how far IkLookAt turns a bone and when it runs in relation to IkChain. Both tests build a
 * small hierarchy, step the engine and compare the world direction of the bone's StartDirection
 * with the expected aim.
 */
using System.Numerics;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Anim.Tests.Ik;

public sealed class IkLookAtTests
{
    [Theory]
    [InlineData(1f, 90f)]
    [InlineData(0.5f, 45f)]
    [InlineData(0f, 0f)]
    public void LookAt_TurnsTheStartDirectionTowardsTheTarget_ByItsWeight(float weight, float expectedDegrees)
    {
        using var engine = TestEngine.Create();
        var neck = engine.Scene.CreateObject("Neck", engine.Scene.CreateObject("Chest"));
        neck.Transform.Parent!.Position = new Vector3(0f, 1f, 0f);
        var head = engine.Scene.CreateObject("HeadTarget").Transform;
        head.Position = new Vector3(2f, 1f, 0f);
        var look = neck.AddComponent<IkLookAt>();
        look.Target = head;
        look.StartDirection = Vector3.UnitY;
        look.Weight = weight;

        // Thirty frames show that the weight is not applied on top of the previous result: at 0.5,
        // repeated half turns would creep towards 90 degrees instead of staying at 45.
        engine.StepFrames(30);

        var up = neck.Transform.TransformDirection(Vector3.UnitY);
        Assert.Equal(expectedDegrees, MathX.Angle(Vector3.UnitY, up), 1);
        // The angle has no sign, so this confirms the turn went towards +x, where the target is.
        // The small margin covers weight 0, where X is about zero.
        Assert.True(up.X >= -1e-4f);
    }

    [Fact]
    public void LookAt_RunsAfterTheChains_SoItAimsFromTheSolvedPose()
    {
        using var engine = TestEngine.Create();
        var scene = engine.Scene;
        var root = scene.CreateObject("Root");
        var spine = scene.CreateObject("Spine", root);
        spine.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var neck = scene.CreateObject("Neck", spine);
        neck.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var neckTarget = scene.CreateObject("NeckTarget").Transform;
        neckTarget.Position = new Vector3(0.5f, 0.7f, 0f);
        var headTarget = scene.CreateObject("HeadTarget").Transform;
        headTarget.Position = new Vector3(0.5f, 2f, 0f);
        // The look component is added before the chain, so add order alone would give the wrong
        // sequence. The chain moves the neck from (0, 1, 0) to (0.5, 0.7, 0), from where the head
        // target is straight up; an aim taken at the old place would be about 26.6 degrees off.
        var look = neck.AddComponent<IkLookAt>();
        look.Target = headTarget;
        look.StartDirection = Vector3.UnitY;
        var chain = neck.AddComponent<IkChain>();
        chain.Target = neckTarget;
        engine.Step(TestEngine.Frame);

        var aim = Vector3.Normalize(headTarget.Position - neck.Transform.Position);
        Assert.True(Vector3.Distance(neck.Transform.Position, neckTarget.Position) < 1e-3f);
        Assert.True(Vector3.Dot(neck.Transform.TransformDirection(Vector3.UnitY), aim) > 0.9999f);
    }
}
