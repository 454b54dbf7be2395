/*
 * Tests SimulatedJavaBridge itself: recording calls, giving prepared answers, counting handles,
 * storing fields, raising Java exceptions and posting messages to scene objects. Tests prepare
 * answers by class and member name, call through a class or object handle, then inspect the
 * recorded calls. The bridge is built directly on the engine's message queue, so posted messages
 * arrive only when the engine steps.
 */
using PoseClash.Platform.Android;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Services.Tests.Support;

namespace PoseClash.Platform.Services.Tests.Android;

public sealed class SimulatedJavaBridgeTests : IDisposable
{
    private const string Plugin = "com.example.plugin.Analytics";

    private readonly Engine engine = Frames.NewEngine();
    private readonly SimulatedJavaBridge bridge;

    public SimulatedJavaBridgeTests() => bridge = new SimulatedJavaBridge(engine.Messages);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void StaticCalls_AreRecordedWithTheirArguments()
    {
        using (var plugin = bridge.FindClass(Plugin))
        {
            plugin.CallStatic("logEvent", "level_start", 3, 2.5, true, 7L);
        }

        var call = Assert.Single(bridge.CallsTo(Plugin, "logEvent"));
        Assert.Equal(JavaMemberKind.StaticCall, call.Kind);
        Assert.Equal(new object?[] { "level_start", 3, 2.5, true, 7L }, call.Arguments);
        // A class handle counts as open too, so this reaches zero only because the using block has
        // ended.
        Assert.Equal(0, bridge.OpenHandleCount);
    }

    [Fact]
    public void Answers_ConvertToTheAskedType()
    {
        // The answer is stored once as an int and converted for each call to the type the caller
        // asks for. A number cannot become a JavaObject, so that request throws.
        bridge.AnswerValue(Plugin, "count", 5);
        bridge.Answer(Plugin, "echo", call => call.Argument<string>(0) + "!");
        using var plugin = bridge.FindClass(Plugin);

        Assert.Equal(5L, plugin.CallStatic<long>("count"));
        Assert.Equal(5f, plugin.CallStatic<float>("count"));
        Assert.Equal("hi!", plugin.CallStatic<string>("echo", "hi"));
        Assert.Throws<InvalidCastException>(() => plugin.CallStatic<JavaObject>("count"));
    }

    [Fact]
    public void Instances_AreHandedOutAsHandlesAndCounted()
    {
        var singleton = bridge.CreateInstance(Plugin);
        bridge.AnswerValue(Plugin, "getInstance", singleton);
        bridge.AnswerValue(Plugin, "isReady", true);

        using var cls = bridge.FindClass(Plugin);
        var first = cls.CallStatic<JavaObject>("getInstance")!;
        var second = cls.CallStatic<JavaObject>("getInstance")!;
        // The three handles are cls, first and second. The singleton made by CreateInstance is not
        // counted, since it is the object behind the handles and not a handle.
        Assert.Equal(3, bridge.OpenHandleCount);
        Assert.True(first.Call<bool>("isReady"));

        first.Dispose();
        // A second Dispose must not lower the count again: it goes 3, 2, 2, 1 and leaves only cls.
        // Counting it twice would give 0.
        first.Dispose();
        second.Dispose();

        Assert.Equal(1, bridge.OpenHandleCount);
        // The recorded call refers to the underlying instance and not to the handle used, so it
        // can still be matched after the handle is disposed.
        Assert.Same(singleton, Assert.Single(bridge.CallsTo(Plugin, "isReady")).Instance);
        Assert.Throws<ObjectDisposedException>(() => first.Call("isReady"));
    }

    [Fact]
    public void Fields_OfObjectsAndClasses_ReadBackWhatWasSet()
    {
        using var obj = bridge.NewObject("android.util.DisplayMetrics");
        using var cls = bridge.FindClass(Plugin);

        obj.Set("xdpi", 401.5f);
        cls.SetStatic("callbackObject", "FirebaseManager");

        Assert.Equal(401.5f, obj.Get<float>("xdpi"));
        Assert.Equal("FirebaseManager", cls.GetStatic<string>("callbackObject"));
        // This field was never set, so it reads as the default of the requested type.
        Assert.Equal(0f, obj.Get<float>("ydpi"));
        // NewObject is recorded as a call too, under the special constructor name.
        Assert.Single(bridge.CallsTo("android.util.DisplayMetrics", SimulatedJavaBridge.ConstructorName));
    }

    [Fact]
    public void Fail_ThrowsAJavaException()
    {
        bridge.Fail(Plugin, "init", "java.lang.IllegalStateException", "not ready");
        using var cls = bridge.FindClass(Plugin);

        var error = Assert.Throws<JavaException>(() => cls.CallStatic("init"));

        Assert.Equal("java.lang.IllegalStateException", error.JavaClassName);
        Assert.Contains("not ready", error.Message);
        // The call is recorded even though it throws, so a test can still check that it was
        // attempted.
        Assert.Single(bridge.CallsTo(Plugin, "init"));
    }

    [Theory]
    [InlineData(MissingJavaAnswer.ReturnDefault, false)]
    [InlineData(MissingJavaAnswer.Throw, true)]
    public void MissingAnswers_FollowTheMode(MissingJavaAnswer mode, bool throws)
    {
        bridge.MissingAnswers = mode;
        using var cls = bridge.FindClass(Plugin);

        // In Throw mode the first unanswered call already ends the delegate with a JavaException,
        // so the lines after it do not run.
        var error = Record.Exception(() =>
        {
            Assert.Equal(0, cls.CallStatic<int>("unknown"));
            Assert.Null(cls.CallStatic<string>("unknownText"));
            using var chained = cls.CallStatic<JavaObject>("getThing");
            Assert.Equal(SimulatedJavaBridge.ObjectClass, chained!.ClassName);
            Assert.False(chained.Call<bool>("isSomething"));
        });

        Assert.Equal(throws, error is JavaException);
    }

    [Fact]
    public void PostMessage_ReachesTheNamedObjectAtTheNextFrame()
    {
        var receiver = engine.Scene.CreateObject("FirebaseManager").AddComponent<MessageReceiver>();
        // The answer posts a message while the Java call is still running, in the way a plugin
        // calls back into the app. Returning null suits the caller, which asks for no result.
        bridge.Answer(Plugin, "requestAppInstanceId", _ =>
        {
            bridge.PostMessage("FirebaseManager", "OnAppInstanceId", "abc123");
            return null;
        });
        engine.Load();

        using (var cls = bridge.FindClass(Plugin)) cls.CallStatic("requestAppInstanceId");
        // Nothing has arrived yet: the message waits in the engine's queue until the next step, so
        // receivers are not called from inside the Java call.
        Assert.Empty(receiver.Received);
        engine.Step(1f / 60f);

        Assert.Equal(new[] { "abc123" }, receiver.Received);
    }

    /// <summary>
    /// The object name picks the receiver and the method name picks the handler, so renaming
    /// OnAppInstanceId would break delivery without a build error.
    /// </summary>
    private sealed class MessageReceiver : Component
    {
        public List<string?> Received { get; } = new();

        public void OnAppInstanceId(string? id) => Received.Add(id);
    }
}
