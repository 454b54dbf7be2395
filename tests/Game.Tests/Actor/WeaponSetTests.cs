/*
 * Checks how SetWeapon decides which hands can be posed and whether the left one follows the
 * right. A two-handed weapon leaves only the right-hand controls in use and copies the right
 * handle's position to the left each frame; another set ends that. The last two tests cover the
 * unarmed fighter, which must refuse to fire or cast.
 */
using System.Numerics;
using PoseClash.Game.Fight;

namespace PoseClash.Game.Tests.Actors;

public sealed class WeaponSetTests
{
    [Fact]
    public void TwoHanded_LeftHandFollowsTheRightHandEveryFrame()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        int changed = 0;
        // A call with the right actor adds 1 and one with any other adds 100, so the expected
        // total of 1 rules out both a repeated event and a wrong sender.
        actor.onWeaponsChanged = a => changed += a == actor ? 1 : 100;

        actor.SetWeapon(new WeaponSet(WeaponType.TwoHanded, WeaponType.GiantSword));
        var right = actor.handRightControl.Handle!;
        // Only the right handle is moved, so the left one can match it only through the follow.
        right.Position += new Vector3(0.1f, 0.2f, 0f);
        rig.Frames(2);

        Assert.Equal(1, changed);
        Assert.False(actor.handLeftControl.Use);
        Assert.False(actor.handEndLeftControl.Use);
        Assert.True(actor.handRightControl.Use);
        Assert.True(actor.handEndRightControl.Use);
        Assert.True(Vector3.Distance(right.Position, actor.handLeftControl.Handle!.Position) < 1e-5f);
    }

    [Fact]
    public void SetWeapon_OneHanded_StopsTheFollow()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        actor.SetWeapon(new WeaponSet(WeaponType.TwoHanded, WeaponType.GiantSword));
        // One frame lets the follow run, so that the next SetWeapon has something to stop.
        rig.Frames(1);
        actor.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.ShortSword));
        var left = actor.handLeftControl.Handle!.Position;

        actor.handRightControl.Handle!.Position += new Vector3(0.2f, 0f, 0f);
        rig.Frames(2);

        Assert.Equal(left, actor.handLeftControl.Handle.Position);
    }

    [Fact]
    public void NoWeapons_BothHandsOutOfUse_NotAShooter_EventStillRaised()
    {
        using var rig = new ActorScene();
        var actor = rig.Actor;
        // Arms the fighter first, since on an unarmed one the checks below would hold even if
        // SetWeapon did nothing.
        actor.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.ShortSword));
        bool changed = false;
        actor.onWeaponsChanged = _ => changed = true;

        actor.SetWeapon(new WeaponSet(WeaponType.None, WeaponType.None));

        Assert.True(changed);
        Assert.False(actor.isShooter);
        Assert.False(actor.handLeftControl.Use || actor.handEndLeftControl.Use || actor.handRightControl.Use || actor.handEndRightControl.Use);
        Assert.Equal(new WeaponSet(WeaponType.None, WeaponType.None), actor.weaponSet);
        // The weapon slots remain in the collection and hold null, so code that walks Weapons has
        // to expect empty entries.
        Assert.All(actor.Weapons, Assert.Null);
    }

    [Fact]
    public void FireWeapons_UnarmedFighter_NeverFires()
    {
        using var rig = new ActorScene();
        rig.Actor.FireWeapons();
        Assert.False(rig.Actor.hasFired);
        Assert.False(rig.Actor.StartCast(() => { }));
    }
}
