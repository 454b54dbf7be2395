/*
 * Checks that touching a goal flag turns its blocks loose and that Init puts them back as they
 * were. One test builds three stacked kinematic blocks, lets physics move them for half a second,
 * then compares flags and local poses with the starting values.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class GoalFlagTests : EngineFixture
{
    [Fact]
    public void TouchThenInit_BlocksFlyOffThenReturnHeldInPlace()
    {
        var flagObject = Engine.Scene.CreateObject("Flag");
        // Kept inactive until BlockParent is set, since the blocks are expected to be gathered by
        // the time activation returns.
        flagObject.SetActive(false);
        var stack = Engine.Scene.CreateObject("Blocks", flagObject);
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 3; i++)
        {
            var block = Engine.Scene.CreateObject("Block" + i, stack);
            block.Transform.LocalPosition = new Vector3(0f, 0.5f + i, 0f);
            block.AddComponent<BoxCollider>();
            var body = block.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            bodies.Add(body);
        }
        var flag = flagObject.AddComponent<GoalFlag>();
        flag.BlockParent = stack;
        flagObject.SetActive(true);
        Assert.Equal(3, flag.Blocks.Count);

        flag.Touch();
        Engine.StepSeconds(0.5f);

        Assert.All(bodies, b => Assert.False(b.IsKinematic));
        Assert.All(bodies, b => Assert.True(b.Transform.Position.Z > 0.05f, "blown away from behind the flag"));

        flag.Init();

        for (int i = 0; i < 3; i++)
        {
            Assert.True(bodies[i].IsKinematic);
            // Exact equality is intended: Init must restore the stored pose, not let the blocks
            // settle near it.
            Assert.Equal(new Vector3(0f, 0.5f + i, 0f), bodies[i].Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, bodies[i].Transform.LocalRotation);
        }
    }
}
