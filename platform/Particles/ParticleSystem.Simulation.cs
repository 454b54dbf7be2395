/*
 * Steps the particles of one system: ages and moves the live ones, emits new ones by rate and
 * burst, and reports when the effect has ended. Step is the per-frame entry and runs Age before
 * EmitFor, so a particle is first drawn at age zero. EmitFor and the public Emit both create
 * particles through Spawn, which draws its random values from Next. Live particles fill the first
 * count slots of the array, and their order changes as others die.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Particles;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    private Particle[] particles = Array.Empty<Particle>();
    private int count;
    private bool playing;
    private bool emitting;
    /// <summary>
    /// Starts true so that a system never played stays idle; Play clears it, and Step sets it once,
    /// so the stop action is reported once per play.
    /// </summary>
    private bool finished = true;
    private float time;
    /// <summary>
    /// Fraction of a particle still owed. At 10 per second and 0.016 s steps it grows by 0.16,
    /// spawns one on the seventh step (1.12) and keeps 0.12.
    /// </summary>
    private float emitAccumulator;
    private uint random;

    /// <summary>One simulation step; true when the system has just finished and its stop action is due.</summary>
    internal bool Step(float scaledDelta, float unscaledDelta)
    {
        float dt = useUnscaledTime ? unscaledDelta : scaledDelta;
        if (finished && count == 0) return false;
        if (dt > 0f) Age(dt);
        if (emitting) EmitFor(dt);
        if (!emitting && count == 0 && !finished)
        {
            finished = true;
            playing = false;
            return stopAction != ParticleStopAction.None;
        }
        return false;
    }

    internal void RunStopAction()
    {
        if (stopAction == ParticleStopAction.Disable) SceneObject.SetActive(false);
        else if (stopAction == ParticleStopAction.Destroy) SceneObject.Destroy();
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -Gravity * gravityModifier, 0f);
        // Local particles need world-down gravity expressed in the object's axes, or a tilted
        // object would make them fall sideways.
        if (simulationSpace == ParticleSimulationSpace.Local && gravityModifier != 0f) gravity = Transform.InverseTransformDirection(gravity);
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap; i stays put so that the moved one is aged
                // in this pass too.
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            // Linear over life: an end multiplier of 0.5 gives 0.75 of the start size at half
            // life.
            p.Size = p.StartSize * (1f + (endSizeMultiplier - 1f) * t);
            p.Color = fadeOut ? p.StartColor with { A = p.StartColor.A * (1f - t) } : p.StartColor;
            i++;
        }
    }

    private void EmitFor(float dt)
    {
        float start = time;
        float end = time + dt;
        FireBursts(start, MathF.Min(end, duration));
        emitAccumulator += emissionRate * MathF.Min(dt, duration);
        int n = (int)emitAccumulator;
        emitAccumulator -= n;
        for (int i = 0; i < n; i++) Spawn();
        if (end < duration)
        {
            time = end;
            return;
        }
        if (looping)
        {
            // Carries the overshoot into the next cycle: with a duration of 5, an end of 5.01
            // resumes at 0.01.
            time = MathX.Repeat(end, duration);
            FireBursts(0f, time);
        }
        else
        {
            time = duration;
            emitting = false;
        }
    }

    // Bursts whose time falls in [from, to); the steps' intervals tile the cycle, so each burst fires once per cycle.
    private void FireBursts(float from, float to)
    {
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            // A burst with zero or negative Cycles still fires once.
            for (int k = 0; k < Math.Max(1, burst.Cycles); k++)
            {
                float at = burst.Time + k * burst.IntervalSeconds;
                if (at < from || at >= to) continue;
                for (int i = 0; i < burst.Count; i++) Spawn();
            }
        }
    }

    private void Spawn()
    {
        // At the cap the particle is dropped, not postponed.
        if (count >= maxParticles) return;
        if (count == particles.Length) Array.Resize(ref particles, Math.Min(maxParticles, Math.Max(16, particles.Length * 2)));
        var (position, direction) = ShapePoint();
        float speed = startSpeed.Evaluate(Next());
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        float size = startSize.Evaluate(Next());
        var color = startColor.Evaluate(Next());
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * speed,
            Size = size,
            StartSize = size,
            Color = color,
            StartColor = color,
            Age = 0f,
            Lifetime = startLifetime.Evaluate(Next()),
        };
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (shape)
        {
            case ParticleShape.Point:
                return (Vector3.Zero, OnSphere());
            case ParticleShape.Sphere:
            {
                var dir = OnSphere();
                // The cube root spreads points evenly through the volume: a draw of 0.125 gives
                // half the radius, which encloses an eighth of the sphere.
                float r = shapeRadius * MathF.Cbrt(Next());
                return (dir * r, dir);
            }
            default:
            {
                var disc = InDisc();
                // The same disc point sets place and tilt: the centre goes straight along +z, the
                // rim leans out by the full cone angle.
                float spread = MathF.Tan(coneAngle * MathX.Deg2Rad);
                var dir = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                return (new Vector3(disc.X * shapeRadius, disc.Y * shapeRadius, 0f), dir);
            }
        }
    }

    private Vector3 OnSphere()
    {
        // Uniform z with a uniform angle covers the sphere evenly, without crowding at the poles.
        float z = Next() * 2f - 1f;
        float a = Next() * MathF.Tau;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    private Vector2 InDisc()
    {
        float r = MathF.Sqrt(Next());
        float a = Next() * MathF.Tau;
        return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
    }

    // xorshift32: a private stream per system, so effects never disturb the game's random sequence.
    private float Next()
    {
        // Zero would make xorshift return zero forever, so it is replaced.
        uint x = random == 0 ? 0x9E3779B9u : random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        // Keeps the top 24 bits, which a float holds exactly, so the result stays below 1.
        return (x >> 8) * (1f / 16777216f);
    }
}
