using System.Diagnostics;

namespace PoseClash.Platform.Services.Tests.Support;

/// <summary>Engine set-up and bounded frame stepping for tests that wait on other threads.</summary>
internal static class Frames
{
    public static Engine NewEngine() => new(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1 });

    /// <summary>Steps frames (sleeping a little between them) until <paramref name="condition"/> holds; fails after <paramref name="seconds"/>.</summary>
    public static void StepUntil(Engine engine, Func<bool> condition, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Condition not met within {seconds} s.");
            engine.Step(1f / 60f);
            if (!condition()) Thread.Sleep(5);
        }
    }

    /// <summary>Waits without stepping the engine until <paramref name="condition"/> holds.</summary>
    public static void WaitUntil(Func<bool> condition, double seconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Condition not met within {seconds} s.");
            Thread.Sleep(5);
        }
    }
}
