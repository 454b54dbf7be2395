using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Particles;

/// <summary>
/// A particle effect: emits particles over time and in bursts from a shape, moves them under gravity and lets them die
/// after their lifetime. Simulated in <see cref="FrameStage.Effects"/> on scaled time (or real time with
/// <see cref="UseUnscaledTime"/>). Not drawn by itself: the renderer reads <see cref="Particles"/> of every system in
/// <see cref="ParticleSimulation.Systems"/> and draws camera-facing quads (or small primitives, <see cref="RenderMode"/>).
/// <list type="bullet">
/// <item>Enabling the component or activating its object restarts it when <see cref="PlayOnEnable"/> is set; disabling
/// it clears its particles. Deactivate and activate an effect object to restart it.</item>
/// <item>A system plays for <see cref="Duration"/> seconds per cycle; looping systems start the next cycle, others stop
/// emitting and finish once their last particle has died.</item>
/// <item>Shapes emit along the object's local +z (cone) or outwards (point, sphere).</item>
/// </list>
/// </summary>
public sealed partial class ParticleSystem : Component
{
    [EditorField] private float duration = 5f;
    [EditorField] private bool looping = true;
    [EditorField] private bool playOnEnable = true;
    [EditorField] private MinMaxFloat startLifetime = new(5f);
    [EditorField] private MinMaxFloat startSpeed = new(5f);
    [EditorField] private MinMaxFloat startSize = new(1f);
    [EditorField] private MinMaxColor startColor = new(Color.White);
    [EditorField] private float gravityModifier;
    [EditorField] private float emissionRate = 10f;
    [EditorField] private List<ParticleBurst> bursts = new();
    [EditorField] private ParticleShape shape = ParticleShape.Cone;
    [EditorField] private float shapeRadius = 1f;
    [EditorField] private float coneAngle = 25f;
    [EditorField] private ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;
    [EditorField] private ParticleStopAction stopAction = ParticleStopAction.None;
    [EditorField] private int maxParticles = 1000;
    [EditorField] private float endSizeMultiplier = 1f;
    [EditorField] private bool fadeOut;
    [EditorField] private bool useUnscaledTime;
    [EditorField] private ParticleRenderMode renderMode = ParticleRenderMode.Billboard;
    [EditorField] private PrimitiveKind meshPrimitive = PrimitiveKind.Sphere;
    [EditorField] private Material? material;

    /// <summary>Seconds of one cycle (the "main duration" effects are destroyed after).</summary>
    public float Duration
    {
        get => duration;
        set => duration = Positive(value, nameof(Duration));
    }

    public bool Looping { get => looping; set => looping = value; }

    public bool PlayOnEnable { get => playOnEnable; set => playOnEnable = value; }

    /// <summary>Seconds each particle lives.</summary>
    public MinMaxFloat StartLifetime
    {
        get => startLifetime;
        set => startLifetime = value.Min > 0f && value.Max > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Lifetimes must be positive.");
    }

    /// <summary>Start speed in metres per second along the emission direction.</summary>
    public MinMaxFloat StartSpeed { get => startSpeed; set => startSpeed = value; }

    /// <summary>Start size in metres.</summary>
    public MinMaxFloat StartSize { get => startSize; set => startSize = value; }

    public MinMaxColor StartColor { get => startColor; set => startColor = value; }

    /// <summary>Multiplier of the standard gravity (9.81 m/s² down); 0 = no gravity.</summary>
    public float GravityModifier { get => gravityModifier; set => gravityModifier = value; }

    /// <summary>Particles emitted per second of the cycle (0 = bursts only).</summary>
    public float EmissionRate
    {
        get => emissionRate;
        set => emissionRate = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The rate must be zero or more.");
    }

    /// <summary>The bursts of each cycle; edit the list before playing.</summary>
    public List<ParticleBurst> Bursts => bursts;

    public ParticleShape Shape { get => shape; set => shape = value; }

