/*
 * Assembles the overlay as a tree of scene objects and hands its parts to one CommonUI component,
 * which Build returns. Build makes the canvas root first, then the probe, the blind, three dialogs
 * and the logo, and stores each in a field of that component. Both dialog builders start with
 * Panel, which makes the dimmed backdrop carrying the dialog component, and end with Buttons. The
 * dialogs and the logo are switched off once their content is complete, so other code has to
 * activate them; the probe and the blind stay as created.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;

namespace Tindale.Standard.UI;

/// <summary>
/// The library's default overlay content, built in code: a screen-overlay canvas drawn above every screen with the
/// <see cref="CommonUI"/>, its position probe (anchored at the centre), the start logo, the blind and the caution,
/// no-internet and quit dialogs. Build it under the application manager's object, before the scene loads.
/// </summary>
public static class StandardOverlay
{
    public const int SortingOrder = 100;
    public const string InternetHead = "No internet connection";
    public const string InternetBody = "Please check your network and try again.";

    /// <summary>Builds the overlay under <paramref name="parent"/> and returns its <see cref="CommonUI"/>.</summary>
    public static CommonUI Build(SceneObject parent, string studioName = "TINDALE", string studioLine = "STANDARD GAMES")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.Scene;
        var root = scene.CreateObject("CommonUI", parent);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var common = root.AddComponent<CommonUI>();

        var probe = UiFactory.CreateRect(root, "CanvasPosReference");
        probe.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        common.canvasPosReference = probe;

        var blind = UiFactory.CreateImage(root, "Blind", null, new Color(0f, 0f, 0f, 0.55f));
        blind.RectTransform.SetFullScreen();
        common.blind = blind.SceneObject;

        common.cautionScreen = Dialog(root, "CautionScreen", withNoButton: true);
        common.internetCautionScreen = InternetDialog(root);
        common.exitScreen = Dialog(root, "ExitScreen", withNoButton: true);
        common.logoScreen = Logo(root, studioName, studioLine);
        return common;
    }

    /// <summary>
    /// Returns the logo with its object inactive. LogoScreen starts its timer in OnStart, so the
    /// object has to be activated before the logo can show and later raise its end event.
    /// </summary>
    private static LogoScreen Logo(SceneObject root, string studioName, string studioLine)
    {
        var back = UiFactory.CreateImage(root, "LogoScreen", null, Palette.Hex(0x1E2136));
        back.RectTransform.SetFullScreen();
        var logo = back.SceneObject.AddComponent<LogoScreen>();
        var badge = UiFactory.CreateImage(back.SceneObject, "Badge", GameSprites.For(root.Engine).GetUi(GameSprites.Circle), Palette.Primary);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, 240f), new Vector2(260f, 260f));
        // The badge shows the first character of the studio name, "T" for "TINDALE". The length
        // check keeps an empty name from throwing in the range expression.
        var initial = UiFactory.CreateText(badge.SceneObject, "Initial", studioName.Length > 0 ? studioName[..1] : "", 170, Color.White);
        initial.RectTransform.Stretch(0f, 0f, 0f, 0f);
        var name = UiFactory.CreateText(back.SceneObject, "Name", studioName, 120, Color.White);
        name.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, 0f), new Vector2(900f, 160f));
        name.SceneObject.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -6f);
        var line = UiFactory.CreateText(back.SceneObject, "Line", studioLine, 52, Palette.GoldLight);
        line.RectTransform.Place(new Vector2(0.5f), new Vector2(0f, -110f), new Vector2(900f, 80f));
        back.SceneObject.SetActive(false);
        return logo;
    }

    /// <summary>
    /// Both texts start empty and are stored in the dialog's head and body fields, so one layout
    /// can serve the caution and the quit question with wording set later.
    /// </summary>
    private static CautionScreen Dialog(SceneObject root, string name, bool withNoButton)
    {
        var (dialog, panel) = Panel(root, name);
        var head = UiFactory.CreateText(panel, "Head", "", 72, Palette.Ink);
        head.RectTransform.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(-60f, 110f));
        var body = UiFactory.CreateText(panel, "Body", "", 46, Palette.InkSoft);
        // The anchors span the panel's width, so the negative size is a margin: 860 - 100 leaves
        // 760. On the 500 high panel the text runs from 200 to 360 above the bottom edge, 20 clear
        // of the button row, which ends at 180.
        body.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(-100f, 160f));
        dialog.head = head;
        dialog.body = body;
        Buttons(panel, dialog, withNoButton);
        dialog.SceneObject.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The wording is fixed by the two constants. Unlike Dialog, this leaves the head and body
    /// fields unassigned, so the texts cannot be changed through them.
    /// </summary>
    private static CautionScreen InternetDialog(SceneObject root)
    {
        var (dialog, panel) = Panel(root, "InternetCautionScreen");
        var head = UiFactory.CreateText(panel, "Message", InternetHead, 64, Palette.Ink);
        head.RectTransform.Set(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(-60f, 100f));
        var body = UiFactory.CreateText(panel, "Detail", InternetBody, 44, Palette.InkSoft);
        body.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f), new Vector2(0f, 30f), new Vector2(-100f, 160f));
        Buttons(panel, dialog, withNoButton: false);
        dialog.SceneObject.SetActive(false);
        return dialog;
    }

    private static (CautionScreen Dialog, SceneObject Panel) Panel(SceneObject root, string name)
    {
        var shade = UiFactory.CreateImage(root, name, null, new Color(0f, 0f, 0f, 0.45f));
        shade.RectTransform.SetFullScreen();
        // The dialog component sits on the full-screen shade, the panel's parent, so deactivating
        // the dialog's object hides the dimming and the panel together.
        var dialog = shade.SceneObject.AddComponent<CautionScreen>();
        var panel = UiFactory.CreatePanel(shade.SceneObject, "Panel", Palette.PaperWarm);
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(860f, 500f));
        return (dialog, panel.SceneObject);
    }

    private static void Buttons(SceneObject panel, CautionScreen dialog, bool withNoButton)
    {
        var row = UiFactory.CreateRect(panel, "Buttons");
        row.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(-120f, 130f));
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 40f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        dialog.okButton = UiFactory.CreateButton(row.SceneObject, "OkButton", "OK", Palette.Success).SceneObject;
        // Without this button noButton stays unassigned, as in the internet dialog, so code that
        // handles dialogs in general must allow for its absence.
        if (withNoButton) dialog.noButton = UiFactory.CreateButton(row.SceneObject, "NoButton", "NO", Palette.Danger).SceneObject;
    }
}
