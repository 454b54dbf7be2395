/*
 * Plays the opening of a stage as one routine that SetUpScene starts last, when kind, actors and
 * cameras are in place. Each kind has its own branch: bonus items are reset, the boss gets
 * BossEntrance, and single or row opponents are shown and posed in turn. A retry skips the tour
 * and applies the poses at once. All branches meet at the camera's return and onIntroDone.
 * StartBossFear and StopBossFear are also used by BossHit between bouts.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The stage intro: the camera tours the opponents (or plays the boss's entrance) while they take their poses, then
// comes back to the local actor; its end lets the HUD show the posing controls.
public sealed partial class World
{
    public const float IntroStepTime = 0.5f;
    public const float OpponentPoseTime = 1f;
    public const float OpponentHoldTime = 2f;
    public const string BossFearTrigger = "Cry";
    public const string BossFearSound = "BossFear";

    private static readonly Vector3 BossEffectOffset = new(0f, -0.2f, 0f);

    private IEnumerator StageIntroRoutine(bool retry)
    {
        yield return null;
        var current = stage!;
        if (chaseCamera is not null)
        {
            chaseCamera.Target = null;
            chaseCamera.Init(Vector3.Zero);
        }
        // SetUpScene left the actor at the origin; the stage's own start point takes over here.
        localActor.Transform.Position = current.GetLocalActorPoint();
        current.poseEditorBase?.Apply(localActor, false, 0f, null);

        if (stageKind == StageKind.Bonus) current.SetupBonusItems(null);

        if (stageKind == StageKind.Boss)
        {
            // PoseForHit counts from 1, like bossHit, so the first bout asks for pose 1.
            if (retry || bossHit != 1) bossStageInfo?.PoseForHit(bossHit)?.Apply(bossActor, false, 0f, null);
            else yield return BossEntrance();
        }

        // For a Normal or Vip stage without a row, SetUpSingleOpponent has already set remoteActor
        // or thrown, so the other branch can count on enemyRow being present.
        if ((stageKind == StageKind.Normal || stageKind == StageKind.Vip) && enemyRow is null && remoteActor is not null)
        {
            if (retry) current.poseEditorRemote?.Apply(remoteActor, false, 0f, null);
            else
            {
                chaseCamera?.ChangeValueWithAnim(EnemyRecord, IntroStepTime);
                chaseCamera?.ChaseTargetWithAnim(remoteActor.Transform, IntroStepTime);
                current.poseEditorRemote?.Apply(remoteActor, true, OpponentPoseTime, null);
                yield return TimeExtensions.WaitSeconds(OpponentHoldTime);
            }
        }
        else if (stageKind == StageKind.Normal || stageKind == StageKind.Vip)
        {
            var row = enemyRow!;
            int n = Math.Min(row.RowSize, remoteActors.Length);
            if (!retry) chaseCamera?.ChangeValueWithAnim(EnemyRecord, IntroStepTime);
            // Each opponent gets one IntroStepTime for camera and pose together, so a row of three
            // takes 1.5 seconds. A retry poses them all without waiting.
            for (int i = 0; i < n; i++)
            {
                if (retry)
                {
                    row.poses[i].Apply(remoteActors[i], false, 0f, null);
                    continue;
                }
                chaseCamera?.ChaseTargetWithAnim(remoteActors[i].Transform, IntroStepTime);
                row.poses[i].Apply(remoteActors[i], true, IntroStepTime, null);
                yield return TimeExtensions.WaitSeconds(IntroStepTime);
            }
        }

        if (chaseCamera is not null)
        {
            if (retry)
            {
                chaseCamera.Target = localActor.Transform;
                chaseCamera.ChangeValue(StartRecord);
            }
            else
            {
                chaseCamera.ChangeValueWithAnim(StartRecord, IntroStepTime);
                chaseCamera.ChaseTargetWithAnim(localActor.Transform, IntroStepTime);
            }
        }
        // A retry waits this half second too, so onIntroDone never fires at the instant of
        // loading.
        yield return TimeExtensions.WaitSeconds(IntroStepTime);
        onIntroDone?.Invoke();
        // Shows the health before this bout's hit: at bossHit 1 the fraction is exactly 1, a full
        // bar.
        if (stageKind == StageKind.Boss) onBossHp?.Invoke((bossHitsNeeded - bossHit + 1) / (float)bossHitsNeeded, false);
    }

    // The first bout's entrance: the camera flies to the boss, which cowers and roars through its camera sequence, then
    // stands frozen in the pose of the bout.
    private IEnumerator BossEntrance()
    {
        yield return null;
        chaseCamera?.ChaseTargetWithAnim(bossActor.Transform, IntroStepTime);
        bossStageInfo?.PoseForHit(1)?.Apply(bossActor, false, 0f, null);
        StartBossFear();
        var sequence = bossStageInfo?.SequenceForHit(bossHit);
        // Without a sequence the length is 0, so the entrance goes on with no real wait and
        // onBossIntro is told 0.
        float length = sequence?.GetTotalTime() ?? 0f;
        if (sequence is not null && chaseCamera is not null) sequence.Play(chaseCamera);
        onBossIntro?.Invoke(length);
        yield return TimeExtensions.WaitSeconds(length);
        // Wherever the entrance left the boss, the bout has to start from the point the dash aims
        // at.
        bossActor.Transform.Position = OpponentPoint;
        bossActor.HoldPose();
        StopBossFear();
        bossStageInfo?.PoseForHit(bossHit)?.Apply(bossActor, false, 0f, null);
    }

    private void StartBossFear()
    {
        bossActor.PlayTrigger(BossFearTrigger);
        SoundManager.PlayOneShot(BossFearSound, 0.5f);
        if (bossEffect is null) return;
        bossEffect.SetActive(true);
        this.SafeStartRoutine(ref followRoutine, BossEffectFollowRoutine(bossEffect));
    }

    /// <summary>
    /// Stops the follow routine before hiding the effect. Calling it with no fear running, or with
    /// no effect set, does no harm to the flow.
    /// </summary>
    private void StopBossFear()
    {
        this.SafeStopRoutine(ref followRoutine);
        bossEffect?.SetActive(false);
    }

    private IEnumerator BossEffectFollowRoutine(SceneObject effect)
    {
        while (true)
        {
            // Refreshed each frame so the effect keeps up with the left foot, 0.2 below it;
            // without that part the boss's own position is used.
            effect.Transform.Position = (bossActor.footLeftControl.Part ?? bossActor.Transform).Position + BossEffectOffset;
            yield return null;
        }
    }
}
