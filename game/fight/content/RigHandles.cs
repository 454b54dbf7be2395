/*
 * Creates the touch handles a player drags to pose a fighter and returns them as one
 * ActorHandleUISet. Build makes a layer under the given parent, gives it a canvas or stretches it
 * over the existing one, then turns each row of the Looks table into an image with an
 * ActorHandleUI. The finished handles are assigned to the set's named fields by row number, so
 * table and assignments must agree.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;

namespace PoseClash.Game.Fight.Content;

// The nine on-screen pose handles of one fighter: round handle sprites on a full-screen layer, anchored at its
// lower-left corner (a handle's canvas position is measured from there). The layer carries its own overlay canvas when
// nothing above it has one. Sizes are canvas units of the 1080 x 1920 reference.
public static class RigHandles
{
    /// <summary>
    /// Row order is a contract with the index assignments at the end of Build: row 3, for example,
    /// becomes handLeftHandle. Moving a row without its assignment swaps handles silently, since
    /// all share one type.
    /// </summary>
    private static readonly (string Name, float Size, Color Color)[] Looks =
    {
        ("BodyHandle", 150f, new Color(1f, 1f, 1f, 0.85f)),
        ("HeadHandle", 120f, Palette.Gold.WithAlpha(0.9f)),
        ("NeckHandle", 80f, Palette.GoldLight.WithAlpha(0.9f)),
        ("HandLeftHandle", 115f, Palette.Primary.WithAlpha(0.9f)),
        ("HandRightHandle", 115f, Palette.Primary.WithAlpha(0.9f)),
        ("HandEndLeftHandle", 80f, Palette.Danger.WithAlpha(0.9f)),
        ("HandEndRightHandle", 80f, Palette.Danger.WithAlpha(0.9f)),
        ("FootLeftHandle", 115f, Palette.Success.WithAlpha(0.9f)),
        ("FootRightHandle", 115f, Palette.Success.WithAlpha(0.9f)),
    };

    public static ActorHandleUISet Build(SceneObject parent, string name = "PoseHandles")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var scene = parent.Scene;
        var layer = scene.CreateObject(name, parent);
        layer.Layer = Layers.UI;
        var rect = layer.AddComponent<RectTransform>();
        // The search starts at the parent, before the layer gets a canvas of its own, so the
        // result depends only on what the caller supplied.
        if (parent.GetComponentInParent<Canvas>() is null)
        {
            layer.AddComponent<CanvasScaler>();
            layer.AddComponent<Canvas>().SortingOrder = 10;
        }
        else
        {
            rect.SetFullScreen();
        }
        var sprite = GameSprites.For(scene.Engine).GetUi(GameSprites.Handle);
        var handles = new ActorHandleUI[Looks.Length];
        for (int i = 0; i < Looks.Length; i++)
        {
            var (handleName, size, color) = Looks[i];
            var image = UiFactory.CreateImage(layer, handleName, sprite, color);
            // Both anchors sit at the lower-left corner and the pivot is the centre, so a position
            // places the middle of the handle. All handles start stacked at (0, 0).
            image.RectTransform.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(size));
            handles[i] = image.SceneObject.AddComponent<ActorHandleUI>();
        }
        var set = layer.AddComponent<ActorHandleUISet>();
        set.bodyHandle = handles[0];
        set.headHandle = handles[1];
        set.neckHandle = handles[2];
        set.handLeftHandle = handles[3];
        set.handRightHandle = handles[4];
        set.handEndLeftHandle = handles[5];
        set.handEndRightHandle = handles[6];
        set.footLeftHandle = handles[7];
        set.footRightHandle = handles[8];
        return set;
    }
}
