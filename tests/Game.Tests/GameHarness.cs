using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Screens;
using PoseClash.Platform;
using PoseClash.Platform.Analytics;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Services;
using PoseClash.Platform.Settings;
using PoseClash.Platform.Startup;
using PoseClash.Platform.Store;
using PoseClash.Platform.UI.Art;
using Tindale.Standard.Core;

namespace PoseClash.Game.Tests;

/// <summary>
/// The whole game scene on a headless engine, with a test clock, recording analytics and review flow, and named
/// steps for the level cycle. Dispose it at the end of each test.
/// </summary>
internal sealed class GameHarness : IDisposable
{
    public const float Frame = 1f / 60f;
    // The code-drawn sprite sheets (flags, UI art) are immutable; drawing them once per test run keeps the suite quick.
    private static readonly Lazy<GameSprites> SharedSprites = new(() => GameSprites.For(new Engine()));

    public static readonly DateTime DefaultNow = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Local);

    public GameHarness(Action<ISettingsStore>? seed = null, DateTime? now = null, bool load = true)
    {
        Settings = new MemorySettingsStore();
        seed?.Invoke(Settings);
        Engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1, Settings = Settings });
        // As the desktop does before it builds the scene: platform services, then the before-load hooks.
        Services = PlatformServices.InstallFakes(Engine);
        Services.Clock.Now = now ?? DefaultNow;
        Services.Android.LocaleCountry = "DE";
        Engine.SetService(SharedSprites.Value);
        StartupHooks.RunBeforeSceneLoad(Engine, typeof(Engine).Assembly, typeof(GameManager).Assembly, typeof(GameSceneBuilder).Assembly);
        Clock = new TestClock(now ?? DefaultNow);
        Engine.SetService<ILocalClock>(Clock);
        Analytics = new RecordingAnalytics();
        Engine.SetService<IAnalytics>(Analytics);
        Review = new RecordingReviewFlow();
        Engine.SetService<IReviewFlow>(Review);
        Root = GameSceneBuilder.Build(Engine);
        if (load) Engine.Load();
    }

    public Engine Engine { get; }

    /// <summary>The fake platform services (network, files, web, device) the scene runs on.</summary>
    public FakeServices Services { get; }

    public MemorySettingsStore Settings { get; }

    public TestClock Clock { get; }

    public RecordingAnalytics Analytics { get; }

    public RecordingReviewFlow Review { get; }

    public SceneObject Root { get; }

    public MainScene Flow => Root.FindDescendant("MainScene")!.GetComponent<MainScene>()!;

    public Fight.World World => Root.FindDescendant("World")!.GetComponent<Fight.World>()!;

    public MainUI MainUI => Root.FindDescendant("MainUI")!.GetComponent<MainUI>()!;

    public PlayScreen Play => MainUI.GetScreen<PlayScreen>();

    public WinScreen Win => MainUI.GetScreen<WinScreen>();

    public LoseScreen Lose => MainUI.GetScreen<LoseScreen>();

    public Wallet Wallet => Root.FindDescendant("Wallet")!.GetComponent<Wallet>()!;

    public IReadOnlyList<AnalyticsEvent> Events(string name) => Analytics.EventsNamed(name);

    public void Frames(int count) => Engine.StepFrames(count, Frame);

    public void Seconds(float seconds) => Engine.StepSeconds(seconds, Frame);

    /// <summary>Steps frames until the condition holds; fails the test after <paramref name="limitSeconds"/>.</summary>
    public void Until(Func<bool> condition, string what, float limitSeconds = 15f)
    {
        float start = Engine.Time.RealTimeSinceStartup;
        while (!condition())
        {
            Assert.True(Engine.Time.RealTimeSinceStartup - start < limitSeconds, $"Timed out waiting for {what}.");
            Engine.Step(Frame);
        }
    }

    /// <summary>Runs frames until the current level's intro has shown the weapon choice.</summary>
    public void WaitForIntro() => Until(() => Play.introShown && Play.SceneObject.ActiveSelf, "the stage intro");

    /// <summary>Picks the first weapon panel (the selected preset), as the player's tap would.</summary>
    public void PickWeapon(int panel = 0) => Play.titleContents.weaponSelect.weaponPanels[panel].OnClick();

    /// <summary>Presses the start button.</summary>
    public void PressStart() => Play.OnGoFight();

    /// <summary>Intro, weapon pick and start button of the current level.</summary>
    public void PlayToFight()
    {
        WaitForIntro();
        PickWeapon();
        PressStart();
    }

    /// <summary>The target opponent is struck by the local actor's weapon.</summary>
    public void KillTarget() => World.KillActor(World.targetActor!, null, new Vector3(4f, 1f, 0f));

    /// <summary>The local actor is struck.</summary>
    public void KillLocal() => World.KillActor(World.localActor, null, new Vector3(-1f, 1f, 0f));

    /// <summary>After a win: wait for the next button, press it, and run the coin flight into the next set-up.</summary>
    public void CollectAndContinue()
    {
        Until(() => Win.nextButton.ActiveInHierarchy, "the win screen's next button");
        Win.OnClickNext();
        int level = Flow.Level;
        Until(() => Flow.Level != level || Flow.Attempt == 1 && Play.SceneObject.ActiveSelf, "the next set-up after collecting");
    }

    public void Dispose()
    {
        Engine.Dispose();
        StoredSettings.Unbind(Settings);
    }
}
