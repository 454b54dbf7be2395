/*
 * Checks when routines run, wait and end by starting iterators on a Host component and stepping an
 * engine a counted number of frames. Setup builds the engine and host and loads the scene, so a
 * routine started after it takes its first step at frame 0 unless the test steps frames first. The
 * iterators write what they did into captured locals or lists, and the asserts compare those
 * records with frame and physics step counts. Timing figures rest on frames of 1/60 s, so a change
 * to the test frame length would shift the expected numbers.
 */
using System.Collections;
using PoseClash.Platform.Routines;

namespace PoseClash.Platform.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// Both start hooks on the host are still null when Load runs, so the host starts nothing by
    /// itself and each test decides when its routine begins. The engine is not disposed here;
    /// ownership passes to the caller.
    /// </summary>
    private static (Engine Engine, Host Host) Setup()
    {
        var engine = TestEngine.Create();
        var host = engine.Scene.CreateObject("Host").AddComponent<Host>();
        engine.Load();
        return (engine, host);
    }

    [Fact]
    public void Start_RunsTheFirstStepInsideTheCall_AndLaterStepsOneFrameApart()
    {
        var (engine, host) = Setup();
        // A deconstructed local cannot itself be a using declaration, so this second variable
        // takes over disposal at the end of the test.
        using var _ = engine;
        var frames = new List<int>();
        engine.StepFrames(2);
        var routine = host.StartRoutine(NoteFrames(engine, frames, 3));
        Assert.Equal(new[] { 2 }, frames);
        // Three steps of NoteFrames need only two more frames, 3 and 4. The extra frame shows that
        // a finished routine is not run again.
        engine.StepFrames(3);
        Assert.Equal(new[] { 2, 3, 4 }, frames);
        Assert.True(routine.IsDone);
        // IsDone is true for a routine that ran out and for one that was cut off; WasStopped tells
        // the two apart.
        Assert.False(routine.WasStopped);
    }

    [Fact]
    public void YieldOneFrame_FromCreation_ResumesInTheFirstFrame()
    {
        using var engine = TestEngine.Create();
        var frames = new List<int>();
        IEnumerator Steps() => NoteFrames(engine, frames, 2);
        // The hook is set after AddComponent returns, so the test depends on OnCreate being held
        // back until Step. Creation then sees frame count 0, and the yield resumes in frame 1 of
        // that same Step call.
        engine.Scene.CreateObject("H").AddComponent<Host>().StartInCreate = Steps;
        engine.Step(TestEngine.Frame);
        Assert.Equal(new[] { 0, 1 }, frames);
    }

    [Fact]
    public void YieldOneFrame_FromAnUpdate_ResumesNextFrame()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var frames = new List<int>();
        IEnumerator Steps() => NoteFrames(engine, frames, 2);
        // Host clears this hook before starting the routine, so the second frame's update does not
        // start another one. The first note falls in frame 1 and the resume in frame 2, not later
        // in frame 1.
        host.StartInUpdate = Steps;
        engine.StepFrames(2);
        Assert.Equal(new[] { 1, 2 }, frames);
    }

    [Fact]
    public void DeactivatingTheOwner_EndsTheRoutine_DisablingDoesNot()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        int steps = 0;
        IEnumerator Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var routine = host.StartRoutine(Counting());
        host.Enabled = false;
        engine.StepFrames(2);
        // One step ran inside StartRoutine and one in each of the two frames, although the
        // component was disabled throughout.
        Assert.Equal(3, steps);
        Assert.False(routine.IsDone);

        host.SceneObject.SetActive(false);
        Assert.True(routine.IsDone);
        host.SceneObject.SetActive(true);
        engine.StepFrames(2);
        // Reactivating the object does not revive the ended routine, so the count stays at 3.
        Assert.Equal(3, steps);
    }

    [Fact]
    public void DeactivatingAnAncestor_EndsTheRoutine()
    {
        using var engine = TestEngine.Create();
        var parent = engine.Scene.CreateObject("Parent");
        var host = engine.Scene.CreateObject("Child", parent).AddComponent<Host>();
        engine.Load();
        // Forever has no exit of its own, so IsDone can only become true here because the parent's
        // deactivation reached the child's routine.
        var routine = host.StartRoutine(Forever());
        parent.SetActive(false);
        Assert.True(routine.IsDone);
        Assert.True(routine.WasStopped);
    }

    [Fact]
    public void StopAllFromInsideAStep_LetsThatStepFinish()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        IEnumerator Steps()
        {
            log.Add("before");
            yield return null;
            // This runs within the routine's own step. An iterator cannot be interrupted between
            // yields, so the step goes on to its next yield, and the stop shows only in the
            // routine not being advanced again.
            host.StopAllRoutines();
            log.Add("rest of step");
            yield return null;
            log.Add("never");
        }
        host.StartRoutine(Steps());
        engine.StepFrames(3);
        Assert.Equal(new[] { "before", "rest of step" }, log);
    }

    [Fact]
    public void StartingOnAnInactiveObject_RunsNothing()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        host.SceneObject.SetActive(false);
        bool ran = false;
        IEnumerator Steps()
        {
            // Calling an iterator method runs none of its body; that begins at the first MoveNext.
            // The flag therefore shows whether StartRoutine advanced the iterator, not whether
            // Steps was called.
            ran = true;
            yield break;
        }
        var routine = host.StartRoutine(Steps());
        Assert.False(ran);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Each 1/60 s frame adds scale/60 seconds of scaled time, so a one second wait takes 60/scale
    /// frames: at 0.5 that is 120, and at 0.1 it is 600.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(0.1f, 600)]
    public void ScaledSecondsWait_StretchesWithTheTimeScale(float scale, int expectedFrames)
    {
        var (engine, host) = Setup();
        using var _ = engine;
        engine.Time.TimeScale = scale;
        int doneAt = -1;
        int startFrame = engine.Time.FrameCount;
        IEnumerator Steps()
        {
            yield return new WaitSeconds(1f);
            doneAt = engine.Time.FrameCount;
        }
        host.StartRoutine(Steps());
        // The five spare frames let a late resume show up as a wrong frame number instead of
        // leaving doneAt at -1.
        engine.StepFrames(expectedFrames + 5);
        Assert.Equal(startFrame + expectedFrames, doneAt);
    }

    [Fact]
    public void TimeScaleZero_HoldsScaledWaits_RealWaitsRun()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        engine.Time.TimeScale = 0f;
        bool scaledDone = false, realDone = false;
        IEnumerator Scaled()
        {
            yield return new WaitSeconds(0.5f);
            scaledDone = true;
        }
        IEnumerator Real()
        {
            yield return new WaitRealSeconds(0.5f);
            realDone = true;
        }
        host.StartRoutine(Scaled());
        host.StartRoutine(Real());
        // Sixty frames are one real second, twice the real wait, while scaled time has not moved
        // at all.
        engine.StepFrames(60);
        Assert.True(realDone);
        Assert.False(scaledDone);
        engine.Time.TimeScale = 1f;
        // The scaled wait still has its full 0.5 s to go, which is 30 frames; the extra one
        // absorbs float rounding.
        engine.StepFrames(31);
        Assert.True(scaledDone);
    }

    [Fact]
    public void OneWaitDescriptor_ServesManyRoutinesFromTheirOwnStart()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        // Both routines yield this same instance, so progress has to be tracked per routine. The
        // first starts at frame 0 and is due at 30, the second starts at 15 and is due at 45. A
        // start time kept on the shared object would upset one of them.
        var shared = new WaitSeconds(0.5f);
        var done = new List<int>();
        IEnumerator Steps(int id)
        {
            yield return shared;
            done.Add(id);
        }
        host.StartRoutine(Steps(1));
        engine.StepFrames(15);
        host.StartRoutine(Steps(2));
        engine.StepFrames(15);
        Assert.Equal(new[] { 1 }, done);
        engine.StepFrames(15);
        Assert.Equal(new[] { 1, 2 }, done);
    }

    [Fact]
    public void ZeroSecondWait_NeverFinishesInTheSameFrame()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        bool done = false;
        IEnumerator Steps()
        {
            yield return new WaitSeconds(0f);
            done = true;
        }
        host.StartRoutine(Steps());
        // Zero seconds have already passed, yet the wait must still give up control, so
        // StartRoutine returns before the second half runs.
        Assert.False(done);
        engine.Step(TestEngine.Frame);
        Assert.True(done);
    }

    [Fact]
    public void EndOfFrameAndPhysicsStepWaits_ResumeInTheirPhases()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        IEnumerator EndOfFrame()
        {
            yield return WaitEndOfFrame.Shared;
            log.Add("eof " + engine.Time.FrameCount);
        }
        IEnumerator Step()
        {
            yield return WaitPhysicsStep.Shared;
            // The count read here is already 1, so the step is counted before its waiters resume.
            log.Add("step " + engine.PhysicsStepCount + " in frame " + engine.Time.FrameCount);
        }
        host.StartRoutine(EndOfFrame());
        host.StartRoutine(Step());
        // 1/60 s frames: the first 0.02 s physics step falls due in frame 2.
        engine.StepFrames(2);
        Assert.Equal(new[] { "eof 1", "step 1 in frame 2" }, log);
    }

    [Fact]
    public void TimeScaleZero_RunsNoPhysicsSteps()
    {
        var (engine, _) = Setup();
        using var e = engine;
        engine.Time.TimeScale = 0f;
        engine.StepFrames(30);
        Assert.Equal(0, engine.PhysicsStepCount);
        engine.Time.TimeScale = 0.1f;
        // At scale 0.1, sixty frames give 0.1 s of scaled time, which at 0.002 s a step is about
        // 50 steps. The range allows one either way for rounding.
        engine.Time.FixedDeltaTime = 0.002f;
        engine.StepFrames(60);
        Assert.InRange(engine.PhysicsStepCount, 49, 51);
    }

    [Fact]
    public void WaitingOnAnotherRoutine_ResumesAfterItEnds()
    {
        var (engine, host) = Setup();
        using var _ = engine;
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding a bare iterator makes the outer routine wait until the inner one has run
            // out. The inner one needs two frames after its start; the assert fixes the order of
            // the two entries, not the frame of the second.
            yield return Inner();
            log.Add("outer resumed");
        }
        host.StartRoutine(Outer());
        engine.StepFrames(4);
        Assert.Equal(new[] { "inner done", "outer resumed" }, log);
    }

    // A routine of `steps` steps, one frame apart, each noting the frame it ran in.
    private static IEnumerator NoteFrames(Engine engine, List<int> frames, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            // Yielding before each step but the first lets the routine end in the same step as its
            // last note. A yield after the note would keep it alive for one more frame and break
            // the IsDone check that follows three steps.
            if (i > 0) yield return null;
            frames.Add(engine.Time.FrameCount);
        }
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }
}
