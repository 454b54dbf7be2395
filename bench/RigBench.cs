using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform;
using PoseClash.Platform.Animation;
using PoseClash.Platform.Ik;
using PoseClash.Platform.Physics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Bench;

/// <summary>
/// Animation and IK of six real fighters (the game's rig builder) stepped 2,000 frames headless: each fighter is posable
/// (its nine body-part controls update after every frame: ground snaps, poles, handle sync), all seven IK chains and the
/// neck's look-at are on, its animator also runs and switches between the canned motions with cross-fades, and every
/// target moves every frame. The worst case of a posing frame: both layers at once.
/// </summary>
public static class RigBench
{
    private const int Fighters = 6;
    private const int Frames = 2000;
    private static readonly string[] triggers = { "Run", "Jump", "Dance", "BackJump", "Cry", "SitDown", "Death" };

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        var ground = engine.Scene.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.05f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 8f);
        var builder = new RigBuilder(engine.Scene);
        var fighters = new List<Fighter>();
        for (int i = 0; i < Fighters; i++)
        {
            var actor = builder.Build(null, new RigOptions("Fighter" + i.ToString(CultureInfo.InvariantCulture),
                new Vector3(i * 2f - 5f, 0f, 0f), i % 2 == 0 ? 90f : 270f, new Color(0.2f, 0.45f, 0.95f)));
            fighters.Add(new Fighter(actor));
        }
        engine.Load();
        foreach (var fighter in fighters) fighter.Start(fighters.IndexOf(fighter) % 9);
        for (int f = 0; f < 120; f++) StepFrame(engine, fighters, f);

        var times = new double[Frames];
        var watch = new Stopwatch();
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
        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fighters: {Fighters}, animators: {AnimationSystem.For(engine).Count}, chains: {chains}, look-ats: {lookAts}, frames: {Frames}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"median {times[Frames / 2]:F4} ms, p99 {times[(int)(Frames * 0.99)]:F4} ms, allocated {allocated} bytes"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"rig: {mean:F4} ms/frame"));
    }

    private static void StepFrame(Engine engine, List<Fighter> fighters, int frame)
    {
        float t = frame / 60f;
        for (int i = 0; i < fighters.Count; i++)
        {
            var fighter = fighters[i];
            fighter.MoveTargets(t + i);
            if ((frame + i * 17) % 90 == 0)
            {
                fighter.Animator.SetFloat("RunType", (frame / 90 + i) % 5);
                fighter.Animator.SetTrigger(triggers[(frame / 90 + i) % triggers.Length]);
            }
        }
        engine.Step(1f / 60f);
    }

    private sealed class Fighter
    {
        private readonly Actor actor;
        private Transform[] targets = Array.Empty<Transform>();
        private Vector3[] homes = Array.Empty<Vector3>();

        public Fighter(Actor actor) => this.actor = actor;

        public Animator Animator => actor.animator!;

        public void Start(int skin)
        {
            actor.Init(WeaponType.None, WeaponType.ShortSword, skin);
            actor.animator!.Enabled = true;
            var parent = actor.targets!;
            targets = new Transform[parent.ChildCount];
            homes = new Vector3[parent.ChildCount];
            for (int i = 0; i < targets.Length; i++)
            {
                targets[i] = parent.GetChild(i);
                homes[i] = targets[i].LocalPosition;
            }
        }

        public void MoveTargets(float t)
        {
            for (int i = 0; i < targets.Length; i++)
            {
                float phase = t * 2f + i;
                targets[i].LocalPosition = homes[i] + new Vector3(0f, MathF.Cos(phase * 1.3f) * 0.1f, MathF.Sin(phase) * 0.15f);
            }
        }
    }
}
