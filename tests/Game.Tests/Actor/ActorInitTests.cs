/*
 * Checks what Actor.Init leaves behind after a dash, after the pose targets were moved, with a
 * weapon already modelled in the hand, and on a rig built without IK; one theory checks the facing
 * set at creation. The ActorScene constructor has already called Init on its fighter and stepped
 * three frames, so an Init call on rig.Actor is a repeat that has to clear earlier state. The
 * tests then read the actor directly, and step frames first where something left running could
 * still change it.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Tests.Actors;

public sealed class ActorInitTests
{
    [Fact]
    public void Init_AfterDash_LeavesFreshKinematicPosableFighter()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        var home = actor.Transform.Position;
        bool dashStarted = false;
        actor.onDashStart = () => dashStarted = true;
        actor.StartDash(true);
        actor.DashTo(new Vector3(5f, 0f, 0f), null);
        rig.Frames(20);
        // These three checks show that the dash is really under way; without them the checks after
        // Init could pass on a fighter that never left its idle state.
        Assert.True(dashStarted);
        Assert.True(actor.isDashing);
        Assert.False(actor.body!.IsKinematic);

        actor.Init(WeaponType.None, WeaponType.None, -1);
        // Read before another frame runs, so the comparison with home shows that Init puts the
        // fighter back at once and not over the following frames.
        var afterInit = actor.Transform.Position;
        rig.Frames(5);

        Assert.True(actor.isAlive);
        Assert.False(actor.isDashing);
        Assert.True(actor.isGrounded);
        Assert.True(actor.body.IsKinematic);
        Assert.Equal(home, afterInit);
        // The dash and footsteps ended with Init: the fighter stays where Init put it.
        Assert.Equal(afterInit, actor.Transform.Position);
        // Colliders off with the part IK on is the posing state; DashTests expects exactly the
        // reverse while a dash runs.
        Assert.All(actor.Colliders, c => Assert.False(c.Enabled));
        Assert.All(actor.Controls.Where(c => c.PartIK is not null), c => Assert.True(c.PartIK!.Enabled));
        Assert.True(actor.neckControl.PartIKLook!.Enabled);
        Assert.False(actor.animator!.Enabled);
        Assert.All(actor.DropBodies, d => Assert.False(d.SceneObject.ActiveSelf));
        Assert.False(actor.ragdoll!.ActiveSelf);
    }

    [Fact]
    public void Init_ResetsTheTargetsToTheStance()
    {
        using var rig = new ActorScene();
        rig.Target(1).LocalPosition += new Vector3(0f, 0.3f, 0.2f);
        rig.Actor.bodyControl.Part!.LocalPosition += new Vector3(0f, -0.2f, 0f);

        rig.Actor.Init(WeaponType.None, WeaponType.None, -1);

        // The eight targets are compared without tolerance, although only target 1 was moved, so
        // Init may neither miss the moved one nor disturb the others.
        Assert.Equal(Fight.Content.RigLayout.TargetPositions, Enumerable.Range(0, 8).Select(i => rig.Target(i).LocalPosition));
        Assert.Equal(Fight.Content.RigLayout.RootHeight, rig.Actor.bodyControl.Part.LocalPosition.Y);
    }

    [Theory]
    [InlineData(90f, true)]
    [InlineData(270f, false)]
    [InlineData(89.999f, false)]
    public void Facing_IsExactlyYaw90AtCreation(float yaw, bool facingRight)
    {
        using var rig = new ActorScene(yawDegrees: yaw);
        Assert.Equal(facingRight, rig.Actor.facingRight);
    }

    [Fact]
    public void Init_WithExistingWeapons_CopiesKeepTheWeaponLayer()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        // The blade hangs under the right hand before Init runs, and useExistWeapon makes Init
        // equip a copy of it while the modelled object is switched off.
        var modelled = actor.SceneObject.Scene.CreateObject("HeldBlade", actor.handRightControl.Part!.SceneObject);
        modelled.Layer = Layers.Weapon;
        modelled.AddComponent<Weapon>();
        actor.useExistWeapon = true;
        var equipped = new List<Weapon>();
        actor.onWeaponEquipped = equipped.Add;

        actor.Init(WeaponType.None, WeaponType.None, -1);
        // The second Init must replace the first copy and not add to it: the equip callback has
        // then run twice, yet a single weapon is found under the hand.
        actor.Init(WeaponType.None, WeaponType.None, -1);
        rig.Frames(1);

        var copy = Assert.Single(actor.handRightControl.Part.SceneObject.GetComponentsInChildren<Weapon>());
        Assert.Same(actor.rightWeapon, copy);
        Assert.Equal(Layers.Weapon, copy.SceneObject.Layer);
        Assert.Equal(Layers.Actor, actor.handRightControl.Part.SceneObject.Layer);
        Assert.False(modelled.ActiveSelf);
        Assert.Equal(2, equipped.Count);
        Assert.True(actor.handRightControl.Use);
    }

    [Fact]
    public void FighterWithoutIk_OnlyAnimates()
    {
        using var rig = new ActorScene();
        var preview = new Fight.Content.RigBuilder(rig.Engine.Scene).Build(null,
            new Fight.Content.RigOptions("Preview", new Vector3(9f, 0f, 0f), 180f, new PoseClash.Platform.Rendering.Color(1f, 1f, 1f)) { UseIk = false });
        preview.Init(WeaponType.None, WeaponType.None, 3);
        rig.Frames(2);

        Assert.All(preview.IkChains, c => Assert.False(c.Enabled));
        Assert.Empty(preview.Controls);
        Assert.False(preview.isAlive);
        // Init was given skin 3 but the index is still -1: on a rig without IK it does not dress
        // the fighter, so the skin needs its own SetCostume call.
        Assert.Equal(-1, preview.costumeIndex);

        preview.SetCostume(3);
        preview.Celebrate(false);
        rig.Frames(2);
        Assert.Equal("Dance", preview.animator!.CurrentState);
    }
}
