namespace PoseClash.Platform.Android;

/// <summary>
/// A Java side in memory for the desktop and tests: every call is recorded with its arguments, answers are configured
/// per (class, member), objects are <see cref="SimulatedJavaInstance"/>s with fields, and plug-in callbacks are sent as
/// engine messages with <see cref="PostMessage"/>. Open handles are counted so tests can check that every handle was
/// released. Main thread only.
/// </summary>
public sealed class SimulatedJavaBridge : IJavaBridge
{
    public const string ConstructorName = "<init>";
    public const string ObjectClass = "java.lang.Object";

    private readonly MessageBus messages;
    private readonly List<JavaCall> calls = new();
    private readonly Dictionary<(string Class, string Member), Func<JavaCall, object?>> answers = new();
    private readonly Dictionary<(string Class, string Field), object?> staticFields = new();
    private int nextId = 1;

    public SimulatedJavaBridge(MessageBus messages) => this.messages = messages ?? throw new ArgumentNullException(nameof(messages));

    /// <summary>Every call so far, in order.</summary>
    public IReadOnlyList<JavaCall> Calls => calls;

    public MissingJavaAnswer MissingAnswers { get; set; } = MissingJavaAnswer.ReturnDefault;

    /// <summary>Handles made and not yet released.</summary>
    public int OpenHandleCount { get; private set; }

    /// <summary>Raised after each call is recorded, before it is answered.</summary>
    public event Action<JavaCall>? Called;

    /// <summary>Calls of <paramref name="member"/> on <paramref name="className"/>, in order.</summary>
    public IReadOnlyList<JavaCall> CallsTo(string className, string member) =>
        calls.Where(c => c.ClassName == className && c.Member == member).ToList();

    public void ClearCalls() => calls.Clear();

    /// <summary>
    /// Answers calls (and reads of fields not set) of <paramref name="member"/> on <paramref name="className"/>. The answer
    /// may return a value, a <see cref="SimulatedJavaInstance"/> (handed out as a new handle) or throw a
    /// <see cref="JavaException"/>. For a constructor use <see cref="ConstructorName"/>; its answer may return the instance to use.
    /// Setting a field also runs the field's answer, as a hook.
    /// </summary>
    public void Answer(string className, string member, Func<JavaCall, object?> answer)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentException.ThrowIfNullOrEmpty(member);
        answers[(className, member)] = answer ?? throw new ArgumentNullException(nameof(answer));
    }

    /// <summary>Answers with a fixed value.</summary>
    public void AnswerValue(string className, string member, object? value) => Answer(className, member, _ => value);

    /// <summary>Makes calls of the member throw a Java exception of class <paramref name="javaExceptionClass"/>.</summary>
    public void Fail(string className, string member, string javaExceptionClass, string message = "") =>
        Answer(className, member, _ => throw new JavaException(javaExceptionClass, message));

    public void RemoveAnswer(string className, string member) => answers.Remove((className, member));

    public bool HasAnswer(string className, string member) => answers.ContainsKey((className, member));

    /// <summary>A new object of <paramref name="className"/> inside the simulated Java side (no handle, nothing recorded).</summary>
    public SimulatedJavaInstance CreateInstance(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        return new SimulatedJavaInstance(nextId++, className);
    }

    public void SetStaticField(string className, string field, object? value) => staticFields[(className, field)] = value;

    public object? GetStaticField(string className, string field) => staticFields.TryGetValue((className, field), out var v) ? v : null;

    /// <summary>The simulated object behind a handle passed as an argument, or null.</summary>
    public static SimulatedJavaInstance? InstanceOf(object? argument) => (argument as JavaObject)?.Reference as SimulatedJavaInstance;

    /// <summary>Sends a plug-in callback: an engine message delivered at the start of the next frame.</summary>
    public void PostMessage(string objectName, string method, string? argument) => messages.Post(objectName, method, argument);

    public JavaClass FindClass(string className)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        OpenHandleCount++;
        return new JavaClass(this, className, className);
    }

    public JavaObject NewObject(string className, params object?[] args)
    {
        ArgumentException.ThrowIfNullOrEmpty(className);
        var call = Record(new JavaCall(JavaMemberKind.Construct, className, ConstructorName, Copy(args), null));
        var instance = answers.TryGetValue((className, ConstructorName), out var answer) ? answer(call) as SimulatedJavaInstance : null;
        return Handle(instance ?? CreateInstance(className));
    }

    public object? Invoke(JavaObject target, JavaMemberKind kind, string member, object?[] args, Type resultType)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(resultType);
        bool onInstance = kind is JavaMemberKind.InstanceCall or JavaMemberKind.GetField or JavaMemberKind.SetField;
        var instance = onInstance ? target.Reference as SimulatedJavaInstance : null;
        var className = instance?.ClassName ?? target.ClassName;
        var call = Record(new JavaCall(kind, className, member, Copy(args), instance));
        answers.TryGetValue((className, member), out var answer);
        switch (kind)
        {
            case JavaMemberKind.SetStaticField:
                staticFields[(className, member)] = args.Length > 0 ? args[0] : null;
                answer?.Invoke(call);
                return null;
            case JavaMemberKind.SetField when instance is not null:
                instance.Fields[member] = args.Length > 0 ? args[0] : null;
                answer?.Invoke(call);
                return null;
            case JavaMemberKind.GetStaticField when staticFields.TryGetValue((className, member), out var staticValue):
                return Wrap(staticValue, resultType, call);
            case JavaMemberKind.GetField when instance is not null && instance.Fields.TryGetValue(member, out var fieldValue):
                return Wrap(fieldValue, resultType, call);
        }
        if (answer is not null) return Wrap(answer(call), resultType, call);
        if (MissingAnswers == MissingJavaAnswer.Throw) throw new JavaException("java.lang.NoSuchMethodError", $"{className}.{member} has no answer");
        return resultType == typeof(void) || !resultType.IsAssignableFrom(typeof(JavaObject)) || resultType == typeof(object)
            ? null
            : Handle(CreateInstance(ObjectClass));
    }

    public void Release(JavaObject handle)
    {
        ArgumentNullException.ThrowIfNull(handle);
        if (handle.Bridge != this) throw new ArgumentException("The handle belongs to another bridge.", nameof(handle));
        OpenHandleCount--;
    }

    private JavaCall Record(JavaCall call)
    {
        calls.Add(call);
        Called?.Invoke(call);
        return call;
    }

    private object? Wrap(object? value, Type resultType, JavaCall call)
    {
        if (resultType == typeof(void)) return null;
        switch (value)
        {
            case SimulatedJavaInstance instance:
                if (!resultType.IsAssignableFrom(typeof(JavaObject)))
                    throw new InvalidCastException($"{call.ClassName}.{call.Member} answers a Java object ({instance.ClassName}), not a {resultType.Name}.");
                return Handle(instance);
            case SimulatedJavaInstance[] array when resultType == typeof(JavaObject[]):
                return array.Select(Handle).ToArray();
            default:
                return value;
        }
    }

    private JavaObject Handle(SimulatedJavaInstance instance)
    {
        OpenHandleCount++;
        return new JavaObject(this, instance.ClassName, instance);
    }

    private static object?[] Copy(object?[]? args) => args is null ? new object?[] { null } : (object?[])args.Clone();
}
