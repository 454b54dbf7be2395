/*
 * Builds six rigged fighters in a headless engine, steps them through a fixed script of targets
 * and triggers, and prints timing and allocation figures. Run creates one controller that the
 * fighters share, adds the fighters, loads the engine and then calls StepFrame for both the
 * warm-up and the measured frames. StepFrame moves goals and sets triggers first and steps the
 * engine last, so the step sees the new inputs. Each Fighter keeps its goal list from
 * construction, and MoveTargets replays motion around the stored home positions. Bone names tie
 * the clips made by Swing to the bones made by the Fighter constructor.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Ik;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Bench;

/// <summary>
/// Animation and IK of six full fighters stepped 2,000 frames headless: each fighter has a 21-bone rig, an animator
/// switching between canned motions with cross-fades, seven IK chains (a three-bone neck, two arms, two hand ends, two
/// legs) and a head look-at, all enabled at once, with every target and pole moving every frame.
/// </summary>
public static class RigBench
{
    private const int Fighters = 6;
    private const int Frames = 2000;
    /// <summary>
    /// Each name must match a triggered state added in FighterController. StepFrame walks the list
    /// by index, so the order decides which motion follows which; Idle is absent because it is
    /// reached through BackJump's follow-on instead.
    /// </summary>
    private static readonly string[] triggers = { "Run", "Jump", "Dance", "BackJump", "Cry", "Sitdown", "Death" };

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        var controller = FighterController();
        var fighters = new List<Fighter>();
        // Fighters stand two units apart at x = -5, -3, -1, 1, 3 and 5.
        for (int i = 0; i < Fighters; i++) fighters.Add(new Fighter(engine.Scene, controller, new Vector3(i * 2f - 5f, 0f, 0f)));
        engine.Load();
        // These 120 untimed steps let JIT compilation and first-use buffers settle before
        // measuring. The frame number starts again at 0 afterwards, but scene state, such as
        // animator states and pole drift, carries over.
        for (int f = 0; f < 120; f++) StepFrame(engine, fighters, f);

        var times = new double[Frames];
        var watch = new Stopwatch();
        // Read after the times array and the stopwatch exist, and subtracted before any report
        // text is formatted, so the figure covers the measured loop alone. It counts this thread's
        // allocations and would miss work done on other threads.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < Frames; f++)
        {
            watch.Restart();
            StepFrame(engine, fighters, f);
            times[f] = watch.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        int chains = IkSystem.For(engine).ChainCount;
        int lookAts = IkSystem.For(engine).LookAtCount;
        // Sorting in place turns percentiles into index lookups: with 2,000 frames the median is
        // entry 1000 and p99 is entry 1980. The mean is unaffected by the order.
        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fighters: {Fighters}, animators: {AnimationSystem.For(engine).Count}, chains: {chains}, look-ats: {lookAts}, frames: {Frames}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median {times[Frames / 2]:F4} ms, p99 {times[(int)(Frames * 0.99)]:F4} ms, allocated {allocated} bytes"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rig: {mean:F4} ms/frame"));
    }

    /// <summary>
    /// Drives one frame at a fixed 1/60 s step, so the motion depends on the frame number and not
    /// on how fast the machine runs.
    /// </summary>
    private static void StepFrame(Engine engine, List<Fighter> fighters, int frame)
    {
        float t = frame / 60f;
        for (int i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            // Adding the index puts each fighter one second ahead of the previous one, so their
            // targets are never in the same phase.
            fighter.MoveTargets(t + i);
            // Each fighter switches every 90 frames, staggered by 17 so that no two switch in the
            // same frame: fighter 0 at frames 0 and 90, fighter 1 at 73 and 163, fighter 5 at 5
            // and 95.
            if ((frame + i * 17) % 90 == 0)
            {
                // The cycles of 5 and 7 run against each other, so Run comes round with different
                // RunType values. Fighter 0 gets Run with 0 at frame 0 and Run with 2 at frame
                // 630, where 630 / 90 = 7. The 5 must stay equal to the number of run clips, and
                // the float is set before the trigger that may use it.
                fighter.Animator.SetFloat("RunType", (frame / 90 + i) % 5);
                fighter.Animator.SetTrigger(triggers[(frame / 90 + i) % triggers.Length]);
            }
        }
        engine.Step(1f / 60f);
    }

    private static AnimatorController FighterController()
    {
        var c = new AnimatorController("Fighter");
        c.AddState("Idle", Swing("Idle", 2f, 5f, 3f));
        var runs = new AnimationClip[5];
        // The run clips differ in leg swing alone: 35, 40, 45, 50 and 55 degrees.
        for (int i = 0; i < runs.Length; i++) runs[i] = Swing("Run" + i, 0.6f, 35f + 5f * i, 25f);
        c.AddTriggeredState("Run", "RunType", 0.1f, runs);
        // Jump and BackJump do not loop and name a follow-on state; Death and Sitdown do not loop
        // and name none.
        c.AddTriggeredState("Jump", Swing("Jump", 0.5f, 60f, 10f, loop: false)).ThenGoTo("Run");
        c.AddTriggeredState("Death", Swing("Death", 1f, 80f, 40f, loop: false));
        c.AddTriggeredState("Dance", Swing("Dance", 1.2f, 45f, 60f));
        c.AddTriggeredState("BackJump", Swing("BackJump", 0.7f, 50f, 20f, loop: false)).ThenGoTo("Idle");
        c.AddTriggeredState("Cry", Swing("Cry", 1f, 15f, 45f));
        c.AddTriggeredState("Sitdown", Swing("Sitdown", 0.8f, 70f, 5f, loop: false));
        return c;
    }

    // Every limb bone swings about z (legs against arms) and the spine bobs: four keys per bone.
    private static AnimationClip Swing(string name, float length, float legDegrees, float armDegrees, bool loop = true)
    {
        var clip = new AnimationClip(name, length, loop);
        // k runs from 0 to 4 inclusive, so there are five key times with the last exactly at the
        // clip's end. For a length of 2 they are 0, 0.5, 1, 1.5 and 2.
        for (int k = 0; k <= 4; k++)
        {
            float t = length * k / 4f;
            // Gives 0, 1, 0, -1, 0 up to rounding. The last pose equals the first, which lets a
            // looping clip wrap without a jump.
            float s = MathF.Sin(MathF.Tau * k / 4f);
            foreach (var side in new[] { "_L", "_R" })
            {
                float sign = side == "_L" ? 1f : -1f;
                clip.Rotation("Hip" + side, t, new Vector3(0f, 0f, sign * s * legDegrees));
                // The factor 1 + sign * s stays between 0 and 2, so a knee bends one way only,
                // from 0 to -legDegrees. At k = 1 the left knee is fully bent and the right one is
                // straight.
                clip.Rotation("Knee" + side, t, new Vector3(0f, 0f, -legDegrees * 0.5f * (1f + sign * s)));
                clip.Rotation("Shoulder" + side, t, new Vector3(0f, 0f, -sign * s * armDegrees));
                clip.Rotation("Elbow" + side, t, new Vector3(0f, 0f, armDegrees * 0.5f));
            }
            clip.Rotation("Spine1_M", t, new Vector3(0f, 0f, s * 4f));
            clip.Rotation("Chest_M", t, new Vector3(0f, 0f, -s * 3f));
            clip.Rotation("Head_M", t, new Vector3(0f, 0f, s * 6f));
            // The absolute value lifts the root twice per cycle, to 1.05 at k = 1 and k = 3. The
            // base height of 1 repeats the root's rest position in Fighter, because the key holds
            // the whole position and not an offset.
            clip.Position("Root_M", t, new Vector3(0f, 1f + 0.05f * MathF.Abs(s), 0f));
        }
        return clip;
    }

    private sealed class Fighter
    {
        private readonly Transform root;
        /// <summary>
        /// One entry per IK chain plus a last one for the head look-at, eight in total. Home is a
        /// world position; Pole is null where the goal has none.
        /// </summary>
        private readonly (Transform Target, Transform? Pole, Vector3 Home)[] goals;

        public Fighter(Scene scene, AnimatorController controller, Vector3 position)
        {
            var model = scene.CreateObject("Fighter");
            // Must come before the chains are added, because the goal homes are read as world
            // positions and would otherwise belong to a fighter at the origin.
            model.Transform.Position = position;
            root = Bone(scene, "Root_M", model, new Vector3(0f, 1f, 0f));
            var spine = Bone(scene, "Spine1_M", root, new Vector3(0f, 0.25f, 0f));
            var chest = Bone(scene, "Chest_M", spine, new Vector3(0f, 0.25f, 0f));
            var neck = Bone(scene, "Neck_M", chest, new Vector3(0f, 0.2f, 0f));
            Bone(scene, "Head_M", neck, new Vector3(0f, 0.15f, 0f));
            var targets = scene.CreateObject("Targets", model);
            var poles = scene.CreateObject("Poles", model);
            var list = new List<(Transform, Transform?, Vector3)>();
            list.Add(AddChain(scene, neck, 3, targets, null));
            // x mirrors the sideways offsets: +1 for the left side and -1 for the right.
            foreach (var (side, x) in new[] { ("_L", 1f), ("_R", -1f) })
            {
                var shoulder = Bone(scene, "Shoulder" + side, chest, new Vector3(0.18f * x, 0.15f, 0f));
                var elbow = Bone(scene, "Elbow" + side, shoulder, new Vector3(0f, -0.28f, 0f));
                var wrist = Bone(scene, "Wrist" + side, elbow, new Vector3(0f, -0.26f, 0f));
                var handEnd = Bone(scene, "HandEnd" + side, wrist, new Vector3(0.115f * x, -0.032f, -0.02f));
                var tip = Bone(scene, "HandEndTip" + side, handEnd, new Vector3(0f, -0.203f, 0f));
                list.Add(AddChain(scene, wrist, 2, targets, Pole(scene, poles, new Vector3(0.6f * x, 1.3f, 0f))));
                // The tip hangs below the wrist that the arm chain already steers, so the arm and
                // hand chains are nested and moving the arm also moves this chain's end.
                list.Add(AddChain(scene, tip, 2, targets, null));
                var hip = Bone(scene, "Hip" + side, root, new Vector3(0.1f * x, -0.05f, 0f));
                var knee = Bone(scene, "Knee" + side, hip, new Vector3(0f, -0.45f, 0f));
                var ankle = Bone(scene, "Ankle" + side, knee, new Vector3(0f, -0.45f, 0f));
                list.Add(AddChain(scene, ankle, 2, targets, Pole(scene, poles, new Vector3(0.5f * x, 0.6f, 0.4f))));
            }
            var headTarget = scene.CreateObject("HeadTarget", targets).Transform;
            headTarget.Position = neck.Position + new Vector3(0.3f, 0.8f, 0f);
            var look = neck.SceneObject.AddComponent<IkLookAt>();
            look.Target = headTarget;
            // Up is the neck's own direction towards the head, which sits at (0, 0.15, 0) below it
            // in the hierarchy.
            look.StartDirection = Vector3.UnitY;
            list.Add((headTarget, null, headTarget.Position));
            goals = list.ToArray();
            Animator = model.AddComponent<Animator>();
            Animator.Controller = controller;
        }

        public Animator Animator { get; }

        public void MoveTargets(float t)
        {
            for (int i = 0; i < goals.Length; i++)
            {
                var (target, pole, home) = goals[i];
                float phase = t * 2f + i;
                // Set from home each frame, so targets cannot drift: they stay within 0.15
                // sideways and 0.1 vertically. The 1.3 factor keeps the two axes out of step.
                target.Position = home + new Vector3(MathF.Sin(phase) * 0.15f, MathF.Cos(phase * 1.3f) * 0.1f, 0f);
                // Unlike the targets, poles accumulate small steps of at most 0.001, so their
                // place depends on every earlier call, including the warm-up.
                if (pole is not null) pole.LocalPosition += new Vector3(MathF.Sin(phase) * 0.001f, 0f, 0f);
            }
        }

        private static Transform Bone(Scene scene, string name, SceneObject parent, Vector3 local)
        {
            var bone = scene.CreateObject(name, parent);
            bone.Transform.LocalPosition = local;
            return bone.Transform;
        }

        private static Transform Bone(Scene scene, string name, Transform parent, Vector3 local) => Bone(scene, name, parent.SceneObject, local);

        private static Transform Pole(Scene scene, SceneObject poles, Vector3 local)
        {
            var pole = scene.CreateObject("Pole", poles).Transform;
            pole.LocalPosition = local;
            return pole;
        }

        private static (Transform, Transform?, Vector3) AddChain(Scene scene, Transform end, int length, SceneObject targets, Transform? pole)
        {
            var target = scene.CreateObject("Target", targets).Transform;
            // The target starts on the chain's end bone, so the chain begins with nothing to
            // correct. The bones must already be in place when this runs.
            target.Position = end.Position;
            var chain = end.SceneObject.AddComponent<IkChain>();
            chain.ChainLength = length;
            chain.Target = target;
            chain.Pole = pole;
            return (target, pole, target.Position);
        }
    }
}
