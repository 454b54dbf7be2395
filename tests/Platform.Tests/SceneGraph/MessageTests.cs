/*
 * Checks that messages and actions posted from another thread are held until the next frame and
 * then run on the thread that steps the engine. Named messages go to the active objects bearing
 * the target name, and Receiver records what arrives.
 */
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.SceneGraph;

public sealed class MessageTests
{
    private sealed class Receiver : Component
    {
        public readonly List<string?> Got = new();

        /// <summary>
        /// Private and called from nowhere in the class: it is reached by its name, given as a
        /// string to Post, so renaming it would break delivery.
        /// </summary>
        private void OnNativeAnswer(string value) => Got.Add(value);
    }

    [Fact]
    public void PostedMessage_ReachesActiveReceiversOfThatName_AtTheNextFrame()
    {
        using var engine = TestEngine.Create();
        var a = engine.Scene.CreateObject("Plugin").AddComponent<Receiver>();
        var b = engine.Scene.CreateObject("Plugin").AddComponent<Receiver>();
        var inactive = engine.Scene.CreateObject("Plugin");
        var c = inactive.AddComponent<Receiver>();
        inactive.SetActive(false);
        var other = engine.Scene.CreateObject("Other").AddComponent<Receiver>();
        engine.Load();

        var worker = new Thread(() => engine.Messages.Post("Plugin", "OnNativeAnswer", "ok"));
        worker.Start();
        // Joining guarantees that the post has finished, so the empty list below shows queuing and
        // not a slow thread.
        worker.Join();
        Assert.Empty(a.Got);

        engine.Step(TestEngine.Frame);
        Assert.Equal(new[] { "ok" }, a.Got);
        Assert.Equal(new[] { "ok" }, b.Got);
        Assert.Empty(c.Got);
        Assert.Empty(other.Got);
    }

    [Fact]
    public void PostedAction_RunsOnTheMainThreadAtTheNextFrame()
    {
        using var engine = TestEngine.Create();
        engine.Load();
        int mainThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var worker = new Thread(() => engine.Messages.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        // Still the initial value, which shows that the worker did not run the action itself while
        // posting.
        Assert.Equal(-1, ranOn);
        engine.Step(TestEngine.Frame);
        Assert.Equal(mainThread, ranOn);
    }
}
