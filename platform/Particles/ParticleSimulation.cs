namespace PoseClash.Platform.Particles;

/// <summary>
/// The engine service that steps every enabled particle system once per frame in <see cref="FrameStage.Effects"/>, after
/// the IK, in the order the systems were enabled, and lists them for the renderer. Created on first use.
/// </summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleSystem> systems = new();
    private readonly List<ParticleSystem> finished = new();
    private uint seed;

    private ParticleSimulation(uint seed) => this.seed = seed;

    /// <summary>The engine's particle simulation, created and registered on first use.</summary>
    public static ParticleSimulation For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var simulation = engine.GetService<ParticleSimulation>();
        if (simulation is not null) return simulation;
        simulation = new ParticleSimulation((uint)engine.Random.Range(1, int.MaxValue));
        engine.SetService(simulation);
        engine.AddSystem(FrameStage.Effects, simulation);
        return simulation;
    }

    /// <summary>The enabled systems, for drawing. Do not hold on to it across frames.</summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    /// <summary>Live particles of every enabled system.</summary>
    public int LiveParticleCount
    {
        get
        {
            int total = 0;
            for (int i = 0; i < systems.Count; i++) total += systems[i].ParticleCount;
            return total;
        }
    }

    internal void Register(ParticleSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    internal void Unregister(ParticleSystem system) => systems.Remove(system);

    internal uint NextSeed()
    {
        seed = seed * 1664525u + 1013904223u;
        return seed == 0 ? 1u : seed;
    }

    void IFrameSystem.Run(Engine engine)
    {
        float scaled = engine.Time.FrameDeltaTime;
        float unscaled = engine.Time.UnscaledDeltaTime;
        for (int i = 0; i < systems.Count; i++)
            if (systems[i].Step(scaled, unscaled)) finished.Add(systems[i]);
        // Stop actions deactivate or destroy objects, which changes the list; run them after the pass.
        for (int i = 0; i < finished.Count; i++) finished[i].RunStopAction();
        finished.Clear();
        for (int i = 0; i < systems.Count; i++) systems[i].WriteBillboards();
    }
}
