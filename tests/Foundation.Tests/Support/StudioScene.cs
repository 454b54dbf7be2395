using PoseClash.Platform;
using PoseClash.Platform.Audio;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Settings;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.Support;

/// <summary>
/// The studio managers in start-up order on a headless engine: the application manager with the overlay (logo, blind,
/// caution, no-internet and quit dialogs), publishing, access, device, sound and data managers. Dispose it.
/// </summary>
internal sealed class StudioScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly DateTime DefaultNow = new(2024, 5, 10, 12, 0, 0, DateTimeKind.Local);

    public StudioScene(MemorySettingsStore? settings = null, DateTime? now = null, EngineOptions? options = null,
        Action<StudioScene>? configure = null, bool load = true)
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
        Clock = new TestClock(now ?? DefaultNow);
        Engine.SetService<ILocalClock>(Clock);
        StoredSettings.Bind(Settings);
        GameManager.RunOnStart(Engine);

        var scene = Engine.Scene;
        Root = scene.CreateObject("Studio");
        var app = scene.CreateObject("GameManager", Root);
        GameManager = app.AddComponent<GameManager>();
        var overlay = scene.CreateObject("CommonUI", app);
        CommonUI = overlay.AddComponent<CommonUI>();
        var logoObject = scene.CreateObject("LogoScreen", overlay);
        Logo = logoObject.AddComponent<LogoScreen>();
        logoObject.SetActive(false);
        CommonUI.logoScreen = Logo;
        CommonUI.blind = scene.CreateObject("Blind", overlay);
        CommonUI.cautionScreen = Dialog(scene, overlay, "CautionScreen");
        CommonUI.internetCautionScreen = Dialog(scene, overlay, "InternetCautionScreen");
        CommonUI.exitScreen = Dialog(scene, overlay, "ExitScreen");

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
        configure?.Invoke(this);
        if (load) Engine.Load();
    }

    public Engine Engine { get; }

    public MemorySettingsStore Settings { get; }

    public TestClock Clock { get; }

    public SceneObject Root { get; }

    public GameManager GameManager { get; }

    public CommonUI CommonUI { get; }

    public LogoScreen Logo { get; }

    public PublishManager Publish { get; }

    public AccessManager Access { get; }

    public DeviceManager Device { get; }

    public SoundManager Sound { get; }

    public DataManager Data { get; }

    public CautionScreen Caution => CommonUI.cautionScreen!;

    public CautionScreen Internet => CommonUI.internetCautionScreen!;

    public CautionScreen Exit => CommonUI.exitScreen!;

    public void Frames(int count) => Engine.StepFrames(count, Frame);

    public void Seconds(float seconds) => Engine.StepSeconds(seconds, Frame);

    /// <summary>Presses the back key for one frame.</summary>
    public void PressBack()
    {
        Engine.Input.TapKey(PoseClash.Platform.Input.Key.Escape);
        Engine.Step(Frame);
    }

    public void Dispose()
    {
        Engine.Dispose();
        StoredSettings.Unbind(Settings);
    }

    /// <summary>Clip entries for built-in clips, at their packaged paths.</summary>
    public static AudioClipInfo[] ClipList(params string[] names) =>
        names.Select(n => new AudioClipInfo { Name = n, Path = AudioLibrary.PathOf(n), Type = AudioClipType.Wav }).ToArray();

    private static CautionScreen Dialog(Scene scene, SceneObject parent, string name)
    {
        var dialogObject = scene.CreateObject(name, parent);
        var dialog = dialogObject.AddComponent<CautionScreen>();
        dialog.okButton = scene.CreateObject("OkButton", dialogObject);
        dialog.noButton = scene.CreateObject("NoButton", dialogObject);
        dialogObject.SetActive(false);
        return dialog;
    }
}
