using System.Numerics;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// A node of the scene: a name, a place in the hierarchy, active flags, a layer and tag, a transform and components.
/// Create one with <see cref="Scene.CreateObject"/>. Structural changes are allowed from any callback or routine.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = new();
    private readonly List<Component> components = new();
    private SceneObject? parent;
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }

    public Scene Scene { get; }

    public Transform Transform { get; }

    public SceneObject? Parent => parent;

    /// <summary>The children in sibling order. Do not hold on to it across structural changes.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>Layer index 0..31 (<see cref="Layers"/>).</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value < 0 || value >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(value), value, "Layer must be in 0..31.");
            layer = value;
        }
    }

    private int layer;

    public string Tag { get; set; } = Tags.Untagged;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>True once the object has been destroyed (at the end of the frame of its destroy call).</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    public Engine Engine => Scene.Engine;

    public int SiblingIndex
    {
        get
        {
            var list = parent?.children ?? Scene.RootList;
            return list.IndexOf(this);
        }
        set
        {
            var list = parent?.children ?? Scene.RootList;
            int current = list.IndexOf(this);
            if (current < 0) return;
            list.RemoveAt(current);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Sets the active flag. Turning an object off ends the routines of every component under it and runs their disable
    /// callbacks inside this call; turning it on runs creation (first activation) and enable inside this call, parent first.
    /// </summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        bool parentActive = parent is null ? Scene.IsLoaded : parent.ActiveInHierarchy;
        if (!parentActive) return;
        if (value) Scene.Lifecycle.Activate(this);
        else Scene.Lifecycle.Deactivate(this);
    }

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: a root). With <paramref name="keepWorldPose"/> the world
    /// position, rotation and (approximately) scale stay; otherwise the local values stay.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (IsDestroyed || newParent == parent) return;
        if (newParent is not null)
        {
            if (newParent.Scene != Scene) throw new InvalidOperationException("Cannot parent an object to one of another scene.");
            for (var p = newParent; p is not null; p = p.parent)
                if (p == this) throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");
        }
        Vector3 worldPosition = default;
        Quaternion worldRotation = default;
        Vector3 worldScale = default;
        if (keepWorldPose)
        {
            worldPosition = Transform.Position;
            worldRotation = Transform.Rotation;
            worldScale = Transform.LossyScale;
        }
        bool wasActive = ActiveInHierarchy;
        DetachFromParent();
        parent = newParent;
        if (newParent is null) Scene.RootList.Add(this);
        else newParent.children.Add(this);
        Transform.MarkDirty();
        if (keepWorldPose)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = newParent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
        }
        bool nowActive = activeSelf && (newParent is null ? Scene.IsLoaded : newParent.ActiveInHierarchy);
        if (nowActive && !wasActive) Scene.Lifecycle.Activate(this);
        else if (!nowActive && wasActive) Scene.Lifecycle.Deactivate(this);
        Scene.NotifyHierarchyChanged(this);
    }

    internal void DetachFromParent()
    {
        if (parent is null) Scene.RootList.Remove(this);
        else parent.children.Remove(this);
    }

    internal void AttachTo(SceneObject? newParent)
    {
        parent = newParent;
        if (newParent is null) Scene.RootList.Add(this);
        else newParent.children.Add(this);
        Transform.MarkDirty();
    }

    internal void SetActiveSelfSilently(bool value) => activeSelf = value;

    internal List<Component> ComponentList => components;

    internal List<SceneObject> ChildList => children;

    /// <summary>Adds a component. On an object active in a loaded scene its creation and enable run inside this call.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type)) throw new ArgumentException($"{type} is not a component.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        component.Attach(this);
        components.Add(component);
        if (ActiveInHierarchy) Scene.Lifecycle.ActivateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>(List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) results.Add(t);
        return results;
    }

    /// <summary>The first component of type T on this object or a descendant, depth first (inactive ones only when asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene.IsLoaded) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T on this object and its descendants, in depth-first order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        if (!includeInactive && !ActiveInHierarchy && Scene.IsLoaded) return results;
        CollectInChildren(results, includeInactive);
        return results;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        GetComponents(results);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!includeInactive && !child.activeSelf) continue;
            child.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type T on this object or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            var found = node.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInParent<T>(List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        for (var node = this; node is not null; node = node.parent) node.GetComponents(results);
        return results;
    }

    /// <summary>The direct child of that name, or a path of names separated by '/'.</summary>
    public SceneObject? FindChild(string name)
    {
        if (name.Contains('/'))
        {
            SceneObject? node = this;
            foreach (var part in name.Split('/'))
            {
                node = node?.FindChild(part);
                if (node is null) return null;
            }
            return node;
        }
        for (int i = 0; i < children.Count; i++)
            if (children[i].Name == name) return children[i];
        return null;
    }

    /// <summary>The first descendant of that name, depth first (this object excluded).</summary>
    public SceneObject? FindDescendant(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Name == name) return child;
            var found = child.FindDescendant(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>True when <paramref name="ancestor"/> is this object or one of its ancestors.</summary>
    public bool IsChildOf(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.parent)
            if (node == ancestor) return true;
        return false;
    }

    /// <summary>Visits this object and every descendant, depth first, inactive ones included.</summary>
    public void Visit(Action<SceneObject> visitor)
    {
        visitor(this);
        for (int i = 0; i < children.Count; i++) children[i].Visit(visitor);
    }

    /// <summary>Destroys the object and its hierarchy at the end of this frame (or after <paramref name="delaySeconds"/> scaled seconds). Idempotent.</summary>
    public void Destroy(float delaySeconds = 0f)
    {
        if (IsDestroyed) return;
        Scene.Lifecycle.QueueDestroy(this, delaySeconds);
    }

    /// <summary>Delivers <paramref name="method"/> to every active component here that handles it, now. See <see cref="Engine.PostMessage"/>.</summary>
    public void SendMessage(string method, string? argument = null) => Scene.Engine.Messages.Deliver(this, method, argument);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    private static float SafeDivide(float a, float b)
    {
        if (MathF.Abs(b) < 1e-8f)
        {
            Log.Warning("SetParent: parent scale is zero; keeping the child's scale.");
            return a;
        }
        return a / b;
    }
}
