/*
 * Turns changes in active state, enabled state and destruction into component callbacks, and keeps
 * flags on each component so that create, start and destroy run at most once and enable and
 * disable alternate. Activation collects the affected objects first and raises callbacks
 * afterwards; a component's first activation also registers it in the per-frame lists, and its
 * first enable queues its start. The per-frame runners work on a snapshot and recheck each
 * component just before its callback, since callbacks may disable or destroy others. Destroy
 * requests are queued until ProcessDestroys, and destroyed components leave the lists later, in
 * Compact.
 */
using System.Collections.Concurrent;
using System.Reflection;
using PoseClash.Platform.Diagnostics;

namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// Runs the component callbacks of one scene: activation and deactivation propagation, the before-first-frame queue,
/// the per-frame callback lists and destruction at the end of the frame.
/// </summary>
internal sealed class Lifecycle
{
    [Flags]
    private enum Overrides
    {
        None = 0,
        Update = 1,
        LateUpdate = 2,
        PhysicsStep = 4,
    }

    /// <summary>
    /// Static, so the reflection result for a component type is shared by all scenes.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Overrides> overridesByType = new();

    private readonly Scene scene;
    private readonly List<Component> updateList = new();
    private readonly List<Component> lateUpdateList = new();
    private readonly List<Component> physicsStepList = new();
    /// <summary>
    /// Components that have been activated at least once, in creation order. Destroyed ones remain,
    /// and are counted, until Compact runs.
    /// </summary>
    private readonly List<Component> allCreated = new();
    private readonly List<Component> startQueue = new();
    private readonly List<object> destroyQueue = new();
    private readonly List<(SceneObject Target, double DueTime)> delayedDestroys = new();
    /// <summary>
    /// Work list for the collecting walks. Its entries are copied out and removed before any
    /// callback runs, so a callback may itself activate or deactivate objects.
    /// </summary>
    private readonly List<SceneObject> propagation = new();
    /// <summary>
    /// Snapshot buffer shared by RunStarts and RunList. Slots are cleared as they are read, so the
    /// buffer does not keep components alive.
    /// </summary>
    private Component[] scratch = new Component[64];
    private bool listsDirty;

    public Lifecycle(Scene scene) => this.scene = scene;

    private Engine Engine => scene.Engine;

    public int CreatedComponentCount => allCreated.Count;

    // ---- activation -------------------------------------------------------------------------------------------

