/*
 * Assembles a self-running scene in which animation and IK share one skeleton. Build creates the
 * camera, ground, figure, sparks and music, then leaves the rest to the components. BuildFigure
 * names the bones, and RunController keys a subset of them by those same names; the arms have no
 * keys, so their pose is left to the IK chains. TargetOrbit finds the hand targets by name at
 * start and moves them in late update.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Particles;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Desktop.Demos;

/// <summary>
/// A test scene for the animation, IK and effects layers: a stick figure of primitives whose legs and body run on an
/// animator while its arms reach for two circling targets through IK chains (elbows bent towards poles) and its neck
/// looks at a third; a looping particle burst of sparks above it; the music loop on an audio source.
/// </summary>
public static class AnimDemo
{
    private static readonly Color skin = new(0.95f, 0.85f, 0.7f);
    private static readonly Color body = new(0.2f, 0.35f, 0.8f);

    public static void Build(Engine engine)
    {
        var scene = engine.Scene;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.AddComponent<Camera>().ClearColor = new Color(0.55f, 0.75f, 0.95f);
        camera.Transform.Position = new Vector3(0f, 1.4f, -4.5f);
        camera.Transform.LocalEulerAngles = new Vector3(8f, 0f, 0f);

        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Set(PrimitiveKind.Plane, new Color(0.35f, 0.6f, 0.35f));

        var figure = BuildFigure(scene);
        var animator = figure.AddComponent<Animator>();
        animator.Controller = RunController();
        // Set after the controller is assigned, so the trigger refers to a state that exists; the
        // demo runs from the start instead of staying in Idle.
        animator.SetTrigger("Run");
        figure.AddComponent<TargetOrbit>();

        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(0f, 2.6f, 0.3f);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Duration = 1.5f;
        ps.Looping = true;
        // With no steady emission, sparks come from the burst alone: 60 at the start of each 1.5 s
        // cycle. The longest lifetime is 1.3 s, so one burst has died out before the next appears.
        ps.EmissionRate = 0f;
        ps.Bursts.Add(new ParticleBurst(0f, 60));
        ps.Shape = ParticleShape.Sphere;
        ps.ShapeRadius = 0.1f;
        ps.StartSpeed = new MinMaxFloat(1.5f, 3f);
        ps.StartLifetime = new MinMaxFloat(0.8f, 1.3f);
        ps.StartSize = new MinMaxFloat(0.05f, 0.12f);
        ps.StartColor = new MinMaxColor(new Color(1f, 0.9f, 0.2f), new Color(1f, 0.3f, 0.1f));
        ps.GravityModifier = 0.5f;
        ps.EndSizeMultiplier = 0.3f;
        ps.FadeOut = true;
        // Particles simulate in world space, so they would not follow the emitter if it were
        // moved.
        ps.SimulationSpace = ParticleSimulationSpace.World;

        var music = scene.CreateObject("Music").AddComponent<AudioSource>();
        music.Clip = AudioSystem.For(engine).Library.Find(ClipNames.MusicLoop);
        music.Loop = true;
        music.Volume = 0.4f;
        music.PlayOnEnable = true;
    }

    /// <summary>
    /// Builds the skeleton at rest, with the drawn shapes and IK components attached, and returns
    /// its top object for the animator. The names given here are the ones the clips and TargetOrbit
    /// look for, so rename them together.
    /// </summary>
    private static SceneObject BuildFigure(Scene scene)
    {
        var figure = scene.CreateObject("Figure");
        // Facing right (yaw 90), as fighters stand in the fight's plane, so the run swings across the screen.
        figure.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var root = Bone(scene, "Root_M", figure, new Vector3(0f, 1f, 0f));
        var spine = Bone(scene, "Spine1_M", root, new Vector3(0f, 0.25f, 0f), 0.09f, body);
        var chest = Bone(scene, "Chest_M", spine, new Vector3(0f, 0.25f, 0f), 0.1f, body);
        var neck = Bone(scene, "Neck_M", chest, new Vector3(0f, 0.22f, 0f), 0.05f, skin);
        var head = Bone(scene, "Head_M", neck, new Vector3(0f, 0.12f, 0f));
        Ball(scene, head, new Vector3(0f, 0.12f, 0f), 0.28f, skin);
        var targets = scene.CreateObject("Targets", figure);
        // x is +1 for the left side and -1 for the right and mirrors the sideways offsets.
        foreach (var (side, x) in new[] { ("_L", 1f), ("_R", -1f) })
        {
            var shoulder = Bone(scene, "Shoulder" + side, chest, new Vector3(0.2f * x, 0.2f, 0f));
            var elbow = Bone(scene, "Elbow" + side, shoulder, new Vector3(0f, -0.3f, 0f), 0.05f, body);
            var wrist = Bone(scene, "Wrist" + side, elbow, new Vector3(0f, -0.28f, 0f), 0.045f, skin);
            Ball(scene, wrist, Vector3.Zero, 0.1f, skin);
            var target = scene.CreateObject("HandTarget" + side, targets);
            Ball(scene, target.Transform, Vector3.Zero, 0.08f, new Color(0.9f, 0.2f, 0.2f));
            var pole = scene.CreateObject("ElbowPole" + side, targets);
            // Outside, below and behind the shoulder, since the figure faces along its local z.
            // This draws the elbow out and back instead of through the chest.
            pole.Transform.LocalPosition = new Vector3(0.6f * x, 0.9f, -0.4f);
            // The chain sits on the wrist, its end bone, and is given a target and a pole; its
            // length stays at the component's default.
            var chain = wrist.SceneObject.AddComponent<IkChain>();
            chain.Target = target.Transform;
            chain.Pole = pole.Transform;

            var hip = Bone(scene, "Hip" + side, root, new Vector3(0.1f * x, -0.02f, 0f));
            var knee = Bone(scene, "Knee" + side, hip, new Vector3(0f, -0.45f, 0f), 0.06f, body);
            var ankle = Bone(scene, "Ankle" + side, knee, new Vector3(0f, -0.45f, 0f), 0.055f, body);
            Ball(scene, ankle, new Vector3(0f, -0.02f, 0.04f), 0.11f, new Color(0.15f, 0.15f, 0.15f));
        }
        var lookTarget = scene.CreateObject("LookTarget", targets);
        // This target stays where it is; TargetOrbit moves the hand targets alone. Head motion
        // therefore comes from the body moving under it.
        lookTarget.Transform.LocalPosition = new Vector3(0f, 2.3f, 1.2f);
        var look = neck.SceneObject.AddComponent<IkLookAt>();
        look.Target = lookTarget.Transform;
        // Up is the direction from the neck to the head in the neck's own space.
        look.StartDirection = Vector3.UnitY;
        look.Weight = 0.6f;
        return figure;
    }

    private static AnimatorController RunController()
    {
        var run = new AnimationClip("Run", 0.6f, true);
        // Five key times, 0, 0.15, 0.3, 0.45 and 0.6. The last pose repeats the first so that the
        // loop closes.
        for (int k = 0; k <= 4; k++)
        {
            float t = 0.6f * k / 4f;
            float s = MathF.Sin(MathF.Tau * k / 4f);
            float c = MathF.Cos(MathF.Tau * k / 4f);
            // The hips turn about x because the figure faces along its local z, and the legs
            // mirror each other: at k = 1 the left is at -40 degrees and the right at +40.
            run.Rotation("Hip_L", t, new Vector3(-40f * s, 0f, 0f));
            run.Rotation("Hip_R", t, new Vector3(40f * s, 0f, 0f));
            // The cosine puts the knees a quarter cycle out of step with the hips. The left goes
            // 70, 35, 0, 35, 70 and the right does the opposite; the offset of 35 keeps both from
            // going below zero and bending the wrong way.
            run.Rotation("Knee_L", t, new Vector3(35f + 35f * c, 0f, 0f));
            run.Rotation("Knee_R", t, new Vector3(35f - 35f * c, 0f, 0f));
            run.Rotation("Spine1_M", t, new Vector3(8f, 6f * s, 0f));
            // Two bobs per cycle, between 1 and 1.04. The 1 repeats the root's rest height,
            // because the key sets the position outright.
            run.Position("Root_M", t, new Vector3(0f, 1f + 0.04f * MathF.Abs(c), 0f));
        }
        var idle = new AnimationClip("Idle", 2f, true)
            .Rotation("Spine1_M", 0f, Vector3.Zero).Rotation("Spine1_M", 1f, new Vector3(3f, 0f, 0f)).Rotation("Spine1_M", 2f, Vector3.Zero);
        var controller = new AnimatorController("Demo");
        controller.AddState("Idle", idle);
        controller.AddTriggeredState("Run", run, 0.2f);
        return controller;
    }

    private static Transform Bone(Scene scene, string name, SceneObject parent, Vector3 local)
    {
        var bone = scene.CreateObject(name, parent);
        bone.Transform.LocalPosition = local;
        return bone.Transform;
    }

    // A bone with a capsule drawn from its parent's origin to the bone's origin.
    private static Transform Bone(Scene scene, string name, Transform parent, Vector3 local, float radius = 0f, Color color = default)
    {
        var bone = Bone(scene, name, parent.SceneObject, local);
        if (radius <= 0f) return bone;
        // The limb hangs from the parent bone, beside the new bone and not above it. It turns with
        // the parent, while its uneven scale stays off the bones further down. Its suffixed name
        // keeps it distinct from the bone that clips address by name.
        var limb = scene.CreateObject(name + "_Limb", parent.SceneObject);
        limb.AddComponent<MeshRenderer>().Set(PrimitiveKind.Capsule, color);
        limb.Transform.LocalPosition = local / 2f;
        limb.Transform.LocalRotation = MathX.FromToRotation(Vector3.UnitY, local);
        // Half the bone's length plus the radius suits a capsule mesh two units tall and one wide,
        // with the round ends reaching past both joints. A knee bone of length 0.45 and radius
        // 0.06 gets (0.12, 0.285, 0.12).
        limb.Transform.LocalScale = new Vector3(radius * 2f, local.Length() / 2f + radius, radius * 2f);
        return bone;
    }

    private static void Ball(Scene scene, Transform parent, Vector3 local, float diameter, Color color)
    {
        var ball = scene.CreateObject(parent.SceneObject.Name + "_Ball", parent.SceneObject);
        ball.AddComponent<MeshRenderer>().Set(PrimitiveKind.Sphere, color);
        ball.Transform.LocalPosition = local;
        // The diameter is used directly as the scale, which suits a sphere mesh one unit wide. The
        // ball is a separate child, so the scale affects no bone.
        ball.Transform.LocalScale = new Vector3(diameter);
    }

    // Moves the hand targets on circles in front of the figure, after the animator and before the IK.
    private sealed class TargetOrbit : Component
    {
        private Transform? left;
        private Transform? right;

        protected override void OnStart()
        {
            // A missing target leaves the field null, and late update then skips that hand.
            left = SceneObject.FindDescendant("HandTarget_L")?.Transform;
            right = SceneObject.FindDescendant("HandTarget_R")?.Transform;
        }

        protected override void OnLateUpdate()
        {
            // 1.6 radians per second makes one round last about 3.9 s.
            float t = Time.Time * 1.6f;
            // Positions are in the figure's space. In the rest pose both paths stay within the
            // arm's length of 0.3 + 0.28 = 0.58 from the shoulder, so the hands can reach them.
            // The right hand runs 2 radians ahead and 0.1 lower, so the arms do not move in
            // unison.
            if (left is not null) left.LocalPosition = new Vector3(0.25f, 1.5f + 0.15f * MathF.Sin(t), 0.3f + 0.12f * MathF.Cos(t));
            if (right is not null) right.LocalPosition = new Vector3(-0.25f, 1.4f + 0.15f * MathF.Sin(t + 2f), 0.3f + 0.12f * MathF.Cos(t + 2f));
        }
    }
}
