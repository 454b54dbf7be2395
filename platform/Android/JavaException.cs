namespace PoseClash.Platform.Android;

/// <summary>A Java exception that crossed the bridge; <see cref="JavaClassName"/> is the Java exception class.</summary>
public sealed class JavaException : Exception
{
    public JavaException(string javaClassName, string message)
        : base(string.IsNullOrEmpty(message) ? javaClassName : javaClassName + ": " + message)
    {
        JavaClassName = javaClassName;
    }

    public string JavaClassName { get; }
}