    /// <summary>The object just became active in the hierarchy: creation and enable for it and its active descendants.</summary>
    public void Activate(SceneObject root)
    {
        int start = propagation.Count;
        // Marks the whole subtree active before the first callback, so a parent's create or enable
        // callback already sees its active children as active. Callbacks then run parents first.
        CollectNewlyActive(root);
        int end = propagation.Count;
        var objects = propagation.GetRange(start, end - start);
        propagation.RemoveRange(start, end - start);
        foreach (var obj in objects)
        {
            var components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++)
            {
                // Checked before each component, because the previous callback may have
                // deactivated or destroyed this object. The list is read live, so a component
                // added by a callback is reached too; the flags make a second visit harmless.
                if (!obj.ActiveInHierarchy || obj.IsDestroyed) break;
                ActivateComponent(components[i]);
            }
        }
    }

    /// <summary>
    /// Does not check the parent or the object's own active flag for the root; the caller must have
    /// done so. A child whose ActiveSelf is false cuts off its whole branch.
    /// </summary>
    private void CollectNewlyActive(SceneObject obj)
    {
        if (obj.ActiveInHierarchy || obj.IsDestroyed) return;
        obj.ActiveInHierarchy = true;
        propagation.Add(obj);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf) CollectNewlyActive(children[i]);
    }

    /// <summary>Creation (once) and enable of a component whose object is active.</summary>
    public void ActivateComponent(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.Created)
        {
            // Set before the callback, so re-entry, for example by toggling Enabled inside
            // OnCreate, cannot create the component twice.
            component.Created = true;
            Register(component);
            Invoke(component, static c => c.CallCreate());
            // OnCreate may have deactivated its own object. Enable then waits for the next
            // activation, which skips creation. A component that is disabled still gets OnCreate,
            // but no enable.
            if (!component.SceneObject.ActiveInHierarchy) return;
        }
        RaiseEnable(component);
    }

    private void RaiseEnable(Component component)
    {
        if (!component.Enabled || component.EnableRaised || component.IsDestroyed) return;
        // Set before the callback. RaiseDisable acts only when this is set, so each disable
        // callback has an enable before it.
        component.EnableRaised = true;
        Invoke(component, static c => c.CallEnable());
        if (!component.Started && !component.StartQueued)
        {
            component.StartQueued = true;
            startQueue.Add(component);
        }
    }

    /// <summary>The object just became inactive in the hierarchy: routines end, then disable callbacks, children first.</summary>
    public void Deactivate(SceneObject root)
    {
        int start = propagation.Count;
        CollectNewlyInactive(root);
        int end = propagation.Count;
        var objects = propagation.GetRange(start, end - start);
        propagation.RemoveRange(start, end - start);
        // Routines end across the whole subtree before the first disable callback, so no callback
        // sees a routine of a deactivated object still pending.
        foreach (var obj in objects)
        {
            var components = obj.ComponentList;
            for (int i = 0; i < components.Count; i++) components[i].StopAllRoutines();
        }
        // Objects were collected parents first, so walking backwards disables children before
        // parents, and the components of each object last to first.
        for (int o = objects.Count - 1; o >= 0; o--)
        {
            var components = objects[o].ComponentList;
            for (int i = components.Count - 1; i >= 0; i--) RaiseDisable(components[i]);
        }
    }

    private void CollectNewlyInactive(SceneObject obj)
    {
        // An inactive object has no active descendants, so the walk can stop here.
        if (!obj.ActiveInHierarchy) return;
        obj.ActiveInHierarchy = false;
        propagation.Add(obj);
        var children = obj.ChildList;
        for (int i = 0; i < children.Count; i++) CollectNewlyInactive(children[i]);
    }

    private void RaiseDisable(Component component)
    {
        if (!component.EnableRaised) return;
        component.EnableRaised = false;
        Invoke(component, static c => c.CallDisable());
    }

    /// <summary>
    /// The setter calls this only for a component on an active object. Enabling goes through
    /// ActivateComponent, so a component that was not created yet is created first.
    /// </summary>
    public void EnabledChanged(Component component)
    {
        if (component.Enabled) ActivateComponent(component);
        else RaiseDisable(component);
    }

    // ---- per-frame callbacks ----------------------------------------------------------------------------------

    public void RunStarts()
    {
        if (startQueue.Count == 0) return;
        int count = CopyToScratch(startQueue);
        // Emptied before the callbacks run, so components enabled by a start callback queue up for
        // the next call.
        startQueue.Clear();
        for (int i = 0; i < count; i++)
        {
            var c = scratch[i];
            scratch[i] = null!;
            // Cleared before the check. A component that is disabled by now is dropped from the
            // queue, and its next enable queues it again because Started is still false.
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Invoke(c, static x => x.CallStart());
        }
    }

    public void RunUpdates() => RunList(updateList, static c => c.CallUpdate());

    public void RunLateUpdates() => RunList(lateUpdateList, static c => c.CallLateUpdate());

    public void RunPhysicsSteps() => RunList(physicsStepList, static c => c.CallPhysicsStep());

    /// <summary>
    /// Components registered during the loop are not in the snapshot and first run in a later call.
    /// The Started test holds back update, late update and physics callbacks until the start
    /// callback has been raised.
    /// </summary>
    private void RunList(List<Component> list, Action<Component> callback)
    {
        if (listsDirty) Compact();
        int count = CopyToScratch(list);
        for (int i = 0; i < count; i++)
        {
            var c = scratch[i];
            scratch[i] = null!;
            if (c.Started && c.IsActiveAndEnabled) Invoke(c, callback);
        }
    }

    public void DispatchPause(bool paused)
    {
        // Copied because a callback may create components and so change the list. Unlike the
        // per-frame lists, this does not require the component to have started.
        foreach (var c in allCreated.ToArray())
            if (c.IsActiveAndEnabled) Invoke(c, x => x.CallApplicationPause(paused));
    }

    public void DispatchFocus(bool focused)
    {
        foreach (var c in allCreated.ToArray())
            if (c.IsActiveAndEnabled) Invoke(c, x => x.CallApplicationFocus(focused));
    }

    // ---- destruction ------------------------------------------------------------------------------------------

    public void QueueDestroy(SceneObject obj, float delaySeconds)
    {
        if (obj.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            // The due time is on the scaled clock: at 12.0 a delay of 0.5 gives 12.5.
            // DestroyQueued stays unset, so an immediate destroy can still come first; the delayed
            // entry is then ignored when it falls due.
            delayedDestroys.Add((obj, Engine.Time.ScaledClock + delaySeconds));
            return;
        }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void QueueDestroy(Component component)
    {
        if (component.IsDestroyed || component.DestroyQueued) return;
        component.DestroyQueued = true;
        destroyQueue.Add(component);
    }

    /// <summary>End of frame: delayed destroys that fell due join the queue, then everything queued is destroyed.</summary>
    public void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            double now = Engine.Time.ScaledClock;
            // Runs backwards so that RemoveAt does not shift unvisited entries. Objects falling
            // due together are therefore queued in the reverse of the order they were added.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].DueTime > now + 1e-9) continue;
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                QueueDestroy(target, 0f);
            }
        }
        // Destroy callbacks may queue further destroys; the loop repeats until none are left, so
        // those are carried out in the same call.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is SceneObject obj) DestroyNow(obj);
                else if (item is Component c) DestroyNow(c);
            }
        }
    }

    /// <summary>Destroys the object and its hierarchy at once (used at frame end and when the scene is disposed).</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        if (obj.ActiveInHierarchy)
        {
            obj.SetActiveSelfSilently(false);
            // Runs first, so routines have ended and disable callbacks have run for the whole
            // hierarchy before its first destroy callback.
            Deactivate(obj);
        }
        DestroyTree(obj);
        obj.DetachFromParent();
    }

    /// <summary>
    /// Destroys depth first: children before their parent, last to first. The object's own
    /// IsDestroyed is set only after its components' destroy callbacks have run.
    /// </summary>
    private void DestroyTree(SceneObject obj)
    {
        var children = obj.ChildList.ToArray();
        for (int i = children.Length - 1; i >= 0; i--) DestroyTree(children[i]);
        var components = obj.ComponentList;
        for (int i = components.Count - 1; i >= 0; i--) DestroyComponentState(components[i]);
        obj.IsDestroyed = true;
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        component.StopAllRoutines();
        RaiseDisable(component);
        DestroyComponentState(component);
        // Removed last, so the component is still in its object's list while its disable and
        // destroy callbacks run.
        component.SceneObject.ComponentList.Remove(component);
    }

    private void DestroyComponentState(Component component)
    {
        if (component.IsDestroyed) return;
        // Needed again after RaiseDisable: when only a component is destroyed its object is still
        // active, so its OnDisable could have started a new routine.
        component.StopAllRoutines();
        // A component that was never activated had no create callback, so it gets no destroy
        // callback either.
        if (component.Created) Invoke(component, static c => c.CallDestroy());
        component.IsDestroyed = true;
        listsDirty = true;
    }

    // ---- helpers ----------------------------------------------------------------------------------------------

    private void Register(Component component)
    {
        allCreated.Add(component);
        var overrides = overridesByType.GetOrAdd(component.GetType(), FindOverrides);
        if ((overrides & Overrides.Update) != 0) updateList.Add(component);
        if ((overrides & Overrides.LateUpdate) != 0) lateUpdateList.Add(component);
        if ((overrides & Overrides.PhysicsStep) != 0) physicsStepList.Add(component);
    }

    /// <summary>
    /// Removes destroyed components in one pass per list instead of one search per component. The
    /// start queue is left alone because RunStarts skips destroyed entries itself.
    /// </summary>
    private void Compact()
    {
        listsDirty = false;
        updateList.RemoveAll(static c => c.IsDestroyed);
        lateUpdateList.RemoveAll(static c => c.IsDestroyed);
        physicsStepList.RemoveAll(static c => c.IsDestroyed);
        allCreated.RemoveAll(static c => c.IsDestroyed);
    }

    private int CopyToScratch(List<Component> list)
    {
        // Old contents are not kept, as the copy overwrites them. From 64 slots, a list of 65
        // grows the buffer to 128 and a list of 300 to 300.
        if (scratch.Length < list.Count) scratch = new Component[Math.Max(list.Count, scratch.Length * 2)];
        list.CopyTo(scratch);
        return list.Count;
    }

    /// <summary>
    /// Logs an exception and returns, so one failing callback does not keep other components from
    /// theirs. With RethrowCallbackExceptions set, the filter lets it pass to the caller.
    /// </summary>
    private void Invoke(Component component, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e) when (!Engine.Options.RethrowCallbackExceptions)
        {
            Log.Error("Exception in {0}: {1}", component, e);
        }
    }

    private static Overrides FindOverrides(Type type)
    {
        var result = Overrides.None;
        if (IsOverridden(type, "OnUpdate")) result |= Overrides.Update;
        if (IsOverridden(type, "OnLateUpdate")) result |= Overrides.LateUpdate;
        if (IsOverridden(type, "OnPhysicsStep")) result |= Overrides.PhysicsStep;
        return result;
    }

    private static bool IsOverridden(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // An override has a base definition other than itself, while a method that merely hides
        // the name with "new" is its own base definition and does not count. The DeclaringType
        // test rejects the empty version inherited from Component.
        return method is not null && method.GetBaseDefinition() != method && method.DeclaringType != typeof(Component);
    }

    /// <summary>Destroys every object of the scene at once, running their destroy callbacks (used when the engine is disposed).</summary>
    public void DestroyAll()
    {
        foreach (var root in scene.RootList.ToArray()) DestroyNow(root);
        // Whatever is still queued is dropped, not processed; Compact then empties the lists of
        // destroyed components.
        destroyQueue.Clear();
        delayedDestroys.Clear();
        Compact();
    }
}
