/*
 * Checks when destruction takes effect and how far it reaches: a whole object with its children,
 * an object after a delay, or a single component. Destroy marks the target and a later step
 * removes it, so the tests assert on both sides of a step. A recorder component writes its
 * lifecycle calls to a journal where their order matters.
 */
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Lifecycle;

public sealed class DestroyTests
{
    [Fact]
    public void Destroy_TakesEffectAtTheEndOfTheFrame_AndIsIdempotent()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var obj = engine.Scene.CreateObject("Victim");
        var child = engine.Scene.CreateObject("Child", obj);
        // The recorder sits on the child, so its entries show that destroying the parent reaches
        // down the hierarchy.
        var recorder = child.AddComponent<Recorder>();
        recorder.Journal = journal;
        recorder.Label = "c";
        engine.Load();
        engine.Step(TestEngine.Frame);
        // Drops the start-up entries so that the index checks below see the teardown alone.
        journal.Clear();

        obj.Destroy();
        obj.Destroy();
        Assert.True(obj.IsAlive());
        Assert.True(child.ActiveInHierarchy);

        engine.Step(TestEngine.Frame);
        Assert.False(obj.IsAlive());
        Assert.False(child.IsAlive());
        Assert.False(recorder.IsAlive());
        // Two Destroy calls must give one callback, and Disable must come directly before it.
        Assert.Equal(1, journal.Count(j => j == "c:Destroy"));
        Assert.Equal(journal.IndexOf("c:Disable") + 1, journal.IndexOf("c:Destroy"));
        Assert.DoesNotContain(obj, engine.Scene.Roots);

        // Calls on a destroyed object do nothing harmful.
        obj.SetActive(true);
        obj.Destroy();
        Assert.Null(child.GetComponent<Recorder>());
        // The routine has a yield and would need further frames, so being done at once shows that
        // it was not started.
        Assert.True(recorder.StartRoutine(Steps()).IsDone);
        engine.Step(TestEngine.Frame);
    }

    [Fact]
    public void DestroyWithDelay_WaitsScaledSeconds()
    {
        using var engine = TestEngine.Create();
        var obj = engine.Scene.CreateObject("Timed");
        engine.Load();
        obj.Destroy(0.5f);
        // At 60 frames a second 0.5 s is 30 frames; checking after 29 and 31 leaves a frame for
        // rounding on either side.
        engine.StepFrames(29);
        Assert.True(obj.IsAlive());
        engine.StepFrames(2);
        Assert.False(obj.IsAlive());
    }

    [Fact]
    public void DestroyComponent_RemovesOnlyThatComponent()
    {
        using var engine = TestEngine.Create();
        var obj = engine.Scene.CreateObject("O");
        var r = obj.AddComponent<Recorder>();
        engine.Load();
        r.Destroy();
        engine.Step(TestEngine.Frame);
        Assert.False(r.IsAlive());
        Assert.True(obj.IsAlive());
        // The object survives, but its component list must no longer hold the destroyed entry.
        Assert.Empty(obj.Components);
    }

    [Fact]
    public void NullReference_IsNotAlive()
    {
        // IsAlive has to be an extension method for this to work, as an instance call on null
        // would throw.
        SceneObject? none = null;
        Component? nothing = null;
        Assert.False(none.IsAlive());
        Assert.False(nothing.IsAlive());
    }

    private static System.Collections.IEnumerator Steps()
    {
        yield return null;
    }
}
