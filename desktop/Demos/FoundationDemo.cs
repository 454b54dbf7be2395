/*
 * Wires the studio managers, their overlay and a small opponent card into one scene, then hands
 * over to callbacks. Build does the setup in a fixed order: settings are bound first, the overlay
 * is built on the game manager's object, and the card is created empty. The action stored for the
 * end of the logo starts the sound, fills the card through FillCard and opens the caution dialog.
 * ReportFont runs once at the end of the setup and does not wait for the logo.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Audio;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Desktop.Demos;

/// <summary>
/// The studio library on its own: the managers in start-up order with the standard overlay. The start logo shows for
/// two seconds; when it ends the sound comes on and the shared "no ad" caution dialog opens over a 3D scene, next to an
/// opponent card (generated name, country and flag). The back key closes the dialog, then asks to quit. Prints a line
/// when the logo and the dialog show and which characters of its texts the font lacks.
/// </summary>
internal static class FoundationDemo
{
    private const string NoAdHead = "未加载广告      ";

    public static void Build(Engine engine)
    {
        PlaceholderScene.Build(engine);
        var scene = engine.Scene;
        // Bound before any manager is added, so managers that read stored settings find them in
        // place.
        StoredSettings.Bind(engine.Settings);
        var root = scene.CreateObject("Studio");
        var app = scene.CreateObject("GameManager", root);
        app.AddComponent<GameManager>();
        var overlay = StandardOverlay.Build(app);

        var managers = scene.CreateObject("Managers", root);
        scene.CreateObject("PublishManager", managers).AddComponent<PublishManager>();
        scene.CreateObject("AccessManager", managers).AddComponent<AccessManager>();
        scene.CreateObject("DeviceManager", managers).AddComponent<DeviceManager>();
        var soundObject = scene.CreateObject("SoundManager", managers);
        var sound = soundObject.AddComponent<SoundManager>();
        sound.loopAudioSource = scene.CreateObject("LoopSource", soundObject).AddComponent<AudioSource>();
        // The order matters: buttonClipIndex below points at entry 2, ButtonClick. Inserting or
        // reordering names means changing that index too.
        sound.clipInfos = new[] { ClipNames.Ambience, ClipNames.Victory, ClipNames.ButtonClick }
            .Select(n => new AudioClipInfo { Name = n, Path = AudioLibrary.PathOf(n), Type = AudioClipType.Wav }).ToArray();
        sound.buttonClipIndex = 2;
        scene.CreateObject("DataManager", managers).AddComponent<DataManager>();
        var names = scene.CreateObject("IoGameManager", managers).AddComponent<IoGameManager>();
        // The text is split into one entry per line. If it cannot be loaded, the sheet is made
        // from an empty list instead of failing here.
        names.flagSheet = CountryFlags.CreateSheet(StandardTexts.Load(StandardTexts.CountryNames)?.Split('\n') ?? Array.Empty<string>());

        var card = BuildCard(scene);
        Console.WriteLine("foundation-demo: logo shown");
        // Runs later, not during Build, and captures the card made above. The random name and
        // country are drawn at that point, which is why the card starts with empty texts and no
        // flag.
        GameManager.EndLogoScreenAction = () =>
        {
            SoundManager.PlayLoop(ClipNames.Ambience);
            SoundManager.PlayOneShot(ClipNames.Victory);
            FillCard(card);
            CommonUI.ShowCautionScreen(NoAdHead, "");
            Console.WriteLine("foundation-demo: caution dialog shown");
        };
        GameManager.BackButtonAction = CommonUI.ShowExitScreen;
        // Needs the overlay built earlier: a missing caution screen would throw, while a missing
        // button or Button component just leaves out the click sound.
        overlay.cautionScreen!.okButton?.GetComponent<Button>()?.OnClick.AddListener(SoundManager.PlayButtonSound);
        ReportFont(engine, NoAdHead, CommonUI.exitBody, StandardOverlay.InternetHead, "Réunion", "Côte d’Ivoire");
    }

    /// <summary>
    /// Returns the three parts that change, so FillCard can set them without searching the scene.
    /// </summary>
    private static (Text Name, Text Country, Image Flag) BuildCard(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Demo Canvas");
        var panel = UiFactory.CreatePanel(canvas.SceneObject, "Opponent", Palette.Ink with { A = 0.85f });
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(900f, 220f));
        var flag = UiFactory.CreateImage(panel.SceneObject, "Flag");
        flag.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(180f, 120f));
        var name = UiFactory.CreateText(panel.SceneObject, "Name", "", 64, Color.White, TextAnchor.MiddleLeft);
        name.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(300f, 35f), new Vector2(570f, 90f));
        var country = UiFactory.CreateText(panel.SceneObject, "Country", "", 44, Palette.GoldLight, TextAnchor.MiddleLeft);
        country.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(300f, -45f), new Vector2(570f, 70f));
        return (name, country, flag);
    }

    private static void FillCard((Text Name, Text Country, Image Flag) card)
    {
        card.Name.Value = IoGameManager.GetRandomName();
        // Kept in a local so that the label and the flag come from the same draw; asking twice
        // could pair one country's name with another's flag.
        var country = IoGameManager.GetRandomCountryName();
        card.Country.Value = country;
        card.Flag.Sprite = IoGameManager.GetCountryFlag(country);
    }

    /// <summary>
    /// Counts characters outside ASCII that the default font lacks, and prints the count alone. A
    /// character missing twice counts twice.
    /// </summary>
    private static void ReportFont(Engine engine, params string[] texts)
    {
        var font = UiSystem.For(engine).DefaultFont;
        int missing = 0;
        foreach (var text in texts)
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 128 && !font.HasCharacter(rune.Value)) missing++;
        Console.WriteLine($"foundation-demo: font missing={missing}");
    }
}
