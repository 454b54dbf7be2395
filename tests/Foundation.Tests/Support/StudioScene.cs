using PoseClash.Platform;
using PoseClash.Platform.Audio;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Services;
using PoseClash.Platform.Settings;
using PoseClash.Platform.UI.Art;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.Support;

/// <summary>
/// The studio managers in start-up order on a headless engine with the fake platform services: the application
/// manager with the standard overlay (logo, blind, caution, no-internet and quit dialogs), then the publishing,
/// access, device, sound, data and names managers. Dispose it.
/// </summary>
internal sealed class StudioScene : IDisposable
{
    public const float Frame = 1f / 60f;

    // The code-drawn sprite sheets are immutable pixels; drawing them once per test process keeps the suite quick.
    private static readonly Lazy<GameSprites> sharedSprites = new(() => GameSprites.For(new Engine()));
    public static readonly DateTime DefaultNow = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Local);

    public StudioScene(MemorySettingsStore? settings = null, DateTime? now = null, EngineOptions? options = null,
        Action<StudioScene>? configure = null, bool load = true, bool services = true)
    {
        Settings = settings ?? new MemorySettingsStore();
        Engine = new Engine(new EngineOptions
        {
            RethrowCallbackExceptions = true,
            RandomSeed = options?.RandomSeed ?? 1,
            Settings = Settings,
            ScreenWidth = options?.ScreenWidth ?? 1080,
            ScreenHeight = options?.ScreenHeight ?? 1920,
        });
        if (services)
        {
            Fakes = PlatformServices.InstallFakes(Engine);
            Fakes.Clock.Now = now ?? DefaultNow;
            Fakes.Android.LocaleCountry = "DE";
        }
        else
        {
            Engine.SetService<ILocalClock>(new TestClock(now ?? DefaultNow));
        }
        Engine.SetService(sharedSprites.Value);
        StoredSettings.Bind(Settings);
        GameManager.RunOnStart(Engine);

        var scene = Engine.Scene;
        Root = scene.CreateObject("Studio");
        var app = scene.CreateObject("GameManager", Root);
        GameManager = app.AddComponent<GameManager>();
        CommonUI = StandardOverlay.Build(app);

        var managers = scene.CreateObject("Managers", Root);
        Publish = scene.CreateObject("PublishManager", managers).AddComponent<PublishManager>();
        Access = scene.CreateObject("AccessManager", managers).AddComponent<AccessManager>();
        Device = scene.CreateObject("DeviceManager", managers).AddComponent<DeviceManager>();
        var soundObject = scene.CreateObject("SoundManager", managers);
        Sound = soundObject.AddComponent<SoundManager>();
        Sound.oneShotAudioSource = scene.CreateObject("OneShotSource", soundObject).AddComponent<AudioSource>();
        Sound.loopAudioSource = scene.CreateObject("LoopSource", soundObject).AddComponent<AudioSource>();
        Sound.clipInfos = ClipList(ClipNames.Victory, ClipNames.MusicLoop, ClipNames.Ambience, ClipNames.ButtonClick, ClipNames.BossMusic);
        Data = scene.CreateObject("DataManager", managers).AddComponent<DataManager>();
        Names = scene.CreateObject("IoGameManager", managers).AddComponent<IoGameManager>();
        configure?.Invoke(this);
        if (load) Engine.Load();
    }

    public Engine Engine { get; }

    /// <summary>The fake platform services (null when the scene was made without them).</summary>
    public FakeServices? Fakes { get; }

    public FakeServices Services => Fakes ?? throw new InvalidOperationException("This scene was made without the platform services.");

    public MemorySettingsStore Settings { get; }

    public SceneObject Root { get; }

    public GameManager GameManager { get; }

    public CommonUI CommonUI { get; }

    public LogoScreen Logo => CommonUI.logoScreen!;

    public PublishManager Publish { get; }

    public AccessManager Access { get; }

    public DeviceManager Device { get; }

    public SoundManager Sound { get; }

    public DataManager Data { get; }

    public IoGameManager Names { get; }

    public CautionScreen Caution => CommonUI.cautionScreen!;

    public CautionScreen Internet => CommonUI.internetCautionScreen!;

    public CautionScreen Exit => CommonUI.exitScreen!;

    /// <summary>Sets the wall clock (the fake clock, or the local clock of a scene without services).</summary>
    public void SetNow(DateTime now)
    {
        if (Fakes is not null) Fakes.Clock.Now = now;
        else ((TestClock)Engine.GetService<ILocalClock>()!).Now = now;
    }

    public void Frames(int count) => Engine.StepFrames(count, Frame);

    public void Seconds(float seconds) => Engine.StepSeconds(seconds, Frame);

    /// <summary>Presses the back key for one frame.</summary>
    public void PressBack()
    {
        Engine.Input.TapKey(PoseClash.Platform.Input.Key.Escape);
        Engine.Step(Frame);
    }

    /// <summary>Clip entries for built-in clips, at their packaged paths.</summary>
    public static AudioClipInfo[] ClipList(params string[] names) =>
        names.Select(n => new AudioClipInfo { Name = n, Path = AudioLibrary.PathOf(n), Type = AudioClipType.Wav }).ToArray();

    public void Dispose()
    {
        Engine.Dispose();
        StoredSettings.Unbind(Settings);
    }
}