    /// <summary>Radius in metres of the sphere, or of the cone's base (0: a point).</summary>
    public float ShapeRadius { get => shapeRadius; set => shapeRadius = Math.Max(0f, value); }

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ConeAngle { get => coneAngle; set => coneAngle = Math.Clamp(value, 0f, 89f); }

    public ParticleSimulationSpace SimulationSpace { get => simulationSpace; set => simulationSpace = value; }

    /// <summary>What happens to the object once the system has finished (stopped and no particle left).</summary>
    public ParticleStopAction StopAction { get => stopAction; set => stopAction = value; }

    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "At least one particle.");
    }

    /// <summary>Size at the end of a particle's life relative to its start size.</summary>
    public float EndSizeMultiplier { get => endSizeMultiplier; set => endSizeMultiplier = Math.Max(0f, value); }

    /// <summary>Fades each particle's alpha to 0 over its life.</summary>
    public bool FadeOut { get => fadeOut; set => fadeOut = value; }

    /// <summary>Simulate on real time, unaffected by slow motion.</summary>
    public bool UseUnscaledTime { get => useUnscaledTime; set => useUnscaledTime = value; }

    public ParticleRenderMode RenderMode { get => renderMode; set => renderMode = value; }

    /// <summary>The primitive drawn per particle in <see cref="ParticleRenderMode.Mesh"/> mode.</summary>
    public PrimitiveKind MeshPrimitive { get => meshPrimitive; set => meshPrimitive = value; }

    /// <summary>Optional material (texture, unlit flag); its colour multiplies the particle colour.</summary>
    public Material? Material { get => material; set => material = value; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a system that does not loop has finished.</summary>
    public bool IsPlaying => playing;

    /// <summary>True while the system emits (it is playing and its cycle has not ended).</summary>
    public bool IsEmitting => emitting;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float PlaybackTime => time;

    /// <summary>The live particles, in simulation space. Valid until the next simulation step.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>A particle position in world space.</summary>
    public Vector3 WorldPosition(in Particle particle) =>
        simulationSpace == ParticleSimulationSpace.World ? particle.Position : Transform.TransformPoint(particle.Position);

    /// <summary>Starts (or restarts, when it was stopped) the system from the start of its cycle. Particles alive stay.</summary>
    public void Play()
    {
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        finished = false;
        time = 0f;
        emitAccumulator = 0f;
    }

    /// <summary>Stops emitting; live particles play out unless <paramref name="behavior"/> clears them.</summary>
    public void Stop(ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        playing = false;
        emitting = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="particleCount"/> particles now, playing or not.</summary>
    public void Emit(int particleCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(particleCount);
        for (int i = 0; i < particleCount; i++) Spawn();
    }

    protected override void OnEnable()
    {
        var simulation = ParticleSimulation.For(Engine);
        simulation.Register(this);
        if (random == 0) random = simulation.NextSeed();
        if (playOnEnable) Play();
    }

    protected override void OnDisable()
    {
        ParticleSimulation.For(Engine).Unregister(this);
        count = 0;
        playing = false;
        emitting = false;
        finished = true;
    }

    private static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, $"{name} must be positive.");
}

/// <summary>Where an emitter places and sends its particles.</summary>
public enum ParticleShape
{
    /// <summary>From the object's origin in every direction.</summary>
    Point,
    /// <summary>From inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outwards.</summary>
    Sphere,
    /// <summary>From a disc of <see cref="ParticleSystem.ShapeRadius"/> along local +z, spread by <see cref="ParticleSystem.ConeAngle"/>.</summary>
    Cone,
}

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves.</summary>
    World,
}

public enum ParticleStopAction
{
    None,
    /// <summary>Deactivate the system's object.</summary>
    Disable,
    /// <summary>Destroy the system's object.</summary>
    Destroy,
}

public enum ParticleStopBehavior
{
    StopEmitting,
    StopEmittingAndClear,
}

public enum ParticleRenderMode
{
    /// <summary>Camera-facing quads.</summary>
    Billboard,
    /// <summary>A small primitive per particle (<see cref="ParticleSystem.MeshPrimitive"/>).</summary>
    Mesh,
}
