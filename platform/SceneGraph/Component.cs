using System.Collections;
using PoseClash.Platform.Routines;

namespace PoseClash.Platform.SceneGraph;

/// <summary>
/// Base of every behaviour attached to a scene object. The engine calls the virtual callbacks in the order documented
/// in docs/ARCHITECTURE.md; override only what is needed (callbacks that are not overridden cost nothing per frame).
/// Physics adds contact and trigger callbacks in another part of this class.
/// </summary>
public abstract partial class Component
{
    private SceneObject? sceneObject;
    private bool enabled = true;
    internal readonly List<Routine> Routines = new();

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public Engine Engine => SceneObject.Scene.Engine;

    public GameTime Time => SceneObject.Scene.Engine.Time;

    public string Name => SceneObject.Name;

    /// <summary>Enable flag. Changing it on an active object runs the enable or disable callback inside the setter.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (sceneObject is not null && sceneObject.ActiveInHierarchy) sceneObject.Scene.Lifecycle.EnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && sceneObject is not null && sceneObject.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued { get; set; }

    internal bool Created { get; set; }

    internal bool EnableRaised { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal void Attach(SceneObject owner) => sceneObject = owner;

    internal void SetEnabledSilently(bool value) => enabled = value;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>
    /// Starts a routine owned by this component. Its first step runs inside this call. On an inactive object nothing runs,
    /// a warning is logged and an already finished routine is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => SceneObject.Scene.Engine.Routines.Start(this, steps);

    /// <summary>Stops a routine of this component; an ended or null routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is null || routine.Owner != this) return;
        routine.Stop();
    }

    /// <summary>Stops every routine of this component, pending delayed actions included.</summary>
    public void StopAllRoutines()
    {
        if (Routines.Count == 0) return;
        var snapshot = Routines.ToArray();
        Routines.Clear();
        foreach (var routine in snapshot) routine.Stop();
    }

    /// <summary>Removes this component at the end of the frame. Idempotent.</summary>
    public void Destroy()
    {
        if (IsDestroyed || sceneObject is null) return;
        sceneObject.Scene.Lifecycle.QueueDestroy(this);
    }

    /// <summary>Runs once, at the component's first activation.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once before the component's first frame (at the start of the next frame after it was enabled).</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Every frame, after physics.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Every frame, after routines and animators, before IK.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Every physics step, before the simulation.</summary>
    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    internal void CallCreate() => OnCreate();

    internal void CallEnable() => OnEnable();

    internal void CallStart() => OnStart();

    internal void CallUpdate() => OnUpdate();

    internal void CallLateUpdate() => OnLateUpdate();

    internal void CallPhysicsStep() => OnPhysicsStep();

    internal void CallDisable() => OnDisable();

    internal void CallDestroy() => OnDestroy();

    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallApplicationFocus(bool focused) => OnApplicationFocus(focused);

    public override string ToString() => sceneObject is null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";
}
