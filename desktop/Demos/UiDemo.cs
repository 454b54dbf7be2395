/*
 * Fills the engine's scene with the placeholder 3D content, then lays a fixed set of sample
 * widgets over it on one canvas. Build is the entry point and fixes the order: the 3D scene comes
 * first because the main camera is looked up in it, and the preview camera is made before the
 * widget that shows its texture. The helpers share no fields; each gets the canvas root and hangs
 * its own widgets under it, mostly with sprites from one GameSprites object. ReportFont stands
 * apart from the widgets and only prints a font check to the console.
 */
using System.Globalization;
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;

namespace PoseClash.Desktop.Demos;

/// <summary>
/// A demo screen over a 3D scene: a top bar with the gold counter and the stage label, a caution dialog with Chinese
/// and Latin text and two buttons, a weapon grid, a stamina gauge, a radial gauge, toggles, a flag strip in a scroll
/// view and a live 3D preview from a second camera's render target. Prints which of its characters the font lacks.
/// </summary>
internal static class UiDemo
{
    /// <summary>
    /// Read only by ReportFont. The widgets carry their own literals, so a text added to a builder
    /// is checked only if it is added here as well; some entries, such as "+1500", appear in no
    /// widget.
    /// </summary>
    private static readonly string[] Texts =
    {
        "未加载广告", "Sorry, Ad inventory is missing", "关卡 3-2", "STAGE 07", "军刀", "神锤", "电锯", "寒冰", "屠龙", "激光", "神弓",
        "败!", "平", "OK", "NO", "LV.3", "+1500", "Sound", "Music", "Réunion · Côte d’Ivoire",
    };

    public static void Build(Engine engine)
    {
        // Has to run before the camera lookup below, since it creates the camera tagged as the
        // main one.
        PlaceholderScene.Build(engine);
        var scene = engine.Scene;
        var settings = RenderSettings.For(engine);
        settings.Sky = Material.CreateSky("Dusk", Palette.Hex(0x2A3A7A), Palette.Hex(0xF7A46B), Palette.Hex(0x53406A));
        settings.FogEnabled = true;
        settings.FogColor = Palette.Hex(0xC9A0A0);
        settings.FogDensity = 0.02f;
        // Falls back to any camera when none is found as the main one. The null-forgiving mark
        // means a scene with no camera at all fails on the next line.
        var main = Camera.Main(scene) ?? scene.FindComponent<Camera>()!;
        // The placeholder camera comes with a flat clear colour; this makes it draw the sky
        // material set above instead.
        main.Clear = CameraClear.Sky;

        // Made after the main camera has been picked, so the fallback search above cannot return
        // this one.
        var preview = CreatePreviewCamera(scene);
        var sprites = GameSprites.For(engine);
        var canvas = UiFactory.CreateCanvas(scene, "Demo Canvas");
        var root = canvas.SceneObject;
        BuildTopBar(root, sprites);
        BuildDialog(root, sprites, engine);
        BuildWeaponGrid(root, sprites);
        BuildGauges(root, sprites);
        BuildPreview(root, preview);
        BuildFlags(root, sprites);
        ReportFont(engine);
    }

    /// <summary>
    /// Places a second camera 3.2 units in front of the origin, where the placeholder sphere
    /// stands. The 12 degree tilt shifts the centre of view by 3.2 x tan 12°, about 0.68 units, at
    /// that distance.
    /// </summary>
    private static Camera CreatePreviewCamera(Scene scene)
    {
        var obj = scene.CreateObject("Preview Camera");
        obj.Transform.Position = new Vector3(0f, 1.4f, -3.2f);
        obj.Transform.LocalEulerAngles = new Vector3(12f, 0f, 0f);
        var camera = obj.AddComponent<Camera>();
        camera.ClearColor = Palette.Hex(0x3B4270);
        camera.FieldOfView = 40f;
        // With a target texture the camera renders off screen, and BuildPreview reads the texture
        // from the camera. It is square to match the square view there, so the picture is not
        // stretched.
        camera.TargetTexture = Texture2D.CreateRenderTarget(256, 256, "Preview");
        return camera;
    }

