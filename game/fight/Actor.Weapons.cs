/*
 * Arms the actor, either with new weapons for a WeaponSet or with copies of weapons already found
 * in its hands. Both ways destroy the held weapons first, then fill leftWeapon, rightWeapon and
 * the weapons array, where index 0 is the left hand and 1 the right, and raise onWeaponEquipped
 * for each weapon. The handFollowRoutine slot keeps one hand's target on another node and is
 * shared by two-handed weapons and left-hand grips.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    private static readonly Quaternion LeftWeaponRotation = MathX.FromEuler(0f, 0f, 180f);
    private static readonly Vector3 RaisedGripEuler = new(200f, 0f, 0f);

    private SceneObject? leftWeaponTemplate;
    private SceneObject? rightWeaponTemplate;

    public void SetWeapon(WeaponSet set)
    {
        weaponSet = set;
        DestroyHeldWeapons();
        SetWeapon(0, set.LeftWeaponType, leftHand);
        SetWeapon(1, set.RightWeaponType, rightHand);
        // The two calls above start a follow for a two-handed side, so it may be stopped only when
        // neither side is two-handed. Otherwise a follow from an earlier weapon set would keep
        // dragging the hand.
        if (set.LeftWeaponType != WeaponType.TwoHanded && set.RightWeaponType != WeaponType.TwoHanded)
            this.SafeStopRoutine(ref handFollowRoutine);
        // The right weapon alone decides whether the actor counts as a shooter.
        if (rightWeapon is not null && rightWeapon.useBullet)
        {
            isShooter = true;
            var grip = rightWeapon.LeftHandPoint();
            if (rightWeapon.HoldsLeftHand() && grip is not null && handLeftControl.Handle is not null)
                this.SafeStartRoutine(ref handFollowRoutine, HandMoveRoutine(handLeftControl.Handle, grip));
        }
        else
        {
            isShooter = false;
        }
        // Raised last, so listeners see both hands and isShooter in their new state.
        onWeaponsChanged?.Invoke(this);
    }

    public void SetHandUse(bool isLeft, bool use)
    {
        (isLeft ? handLeftControl : handRightControl).Use = use;
        (isLeft ? handEndLeftControl : handEndRightControl).Use = use;
    }

    public void StopHandFollow() => this.SafeStopRoutine(ref handFollowRoutine);

    public void SetWeaponCollidersEnabled(bool enabled)
    {
        leftWeapon?.SetCollidersEnabled(enabled);
        rightWeapon?.SetCollidersEnabled(enabled);
    }

    public void EquipExistingWeapons()
    {
        // The first call takes the weapons under the hands as templates, inactive ones included,
        // and hides them. Later calls skip this and copy the same templates again.
        if (leftWeaponTemplate is null && rightWeaponTemplate is null)
        {
            leftWeaponTemplate = handLeftControl.Part?.SceneObject.GetComponentInChildren<Weapon>(includeInactive: true)?.SceneObject;
            rightWeaponTemplate = handRightControl.Part?.SceneObject.GetComponentInChildren<Weapon>(includeInactive: true)?.SceneObject;
            leftWeaponTemplate?.SetActive(false);
            rightWeaponTemplate?.SetActive(false);
        }
        DestroyHeldWeapons();
        // The copies are also the held weapons, so the next arming destroys them instead of piling them up.
        leftWeapon = CopyTemplate(leftWeaponTemplate);
        rightWeapon = CopyTemplate(rightWeaponTemplate);
        weapons[0] = leftWeapon;
        weapons[1] = rightWeapon;
        if (leftWeapon is not null) EquipCopy(leftWeapon, isLeft: true);
        if (rightWeapon is not null) EquipCopy(rightWeapon, isLeft: false);
    }

    private void SetWeapon(int index, WeaponType type, Transform? mount)
    {
        bool isLeft = index == 0;
        // A two-handed side holds no weapon of its own; its handle follows the other hand's. With
        // TwoHanded on the left and a weapon on the right, the left handle tracks the right one,
        // and weapons[0] stays null.
        if (type == WeaponType.TwoHanded)
        {
            SetHandUse(isLeft, false);
            var hand = (isLeft ? handLeftControl : handRightControl).Handle;
            var other = (isLeft ? handRightControl : handLeftControl).Handle;
            if (hand is not null && other is not null) this.SafeStartRoutine(ref handFollowRoutine, HandMoveRoutine(hand, other));
            return;
        }
        if (type == WeaponType.None)
        {
            SetHandUse(isLeft, false);
            return;
        }
        SetHandUse(isLeft, true);
        var weapon = AttachWeapon(isLeft, ResourceManager.CreateWeapon(type), mount);
        weapons[index] = weapon;
        var handControl = isLeft ? handLeftControl : handRightControl;
        var endControl = isLeft ? handEndLeftControl : handEndRightControl;
        if (weapon is not null && weapon.fixRotation && fixRotationGrip)
        {
            if (handControl.Handle is not null) handControl.Handle.LocalEulerAngles = RaisedGripEuler;
            if (handControl.PartIK is not null) handControl.PartIK.FixedRotation = true;
            // The end control stays on for handEndIkDelay after the grip is raised, and only then
            // is switched off.
            endControl.SetIkEnabled(true);
            this.DelayExecute(handEndIkDelay, () => endControl.SetIkEnabled(false));
        }
        else
        {
            // Clears the fixed rotation an earlier weapon may have left on this hand. It also runs
            // when no weapon was created, which is why the null check comes after it.
            if (handControl.PartIK is not null) handControl.PartIK.FixedRotation = false;
            endControl.SetIkEnabled(true);
        }
        if (weapon is null) return;
        weapon.onBroken = onWeaponBroken;
        onWeaponEquipped?.Invoke(weapon);
    }

    // Mounts a weapon in a hand: the left one turned half a turn so both hands hold alike.
    public Weapon? AttachWeapon(bool isLeft, Weapon? weapon, Transform? mount)
    {
        // Emptying the slot first means a null weapon leaves the hand without a stale reference.
        // The previous weapon is not destroyed here; DestroyHeldWeapons does that.
        if (isLeft) leftWeapon = null;
        else rightWeapon = null;
        if (weapon is null) return null;
        weapon.SceneObject.SetActive(true);
        if (isLeft) leftWeapon = weapon;
        else rightWeapon = weapon;
        // Parenting comes before the local position and rotation, which are relative to the mount.
        if (mount is not null) weapon.SceneObject.SetParent(mount.SceneObject);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = isLeft ? LeftWeaponRotation : Quaternion.Identity;
        weapon.Init(this);
        return weapon;
    }

    private void DestroyHeldWeapons()
    {
        if (leftWeapon.IsAlive())
        {
            // Fragments are destroyed through the weapon, so this precedes the destruction of its
            // own object.
            leftWeapon.DestroyFragments();
            leftWeapon.SceneObject.Destroy();
        }
        // Cleared even if the weapon was already destroyed elsewhere, so no dead reference
        // remains.
        leftWeapon = null;
        if (rightWeapon.IsAlive())
        {
            rightWeapon.DestroyFragments();
            rightWeapon.SceneObject.Destroy();
        }
        rightWeapon = null;
        weapons[0] = null;
        weapons[1] = null;
    }

    private Weapon? CopyTemplate(SceneObject? template)
    {
        if (template is null) return null;
        var copy = SceneObject.Scene.Clone(template, template.Parent);
        // The template was hidden when it was captured, so the copy has to be switched on.
        copy.SetActive(true);
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        return copy.GetComponent<Weapon>();
    }

    private void EquipCopy(Weapon weapon, bool isLeft)
    {
        // Runs after both slots are filled, so listeners to onWeaponEquipped can already see the
        // weapon in the other hand.
        weapon.Init(this);
        onWeaponEquipped?.Invoke(weapon);
        SetHandUse(isLeft, true);
    }

    // The hand target stays on another node (the other hand for a two-handed weapon, a gun's left grip) until stopped.
    private static IEnumerator HandMoveRoutine(Transform hand, Transform destination)
    {
        while (true)
        {
            // Copies the position alone, so the hand target keeps its own rotation.
            hand.Position = destination.Position;
            yield return null;
        }
    }
}
