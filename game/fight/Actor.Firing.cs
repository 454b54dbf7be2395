/*
 * Fires the actor's ranged weapons and pushes intact weapons forward after another one broke.
 * FireIfNoCast and StartCast divide the cases by whether the right weapon needs a cast, and both
 * go through FireWeapons, where hasFired blocks a second shot. A shot without a cast happens at
 * once; otherwise WeaponPullRoutine draws and releases the grip over several frames, fires, and
 * then calls the callback that StartCast stored.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Maths;

namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    private const float PullTime = 0.5f;
    private const float PullDistance = 0.3f;
    private const float ReleaseTime = 0.05f;

    public void FireIfNoCast()
    {
        if (rightWeapon is not null && !rightWeapon.NeedsCast()) FireWeapons();
    }

    // Ranged weapons fire once per Init: at once, or after the bow pull when every held weapon needs a cast.
    public void FireWeapons()
    {
        if (!isShooter || hasFired) return;
        hasFired = true;
        // One held weapon without a cast is enough: if the left needs none and the right does,
        // both fire here and no pull runs.
        bool direct = leftWeapon is not null && !leftWeapon.NeedsCast() || rightWeapon is not null && !rightWeapon.NeedsCast();
        if (direct)
        {
            leftWeapon?.Fire();
            rightWeapon?.Fire();
            return;
        }
        if (rightWeapon is not null) StartRoutine(WeaponPullRoutine(rightWeapon));
    }

    public bool StartCast(Action? done)
    {
        if (rightWeapon is null || !rightWeapon.NeedsCast()) return false;
        // Stored before FireWeapons because the pull routine invokes it as its last step.
        onCastDone = done;
        FireWeapons();
        return true;
    }

    // After one of the actor's weapons broke, the intact attacking ones keep pushing forward for a moment.
    public void ThrustIntactWeapons()
    {
        var push = (facingRight ? Vector3.UnitX : -Vector3.UnitX) * 1f;
        foreach (var weapon in weapons)
        {
            if (weapon is null || !weapon.isUsable || !weapon.IsAttackWeapon()) continue;
            var chain = weapon.GetComponentInParent<IkChain>();
            if (chain is null) continue;
            foreach (var each in chain.GetComponentsInChildren<IkChain>()) StartRoutine(PartMoveRoutine(each, weapon, push));
        }
    }

    // The bow pull runs in real time, so it keeps its pace under the fight's slow motion.
    private IEnumerator WeaponPullRoutine(Weapon weapon)
    {
        weapon.SpawnBullet();
        var grip = weapon.LeftHandPoint();
        var firePoint = weapon.FirePoint();
        var anchor = weapon.PullAnchor();
        if (grip is not null && firePoint is not null && anchor is not null)
        {
            var pull = MathX.SafeNormalize(grip.Position - firePoint.Position);
            float elapsed = 0f;
            var start = anchor.Position;
            var end = start + pull * PullDistance;
            while (elapsed < PullTime)
            {
                // The anchor is read again each frame so the pull follows a moving weapon, while
                // the direction stays as first measured. After 0.25 of the 0.5 seconds the grip is
                // 0.15 units out.
                start = anchor.Position;
                end = start + pull * PullDistance;
                grip.Position = MathX.Lerp(start, end, elapsed / PullTime);
                yield return null;
                elapsed += Time.UnscaledDeltaTime;
            }
            grip.Position = end;
            // Ends the hand follow before the release, so the left hand's target no longer tracks
            // the grip as it springs back.
            StopHandFollow();
            elapsed = 0f;
            while (elapsed < ReleaseTime)
            {
                grip.Position = MathX.Lerp(end, start, elapsed / ReleaseTime);
                yield return null;
                elapsed += Time.UnscaledDeltaTime;
            }
            grip.Position = start;
        }
        // Reached also when a point was missing and the pull was skipped, so the shot does not
        // depend on the animation.
        weapon.Fire();
        onCastDone?.Invoke();
    }

    private IEnumerator PartMoveRoutine(IkChain chain, Weapon weapon, Vector3 push)
    {
        chain.Enabled = true;
        var target = chain.Target;
        if (target is null) yield break;
        // Keeping the offset to the actor lets the target travel with it while the push grows from
        // nothing to its full length.
        var offset = target.Position - Transform.Position;
        float elapsed = 0f;
        while (elapsed < moveRemainPartTime && weapon.isUsable)
        {
            target.Position = Transform.Position + offset + push * (elapsed / moveRemainPartTime);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        chain.Enabled = false;
    }
}
