using System.Globalization;

namespace PoseClash.Platform.Android;

/// <summary>
/// A handle on a Java object (or, as <see cref="JavaClass"/>, a class). Arguments are passed as they are: numbers, bools,
/// strings, arrays and other handles. Results convert to the asked type (a Java object answers as a new handle that the
/// caller disposes). A released handle throws <see cref="ObjectDisposedException"/>.
/// </summary>
public class JavaObject : IDisposable
{
    private static readonly object?[] noArgs = Array.Empty<object?>();

    /// <summary>Made by a bridge; <paramref name="reference"/> is the bridge's own reference to the Java object.</summary>
    public JavaObject(IJavaBridge bridge, string className, object reference)
    {
        Bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        ClassName = className ?? throw new ArgumentNullException(nameof(className));
        Reference = reference ?? throw new ArgumentNullException(nameof(reference));
    }

    public IJavaBridge Bridge { get; }

    /// <summary>The Java class name ("android.os.Vibrator").</summary>
    public string ClassName { get; }

    /// <summary>The bridge's reference to the Java object.</summary>
    public object Reference { get; }

    public bool IsReleased { get; private set; }

    public void Call(string method, params object?[] args) => Invoke<object>(JavaMemberKind.InstanceCall, method, args, typeof(void));

    public T? Call<T>(string method, params object?[] args) => Invoke<T>(JavaMemberKind.InstanceCall, method, args, typeof(T));

    public void CallStatic(string method, params object?[] args) => Invoke<object>(JavaMemberKind.StaticCall, method, args, typeof(void));

    public T? CallStatic<T>(string method, params object?[] args) => Invoke<T>(JavaMemberKind.StaticCall, method, args, typeof(T));

    public T? Get<T>(string field) => Invoke<T>(JavaMemberKind.GetField, field, noArgs, typeof(T));

    public void Set<T>(string field, T value) => Invoke<object>(JavaMemberKind.SetField, field, new object?[] { value }, typeof(void));

    public T? GetStatic<T>(string field) => Invoke<T>(JavaMemberKind.GetStaticField, field, noArgs, typeof(T));

    public void SetStatic<T>(string field, T value) => Invoke<object>(JavaMemberKind.SetStaticField, field, new object?[] { value }, typeof(void));

    /// <summary>Releases the Java reference; a second call does nothing.</summary>
    public void Dispose()
    {
        if (IsReleased) return;
        IsReleased = true;
        Bridge.Release(this);
    }

    public override string ToString() => IsReleased ? ClassName + " (released)" : ClassName;

    private T? Invoke<T>(JavaMemberKind kind, string member, object?[]? args, Type resultType)
    {
        ObjectDisposedException.ThrowIf(IsReleased, this);
        if (string.IsNullOrEmpty(member)) throw new ArgumentException("A Java member name is needed.", nameof(member));
        var value = Bridge.Invoke(this, kind, member, args ?? new object?[] { null }, resultType);
        return resultType == typeof(void) ? default : ConvertResult<T>(value, member);
    }

    private T? ConvertResult<T>(object? value, string member)
    {
        if (value is null) return default;
        if (value is T typed) return typed;
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        if (value is IConvertible && (target.IsPrimitive || target == typeof(string) || target == typeof(decimal)))
        {
            try
            {
                return (T)Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            }
            catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
            {
                throw new InvalidCastException($"{ClassName}.{member} answered {value} ({value.GetType().Name}), which is not a {typeof(T).Name}.", e);
            }
        }
        throw new InvalidCastException($"{ClassName}.{member} answered a {value.GetType().Name}, not a {typeof(T).Name}.");
    }
}
