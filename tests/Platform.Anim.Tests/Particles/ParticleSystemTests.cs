/*
 * Drives ParticleSystem through engine steps and checks its emission, lifetime, stopping, motion
 * and start values. Most tests take a system from the Burst helper, adjust its settings, call Play
 * and step once so that the burst appears, then step further or inspect the particles. Expected
 * counts follow from simulated time, so durations, lifetimes and step lengths in a test have to be
 * changed together.
 */
using System.Numerics;
using PoseClash.Platform.Particles;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Anim.Tests.Particles;

public sealed class ParticleSystemTests
{
    /// <summary>
    /// Turns off automatic play and continuous emission, so the only particles come from one burst
    /// at time 0 of each cycle and a test must call Play or set PlayOnEnable itself.
    /// </summary>
    private static ParticleSystem Burst(Engine engine, int count, float lifetime = 1f, bool looping = false, float duration = 1f)
    {
        var obj = engine.Scene.CreateObject("Effect");
        var ps = obj.AddComponent<ParticleSystem>();
        ps.PlayOnEnable = false;
        ps.Looping = looping;
        ps.Duration = duration;
        ps.EmissionRate = 0f;
        ps.StartLifetime = lifetime;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(200)]
    public void Burst_GivesThatManyParticles_WhichDieAfterTheirLifetime(int n)
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, n, lifetime: 1f);
        engine.Step(TestEngine.Frame);
        ps.Play();
        Assert.True(ps.IsPlaying);

        engine.Step(TestEngine.Frame);
        Assert.Equal(n, ps.ParticleCount);
        // Time since Play is now about 0.917 s, short of the 1 s lifetime. The next 0.15 s brings
        // it to about 1.067 s, past both lifetime and duration.
        engine.StepSeconds(0.9f);
        Assert.Equal(n, ps.ParticleCount);
        Assert.True(ps.IsPlaying);

        engine.StepSeconds(0.15f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void EmissionRate_EmitsThatManyPerSecond()
    {
        using var engine = TestEngine.Create();
        var ps = engine.Scene.CreateObject("Smoke").AddComponent<ParticleSystem>();
        ps.EmissionRate = 30f;
        ps.StartLifetime = 10f;
        engine.StepSeconds(1f);

        // Thirty per second for one second gives 30, with one either way for how the emission
        // falls on frame edges. The 10 s lifetime keeps deaths out of the count.
        Assert.InRange(ps.ParticleCount, 29, 31);
    }

    [Fact]
    public void LoopingSystem_FiresItsBurstEveryCycle()
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 5, lifetime: 0.3f, looping: true, duration: 0.5f);
        ps.Play();
        int cycles = 0;
        int previous = 0;
        for (int f = 0; f < 140; f++)
        {
            engine.Step(1f / 60f);
            // A rise in the count marks a new burst. This works because the 0.3 s lifetime is
            // shorter than the 0.5 s cycle, so the count drops to zero in between.
            if (ps.ParticleCount > previous) cycles++;
            previous = ps.ParticleCount;
            Assert.InRange(ps.ParticleCount, 0, 5);
        }

        // 140 frames last about 2.33 s, which covers the bursts at 0, 0.5, 1, 1.5 and 2 s but not
        // the one at 2.5 s.
        Assert.Equal(5, cycles);
    }

    [Fact]
    public void Stop_LetsLiveParticlesPlayOut_StopAndClearRemovesThem()
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 10, lifetime: 2f, looping: true);
        ps.Play();
        engine.Step(TestEngine.Frame);
        ps.Stop();
        Assert.False(ps.IsPlaying);
        engine.StepSeconds(1f);
        // About 1.017 s have passed, so a system still looping would have fired again at 1 s and
        // doubled the count. The first ten live for 2 s.
        Assert.Equal(10, ps.ParticleCount);

        ps.Stop(ParticleStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Theory]
    [InlineData(ParticleStopAction.Destroy)]
    [InlineData(ParticleStopAction.Disable)]
    [InlineData(ParticleStopAction.None)]
    public void StopAction_RunsOnceTheSystemHasFinished(ParticleStopAction action)
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 3, lifetime: 0.5f, duration: 0.2f);
        ps.StopAction = action;
        var obj = ps.SceneObject;
        ps.Play();
        // At 0.4 s emission has ended (duration 0.2) but the particles live until 0.5, so the stop
        // action must not have run yet.
        engine.StepSeconds(0.4f);
        Assert.True(obj.ActiveSelf && obj.IsAlive());

        engine.StepSeconds(0.2f);
        Assert.Equal(action != ParticleStopAction.Destroy, obj.IsAlive());
        // ActiveSelf is expected to be false for a destroyed object as well as for a disabled one.
        Assert.Equal(action == ParticleStopAction.None, obj.ActiveSelf);
    }

    [Fact]
    public void DeactivateAndActivate_RestartsTheEffect()
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 8, lifetime: 0.2f);
        ps.PlayOnEnable = true;
        engine.StepSeconds(1f);
        // With the first burst gone, the eight particles counted later can only come from a
        // restart.
        Assert.Equal(0, ps.ParticleCount);

        ps.SceneObject.SetActive(false);
        ps.SceneObject.SetActive(true);
        engine.Step(TestEngine.Frame);

        Assert.Equal(8, ps.ParticleCount);
        Assert.True(ps.IsPlaying);
    }

    [Fact]
    public void Gravity_PullsParticlesDown()
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 1, lifetime: 5f);
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;
        ps.Play();
        engine.Step(TestEngine.Frame);
        engine.StepSeconds(0.5f);

        var p = ps.Particles[0];
        // Start speed is zero, so the velocity is gravity times age alone. After roughly half a
        // second the fall is about 1.2 to 1.3 units, which clears the limit of 1 below.
        Assert.Equal(-9.81f * p.Age, p.Velocity.Y, 2);
        Assert.True(p.Position.Y < -1f);
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void SimulationSpace_DecidesWhetherParticlesFollowTheObject(ParticleSimulationSpace space, float expectedX)
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 1, lifetime: 5f);
        // No speed and a point shape keep the particle at its spawn point, so its world X shows
        // only whether it moved with the object.
        ps.StartSpeed = 0f;
        ps.Shape = ParticleShape.Point;
        ps.SimulationSpace = space;
        ps.Play();
        engine.Step(TestEngine.Frame);
        ps.Transform.Position = new Vector3(5f, 0f, 0f);
        engine.Step(TestEngine.Frame);

        Assert.Equal(expectedX, ps.WorldPosition(ps.Particles[0]).X, 4);
    }

    [Fact]
    public void StartValues_RandomBetweenTwo_StayInRange_AndVary()
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 100, lifetime: 5f);
        ps.StartSize = new MinMaxFloat(0.1f, 0.3f);
        ps.StartColor = new MinMaxColor(Color.Red, Color.Yellow);
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.5f;
        ps.Play();
        engine.Step(TestEngine.Frame);

        var sizes = new HashSet<float>();
        foreach (var p in ps.Particles)
        {
            Assert.InRange(p.Size, 0.1f, 0.3f);
            // Red and yellow both have full red, so a blend of the two keeps R at 1.
            Assert.Equal(1f, p.Color.R);
            // The shape radius plus one frame of travel at speed 5: 0.5 + 5 / 60 is about 0.583.
            Assert.InRange(p.Position.Length(), 0f, 0.5f + 5f * TestEngine.Frame + 1e-4f);
            sizes.Add(p.Size);
        }
        Assert.True(sizes.Count > 50);
    }

    [Fact]
    public void ConeShape_EmitsWithinItsAngleAlongForward()
    {
        using var engine = TestEngine.Create();
        var ps = Burst(engine, 200, lifetime: 5f);
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 20f;
        ps.ShapeRadius = 0f;
        ps.Play();
        engine.Step(TestEngine.Frame);

        foreach (var p in ps.Particles)
        {
            // The object is not rotated, so its forward is +z. The extra 0.01 degree absorbs
            // rounding.
            float angle = Maths.MathX.Angle(Vector3.UnitZ, p.Velocity);
            Assert.InRange(angle, 0f, 20.01f);
        }
    }
}
