/*
 * Pins down when component callbacks run and in which order, by comparing a shared text journal
 * with an exact expected sequence. A typical test builds objects in a fresh engine, attaches
 * Recorder components through Add, then drives the engine with Load, Step or SetActive and reads
 * the journal. Since the comparisons cover the whole list, a missing, extra or swapped callback
 * fails them. Journals are cleared midway where just the later callbacks matter.
 */
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.Lifecycle;

public sealed class LifecycleOrderTests
{
    /// <summary>
    /// The journal is assigned after AddComponent returns, so a callback that ran inside
    /// AddComponent would leave no entry. Tests therefore call this before Load or on an inactive
    /// object.
    /// </summary>
    private static Recorder Add(SceneObject obj, List<string> journal, string label)
    {
        var r = obj.AddComponent<Recorder>();
        r.Journal = journal;
        r.Label = label;
        return r;
    }

    [Fact]
    public void Load_RunsEveryCreateAndEnableDepthFirst_BeforeAnyStart()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var a = engine.Scene.CreateObject("A");
        var a1 = engine.Scene.CreateObject("A1", a);
        var b = engine.Scene.CreateObject("B");
        Add(a, journal, "a");
        Add(a, journal, "a'");
        Add(a1, journal, "a1");
        Add(b, journal, "b");
        Assert.Empty(journal);

        engine.Load();
        // Create and Enable run as a pair per component, in the order of attachment, and A's child
        // A1 comes before the next root B.
        Assert.Equal(new[] { "a:Create", "a:Enable", "a':Create", "a':Enable", "a1:Create", "a1:Enable", "b:Create", "b:Enable" }, journal);

        journal.Clear();
        engine.Step(TestEngine.Frame);
        // Take(4) cuts the list after the four Starts, because the same frame goes on to append
        // Update entries.
        Assert.Equal(new[] { "a:Start", "a':Start", "a1:Start", "b:Start" }, journal.Take(4));
        Assert.Contains("a:Update", journal);
    }

    [Fact]
    public void ObjectCreatedDuringFrame_StartsAtTheNextFrameBeforeItsUpdate()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        engine.Load();
        engine.Step(TestEngine.Frame);

        var late = engine.Scene.CreateObject("Late");
        // Kept inactive until the journal is attached, so that Create and Enable run at the
        // SetActive(true) below, where they can be recorded.
        late.SetActive(false);
        Add(late, journal, "late");
        late.SetActive(true);
        Assert.Equal(new[] { "late:Create", "late:Enable" }, journal);

        engine.Step(TestEngine.Frame);
        Assert.Equal(new[] { "late:Create", "late:Enable", "late:Start", "late:Update", "late:LateUpdate" }, journal);
    }

    [Fact]
    public void SetActive_RunsDisableAndEnableInsideTheCall_CreateOnlyOnce()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var parent = engine.Scene.CreateObject("P");
        var child = engine.Scene.CreateObject("C", parent);
        Add(parent, journal, "p");
        Add(child, journal, "c");
        engine.Load();
        engine.Step(TestEngine.Frame);
        journal.Clear();

        parent.SetActive(false);
        // Disabling goes child first and enabling, further down, parent first, so a child's
        // callbacks run while its parent is still enabled.
        Assert.Equal(new[] { "c:Disable", "p:Disable" }, journal);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched by its parent; that is why reactivating the parent
        // alone brings the child back.
        Assert.True(child.ActiveSelf);

        journal.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "p:Enable", "c:Enable" }, journal);
    }

    [Fact]
    public void ObjectStartingInactive_IsCreatedAtItsFirstActivation()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var obj = engine.Scene.CreateObject("Dormant");
        Add(obj, journal, "d");
        obj.SetActive(false);
        engine.Load();
        engine.StepFrames(3);
        Assert.Empty(journal);

        obj.SetActive(true);
        Assert.Equal(new[] { "d:Create", "d:Enable" }, journal);
    }

    [Fact]
    public void DisabledComponent_GetsNoUpdateAndStartsWhenEnabled()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var obj = engine.Scene.CreateObject("O");
        var r = Add(obj, journal, "r");
        r.Enabled = false;
        engine.Load();
        engine.StepFrames(2);
        // Being disabled holds back Enable, Start and the updates, but not Create, which depends
        // on the object being active.
        Assert.Equal(new[] { "r:Create" }, journal);

        r.Enabled = true;
        engine.Step(TestEngine.Frame);
        Assert.Equal(new[] { "r:Create", "r:Enable", "r:Start", "r:Update", "r:LateUpdate" }, journal);
    }

    [Fact]
    public void Reparenting_UnderAnInactiveParent_Deactivates()
    {
        using var engine = TestEngine.Create();
        var journal = new List<string>();
        var hidden = engine.Scene.CreateObject("Hidden");
        hidden.SetActive(false);
        var obj = engine.Scene.CreateObject("O");
        Add(obj, journal, "o");
        engine.Load();
        journal.Clear();

        obj.SetParent(hidden);
        // The object's own flag was not changed; the new parent's inactive state is enough to
        // trigger Disable within the SetParent call.
        Assert.Equal(new[] { "o:Disable" }, journal);
        Assert.False(obj.ActiveInHierarchy);
    }
}
