/*
 * Checks the two ways a fighter can die. With the ragdoll, the model is hidden and a twin takes
 * over its pose and falls; without it, the model stays and plays the death animation. The second
 * argument of Die chooses between them.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Platform.Physics;

namespace PoseClash.Game.Tests.Actors;

public sealed class DeathTests
{
    [Fact]
    public void Die_WithRagdoll_TheTwinTakesTheStandingPoseAndCollapsesOnTheFloor()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        // Taken before Die, which hides the model; the twin's head is read one frame later, before
        // the fall has moved it far, so 5 cm is enough tolerance.
        var headBefore = rig.Bone("Head_M").Position;
        int deaths = 0;
        actor.onDeath = () => deaths++;

        actor.Die(Vector3.Zero, true, true);
        // A second death must be ignored, or onDeath would be raised twice.
        actor.Die(Vector3.Zero, true, true);
        rig.Frames(1);
        var twinHead = actor.ragdoll!.FindDescendant("Head_M")!.Transform.Position;
        rig.Frames(120);

        Assert.Equal(1, deaths);
        Assert.False(actor.isAlive);
        Assert.False(actor.model!.ActiveSelf);
        Assert.True(actor.ragdoll.ActiveSelf);
        Assert.True(Vector3.Distance(headBefore, twinHead) < 0.05f);
        var bodies = actor.ragdoll.GetComponentsInChildren<Rigidbody>();
        Assert.Equal(11, bodies.Count);
        Assert.All(bodies, b => Assert.True(ActorScene.IsFinite(b.Position)));
        // The floor's top is at y = 0 (centre -0.05 plus half of 0.1). After two seconds the
        // bodies must lie below 0.8 without having sunk more than 0.1 into it.
        Assert.All(bodies, b => Assert.InRange(b.Position.Y, -0.1f, 0.8f));
        Assert.Same(actor.ragdoll.FindDescendant("Spine1_M")!.Transform, actor.RagdollBody());
    }

    [Fact]
    public void Die_WithoutRagdoll_PlaysTheDeathOnTheModel()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;

        actor.Die(Vector3.Zero, false, true);
        rig.Frames(2);

        Assert.Equal(ActorAnimatorNames.Death, actor.animator!.CurrentState);
        // The body still moves to the ragdoll layer, although the twin stays inactive.
        Assert.Equal(PoseClash.Platform.SceneGraph.Layers.Ragdoll, actor.bodyControl.Part!.SceneObject.Layer);
        Assert.False(actor.ragdoll!.ActiveSelf);
    }
}
