using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI.Art;

namespace PoseClash.Platform.UI;

/// <summary>
/// Shortcuts for building screens in code: a canvas with the game's scaler, and elements under a parent with their
/// rect transform, graphic and common settings in one call. Place the returned element with
/// <see cref="RectTransform.Place"/>, <see cref="RectTransform.Stretch"/> or <see cref="RectTransform.Set"/>.
/// </summary>
public static class UiFactory
{
    /// <summary>A root screen-overlay canvas scaled from the 1080 x 1920 reference (matching width by default).</summary>
    public static Canvas CreateCanvas(Scene scene, string name, int sortingOrder = 0, float matchWidthOrHeight = 0f)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject(name);
        obj.Layer = Layers.UI;
        obj.AddComponent<RectTransform>();
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element (a group or a layout container) centred in its parent.</summary>
    public static RectTransform CreateRect(SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Layer = Layers.UI;
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>An image; a sprite with borders is drawn sliced.</summary>
    public static Image CreateImage(SceneObject parent, string name, Sprite? sprite = null, Color? color = null)
    {
        var rect = CreateRect(parent, name);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        if (sprite is not null && sprite.Border != Vector4.Zero) image.Type = ImageType.Sliced;
        if (color is { } c) image.Color = c;
        return image;
    }

    /// <summary>A text that does not take pointer hits.</summary>
    public static Text CreateText(SceneObject parent, string name, string value, int fontSize = 40, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rect = CreateRect(parent, name);
        var text = rect.SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        text.Color = color ?? Palette.Ink;
        return text;
    }

    /// <summary>
    /// A button: a tinted raised sprite (the "button" sprite of the game's sheet unless one is given) with a centred
    /// label child named "Label", and <paramref name="onClick"/> wired when given.
    /// </summary>
    public static Button CreateButton(SceneObject parent, string name, string label, Color? color = null, Action? onClick = null, Sprite? sprite = null, int fontSize = 44)
    {
        var image = CreateImage(parent, name, sprite ?? GameSprites.For(parent.Engine).GetUi(GameSprites.Button), color ?? Palette.Primary);
        var button = image.SceneObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var text = CreateText(image.SceneObject, "Label", label, fontSize, Color.White);
        text.RectTransform.Stretch(16, 16, 8, 16);
        text.SceneObject.AddComponent<Shadow>().EffectDistance = new Vector2(0f, -3f);
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A rounded panel with a soft drop shadow under it.</summary>
    public static Image CreatePanel(SceneObject parent, string name, Color? color = null)
    {
        var sprites = GameSprites.For(parent.Engine);
        var panel = CreateImage(parent, name, sprites.GetUi(GameSprites.Panel), color ?? Palette.Paper);
        panel.SceneObject.AddComponent<SoftShadow>().Sprite = sprites.GetUi(GameSprites.PanelShadow);
        return panel;
    }
}
