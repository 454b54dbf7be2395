namespace PoseClash.Platform.Startup;

/// <summary>
/// Marks a static method that runs once before the first scene loads (see <see cref="StartupHooks"/>). The method takes
/// no parameters or one <see cref="Engine"/>. Lower <see cref="Order"/> runs first.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class BeforeSceneLoadAttribute : Attribute
{
    public int Order { get; init; }
}
