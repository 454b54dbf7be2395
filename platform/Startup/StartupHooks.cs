using System.Reflection;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.Startup;

/// <summary>
/// Runs the <see cref="BeforeSceneLoadAttribute"/> methods of the given assemblies. The back end (and a test harness)
/// calls <see cref="RunBeforeSceneLoad"/> once after installing the services and before building and loading the scene.
/// Order: <see cref="BeforeSceneLoadAttribute.Order"/>, then type full name, then method name.
/// </summary>
public static class StartupHooks
{
    /// <summary>Runs the hooks; returns how many ran. Throws when the scene is loaded already, when the hooks ran for this
    /// engine before, or when a marked method is not static or has other parameters.</summary>
    public static int RunBeforeSceneLoad(Engine engine, params Assembly[] assemblies)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(assemblies);
        if (engine.Scene.IsLoaded) throw new InvalidOperationException("Before-scene-load hooks must run before Engine.Load or the first Step.");
        if (engine.GetService<StartupHooksRan>() is not null) throw new InvalidOperationException("Before-scene-load hooks already ran for this engine.");
        engine.SetService(new StartupHooksRan());
        var hooks = Find(assemblies);
        foreach (var (method, _) in hooks)
        {
            Log.Info("Startup: {0}.{1}", method.DeclaringType!.FullName, method.Name);
            try
            {
                method.Invoke(null, method.GetParameters().Length == 1 ? new object[] { engine } : null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        }
        return hooks.Count;
    }

    private static List<(MethodInfo Method, int Order)> Find(Assembly[] assemblies)
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<(MethodInfo Method, int Order)>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(flags))
                {
                    var mark = method.GetCustomAttribute<BeforeSceneLoadAttribute>();
                    if (mark is null) continue;
                    var parameters = method.GetParameters();
                    bool shapeOk = method.IsStatic && !method.ContainsGenericParameters
                        && (parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(Engine)));
                    if (!shapeOk)
                        throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked [BeforeSceneLoad] but is not a static method taking nothing or an Engine.");
                    found.Add((method, mark.Order));
                }
            }
        }
        found.Sort((a, b) =>
        {
            int c = a.Order.CompareTo(b.Order);
            if (c == 0) c = string.CompareOrdinal(a.Method.DeclaringType!.FullName, b.Method.DeclaringType!.FullName);
            return c != 0 ? c : string.CompareOrdinal(a.Method.Name, b.Method.Name);
        });
        return found;
    }

    private sealed class StartupHooksRan
    {
    }
}
