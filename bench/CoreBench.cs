/*
 * Builds a four-way tree of scene objects, attaches small components to them, and times the
 * engine's own frame step with nothing drawn. Setup order matters: the tree and components are
 * made first, then the scene is loaded, and only then do the routines start. A warm-up of 100
 * frames runs before timing. Loop and Ticker supply the per-frame work, and the results go to the
 * console.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using PoseClash.Platform;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Bench;

/// <summary>
/// The engine core on its own: 1,000 objects in a hierarchy, 2,000 components with every-frame callbacks and 500 running
/// routines, stepped 2,000 frames headless.
/// </summary>
public static class CoreBench
{
    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { RandomSeed = 7 });
        var scene = engine.Scene;
        var objects = new List<SceneObject>();
        var root = scene.CreateObject("Root");
        objects.Add(root);
        for (int i = 1; i < 1000; i++)
        {
            // Object i hangs under (i - 1) / 4, so 1 to 4 sit under the root and 999 under 249.
            var parent = objects[(i - 1) / 4];
            var obj = scene.CreateObject("Node" + i.ToString(CultureInfo.InvariantCulture), parent);
            obj.Transform.LocalPosition = new System.Numerics.Vector3(i % 7, i % 5, 0) * 0.1f;
            objects.Add(obj);
        }
        var runners = new List<Ticker>();
        // The index wraps, so each object gets two tickers: runners i and i + 1000.
        for (int i = 0; i < 2000; i++) runners.Add(objects[i % objects.Count].AddComponent<Ticker>());
        engine.Load();
        for (int i = 0; i < 500; i++) runners[i].StartRoutine(Loop(i));

        engine.StepFrames(100);
        var times = new double[2000];
        var watch = new Stopwatch();
        for (int f = 0; f < times.Length; f++)
        {
            watch.Restart();
            engine.Step(1f / 60f);
            times[f] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        double mean = times.Average();
        Console.WriteLine($"frames: {times.Length}, median {times[times.Length / 2]:F4} ms, p99 {times[(int)(times.Length * 0.99)]:F4} ms");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"core: {mean:F4} ms/frame"));
    }

    private static IEnumerator Loop(int seed)
    {
        // Seeds spread the waits over five lengths from 0.05 to 0.09 s; seed 7 gives 0.07.
        var wait = new WaitSeconds(0.05f + seed % 5 * 0.01f);
        while (true)
        {
            yield return null;
            yield return wait;
        }
    }

    private sealed class Ticker : Component
    {
        private float value;

        protected override void OnUpdate()
        {
            value += Time.DeltaTime;
            if (value > 1f)
            {
                value = 0f;
                Transform.LocalPosition += System.Numerics.Vector3.UnitX * 0.001f;
            }
        }
    }
}