    private static void BuildTopBar(SceneObject root, GameSprites sprites)
    {
        var bar = UiFactory.CreatePanel(root, "Top Bar", Palette.Ink with { A = 0.85f });
        // The anchors span the full width, so the width of -48 is relative to the parent and
        // leaves 24 on each side. The bar covers 24 to 174 below the top edge, which is why the
        // title further down starts at 190.
        bar.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(-48, 150));
        var coin = UiFactory.CreateImage(bar.SceneObject, "Coin", sprites.GetUi(GameSprites.Coin));
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(96, 96));
        var gold = UiFactory.CreateText(bar.SceneObject, "Gold", "12,580", 60, Palette.Gold, TextAnchor.MiddleLeft);
        // The coin covers 28 to 124 from the left edge, so starting at 140 leaves a gap of 16.
        // Moving or resizing the coin means moving this too.
        gold.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(360, 100));
        gold.SceneObject.AddComponent<Outline>().EffectColor = Palette.Darken(Palette.GoldDark, 0.4f);
        var stage = UiFactory.CreateText(bar.SceneObject, "Stage", "关卡 3-2", 56, Color.White, TextAnchor.MiddleRight);
        // The settings button takes 20 to 130 from the right edge, so the label ends at 150 to
        // stay clear of it.
        stage.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-150, 4), new Vector2(360, 100));
        // The fifth argument is where the dialog's buttons pass their click action; it is null
        // here, so pressing this button runs nothing of the demo's.
        var gear = UiFactory.CreateButton(bar.SceneObject, "Settings", "", Palette.Secondary, null, null);
        gear.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(110, 110));
        var icon = UiFactory.CreateImage(gear.SceneObject, "Icon", sprites.GetUi(GameSprites.Gear));
        // The icon lies over the button, so it must not take pointer hits itself or it would cover
        // the middle of the button.
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(70, 70));
        var title = UiFactory.CreateText(root, "Title", "STAGE 07", 110, Color.White);
        title.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(0, 140));
        title.SceneObject.AddComponent<Outline>().EffectColor = Palette.Ink;
        title.SceneObject.AddComponent<Shadow>().EffectDistance = new Vector2(0, -8);
    }

    /// <summary>
    /// Builds the caution panel and the status line that its buttons write to. The engine is needed
    /// only for the frame number shown after a press of OK.
    /// </summary>
    private static void BuildDialog(SceneObject root, GameSprites sprites, Engine engine)
    {
        var panel = UiFactory.CreatePanel(root, "Caution", Palette.PaperWarm);
        panel.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(-80, 330), new Vector2(820, 460));
        var head = UiFactory.CreateText(panel.SceneObject, "Head", "未加载广告", 76, Palette.Ink);
        head.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(-60, 110));
        // Holds two lines, the second coloured by an inline tag, so this one widget exercises line
        // breaks, markup and accented letters together.
        var body = UiFactory.CreateText(panel.SceneObject, "Body", "Sorry, Ad inventory is missing\n<color=#FF8A2A>Réunion · Côte d’Ivoire</color>", 44, Palette.InkSoft);
        body.RectTransform.Set(new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(-100, 150));
        var buttons = UiFactory.CreateRect(panel.SceneObject, "Buttons");
        buttons.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(-100, 130));
        // The buttons get no rectangles of their own; the group sizes them through the two control
        // flags. The row is 820 - 100 = 720 wide, and the gap of 40 leaves 680 for the two
        // buttons.
        var row = buttons.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 40;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        // Created before the buttons because their click actions capture it. It hangs under the
        // root, not the panel, so it is placed from the bottom of the screen.
        var status = UiFactory.CreateText(root, "Status", "", 40, Color.White);
        status.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(800, 60));
        // The frame number makes repeated presses visible: a second OK shows a different text,
        // while a second NO writes the same one again.
        UiFactory.CreateButton(buttons.SceneObject, "Ok", "OK", Palette.Success, () => status.Value = "OK " + engine.Time.FrameCount.ToString(CultureInfo.InvariantCulture));
        UiFactory.CreateButton(buttons.SceneObject, "No", "NO", Palette.Danger, () => status.Value = "NO");
        var ad = UiFactory.CreateImage(panel.SceneObject, "Ad", sprites.GetUi(GameSprites.AdBadge));
        ad.RectTransform.Place(new Vector2(1, 1), new Vector2(-24, -24), new Vector2(96, 64));
    }

    private static void BuildWeaponGrid(SceneObject root, GameSprites sprites)
    {
        var panel = UiFactory.CreatePanel(root, "Weapons", Color.White);
        // The size is exactly what the grid needs: 4 x 220 + 3 x 20 + 40 = 980 wide and 2 x 180 +
        // 20 + 40 = 420 high. A ninth weapon, a larger cell or wider spacing would overflow it.
        panel.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 330), new Vector2(980, 420));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(220, 180);
        grid.Spacing = new Vector2(20, 20);
        grid.ConstraintCount = 4;
        grid.Padding = new RectOffset(20, 20, 20, 20);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // Sprite keys, paired by index with the captions in the next array. The loop counts this
        // array, so the captions must be at least as many or the lookup throws.
        string[] weapons = { "MasterSword", "ThorHammer", "Chainsaw", "IceBlade", "FireBlade", "LaserGun", "Goddess", "KnightShield" };
        string[] names = { "军刀", "神锤", "电锯", "寒冰", "屠龙", "激光", "神弓", "LV.3" };
        for (int i = 0; i < weapons.Length; i++)
        {
            // Cells 0, 3 and 6 get the lighter secondary tint and the rest the paper colour, so
            // both backgrounds appear in the grid.
            var cell = UiFactory.CreateImage(panel.SceneObject, "Cell " + i.ToString(CultureInfo.InvariantCulture), sprites.GetUi(GameSprites.Panel), i % 3 == 0 ? Palette.Lighten(Palette.Secondary, 0.6f) : Palette.PaperWarm);
            cell.SceneObject.AddComponent<Button>();
            var icon = UiFactory.CreateImage(cell.SceneObject, "Icon", sprites.Weapons.Get(weapons[i]));
            icon.RaycastTarget = false;
            icon.PreserveAspect = true;
            // Fills the cell less 50 by 60, giving 170 x 120 in a 220 x 180 cell, and is raised by
            // 16 to leave more room for the name below. PreserveAspect keeps the sprite's
            // proportions inside that box.
            icon.RectTransform.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(0, 16), new Vector2(-50, -60));
            var label = UiFactory.CreateText(cell.SceneObject, "Name", names[i], 36, Palette.Ink);
            label.RectTransform.Set(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(0, 50));
            // With eight weapons only the cell at index 7 gets the lock. It is a picture in the
            // corner; the cell's button is the same as the others'.
            if (i == weapons.Length - 1)
            {
                var lockIcon = UiFactory.CreateImage(cell.SceneObject, "Lock", sprites.GetUi(GameSprites.Lock));
                lockIcon.RectTransform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(64, 64));
            }
        }
    }

    private static void BuildGauges(SceneObject root, GameSprites sprites)
    {
        var back = UiFactory.CreateImage(root, "Stamina", sprites.GetUi(GameSprites.GaugeBack));
        back.RectTransform.Place(new Vector2(0f, 0f), new Vector2(50, 970), new Vector2(560, 64));
        var fill = UiFactory.CreateImage(back.SceneObject, "Fill", sprites.GetUi(GameSprites.GaugeFill));
        // The fill method and amount matter only for a filled image. The rectangle keeps its full
        // inner width of 560 - 12 = 548, and 0.68 of it, about 373, is drawn.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.68f;
        fill.RectTransform.Stretch(6, 6, 6, 6);
        var gradient = fill.SceneObject.AddComponent<UiGradient>();
        gradient.ColorA = Palette.Success;
        gradient.ColorB = Palette.Gold;
        var lv = UiFactory.CreateText(back.SceneObject, "Level", "LV.3", 36, Color.White);
        // Stretched over the whole gauge and added after the fill, so the text is centred on the
        // bar and not on its filled share.
        lv.RectTransform.Stretch(0, 0, 0, 0);
        lv.SceneObject.AddComponent<Outline>().EffectColor = Palette.Ink;

        var radial = UiFactory.CreateImage(root, "Fire Gauge", sprites.GetUi(GameSprites.Circle), Palette.Fire);
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        // A share of the full circle: 0.72 x 360 is about 259 degrees.
        radial.FillAmount = 0.72f;
        radial.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-300, 820), new Vector2(150, 150));
        var flame = UiFactory.CreateImage(radial.SceneObject, "Flame", sprites.GetUi(GameSprites.Flame));
        flame.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));

        var toggles = UiFactory.CreateRect(root, "Toggles");
        toggles.Place(new Vector2(0f, 0f), new Vector2(50, 840), new Vector2(560, 100));
        var row = toggles.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 20;
        // Without forced expansion each pill keeps the width of 260 set in the loop. Two pills and
        // the gap need 260 + 20 + 260 = 540 of the 560 available, so a third would not fit.
        row.ChildForceExpandWidth = false;
        foreach (var (name, icon, on) in new[] { ("Sound", GameSprites.SoundOn, true), ("Music", GameSprites.Music, false) })
        {
            var bg = UiFactory.CreateImage(toggles.SceneObject, name, sprites.GetUi(GameSprites.Pill), Palette.InkSoft);
            bg.RectTransform.SizeDelta = new Vector2(260, 96);
            var toggle = bg.SceneObject.AddComponent<Toggle>();
            var mark = UiFactory.CreateImage(bg.SceneObject, "On", sprites.GetUi(GameSprites.Pill), Palette.Success);
            mark.RaycastTarget = false;
            mark.RectTransform.Stretch(6, 6, 6, 6);
            // The mark is handed over before the state is set, so the toggle already knows its
            // graphic when IsOn is assigned. The mark is inset by 6, which leaves the darker pill
            // behind it visible as a rim.
            toggle.Graphic = mark;
            toggle.IsOn = on;
            var img = UiFactory.CreateImage(bg.SceneObject, "Icon", sprites.GetUi(icon));
            img.RaycastTarget = false;
            img.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(70, 70));
            var label = UiFactory.CreateText(bg.SceneObject, "Label", name, 40, Color.White, TextAnchor.MiddleLeft);
            // The left inset of 100 clears the icon, which covers 16 to 86.
            label.RectTransform.Stretch(100, 10, 0, 0);
        }
    }

    /// <summary>
    /// Shows what the second camera sees. The camera must already have its target texture, because
    /// the reference is read once here.
    /// </summary>
    private static void BuildPreview(SceneObject root, Camera preview)
    {
        var frame = UiFactory.CreatePanel(root, "Preview", Palette.Ink);
        frame.RectTransform.Place(new Vector2(1f, 0f), new Vector2(-40, 790), new Vector2(230, 230));
        var raw = UiFactory.CreateRect(frame.SceneObject, "View").SceneObject.AddComponent<RawImage>();
        raw.Texture = preview.TargetTexture;
        // An inset of 12 on each side leaves 206 x 206 of the 230 frame, still square like the
        // texture.
        raw.RectTransform.Stretch(12, 12, 12, 12);
        var vs = UiFactory.CreateText(frame.SceneObject, "Lose", "败!", 64, Palette.Danger);
        vs.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(200, 80));
        vs.SceneObject.AddComponent<Outline>().EffectColor = Color.White;
    }

    /// <summary>
    /// Builds a strip that scrolls sideways: the pill image is the viewport and its mask clips the
    /// row of flags inside it.
    /// </summary>
    private static void BuildFlags(SceneObject root, GameSprites sprites)
    {
        var view = UiFactory.CreateImage(root, "Flags", sprites.GetUi(GameSprites.Pill), Palette.Ink with { A = 0.6f });
        view.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(980, 120));
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiFactory.CreateRect(view.SceneObject, "Content");
        // Pinned to the left edge over the full height, with a width of zero. The size fitter
        // below supplies the real width, so the row grows to the right as flags are added.
        content.Set(new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(0, 0));
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16;
        row.ChildForceExpandWidth = false;
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The width follows the flags: ten of them need 10 x 120 + 9 x 16 = 1344, more than the
        // 980 of the view, and that excess is what can be scrolled.
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        foreach (var flag in sprites.Flags.Sprites)
        {
            var img = UiFactory.CreateImage(content.SceneObject, flag.Name, flag);
            img.RectTransform.SizeDelta = new Vector2(120, 80);
        }
        scroll.Content = content;
    }

    /// <summary>
    /// Looks up each non-ASCII character of Texts in the default UI font and prints one summary
    /// line. Both counts are of occurrences, not distinct characters: 神 appears in two texts and
    /// counts twice.
    /// </summary>
    private static void ReportFont(Engine engine)
    {
        var font = UiSystem.For(engine).DefaultFont;
        int checkedCount = 0;
        var missing = new List<string>();
        foreach (var text in Texts)
        {
            // Runes join surrogate pairs into one code point, so a character outside the basic
            // plane is looked up once and not as two halves.
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value < 128) continue;
                checkedCount++;
                // Padded to at least four hex digits, so é is listed as U+00E9.
                if (!font.HasCharacter(rune.Value)) missing.Add($"U+{rune.Value:X4}");
            }
        }
        Console.WriteLine($"font: {font.Metrics.Name} non-ascii={checkedCount} missing={missing.Count}{(missing.Count > 0 ? " " + string.Join(",", missing) : "")}");
    }
}
