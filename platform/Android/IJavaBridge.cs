namespace PoseClash.Platform.Android;

/// <summary>
/// The bridge to the Android Java side: classes by name, objects, static and instance calls and fields. Reach it with
/// <c>Engine.GetService&lt;IJavaBridge&gt;()</c>; on the desktop it is a <see cref="SimulatedJavaBridge"/> set up as a
/// sensible device by <see cref="SimulatedAndroidDevice"/>. Java answers to plug-ins come back as engine messages
/// (<see cref="MessageBus.Post(string, string, string?)"/>). Errors of the Java side surface as <see cref="JavaException"/>.
/// Every handle must be disposed (released). Main thread only.
/// </summary>
public interface IJavaBridge
{
    /// <summary>A handle on the class, for static calls and fields.</summary>
    JavaClass FindClass(string className);

    /// <summary>Constructs an object of the class with the constructor arguments.</summary>
    JavaObject NewObject(string className, params object?[] args);

    /// <summary>The back end of every handle operation; <paramref name="resultType"/> is <c>typeof(void)</c> for calls without a result.</summary>
    object? Invoke(JavaObject target, JavaMemberKind kind, string member, object?[] args, Type resultType);

    /// <summary>Releases the Java reference behind <paramref name="handle"/>; called by <see cref="JavaObject.Dispose"/>.</summary>
    void Release(JavaObject handle);
}
