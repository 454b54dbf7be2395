using System.Collections;
using System.Diagnostics.CodeAnalysis;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>
/// The object pool: short-lived effect objects are parked here by template name and handed out again inactive.
/// Every instance the pool creates carries exactly its template's name, so a pushed instance finds its pool by name.
/// Use: <see cref="Pull"/>, place and activate the instance, use it, then <see cref="Push"/> it back.
/// One manager per scene; a second copy deactivates its own object. Main thread only.
/// </summary>
public sealed class ObjectManager : Component
{
    private static Dictionary<string, InstanceSet>? objectPool;

    /// <summary>The live manager, or null.</summary>
    public static ObjectManager? Instance { get; private set; }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        objectPool = new Dictionary<string, InstanceSet>(StringComparer.Ordinal);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        objectPool = null;
    }

    /// <summary>The pool of that template name, when one exists.</summary>
    public static bool TryGetInstanceSet(string templateName, out InstanceSet set)
    {
        set = default;
        return objectPool is not null && objectPool.TryGetValue(templateName, out set);
    }

    /// <summary>Creates the pool of the template's name with <paramref name="reserveNum"/> parked instances, unless it exists.</summary>
    public static void NewTemplate(SceneObject template, int reserveNum)
    {
        ArgumentNullException.ThrowIfNull(template);
        var manager = RequireManager();
        if (objectPool.ContainsKey(template.Name)) return;
        var holder = manager.SceneObject.Scene.CreateObject(template.Name, manager.SceneObject);
        var list = new List<SceneObject>(Math.Max(reserveNum, 0));
        for (int i = 0; i < reserveNum; i++)
        {
            var instance = manager.SceneObject.Scene.Clone(template, holder);
            instance.Name = template.Name;
            list.Add(instance);
            instance.SetActive(false);
        }
        objectPool[template.Name] = new InstanceSet(holder.Transform, list);
    }

    /// <summary>An instance of the template, always inactive: the one parked longest, or a new one (outside the holder) when none is parked.</summary>
    public static SceneObject Pull(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var manager = RequireManager();
        if (!objectPool.ContainsKey(template.Name)) NewTemplate(template, 2);
        var list = objectPool[template.Name].Instaces;
        SceneObject instance;
        if (list.Count == 0)
        {
            instance = manager.SceneObject.Scene.Clone(template);
            instance.Name = template.Name;
        }
        else
        {
            instance = list[0];
            list.RemoveAt(0);
        }
        instance.SetActive(false);
        return instance;
    }

    /// <summary>Parks the instance in the pool of its name (creating an empty pool of that name when needed), under the holder, inactive.</summary>
    public static void Push(SceneObject instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        RequireManager();
        if (!instance.IsAlive())
        {
            // A destroyed instance would be handed out again by a later Pull.
            Log.Warning("ObjectManager: '{0}' was destroyed before it was pushed back; it is not parked.", instance.Name);
            return;
        }
        if (!objectPool.ContainsKey(instance.Name)) NewTemplate(instance, 0);
        var set = objectPool[instance.Name];
        set.Instaces.Add(instance);
        instance.SetParent(set.Parent.SceneObject);
        instance.SetActive(false);
    }

    /// <summary>Pushes the instance after <paramref name="time"/> seconds (scaled, or real when <paramref name="useRealTime"/>), on the manager.</summary>
    public static void ReservePush(SceneObject instance, float time, bool useRealTime = false)
    {
        var manager = RequireManager();
        manager.StartRoutine(PushRoutine(instance, time, useRealTime));
    }

    /// <summary>The routine of <see cref="ReservePush"/>, not started.</summary>
    public static IEnumerator PushRoutine(SceneObject instance, float time, bool useRealTime = false)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return PushSteps(instance, time, useRealTime);
    }

    /// <summary>Pushes every instance in list order, then clears the list.</summary>
    public static void PushList(List<SceneObject> instances)
    {
        ArgumentNullException.ThrowIfNull(instances);
        foreach (var instance in instances) Push(instance);
        instances.Clear();
    }

    private static IEnumerator PushSteps(SceneObject instance, float time, bool useRealTime)
    {
        // A fresh wait each time, as the shared ones are for the routine helpers.
        yield return useRealTime ? new WaitRealSeconds(time) : new WaitSeconds(time);
        Push(instance);
    }

    [MemberNotNull(nameof(objectPool))]
    private static ObjectManager RequireManager()
    {
        if (!Instance.IsAlive() || objectPool is null)
            throw new InvalidOperationException("The object pool needs a live ObjectManager in the scene; add one before pulling or pushing.");
        return Instance;
    }
}
