/*
 * Drives the actor through its phases: dash, stop, held pose, spin, celebration and back jump. The
 * public methods first set the animator, IK, collider and body state a phase needs, then leave
 * movement over time to a routine. Dashing, holding still, slowing down and the back jump share
 * the moveRoutine slot, while footsteps, spin and turn have their own. The animator and the IK
 * chains are switched as opposites when running or holding a pose, since both pose the same limbs.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

public sealed partial class Actor
{
    public const float DashSpeed = 10f;
    private const float Gravity = 10f;
    private const float StopTime = 0.1f;
    private const float FootstepInterval = 0.25f;
    private static readonly Vector3 CelebrateEuler = new(0f, 180f, 0f);
    private static readonly Vector3 BackJumpVelocity = new(-3f, 5f, 0f);

    public void StartDash(bool recordPose)
    {
        isDashing = true;
        // Undoes the kinematic state that HoldPose sets.
        SetKinematic(false);
        // A shooter's held weapons never collide.
        SetWeaponCollidersEnabled(!isShooter);
        onDashStart?.Invoke();
        SetCollidersEnabled(true);
        if (!recordPose) return;
        // The pose has to be recorded before StartRun turns IK off and lets the animator move the
        // limbs; ApplyPose plays it back later.
        poseEditor?.Record(this);
        StartRun();
    }

    public void StartRun()
    {
        SetIkEnabled(false);
        SetAnimatorEnabled(true);
        SetTrigger(ActorAnimatorNames.Run);
        SetAnimatorFloat(ActorAnimatorNames.RunType, ResourceManager.ClassifyWeaponSet(weaponSet));
        this.SafeStartRoutine(ref footstepRoutine, FootstepRoutine());
    }

    // The curve is accepted for the callers' sake; the dash itself runs at a fixed speed.
    public void DashTo(Vector3 destination, FloatCurve? curve) => this.SafeStartRoutine(ref moveRoutine, FlyRoutine(destination));

    /// <summary>
    /// The routine has no end of its own: it zeroes the velocity every frame until moveRoutine is
    /// stopped.
    /// </summary>
    public void HoldStill() => this.SafeStartRoutine(ref moveRoutine, StopVelocityRoutine());

    public void StopMoving(bool smooth)
    {
        if (smooth)
        {
            this.SafeStartRoutine(ref moveRoutine, SlowDownRoutine());
            return;
        }
        // The abrupt stop freezes X right away, while the smooth one above freezes it only after
        // its 0.1 second slowdown, as the body must still be able to move until then.
        Velocity = Vector3.Zero;
        FreezePositionX();
        SetKinematic(false);
        this.SafeStopRoutine(ref moveRoutine);
    }

    public void Jump()
    {
        SetTrigger(ActorAnimatorNames.Jump);
        this.SafeStopRoutine(ref footstepRoutine);
    }

    public void HoldPose()
    {
        SetIkEnabled(true);
        SetAnimatorEnabled(false);
        SetCollidersEnabled(false);
        SetKinematic(true);
        FreezePositionY(true);
    }

    public void StartSpin()
    {
        // Set before the routine starts, because SpinRoutine takes a false flag as the order to
        // run down.
        isSpinning = true;
        SetAnimatorEnabled(false);
        this.SafeStopRoutine(ref footstepRoutine);
        FreezePositionY(true);
        SetIkEnabled(false);
        this.SafeStartRoutine(ref spinRoutine, SpinRoutine());
    }

    public void StopSpin()
    {
        // This cuts the spin off and straightens the model. Clearing isSpinning instead lets the
        // spin run down and leaves the pivot at its last angle.
        if (modelPivot is not null) modelPivot.LocalRotation = Quaternion.Identity;
        this.SafeStopRoutine(ref spinRoutine);
    }

    public void Celebrate(bool snapToGround)
    {
        // A repeated call would snap the position and start the turn again, so it is ignored while
        // the flag is set.
        if (isCelebrating) return;
        isCelebrating = true;
        if (snapToGround)
        {
            // Finds the lowest control part and puts the actor's origin GroundClearance below it:
            // with parts at heights 0.4 and 1.2, the new Y is 0.4 minus the clearance.
            float y = 100f;
            foreach (var control in controls)
                if (control.Part is not null) y = MathF.Min(y, control.Part.Position.Y);
            var p = Transform.Position;
            Transform.Position = new Vector3(p.X, y - ActorControlSet.GroundClearance, p.Z);
        }
        Velocity = Vector3.Zero;
        FreezePositionY(false);
        SetAnimatorEnabled(true);
        SetTrigger(ActorAnimatorNames.Dance);
        this.SafeStopRoutine(ref footstepRoutine);
        SetWeaponCollidersEnabled(false);
        foreach (var chain in ikChains) chain.Enabled = false;
        this.SafeStartRoutine(ref turnRoutine, TurnRoutine());
    }

    public void BackJump()
    {
        // Stopping comes first, since BackJumpRoutine moves the Transform itself and an earlier
        // dash or hold routine would go on setting the velocity.
        StopAllRoutines();
        SetAnimatorEnabled(true);
        SetTrigger(ActorAnimatorNames.BackJump);
        SetIkEnabled(false);
        SetKinematic(true);
        this.SafeStartRoutine(ref moveRoutine, BackJumpRoutine());
    }

    public void PlayTrigger(string name)
    {
        // From here on, each state HoldPose sets is reversed: IK, animator, colliders, kinematic
        // mode and the Y freeze.
        SetIkEnabled(false);
        if (animator is not null)
        {
            // Restarting the animator's object drops whatever state it was in, so the trigger plays from the entry.
            animator.SceneObject.SetActive(false);
            animator.SceneObject.SetActive(true);
        }
        SetAnimatorEnabled(true);
        SetTrigger(name);
        SetCollidersEnabled(true);
        SetKinematic(false);
        FreezePositionY(false);
    }

    private IEnumerator FootstepRoutine()
    {
        while (true)
        {
            SoundManager.PlayOneShot("footstep1", 0.5f);
            yield return TimeExtensions.WaitSeconds(FootstepInterval);
        }
    }

    private IEnumerator FlyRoutine(Vector3 destination)
    {
        // A fighter on a vehicle rides it: the vehicle's body is the one that moves.
        var moving = vehicle ?? body;
        // The loop below measures the distance from the actor's own Transform, so the actor must
        // be a child of the vehicle to advance with it. On a later dash the parent already
        // matches.
        if (vehicle is not null && Transform.Parent != vehicle.Transform) Transform.SetParent(vehicle.Transform);
        var direction = facingRight ? Vector3.UnitX : -Vector3.UnitX;
        float startSpeed = direction.X * DashSpeed;
        // Differs from startSpeed once halved, so the slowdown applies a single time: 10 becomes
        // 5, or -10 becomes -5 when facing left.
        float speed = startSpeed;
        if (moving is not null) moving.Velocity = Vector3.Zero;
        // Tests whether the destination is still ahead in the facing direction, so overshooting
        // also ends the dash. Facing right towards x = 5, the actor goes on at 4.9 and stops at
        // 5.1; a destination behind it ends the loop at once.
        while (Vector3.Dot(destination - Transform.Position, direction) > 0f)
        {
            if (moving is not null)
            {
                var v = moving.Velocity;
                // Only Y carries over from the body, so the fall builds up from frame to frame
                // while X is rewritten and Z held at zero.
                moving.Velocity = new Vector3(speed, v.Y - Gravity * Time.DeltaTime, 0f);
            }
            // A shooter slows to half speed once it has fired.
            if (hasFired && speed == startSpeed) speed *= 0.5f;
            yield return null;
        }
        // Brakes whichever body was moving, the vehicle's included, and unlike SlowDownRoutine
        // leaves X unfrozen.
        yield return SlowDown(moving);
    }

    private IEnumerator SlowDownRoutine()
    {
        yield return SlowDown(body);
        FreezePositionX();
    }

    private IEnumerator SlowDown(Platform.Physics.Rigidbody? moving)
    {
        if (moving is null) yield break;
        var from = moving.Velocity;
        float elapsed = 0f;
        while (elapsed < StopTime)
        {
            moving.Velocity = MathX.Lerp(from, Vector3.Zero, elapsed / StopTime);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The loop ends before it writes a ratio of 1, so this last write is what brings the body
        // to a full stop.
        moving.Velocity = Vector3.Zero;
    }

    private IEnumerator StopVelocityRoutine()
    {
        while (true)
        {
            Velocity = Vector3.Zero;
            yield return null;
        }
    }

    private IEnumerator TurnRoutine()
    {
        var from = Transform.LocalRotation;
        var to = MathX.FromEuler(CelebrateEuler);
        float elapsed = 0f;
        while (elapsed < 1f)
        {
            // Elapsed time serves directly as the blend factor because the turn lasts one second.
            Transform.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(from, to, elapsed));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // Holds the final rotation against other changes until turnRoutine is stopped.
        while (true)
        {
            Transform.LocalRotation = to;
            yield return null;
        }
    }

    private IEnumerator SpinRoutine()
    {
        float speed = MainScene.ActorRotateSpeed;
        while (true)
        {
            if (!isSpinning)
            {
                // Speed is in degrees per second, so a spin at 1800 takes half a second to run
                // down.
                speed -= 3600f * Time.DeltaTime;
                if (speed < 0f) yield break;
            }
            if (modelPivot is not null)
                modelPivot.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Time.DeltaTime * MathX.Deg2Rad);
            yield return null;
        }
    }

    private IEnumerator BackJumpRoutine()
    {
        var velocity = BackJumpVelocity;
        while (true)
        {
            // Starting at 5 units per second upwards, the jump peaks after about half a second,
            // some 1.25 units up and 1.5 along negative X. It then keeps falling until the routine
            // is stopped.
            velocity.Y -= Gravity * Time.DeltaTime;
            Transform.Position += velocity * Time.DeltaTime;
            yield return null;
        }
    }
}
