using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Particles;

/// <summary>
/// One live particle. <see cref="Position"/> and <see cref="Velocity"/> are in the system's simulation space (world, or
/// the system object's local space); <see cref="ParticleSystem.WorldPosition"/> converts. Size is the quad's edge length.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;
    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;
    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;
    internal float StartSize;
    internal Color StartColor;
}
