/*
 * Drives an Animator on a small model and reads the result from bone angles, since each clip turns
 * the arm to an angle of its own. The nested Rig builds the scene, the controller and its states.
 * A test sets triggers, floats or bools, steps the engine, and compares the current state and the
 * arm's angle. Parameters only take effect when the animator is next evaluated, so a frame has to
 * lie between setting one and checking its effect. Probe looks at the order of callbacks inside a
 * single frame.
 */
using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Anim.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>A model with two bones; each clip holds bone "Arm" at a fixed angle about z so the state shows in the pose.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// With the default fade of 0 a state change shows its full angle at once, so exact values
        /// can be compared.
        /// </summary>
        public Rig(float fade = 0f)
        {
            Engine = TestEngine.Create();
            Model = Engine.Scene.CreateObject("Model");
            // The arm sits two levels below the model while the clips name only "Arm", so the bone
            // has to be found deeper than the direct children.
            Arm = Engine.Scene.CreateObject("Arm", Engine.Scene.CreateObject("Spine", Model)).Transform;
            Leg = Engine.Scene.CreateObject("Leg", Model).Transform;
            // Gives the leg a rest angle before the animator is added. Only Jump moves the leg, so
            // a return to 5 shows that the rest pose is restored.
            Leg.LocalEulerAngles = new Vector3(0f, 0f, 5f);
            Controller = new AnimatorController("Fighter");
            Controller.AddState("Idle", Hold("Idle", 0f));
            var runs = new AnimationClip[5];
            // Run0 to Run4 hold 100, 110, 120, 130 and 140 degrees, so the angle tells which clip
            // plays.
            for (int i = 0; i < runs.Length; i++) runs[i] = Hold("Run" + i, 100f + 10f * i);
            Controller.AddTriggeredState("Run", "RunType", fade, runs);
            Controller.AddTriggeredState("Jump", new AnimationClip("Jump", 0.5f, false)
                .Rotation("Arm", 0f, new Vector3(0f, 0f, 40f)).Rotation("Arm", 0.5f, new Vector3(0f, 0f, 60f))
                .Rotation("Leg", 0f, new Vector3(0f, 0f, 30f)), fade).ThenGoTo("Run", 0f);
            // Turns the arm 80 degrees per second and loops, which lets a test work out the clip's
            // time from the angle.
            Controller.AddTriggeredState("Dance", new AnimationClip("Dance", 1f, true)
                .Rotation("Arm", 0f, new Vector3(0f, 0f, 0f)).Rotation("Arm", 1f, new Vector3(0f, 0f, 80f)), fade);
            Controller.AddState("Shoot", Hold("Shoot", -45f));
            // Shoot is entered and left through the same bool and has no trigger, unlike Run, Jump
            // and Dance.
            Controller.AddBoolTransition("Idle", "Shoot", "isShooting", true, 0f);
            Controller.AddBoolTransition("Shoot", "Idle", "isShooting", false, 0f);
            Animator = Model.AddComponent<Animator>();
            Animator.Controller = Controller;
        }

        public Engine Engine { get; }

        public SceneObject Model { get; }

        public Transform Arm { get; }

        public Transform Leg { get; }

        public AnimatorController Controller { get; }

        public Animator Animator { get; }

        public float ArmAngle => Angle(Arm);

        public void Frame() => Engine.Step(TestEngine.Frame);

        public void Dispose() => Engine.Dispose();

        /// <summary>
        /// Gives the signed angle around z, so Shoot's pose reads as -45 and not as 315.
        /// </summary>
        public static float Angle(Transform t) => MathX.DeltaAngle(0f, MathX.ToEuler(t.LocalRotation).Z);

        private static AnimationClip Hold(string name, float angle) =>
            new AnimationClip(name, 1f, true).Rotation("Arm", 0f, new Vector3(0f, 0f, angle));
    }

    [Fact]
    public void SetTrigger_ChangesStateAtTheNextEvaluation_AndIsConsumed()
    {
        using var rig = new Rig();
        rig.Frame();
        Assert.Equal("Idle", rig.Animator.CurrentState);

        rig.Animator.SetTrigger("Run");
        // Setting the trigger only records it. The state changes in the next frame, which also
        // clears the trigger.
        Assert.Equal("Idle", rig.Animator.CurrentState);
        Assert.True(rig.Animator.IsTriggerSet("Run"));
        rig.Frame();

        Assert.Equal("Run", rig.Animator.CurrentState);
        Assert.False(rig.Animator.IsTriggerSet("Run"));
        Assert.Equal(100f, rig.ArmAngle, 2);
    }

    [Fact]
    public void Evaluation_RunsBeforeTheAfterEveryFrameCallbacks()
    {
        using var rig = new Rig();
        var probe = rig.Model.AddComponent<Probe>();
        probe.Animator = rig.Animator;
        probe.Arm = rig.Arm;
        // The probe sets the trigger in the update of frame 2 and reads the arm in the late update
        // of the same frame. Seeing 100 proves that the evaluation lies between the two.
        rig.Frame();
        rig.Frame();

        Assert.Equal(100f, probe.SeenInLateUpdate, 2);
    }

    /// <summary>
    /// The value is rounded to the nearest clip and held to the five that exist: 1.4 plays clip 1,
    /// 1.6 clip 2, 7 clip 4 and -1 clip 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(1f, 110f)]
    [InlineData(2f, 120f)]
    [InlineData(3f, 130f)]
    [InlineData(4f, 140f)]
    [InlineData(1.4f, 110f)]
    [InlineData(1.6f, 120f)]
    [InlineData(7f, 140f)]
    [InlineData(-1f, 100f)]
    public void RunType_PicksTheRunClip(float runType, float expectedAngle)
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Run");
        rig.Animator.SetFloat("RunType", runType);
        rig.Frame();

        Assert.Equal(expectedAngle, rig.ArmAngle, 2);
    }

    [Fact]
    public void RunType_ChangedWhileRunning_SwitchesClip()
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Run");
        rig.Frame();
        // No trigger is set again; the float alone must switch the clip while the state stays Run.
        rig.Animator.SetFloat("RunType", 3f);
        rig.Frame();

        Assert.Equal(130f, rig.ArmAngle, 2);
        Assert.Equal(3f, rig.Animator.GetFloat("RunType"));
    }

    [Fact]
    public void ReactivatingTheObject_ResetsToTheEntryState()
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Dance");
        rig.Frame();
        // Leaves a trigger pending when the object is switched off. Reactivating must drop it, or
        // the next frame would go to Run instead of Idle.
        rig.Animator.SetTrigger("Run");
        rig.Model.SetActive(false);
        rig.Model.SetActive(true);
        Assert.False(rig.Animator.IsTriggerSet("Run"));
        rig.Frame();

        Assert.Equal("Idle", rig.Animator.CurrentState);
        Assert.Equal(0f, rig.ArmAngle, 2);
    }

    [Fact]
    public void DisabledAnimator_LeavesThePose_AndStartsAtEntryWhenEnabledAgain()
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Run");
        rig.Frame();
        rig.Animator.Enabled = false;
        // Poses the arm by hand while the animator is disabled; any write during the ten frames
        // would replace the 33 degrees.
        rig.Arm.LocalEulerAngles = new Vector3(0f, 0f, 33f);
        rig.Engine.StepFrames(10);
        Assert.Equal(33f, rig.ArmAngle, 2);

        rig.Animator.Enabled = true;
        rig.Frame();
        Assert.Equal("Idle", rig.Animator.CurrentState);
        Assert.Equal(0f, rig.ArmAngle, 2);
    }

    [Fact]
    public void ClipThatDoesNotLoop_HoldsItsEnd_ThenGoesToItsNextState()
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Jump");
        rig.Frame();
        Assert.Equal("Jump", rig.Animator.CurrentState);
        Assert.Equal(30f, Rig.Angle(rig.Leg), 2);

        // About half of the 0.5 second clip has passed, so the arm is midway between 40 and 60.
        // The range allows for the time of single frames.
        rig.Engine.StepSeconds(0.25f);
        Assert.InRange(rig.ArmAngle, 48f, 52f);
        // The total now exceeds 0.5 seconds, so Jump has ended and passed on to Run, which does
        // not move the leg.
        rig.Engine.StepSeconds(0.3f);

        Assert.Equal("Run", rig.Animator.CurrentState);
        Assert.Equal(100f, rig.ArmAngle, 2);
        Assert.Equal(5f, Rig.Angle(rig.Leg), 2);
    }

    [Fact]
    public void LoopingClip_WrapsAround_AndSpeedScalesTime()
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Dance");
        rig.Frame();
        // 1.25 seconds wrap to 0.25 in the one second clip, and 0.25 * 80 = 20 degrees.
        rig.Engine.StepSeconds(1.25f);
        Assert.InRange(rig.ArmAngle, 18f, 22f);

        rig.Animator.Speed = 2f;
        // At double speed a quarter second advances the clip by 0.5, from 0.25 to 0.75, which
        // gives 60 degrees.
        rig.Engine.StepSeconds(0.25f);
        Assert.InRange(rig.ArmAngle, 58f, 62f);
    }

    [Fact]
    public void CrossFade_BlendsFromTheCurrentPoseOverItsDuration()
    {
        using var rig = new Rig(fade: 0.2f);
        rig.Animator.SetTrigger("Run");
        rig.Frame();
        // Half of the 0.2 second fade lies near the middle between Idle's 0 and Run's 100. The
        // wide range leaves room for frame timing.
        rig.Engine.StepSeconds(0.1f);
        Assert.True(rig.Animator.IsInTransition);
        Assert.InRange(rig.ArmAngle, 40f, 70f);

        rig.Engine.StepSeconds(0.15f);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(100f, rig.ArmAngle, 2);
    }

    [Fact]
    public void BoolParameter_DrivesTransitionsBothWays()
    {
        using var rig = new Rig();
        rig.Animator.SetBool("isShooting", true);
        rig.Frame();
        Assert.Equal("Shoot", rig.Animator.CurrentState);
        // A bool is not used up like a trigger, so a further frame with the same value must stay
        // in Shoot.
        rig.Frame();
        Assert.Equal("Shoot", rig.Animator.CurrentState);

        rig.Animator.SetBool("isShooting", false);
        rig.Frame();
        Assert.Equal("Idle", rig.Animator.CurrentState);
    }

    [Fact]
    public void UnknownParameter_IsReportedAndIgnored()
    {
        using var rig = new Rig();
        using var log = new LogRecorder();

        rig.Animator.SetTrigger("Sitdown");
        rig.Frame();

        // A wrong name gives a warning that contains it, not an exception, and the state stays as
        // it was.
        Assert.True(log.Contains(LogLevel.Warning, "Sitdown"));
        Assert.Equal("Idle", rig.Animator.CurrentState);
    }

    [Fact]
    public void TimeScaleZero_FreezesTheAnimation()
    {
        using var rig = new Rig();
        rig.Animator.SetTrigger("Dance");
        rig.Frame();
        rig.Engine.StepSeconds(0.5f);
        // Taken in the middle of Dance, where the arm is turning, so any progress while time is
        // stopped would change the angle.
        float before = rig.ArmAngle;
        rig.Engine.Time.TimeScale = 0f;
        rig.Engine.StepSeconds(0.5f);

        Assert.Equal(before, rig.ArmAngle, 3);
    }

    private sealed class Probe : Component
    {
        public Animator? Animator { get; set; }

        public Transform? Arm { get; set; }

        /// <summary>
        /// Starts as NaN so that a callback that never ran fails the comparison.
        /// </summary>
        public float SeenInLateUpdate { get; private set; } = float.NaN;

        protected override void OnUpdate()
        {
            if (Time.FrameCount == 2) Animator!.SetTrigger("Run");
        }

        protected override void OnLateUpdate()
        {
            if (Time.FrameCount == 2) SeenInLateUpdate = Rig.Angle(Arm!);
        }
    }
}
