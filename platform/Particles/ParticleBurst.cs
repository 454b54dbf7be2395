namespace PoseClash.Platform.Particles;

/// <summary>
/// <see cref="Count"/> particles emitted at once, <see cref="Time"/> seconds into each cycle of the system, repeated
/// <see cref="Cycles"/> times <see cref="IntervalSeconds"/> apart.
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, int Cycles = 1, float IntervalSeconds = 0.01f);
