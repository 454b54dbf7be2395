/*
 * Runs a bout from the dash to its outcome. Dash sends the fighters off and starts
 * DashProgressRoutine, which slows time as the local actor closes in and reports a stall if
 * nothing is decided. KillActor takes a death and routes it to BossHit, KillSingle or KillInRow,
 * which answer through callbacks such as onWin and onLoss. The levelDecided flag closes the bout
 * to later deaths, while stageKind and enemyRow pick the branch. StopAllRoutines also drops
 * pending delays, so a delayed step has to be queued after it.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed partial class World
{
    public const string DashRecord = "Dash";
    public const string MiddleRecord = "Middle";
    public const string BonusRecord = "Bonus";

    /// <summary>
    /// Relies on LoadLevel having set stageKind, enemyRow and the actors. The progress routine is
    /// started last and keeps no handle, so it ends by itself or through StopAllRoutines.
    /// </summary>
    public void Dash()
    {
        // Partial: there is no stuck check yet (it needs physics).
        localActorPrePose?.Record(localActor);
        onDash?.Invoke();
        var destination = DashDestination();
        localActor.StartDash(true);
        localActor.DashTo(destination, moveCurve);
        switch (stageKind)
        {
            case StageKind.Normal when enemyRow is null:
                targetActor?.StartDash(false);
                targetActor?.HoldStill();
                break;
            case StageKind.Normal:
            case StageKind.Vip:
                if (stageKind == StageKind.Vip) localActor.StartSpin();
                // A row can hold more poses than there are remote actors, so the smaller count
                // bounds the loop; a missing row gives 0 and moves nobody.
                int n = Math.Min(enemyRow?.RowSize ?? 0, remoteActors.Length);
                for (int i = 0; i < n; i++)
                {
                    remoteActors[i].StartDash(false);
                    remoteActors[i].HoldStill();
                }
                break;
            case StageKind.Boss:
                bossActor.StartDash(false);
                bossActor.HoldStill();
                break;
        }
        if (chaseCamera is not null)
        {
            if (stage is { useCustomDashViewInfo: true } custom) chaseCamera.ChangeValueWithAnim(custom.dashViewInfo, transitionToDashTime);
            else chaseCamera.ChangeValueWithAnim(DashRecord, transitionToDashTime);
        }
        // The obstacle is tested first and so wins over the Bonus value: -0.5 with an obstacle, -3
        // on a Bonus stage without one, otherwise 0. A boss starts the slowdown 0.5 earlier: at
        // -0.5, or at -1 with an obstacle.
        float slowMotionStartX = stage?.obstacle is not null ? -0.5f : stageKind == StageKind.Bonus ? -3f : 0f;
        if (stageKind == StageKind.Boss) slowMotionStartX -= 0.5f;
        StartRoutine(DashProgressRoutine(destination, slowMotionStartX));
    }

    public void KillActor(Actor killed, SceneObject? part, Vector3 point)
    {
        // Once a result stands, later deaths are dropped, so a win cannot be followed by a loss.
        // SetUpScene clears the flag.
        if (levelDecided) return;
        if (killed == bossActor)
        {
            // Set even when the boss survives the hit, so a second contact in the same bout does
            // not take another share of its health.
            levelDecided = true;
            localActor.StopMoving(true);
            ShowHitEffect(killed, point);
            BossHit(point);
            return;
        }
        if (stageKind == StageKind.Bonus) return;
        if (enemyRow is null) KillSingle(killed, point);
        else KillInRow(killed, point);
    }

    public void ShowHitEffect(Actor hit, Vector3 point)
    {
        var template = hit == localActor ? hitEffectLocal : hitEffectRemote;
        if (template is null) return;
        var effect = SceneObject.Scene.Clone(template, SceneObject);
        effect.Transform.LocalPosition = point;
        // SetUpScene keeps the effect templates inactive, so the clone has to be switched on here.
        effect.SetActive(true);
        var pool = ObjectManager.Instance;
        if (pool.IsAlive()) pool.DelayExecute(3f, () => effect.Destroy());
        else effect.Destroy(3f);
    }

    public void CheckArmed()
    {
        // On a Bonus stage the weapons are not looked at and the stall is reported at once.
        // Elsewhere one usable weapon on either side keeps the bout open.
        if (stageKind != StageKind.Bonus)
        {
            if (HasUsableWeapon(localActor)) return;
            if (stageKind == StageKind.Boss)
            {
                if (HasUsableWeapon(bossActor)) return;
            }
            else
            {
                foreach (var actor in remoteActors)
                    if (actor.SceneObject.ActiveInHierarchy && HasUsableWeapon(actor)) return;
            }
        }
        onStalled?.Invoke();
    }

    /// <summary>
    /// Reports health twice, the value before the hit and then the value after it. With
    /// bossHitsNeeded 3 and bossHit 1 that is 3/3, then 2/3; at bossHit 3 it ends on 0 and the boss
    /// dies.
    /// </summary>
    public void BossHit(Vector3 point)
    {
        StopAllRoutines();
        onBossHp?.Invoke((bossHitsNeeded - bossHit + 1) / (float)bossHitsNeeded, false);
        onBossHp?.Invoke((bossHitsNeeded - bossHit) / (float)bossHitsNeeded, true);
        if (bossHit >= bossHitsNeeded)
        {
            onWin?.Invoke();
            bossActor.Die(point, false, true);
            // Delays here run on real time because the time scale may still be 0.1, where one
            // second of game time would last ten. They are queued after onWin so that routines
            // stopped inside the callback do not take them along.
            this.DelayExecute(1f, EndSlowMotion, useRealTime: true);
            this.DelayExecute(2f, () =>
            {
                localActor.StopMoving(false);
                localActor.Celebrate(true);
            }, useRealTime: true);
            return;
        }
        SoundManager.PlayOneShot("weapon_hit_body", 0.5f);
        this.DelayExecute(0.5f, EndSlowMotion, useRealTime: true);
        this.DelayExecute(1.5f, () =>
        {
            // The camera lets go of its target before the sequence takes it over. The boss's fear
            // runs from 1.5 to 4 seconds after the hit, then onBossBoutOver hands control back.
            if (chaseCamera is not null) chaseCamera.Target = null;
            localActor.BackJump();
            StartBossFear();
            // The sequence of index bossHit is the next bout's (hit bossHit + 1).
            var sequence = bossStageInfo?.SequenceForHit(bossHit + 1);
            if (sequence is not null && chaseCamera is not null) sequence.Play(chaseCamera);
        }, useRealTime: true);
        this.DelayExecute(4f, () =>
        {
            StopBossFear();
            onBossBoutOver?.Invoke();
        }, useRealTime: true);
    }

    public void Fire(bool perfect)
    {
        // Partial: the catapult launch, the flight and the tower crash are not built; the tower counts as hit at once.
        this.DelayExecute(1f, () => onTowerDestroyed?.Invoke());
    }

    public void EndLevel(bool isBonus)
    {
        // Comes before the delay below, which would otherwise be cancelled with the rest.
        StopAllRoutines();
        SoundManager.SetVolumeLoop(SoundManager.MuteLoop ? 0f : 0.12f);
        if (isBonus) this.DelayExecute(0.1f, EndSlowMotion);
    }

    /// <summary>
    /// A holdTime of 0 keeps the slowdown until EndSlowMotion is called; any other value ends it
    /// after that wait.
    /// </summary>
    public void StartSlowMotion(float scale, float holdTime)
    {
        // Written as a negated comparison so that NaN is rejected as well as zero and negative
        // scales.
        if (!(scale > 0f)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "Slow motion needs a positive time scale.");
        this.SafeStartRoutine(ref slowMotionRoutine, SlowMotionRoutine(scale, holdTime));
    }

    public void EndSlowMotion()
    {
        this.SafeStopRoutine(ref slowMotionRoutine);
        Time.TimeScale = 1f;
        Time.FixedDeltaTime = baseFixedStep;
    }

    private IEnumerator SlowMotionRoutine(float scale, float holdTime)
    {
        Time.TimeScale = scale;
        // The physics step shrinks with the time scale, so the number of steps per real second
        // stays the same; at scale 0.1 a step is a tenth of baseFixedStep.
        Time.FixedDeltaTime = baseFixedStep * scale;
        if (holdTime == 0f) yield break;
        yield return TimeExtensions.WaitSeconds(holdTime);
        EndSlowMotion();
    }

    /// <summary>
    /// Aims at the farthest bonus item, the last staged actor of a row, or the single target. With
    /// none of these it returns the local actor's own position, so the progress loops see the
    /// destination as already reached.
    /// </summary>
    private Vector3 DashDestination()
    {
        if (stageKind == StageKind.Bonus)
            return stage?.farthestBonusItem?.Transform.Position ?? localActor.Transform.Position;
        if (enemyRow is not null)
        {
            int last = Math.Min(enemyRow.RowSize, remoteActors.Length) - 1;
            if (last >= 0) return remoteActors[last].Transform.Position;
        }
        return targetActor?.Transform.Position ?? localActor.Transform.Position;
    }

    private IEnumerator DashProgressRoutine(Vector3 destination, float slowMotionStartX)
    {
        while (localActor.Transform.Position.X < slowMotionStartX) yield return null;
        float scale = stageKind switch
        {
            StageKind.Bonus => 0.3f,
            StageKind.Boss => 0.1f,
            _ => enemyRow is null ? 0.1f : 0.2f,
        };
        // Held without a time limit: the kill, boss and level-end paths are what restore normal
        // speed.
        StartSlowMotion(scale, 0f);
        if (chaseCamera is not null)
        {
            if (stageKind is StageKind.Bonus or StageKind.Vip)
            {
                chaseCamera.ChangeValueWithAnim(BonusRecord, transitionToMidTime * 0.5f, transitionToMidCurve);
                chaseCamera.ChaseTargetWithAnim(localActor.bodyControl.Part ?? localActor.Transform, 0.1f);
            }
            else
            {
                chaseCamera.ChangeValueWithAnim(MiddleRecord, transitionToMidTime, transitionToMidCurve);
                if (middleOfActors is not null) chaseCamera.ChaseTargetWithAnim(middleOfActors.Transform, 0.1f);
            }
        }
        if (stageKind == StageKind.Vip)
        {
            // A Vip dash is cut short as soon as the local actor has run past an opponent who
            // still lives; reaching the destination stops it too. Both ways out report a stall.
            while (localActor.Transform.Position.X < destination.X)
            {
                if (PassedLivingRowActor())
                {
                    StopAtStall();
                    yield break;
                }
                yield return null;
            }
            StopAtStall();
            yield break;
        }
        localActor.ApplyPose(transitionPoseTime);
        while (localActor.Transform.Position.X < destination.X) yield return null;
        // Leaves one real second after arrival for a late hit to decide the bout before the stall
        // is reported.
        yield return TimeExtensions.WaitRealSeconds(1f);
        onStalled?.Invoke();
    }

    /// <summary>
    /// The limit 2 * i + 4 is the x that RowPoint gives opponent i, so the two formulas must change
    /// together. At x = 6.5 the opponents at 4 and 6 must be dead, while the one at 8 is not yet
    /// checked.
    /// </summary>
    private bool PassedLivingRowActor()
    {
        int n = Math.Min(enemyRow?.RowSize ?? 0, remoteActors.Length);
        float x = localActor.Transform.Position.X;
        for (int i = 0; i < n; i++)
            if (x > 2f * i + 4f && remoteActors[i].isAlive) return true;
        return false;
    }

    private void StopAtStall()
    {
        localActor.StopMoving(true);
        localActor.StopSpin();
        onStalled?.Invoke();
    }

    private void KillSingle(Actor killed, Vector3 point)
    {
        levelDecided = true;
        killed.Die(point, true, true);
        ShowHitEffect(killed, point);
        if (isTowerStage && killed == targetActor)
        {
            // Ends the dash progress first, so its stall report cannot arrive during the move to
            // the catapult. The win is not announced on this path.
            StopAllRoutines();
            this.DelayExecute(1.5f, () =>
            {
                EndSlowMotion();
                BeginCatapultStage();
            }, useRealTime: true);
            return;
        }
        if (killed == targetActor) onWin?.Invoke();
        else if (killed == localActor) onLoss?.Invoke();
        // Picked now and captured by the delay, which then does not depend on targetActor staying
        // the same. It can be null, hence the check inside.
        var winner = killed == targetActor ? localActor : targetActor;
        // Started after the callback: the level flow's end stops World's routines inside it, and this one must survive.
        this.DelayExecute(1.5f, () =>
        {
            EndSlowMotion();
            if (winner is null) return;
            winner.StopMoving(false);
            winner.Celebrate(true);
        }, useRealTime: true);
    }

    /// <summary>
    /// The row is decided by its last staged opponent: with n = 3, deaths at index 0 and 1 only
    /// play out, and index 2 ends the level.
    /// </summary>
    private void KillInRow(Actor killed, Vector3 point)
    {
        int n = Math.Min(enemyRow!.RowSize, remoteActors.Length);
        if (killed == localActor)
        {
            // A Vip stage cannot be lost by the local actor's death; the call is ignored and the
            // actor stays alive.
            if (stageKind == StageKind.Vip) return;
            levelDecided = true;
            killed.Die(point, true, true);
            ShowHitEffect(killed, point);
            onLoss?.Invoke();
            this.DelayExecute(1.5f, () =>
            {
                EndSlowMotion();
                for (int i = 0; i < n; i++)
                {
                    if (!remoteActors[i].isAlive) continue;
                    remoteActors[i].StopMoving(false);
                    remoteActors[i].Celebrate(true);
                }
            }, useRealTime: true);
            return;
        }
        int index = Array.IndexOf(remoteActors, killed);
        killed.Die(point, true, false);
        ShowHitEffect(killed, point);
        // Partial: the 0.1 s ragdoll impulse is not applied; ragdolls are not built.
        if (index != n - 1) return;
        levelDecided = true;
        if (isTowerStage)
        {
            StopAllRoutines();
            this.DelayExecute(1.5f, () =>
            {
                EndSlowMotion();
                BeginCatapultStage();
            }, useRealTime: true);
            return;
        }
        onWin?.Invoke();
        this.DelayExecute(1.5f, () =>
        {
            EndSlowMotion();
            localActor.StopSpin();
            localActor.StopMoving(false);
            localActor.Celebrate(true);
        }, useRealTime: true);
    }

    /// <summary>
    /// Reached only after the last opponent of a tower stage falls. The objects are switched on
    /// between the two callbacks, so listeners of onCatapultReady find them active.
    /// </summary>
    private void BeginCatapultStage()
    {
        onCatapultStage?.Invoke();
        // Partial: the walk to the catapult, the jump and the landing are not built; the gauge is offered at once.
        towerParent?.SetActive(true);
        catapult?.SetActive(true);
        onCatapultReady?.Invoke();
    }

    private static bool HasUsableWeapon(Actor actor) => IsUsable(actor.leftWeapon) || IsUsable(actor.rightWeapon);

    /// <summary>
    /// A bullet weapon counts only when it is also special; a weapon without bullets counts until
    /// it breaks.
    /// </summary>
    private static bool IsUsable(Weapon? weapon) =>
        weapon.IsAlive() && !weapon.isBroken && (!weapon.useBullet || weapon.isSpecial);
}
