namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// The one game scene: its root objects in order and the lifecycle machinery. Objects created before the scene is
/// loaded get their creation and enable callbacks when <see cref="Engine.Load"/> runs (depth first, parent before
/// children, components in order); afterwards they get them as soon as they are active.
/// </summary>
public sealed class Scene
{
    internal readonly List<SceneObject> RootList = new();

    internal Scene(Engine engine)
    {
        Engine = engine;
        Lifecycle = new Lifecycle(this);
    }

    public Engine Engine { get; }

    public bool IsLoaded { get; private set; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal Lifecycle Lifecycle { get; }

    /// <summary>Raised when an object is re-parented (the physics layer finds compound bodies again).</summary>
    public event Action<SceneObject>? HierarchyChanged;

    /// <summary>Creates an empty object, active-self, under <paramref name="parent"/> (null: a root) with an identity local pose.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent is not null && parent.Scene != this) throw new ArgumentException("The parent belongs to another scene.", nameof(parent));
        var obj = new SceneObject(this, name);
        obj.AttachTo(parent);
        if (IsLoaded && (parent is null || parent.ActiveInHierarchy)) Lifecycle.Activate(obj);
        return obj;
    }

    /// <summary>
    /// Clones <paramref name="template"/> with its whole hierarchy under <paramref name="parent"/>, keeping the template's
    /// local pose. See <see cref="SceneCloner"/> for what is copied.
    /// </summary>
    public SceneObject Clone(SceneObject template, SceneObject? parent = null) => SceneCloner.Clone(template, parent, null);

    /// <summary>Clones <paramref name="template"/> at a world pose.</summary>
    public SceneObject Clone(SceneObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null) =>
        SceneCloner.Clone(template, parent, (position, rotation));

    /// <summary>Clones the object that carries <paramref name="template"/> and returns the clone's counterpart component.</summary>
    public T Clone<T>(T template, SceneObject? parent = null) where T : Component
    {
        var clone = SceneCloner.Clone(template.SceneObject, parent, null, out var map);
        return (T)map[template];
    }

    /// <summary>The first object of that name active in the hierarchy, depth first over the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in RootList)
        {
            if (!root.ActiveInHierarchy) continue;
            if (root.Name == name) return root;
            var found = FindActive(root, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first object with that tag active in the hierarchy.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in RootList)
        {
            var found = FindTagged(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type T in the scene, depth first over the roots.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false, List<T>? results = null) where T : class
    {
        results ??= new List<T>();
        foreach (var root in RootList) root.GetComponentsInChildren(includeInactive, results);
        return results;
    }

    public T? FindComponent<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in RootList)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every object (any state) named <paramref name="name"/>, depth first.</summary>
    public List<SceneObject> FindAllNamed(string name, List<SceneObject>? results = null)
    {
        results ??= new List<SceneObject>();
        foreach (var root in RootList) CollectNamed(root, name, results);
        return results;
    }

    internal void MarkLoaded() => IsLoaded = true;

    internal void NotifyHierarchyChanged(SceneObject obj) => HierarchyChanged?.Invoke(obj);

    private static SceneObject? FindActive(SceneObject node, string name)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy) continue;
            if (child.Name == name) return child;
            var found = FindActive(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    // Depth first; an inactive object's descendants are inactive too, so the search skips them.
    private static SceneObject? FindTagged(SceneObject node, string tag)
    {
        if (!node.ActiveInHierarchy) return null;
        if (node.Tag == tag) return node;
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindTagged(children[i], tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectNamed(SceneObject node, string name, List<SceneObject> results)
    {
        if (node.Name == name) results.Add(node);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) CollectNamed(children[i], name, results);
    }
}
