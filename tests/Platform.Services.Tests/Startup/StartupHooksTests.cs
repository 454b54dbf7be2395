/*
 * Checks that startup hooks found by attribute in this test assembly run in order, once, and
 * before the scene loads. The two hooks at the bottom write to a journal that they look up as an
 * engine service, and the first test compares its entries.
 */
using PoseClash.Platform.Services.Tests.Support;
using PoseClash.Platform.Startup;

namespace PoseClash.Platform.Services.Tests.Startup;

public sealed class StartupHooksTests
{
    [Fact]
    public void Hooks_RunInOrderWithTheEngineBeforeTheSceneLoads()
    {
        using var engine = Frames.NewEngine();
        var journal = new HookJournal();
        // Must be set before the hooks run, because they look the journal up and write nothing
        // when it is absent.
        engine.SetService(journal);

        int ran = StartupHooks.RunBeforeSceneLoad(engine, typeof(StartupHooksTests).Assembly);

        // Counts the hooks of the whole assembly, so another BeforeSceneLoad method elsewhere in
        // it changes this number.
        Assert.Equal(2, ran);
        Assert.Equal(new[] { "first", "second" }, journal.Entries);
    }

    [Fact]
    public void Hooks_Twice_Throws()
    {
        using var engine = Frames.NewEngine();
        StartupHooks.RunBeforeSceneLoad(engine, typeof(StartupHooksTests).Assembly);

        Assert.Throws<InvalidOperationException>(() => StartupHooks.RunBeforeSceneLoad(engine, typeof(StartupHooksTests).Assembly));
    }

    [Fact]
    public void Hooks_AfterTheSceneLoaded_Throws()
    {
        using var engine = Frames.NewEngine();
        // Stepping a frame without an explicit Load is enough to make it too late for hooks.
        engine.Step(1f / 60f);

        Assert.Throws<InvalidOperationException>(() => StartupHooks.RunBeforeSceneLoad(engine, typeof(StartupHooksTests).Assembly));
    }

    /// <summary>
    /// Declared ahead of the hook with the lower Order, so running in declaration order would fail
    /// the test.
    /// </summary>
    [BeforeSceneLoad(Order = 2)]
    private static void Second(Engine engine) => engine.GetService<HookJournal>()?.Entries.Add("second");

    /// <summary>
    /// Writes "loaded" if the scene is already loaded, so the one list comparison checks both order
    /// and timing.
    /// </summary>
    [BeforeSceneLoad(Order = 1)]
    private static void First(Engine engine) => engine.GetService<HookJournal>()?.Entries.Add(engine.Scene.IsLoaded ? "loaded" : "first");

    private sealed class HookJournal
    {
        public List<string> Entries { get; } = new();
    }
}
