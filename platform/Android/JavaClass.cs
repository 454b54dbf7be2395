namespace PoseClash.Platform.Android;

/// <summary>A handle on a Java class: use its static calls and fields.</summary>
public sealed class JavaClass : JavaObject
{
    public JavaClass(IJavaBridge bridge, string className, object reference)
        : base(bridge, className, reference)
    {
    }
}
