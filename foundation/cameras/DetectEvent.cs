using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Cameras;

/// <summary>
/// The callbacks of a <see cref="CollisionDetector"/> detection, each taking the detected collider's object. Run in the
/// order added; listeners may be added or removed while it runs. Main thread only.
/// </summary>
public sealed class DetectEvent
{
    private readonly List<Action<SceneObject>> listeners = new();
    private Action<SceneObject>[] snapshot = Array.Empty<Action<SceneObject>>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<SceneObject> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<SceneObject> listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(SceneObject detected)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        foreach (var listener in snapshot) listener(detected);
    }
}
