using System.Collections.Concurrent;
using System.Reflection;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform;

/// <summary>
/// Messages to scene objects by name (how native plug-ins answer) and actions posted from other threads.
/// Both are queued from any thread and run on the main thread at the start of the next frame.
/// </summary>
public sealed class MessageBus
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> handlers = new();

    private readonly Engine engine;
    private readonly ConcurrentQueue<(string Object, string Method, string? Argument)> messages = new();
    private readonly ConcurrentQueue<Action> actions = new();
    private readonly List<SceneObject> targets = new();

    internal MessageBus(Engine engine) => this.engine = engine;

    /// <summary>Queues a message: at the start of the next frame every active component on objects named
    /// <paramref name="objectName"/> that has a method <paramref name="method"/> taking one string (or nothing) gets it.</summary>
    public void Post(string objectName, string method, string? argument) => messages.Enqueue((objectName, method, argument));

    /// <summary>Queues an action to run on the main thread at the start of the next frame. Thread-safe.</summary>
    public void Post(Action action) => actions.Enqueue(action);

    public int PendingCount => messages.Count + actions.Count;

    internal void DeliverQueued()
    {
        // Only what was queued before this frame runs now; anything posted meanwhile waits for the next frame.
        int count = actions.Count;
        for (int i = 0; i < count && actions.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception e) when (!engine.Options.RethrowCallbackExceptions)
            {
                Log.Error("Exception in a posted action: {0}", e);
            }
        }
        count = messages.Count;
        for (int i = 0; i < count && messages.TryDequeue(out var message); i++)
        {
            targets.Clear();
            engine.Scene.FindAllNamed(message.Object, targets);
            bool delivered = false;
            foreach (var target in targets)
                if (target.ActiveInHierarchy) delivered |= Deliver(target, message.Method, message.Argument);
            if (!delivered) Log.Warning("Message {0} to '{1}' had no receiver.", message.Method, message.Object);
        }
    }

    internal bool Deliver(SceneObject target, string method, string? argument)
    {
        bool delivered = false;
        foreach (var component in target.Components.ToArray())
        {
            if (!component.IsActiveAndEnabled) continue;
            var handler = handlers.GetOrAdd((component.GetType(), method), static key => FindHandler(key.Item1, key.Item2));
            if (handler is null) continue;
            delivered = true;
            try
            {
                handler.Invoke(component, handler.GetParameters().Length == 1 ? new object?[] { argument } : null);
            }
            catch (TargetInvocationException e) when (!engine.Options.RethrowCallbackExceptions)
            {
                Log.Error("Exception in message {0} to {1}: {2}", method, component, e.InnerException ?? e);
            }
        }
        return delivered;
    }

    private static MethodInfo? FindHandler(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var p = m.GetParameters();
                if (p.Length == 0 || (p.Length == 1 && p[0].ParameterType == typeof(string))) return m;
            }
        }
        return null;
    }
}
