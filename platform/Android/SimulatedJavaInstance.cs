namespace PoseClash.Platform.Android;

/// <summary>An object inside the <see cref="SimulatedJavaBridge"/>: a class name and its fields.</summary>
public sealed class SimulatedJavaInstance
{
    internal SimulatedJavaInstance(int id, string className)
    {
        Id = id;
        ClassName = className;
    }

    /// <summary>Identity within the bridge (every object gets its own).</summary>
    public int Id { get; }

    public string ClassName { get; }

    /// <summary>Field values read by <see cref="JavaObject.Get{T}"/> and written by <see cref="JavaObject.Set{T}"/>.</summary>
    public Dictionary<string, object?> Fields { get; } = new(StringComparer.Ordinal);

    public override string ToString() => $"{ClassName}@{Id}";
}
