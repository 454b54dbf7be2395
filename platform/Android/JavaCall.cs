namespace PoseClash.Platform.Android;

/// <summary>One call recorded by the <see cref="SimulatedJavaBridge"/>.</summary>
/// <param name="ClassName">The class of the called object (for static members, the handle's class).</param>
/// <param name="Member">Method or field name; "&lt;init&gt;" for a constructor.</param>
/// <param name="Arguments">The arguments as passed (handles stay handles).</param>
/// <param name="Instance">The object of an instance call or field, else null.</param>
public sealed record JavaCall(JavaMemberKind Kind, string ClassName, string Member, IReadOnlyList<object?> Arguments, SimulatedJavaInstance? Instance)
{
    /// <summary>Argument <paramref name="index"/> as <typeparamref name="T"/>; throws when it is something else.</summary>
    public T Argument<T>(int index)
    {
        if ((uint)index >= (uint)Arguments.Count) throw new ArgumentOutOfRangeException(nameof(index), $"{ClassName}.{Member} had {Arguments.Count} arguments.");
        return Arguments[index] is T value ? value : throw new InvalidCastException($"Argument {index} of {ClassName}.{Member} is {Arguments[index]?.GetType().Name ?? "null"}, not {typeof(T).Name}.");
    }

    public override string ToString() => $"{Kind} {ClassName}.{Member}({string.Join(", ", Arguments)})";
}
