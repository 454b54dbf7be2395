namespace PoseClash.Platform.Android;

/// <summary>What the <see cref="SimulatedJavaBridge"/> does with a call that has no answer.</summary>
public enum MissingJavaAnswer
{
    /// <summary>Record it and answer the type's default; an object result is a fresh "java.lang.Object" so chains go on.</summary>
    ReturnDefault,
    /// <summary>Record it and throw a <see cref="JavaException"/> ("java.lang.NoSuchMethodError").</summary>
    Throw,
}
