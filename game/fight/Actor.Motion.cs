using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    private const float DashSpeed = 10f;

    public void StartDash(bool recordPose)
    {
        isDashing = true;
        onDashStart?.Invoke();
        // Partial: no rigid body or colliders are switched and no pose is recorded yet.
        if (recordPose) StartRun();
    }

    public void StartRun()
    {
        // Partial: no animator yet; only the footsteps run.
        this.SafeStartRoutine(ref footstepRoutine, FootstepRoutine());
    }

    public void DashTo(Vector3 destination, FloatCurve? curve) => this.SafeStartRoutine(ref moveRoutine, FlyRoutine(destination));

    public void HoldStill() => this.SafeStopRoutine(ref moveRoutine);

    public void StopMoving(bool smooth) => this.SafeStopRoutine(ref moveRoutine);

    public void ApplyPose(float time)
    {
        // Partial: no pose is blended yet (pose editors are not built); only the timing and the event are kept.
        this.DelayExecute(time, () => onPoseApplied?.Invoke());
        this.SafeStopRoutine(ref footstepRoutine);
    }

    public void Celebrate(bool snapToGround)
    {
        if (isCelebrating) return;
        isCelebrating = true;
        // Partial: no ground snap, animator trigger or IK switch yet.
        this.SafeStopRoutine(ref moveRoutine);
        this.SafeStopRoutine(ref footstepRoutine);
        this.SafeStartRoutine(ref turnRoutine, TurnRoutine());
    }

    public void Die(Vector3 point, bool showRagdoll, bool lockFly)
    {
        // Partial: no ragdoll, dropped weapons or death animation yet.
        if (!isAlive) return;
        isAlive = false;
        this.SafeStopRoutine(ref moveRoutine);
        this.SafeStopRoutine(ref footstepRoutine);
        onDeath?.Invoke();
    }

    public void StartSpin()
    {
        isSpinning = true;
        this.SafeStopRoutine(ref footstepRoutine);
        this.SafeStartRoutine(ref spinRoutine, SpinRoutine());
    }

    public void StopSpin()
    {
        var pivot = model?.Parent;
        if (pivot is not null) pivot.Transform.LocalRotation = Quaternion.Identity;
        this.SafeStopRoutine(ref spinRoutine);
    }

    // Partial: the back-jump motion and animation are not built yet; only the routines stop.
    public void BackJump() => StopAllRoutines();

    // Partial: there is no animator yet.
    public void PlayTrigger(string name)
    {
    }

    private IEnumerator FootstepRoutine()
    {
        while (true)
        {
            SoundManager.PlayOneShot("footstep1", 0.5f);
            yield return TimeExtensions.WaitSeconds(0.25f);
        }
    }

    private IEnumerator FlyRoutine(Vector3 destination)
    {
        // Partial: without physics the actor's own node moves straight along x.
        float direction = facingRight ? 1f : -1f;
        float startSpeed = direction * DashSpeed;
        float speed = startSpeed;
        while ((destination.X - Transform.Position.X) * direction > 0f)
        {
            if (hasFired && speed == startSpeed) speed *= 0.5f;
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X + speed * Time.DeltaTime, p.Y, p.Z);
            yield return null;
        }
    }

    private IEnumerator TurnRoutine()
    {
        var from = Transform.LocalRotation;
        var to = MathX.FromEuler(0f, 180f, 0f);
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(from, to, elapsed));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        Transform.LocalRotation = to;
    }

    private IEnumerator SpinRoutine()
    {
        var pivot = model?.Parent;
        float speed = PoseClash.Game.Fight.MainScene.ActorRotateSpeed;
        while (true)
        {
            if (!isSpinning)
            {
                speed -= 3600f * Time.DeltaTime;
                if (speed < 0f) yield break;
            }
            if (pivot is not null) pivot.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.DeltaTime * MathX.Deg2Rad);
            yield return null;
        }
    }
}
