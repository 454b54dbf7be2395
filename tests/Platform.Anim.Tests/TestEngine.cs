namespace PoseClash.Platform.Anim.Tests;

/// <summary>A headless engine for tests: callback exceptions fail the test, the random source is seeded.</summary>
internal static class TestEngine
{
    public const float Frame = 1f / 60f;

    public static Engine Create() => new(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1234 });
}
