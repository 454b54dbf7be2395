/*
 * Checks that a running scene allocates no managed memory per frame once it has warmed up. It
 * combines a two-bone leg chain, a look-at, an animator with a triggered state, a particle effect
 * and looping music, then steps them through one shared local function. The allocation counter
 * covers only the current thread, so work done on other threads is not measured.
 */
using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Particles;

namespace PoseClash.Platform.Anim.Tests;

public sealed class SteadyStateTests
{
    [Fact]
    public void AnimatedPosedFigureWithEffectsAndSound_AllocatesNothingPerFrame()
    {
        using var engine = TestEngine.Create();
        var scene = engine.Scene;
        var model = scene.CreateObject("Model");
        var hip = scene.CreateObject("Hip", model);
        var knee = scene.CreateObject("Knee", hip);
        knee.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var ankle = scene.CreateObject("Ankle", knee);
        ankle.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        var shoulder = scene.CreateObject("Shoulder", model);
        var target = scene.CreateObject("Target").Transform;
        var pole = scene.CreateObject("Pole").Transform;
        pole.Position = new Vector3(1f, -0.5f, 0f);
        var chain = ankle.AddComponent<IkChain>();
        chain.Target = target;
        chain.Pole = pole;
        var look = shoulder.AddComponent<IkLookAt>();
        look.Target = target;

        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, true).Rotation("Shoulder", 0f, Vector3.Zero).Rotation("Shoulder", 1f, new Vector3(0f, 0f, 30f)));
        controller.AddTriggeredState("Run", "RunType", 0.1f,
            new AnimationClip("Run0", 0.5f, true).Rotation("Shoulder", 0f, new Vector3(10f, 0f, 0f)),
            new AnimationClip("Run1", 0.5f, true).Rotation("Shoulder", 0f, new Vector3(20f, 0f, 0f)));
        var animator = model.AddComponent<Animator>();
        animator.Controller = controller;

        var effect = scene.CreateObject("Effect").AddComponent<ParticleSystem>();
        effect.EmissionRate = 60f;
        effect.StartLifetime = 1f;
        effect.Bursts.Add(new ParticleBurst(0.5f, 20));
        effect.Duration = 1f;

        var music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = AudioSystem.For(engine).Library.Find(ClipNames.Ambience);
        music.Loop = true;
        engine.Step(TestEngine.Frame);
        music.Play();

        // Sways the target between -0.5 and 0.5 in x, at most about 0.78 from the hip and so
        // within the leg's reach of 1. Multiples of 45 alternate between even and odd, so RunType
        // switches between 0 and 1. It is called directly and not turned into a delegate, so the
        // calls add no allocations.
        void Frame(int f)
        {
            target.Position = new Vector3(MathF.Sin(f * 0.05f) * 0.5f, -0.6f, 0f);
            if (f % 45 == 0)
            {
                animator.SetFloat("RunType", f % 2);
                animator.SetTrigger("Run");
            }
            engine.Step(TestEngine.Frame);
        }

        // Two seconds of warm-up let first-use allocations happen outside the measurement. Run is
        // triggered at frames 0, 45 and 90, so both of its variants are requested before counting
        // starts.
        for (int f = 0; f < 120; f++) Frame(f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten more seconds include 13 further triggers, so state changes are measured as well as
        // steady playback.
        for (int f = 120; f < 720; f++) Frame(f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These two checks guard against a zero that comes only from the effect or the music
        // having stopped.
        Assert.True(effect.ParticleCount > 0);
        Assert.True(music.IsPlaying);
    }
}
