using PoseClash.Platform.App;
using PoseClash.Platform.Input;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using PoseClash.Platform.Settings;

namespace PoseClash.Platform;

/// <summary>
/// The engine: one scene, its clock, routines, input, settings and systems, stepped one frame at a time.
/// The desktop back end calls <see cref="Step"/> from its window loop; tests call it directly (headless).
/// Main thread only, except <see cref="MessageBus.Post(Action)"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly Dictionary<FrameStage, List<IFrameSystem>> systems = new();
    private readonly List<IPhysicsSimulation> physics = new();
    private readonly Dictionary<Type, object> services = new();
    private bool disposed;

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Settings = Options.Settings ?? new MemorySettingsStore();
        Random = Options.RandomSeed is { } seed ? new GameRandom(seed) : new GameRandom();
        Time = new GameTime();
        Input = new InputState();
        Routines = new RoutineScheduler(this);
        Messages = new MessageBus(this);
        Application = new Application(this, Options.ScreenWidth, Options.ScreenHeight);
        Scene = new SceneGraph.Scene(this);
        foreach (FrameStage stage in Enum.GetValues<FrameStage>()) systems[stage] = new List<IFrameSystem>();
    }

    public EngineOptions Options { get; }

    public SceneGraph.Scene Scene { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public RoutineScheduler Routines { get; }

    public MessageBus Messages { get; }

    public ISettingsStore Settings { get; }

    public GameRandom Random { get; }

    public Application Application { get; }

    /// <summary>Physics steps run so far.</summary>
    public long PhysicsStepCount { get; private set; }

    public void AddSystem(FrameStage stage, IFrameSystem system) => systems[stage].Add(system);

    public void RemoveSystem(FrameStage stage, IFrameSystem system) => systems[stage].Remove(system);

    public void AddPhysics(IPhysicsSimulation simulation) => physics.Add(simulation);

    /// <summary>Registers an engine-wide service (physics world, renderer, audio) for lookup by type.</summary>
    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;

    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetRequiredService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered with the engine.");

    /// <summary>
    /// Loads the scene built so far: creation and enable run for every active object, depth first in scene order,
    /// before any before-first-frame callback. Called by the first <see cref="Step"/> if not called before.
    /// </summary>
    public void Load()
    {
        if (Scene.IsLoaded) return;
        Scene.MarkLoaded();
        foreach (var root in Scene.RootList.ToArray())
            if (root.ActiveSelf && !root.IsDestroyed) Scene.Lifecycle.Activate(root);
    }

    /// <summary>Runs one frame of <paramref name="unscaledDeltaSeconds"/> real seconds, in the documented order.</summary>
    public void Step(float unscaledDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!Scene.IsLoaded) Load();
        var lifecycle = Scene.Lifecycle;
        Time.BeginFrame(unscaledDeltaSeconds);

        Messages.DeliverQueued();
        lifecycle.RunStarts();
        Input.BeginFrame();
        RunSystems(FrameStage.Input);
        RunPhysicsSteps();
        lifecycle.RunUpdates();
        Routines.RunFramePhase();
        RunSystems(FrameStage.Animate);
        lifecycle.RunLateUpdates();
        RunSystems(FrameStage.SolveIk);
        RunSystems(FrameStage.SolveLookAt);
        RunSystems(FrameStage.Effects);
        RunSystems(FrameStage.Render);
        Routines.RunEndOfFramePhase();
        lifecycle.ProcessDestroys();
        Settings.Tick(Time.RealClock);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="unscaledDeltaSeconds"/> each.</summary>
    public void StepFrames(int frames, float unscaledDeltaSeconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(unscaledDeltaSeconds);
    }

    /// <summary>Runs frames until <paramref name="realSeconds"/> of real time have passed.</summary>
    public void StepSeconds(float realSeconds, float unscaledDeltaSeconds = 1f / 60f)
    {
        double end = Time.RealClock + realSeconds - 1e-9;
        while (Time.RealClock < end) Step(unscaledDeltaSeconds);
    }

    private void RunPhysicsSteps()
    {
        var lifecycle = Scene.Lifecycle;
        Time.StepAccumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (Time.StepAccumulator >= Time.FixedDeltaTime - 1e-7)
        {
            if (steps == Time.MaximumStepsPerFrame)
            {
                Time.StepAccumulator = 0;
                break;
            }
            float step = Time.FixedDeltaTime;
            Time.StepAccumulator -= step;
            Time.FixedClock += step;
            Time.InPhysicsStep = true;
            try
            {
                lifecycle.RunPhysicsSteps();
                foreach (var simulation in physics) simulation.Simulate(step);
            }
            finally
            {
                Time.InPhysicsStep = false;
            }
            PhysicsStepCount++;
            Routines.RunPhysicsStepPhase();
            steps++;
        }
    }

    private void RunSystems(FrameStage stage)
    {
        var list = systems[stage];
        for (int i = 0; i < list.Count; i++) list[i].Run(this);
    }

    /// <summary>Destroys every object (running destroy callbacks) and saves the settings.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Scene.Lifecycle.DestroyAll();
        Settings.Save();
        foreach (var service in services.Values)
            if (service is IDisposable d) d.Dispose();
    }
}
