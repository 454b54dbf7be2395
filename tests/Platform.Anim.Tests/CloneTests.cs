/*
 * Checks that cloning a scene object copies the settings of its components and redirects
 * references within the cloned tree to the copy's own objects. One template carries an IK arm, an
 * animator, particles, a sound source and a shatter component, each with values set by the test.
 * After the clone, the test compares settings, and then moves the two targets apart to show that
 * the two arms work independently.
 */
using System.Numerics;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Fracture;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Particles;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Anim.Tests;

public sealed class CloneTests
{
    [Fact]
    public void Clone_CopiesAuthoredSettings_AndPointsReferencesAtTheCopy()
    {
        using var engine = TestEngine.Create();
        var scene = engine.Scene;
        var template = scene.CreateObject("Fighter");
        var shoulder = scene.CreateObject("Shoulder", template);
        var elbow = scene.CreateObject("Elbow", shoulder);
        // Each of the two bones is 0.5 long, so the arm reaches at most 1 from the shoulder.
        elbow.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var wrist = scene.CreateObject("Wrist", elbow);
        wrist.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        var target = scene.CreateObject("Target", template);
        var pole = scene.CreateObject("Pole", template);
        var chain = wrist.AddComponent<IkChain>();
        chain.Target = target.Transform;
        chain.Pole = pole.Transform;
        chain.FixedRotation = true;
        chain.Iterations = 4;
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, true).Rotation("Shoulder", 0f, Vector3.Zero));
        var animator = template.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Speed = 1.5f;
        var ps = template.AddComponent<ParticleSystem>();
        ps.Bursts.Add(new ParticleBurst(0.2f, 7));
        ps.StartColor = Color.Red;
        var source = template.AddComponent<AudioSource>();
        source.Clip = AudioSystem.For(engine).Library.Find(ClipNames.Victory);
        source.Volume = 0.3f;
        var blade = scene.CreateObject("Blade", template);
        blade.AddComponent<MeshRenderer>().Set(PrimitiveKind.Box, Color.Gray);
        var shatter = blade.AddComponent<MeshShatter>();
        shatter.UseCluster = true;
        shatter.InnerMaterial = new Material("Inner");
        // The template runs for a frame first, so the clone is taken from components already in
        // use.
        engine.Step(TestEngine.Frame);

        var copy = scene.Clone(template);
        var copyChain = copy.FindDescendant("Wrist")!.GetComponent<IkChain>()!;
        // The target lies inside the template, so the copy must use its own child of that name.
        // The controller, clip and material below are shared assets and stay the same instance.
        Assert.Same(copy.FindChild("Target")!.Transform, copyChain.Target);
        Assert.Same(copy.FindChild("Pole")!.Transform, copyChain.Pole);
        Assert.True(copyChain.FixedRotation);
        Assert.Equal(4, copyChain.Iterations);
        var copyAnimator = copy.GetComponent<Animator>()!;
        Assert.Same(controller, copyAnimator.Controller);
        Assert.Equal(1.5f, copyAnimator.Speed);
        var copyPs = copy.GetComponent<ParticleSystem>()!;
        // The list must be a separate object with equal entries; a shared one would let a change
        // to one system's bursts alter the other's.
        Assert.NotSame(ps.Bursts, copyPs.Bursts);
        Assert.Equal(ps.Bursts, copyPs.Bursts);
        Assert.Equal(ps.StartColor, copyPs.StartColor);
        var copySource = copy.GetComponent<AudioSource>()!;
        Assert.Same(source.Clip, copySource.Clip);
        Assert.Equal(0.3f, copySource.Volume);
        var copyShatter = copy.FindChild("Blade")!.GetComponent<MeshShatter>()!;
        Assert.True(copyShatter.UseCluster);
        Assert.Same(shatter.InnerMaterial, copyShatter.InnerMaterial);

        // The targets are about 0.72 and 0.58 from the shoulder, within the arm's reach, and lie
        // on opposite sides. A copied chain still tied to the template's target would therefore
        // miss by far more than the tolerance.
        copy.FindChild("Target")!.Transform.Position = new Vector3(0.4f, 0.6f, 0f);
        target.Transform.Position = new Vector3(0.3f, -0.5f, 0f);
        engine.Step(TestEngine.Frame);
        Assert.True(Vector3.Distance(copyChain.Transform.Position, new Vector3(0.4f, 0.6f, 0f)) < 1e-3f);
        Assert.True(Vector3.Distance(wrist.Transform.Position, new Vector3(0.3f, -0.5f, 0f)) < 1e-3f);
    }
}
