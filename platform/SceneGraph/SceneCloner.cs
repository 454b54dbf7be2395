using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// Clones a scene object with its whole hierarchy and every component.
/// <list type="bullet">
/// <item>Fields marked <see cref="EditorFieldAttribute"/> are copied; every other field keeps its constructor default.</item>
/// <item>References to objects, components or transforms inside the cloned hierarchy point at the clone's counterparts
/// (single fields, arrays and lists); references outside stay as they are.</item>
/// <item>Delegate fields are never copied. Arrays and lists are copied into new containers.</item>
/// <item>The clone's root is named "&lt;name&gt;(Clone)", copies the template's active-self and gets its parent and pose
/// before any callback; when it is active in its new place, creation and enable run inside the clone call.</item>
/// </list>
/// </summary>
public static class SceneCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> editorFields = new();

    public static SceneObject Clone(SceneObject template, SceneObject? parent, (Vector3 Position, Quaternion Rotation)? worldPose) =>
        Clone(template, parent, worldPose, out _);

    public static SceneObject Clone(SceneObject template, SceneObject? parent, (Vector3 Position, Quaternion Rotation)? worldPose, out Dictionary<object, object> map)
    {
        if (template.IsDestroyed) throw new InvalidOperationException($"Cannot clone destroyed object '{template.Name}'.");
        var scene = parent?.Scene ?? template.Scene;
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyStructure(scene, template, map, pairs);
        root.Name = template.Name + "(Clone)";
        foreach (var (source, copy) in pairs) CopyFields(source, copy, map);

        root.AttachTo(parent);
        if (worldPose is { } pose)
        {
            root.Transform.Position = pose.Position;
            root.Transform.Rotation = pose.Rotation;
        }
        bool parentActive = parent is null ? scene.IsLoaded : parent.ActiveInHierarchy;
        if (parentActive && root.ActiveSelf) scene.Lifecycle.Activate(root);
        return root;
    }

    private static SceneObject CopyStructure(Scene scene, SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(scene, source.Name)
        {
            Layer = source.Layer,
            Tag = source.Tag,
        };
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.ComponentList)
        {
            if (component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            clone.Attach(copy);
            clone.SetEnabledSilently(component.Enabled);
            copy.ComponentList.Add(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.ChildList)
        {
            if (child.IsDestroyed) continue;
            var childCopy = CopyStructure(scene, child, map, pairs);
            childCopy.AttachTo(copy);
        }
        return copy;
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in editorFields.GetOrAdd(source.GetType(), FindEditorFields))
            field.SetValue(copy, CopyValue(field.GetValue(source), map));
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case Delegate:
                return null;
            case SceneObject or Component or Transform:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
            {
                var result = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (int i = 0; i < array.Length; i++) result.SetValue(CopyValue(array.GetValue(i), map), i);
                return result;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var result = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) result.Add(CopyValue(item, map));
                return result;
            }
            default:
                return value;
        }
    }

    private static FieldInfo[] FindEditorFields(Type type)
    {
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.GetCustomAttribute<EditorFieldAttribute>() is null) continue;
                if (typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                if (field.IsInitOnly) continue;
                fields.Add(field);
            }
        }
        return fields.ToArray();
    }
}
