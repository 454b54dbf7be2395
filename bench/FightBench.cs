using System.Diagnostics;
using System.Globalization;
using PoseClash.Game;
using PoseClash.Game.Screens;
using PoseClash.Platform;
using PoseClash.Platform.Services;

namespace PoseClash.Bench;

/// <summary>
/// A whole fight frame of the game, headless: level 1 set up, its intro played, the weapon picked and the start button
/// pressed, then the dash and its aftermath stepped at 60 fps. Every frame runs the physics steps that fall due, all
/// callbacks, routines, animators, IK and particles (no drawing).
/// </summary>
public static class FightBench
{
    public static int Run()
    {
        using var engine = new Engine(new EngineOptions { RandomSeed = 3 });
        PlatformServices.InstallFakes(engine);
        var root = GameSceneBuilder.Build(engine);
        engine.Load();
        var play = root.FindDescendant("MainUI")!.GetComponent<MainUI>()!.GetScreen<PlayScreen>();
        var watch = Stopwatch.StartNew();
        while (!(play.introShown && play.SceneObject.ActiveSelf))
        {
            engine.Step(1f / 60f);
            if (watch.Elapsed.TotalSeconds > 60)
            {
                Console.Error.WriteLine("fight: the intro never ended");
                return 1;
            }
        }
        play.titleContents.weaponSelect.weaponPanels[0].OnClick();
        play.OnGoFight();

        var times = new double[600];
        var frame = new Stopwatch();
        for (int f = 0; f < times.Length; f++)
        {
            frame.Restart();
            engine.Step(1f / 60f);
            times[f] = frame.Elapsed.TotalMilliseconds;
        }
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames: {times.Length}, median {sorted[times.Length / 2]:F3} ms, p99 {sorted[(int)(times.Length * 0.99)]:F3} ms, max {sorted[^1]:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fight: {times.Average():F3} ms/frame"));
        return 0;
    }
}
