/*
 * Checks where layout puts rectangles: anchors, pivots and offsets, overlay positions in screen
 * pixels, the canvas scaler, and the grid and horizontal layout groups. A test builds rectangles
 * under the UiTestScene canvas, applies layout by stepping a frame or by calling
 * LayoutRebuilder.ForceRebuild, and then reads sizes or corners. World positions on the overlay
 * canvas are pixels, while sizes and anchored positions are canvas units, so at the default 540 x
 * 960 window one unit is half a pixel. Center and the corner test convert back to a parent's units
 * before comparing.
 */
using System.Numerics;
using PoseClash.Platform.UI;

namespace PoseClash.Platform.Ui.Tests;

public sealed class RectLayoutTests
{
    // Parent: 1000 x 600, pivot at its centre, at the canvas centre. Expected child rect in parent space (pivot origin).
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, -50f, -25f, 50f, 25f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, -490f, -280f, -390f, -230f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -20f, 100f, 50f, 390f, 230f, 490f, 280f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, -480f, -290f, 480f, 290f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 80f, -500f, 210f, 500f, 290f)]
    [InlineData(0.5f, 0f, 0.5f, 1f, 0f, 0.5f, 25f, 0f, 60f, 0f, 25f, -300f, 85f, 300f)]
    public void AnchorsPivotAndOffsets_GiveTheExpectedRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float xMin, float yMin, float xMax, float yMax)
    {
        using var t = new UiTestScene();
        var parent = UiFactory.CreateRect(t.Root, "Parent");
        parent.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1000, 600));
        var child = UiFactory.CreateRect(parent.SceneObject, "Child");
        // The size is added to the span between the anchors. In the fourth row the child stretches
        // over 1000 x 600 with size (-40, -20), giving 960 x 580 and edges at ±480 and ±290. In
        // the fifth, the pivot is at the top and 10 below the parent's edge, so Y runs from 210 to
        // 290.
        child.Set(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(posX, posY), new(sizeX, sizeY));
        t.Frame();

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        // Corner 0 is the bottom-left and corner 2 the top-right. Going through the parent's
        // inverse transform removes the canvas scale and measures from the parent's pivot.
        var bl = parent.Transform.InverseTransformPoint(corners[0]);
        var tr = parent.Transform.InverseTransformPoint(corners[2]);
        Assert.Equal(xMin, bl.X, 3);
        Assert.Equal(yMin, bl.Y, 3);
        Assert.Equal(xMax, tr.X, 3);
        Assert.Equal(yMax, tr.Y, 3);
        // Writing OffsetMin back unchanged must not shift the rectangle, whatever its anchors and
        // pivot.
        var offsetMin = child.OffsetMin;
        child.OffsetMin = offsetMin;
        Assert.Equal(new Vector2(posX, posY), child.AnchoredPosition);
    }

    [Fact]
    public void OverlayElement_WorldPositionIsScreenPixels_AndFollowsParentResize()
    {
        using var t = new UiTestScene();
        var corner = UiFactory.CreateRect(t.Root, "Corner");
        corner.Place(new Vector2(1f, 1f), new Vector2(-100, -100), new Vector2(50, 50));
        t.Frame();
        // The anchor is the top-right corner of the screen: 540 - 100 * 0.5 = 490 and 960 - 100 *
        // 0.5 = 910.
        Assert.Equal(new Vector3(490, 910, 0), corner.Position);

        t.Engine.Application.SetScreenSize(1080, 2340);
        t.Frame();
        // The canvas scale is now 1080 / 1080 = 1, so the same offset of 100 units is 100 pixels:
        // 1080 - 100 = 980 and 2340 - 100 = 2240.
        Assert.Equal(new Vector3(980, 2240, 0), corner.Position);
        Assert.Equal(new Vector2(-100, -100), corner.AnchoredPosition);
    }

    [Fact]
    public void SettingTheWorldPositionOrReparenting_IsTakenOverAsTheAnchoredPosition()
    {
        using var t = new UiTestScene();
        var probe = UiFactory.CreateRect(t.Root, "Probe");
        var panel = UiFactory.CreateRect(t.Root, "Panel");
        panel.Place(new Vector2(0f, 0f), new Vector2(100, 100), new Vector2(400, 400));
        t.Frame();

        // The point is 100 pixels right of and above the screen centre (270, 480), which is 200
        // canvas units each way at half scale.
        probe.Position = new Vector3(370, 580, 0);
        Assert.Equal(new Vector2(200, 200), probe.AnchoredPosition);

        // Reparenting keeps the world position, so the anchored position must change to (440,
        // 860), measured from the panel's centre.
        probe.SceneObject.SetParent(panel.SceneObject);
        Assert.Equal(new Vector3(370, 580, 0), probe.Position);
        // Panel centre sits at canvas (-240, -660) + (200, 200) from its lower-left anchor at (100, 100).
        Assert.Equal(new Vector2(200 - (-540 + 100 + 200), 200 - (-960 + 100 + 200)), probe.AnchoredPosition);
    }

    [Theory]
    [InlineData(540, 960, 0f, 1080f, 1920f)]
    [InlineData(1080, 1920, 0f, 1080f, 1920f)]
    [InlineData(1080, 2340, 0f, 1080f, 2340f)]
    [InlineData(1536, 2048, 0f, 1080f, 1440f)]
    [InlineData(1536, 2048, 1f, 1440f, 1920f)]
    [InlineData(720, 1280, 0.5f, 1080f, 1920f)]
    public void Scaler_GivesTheOverlaySizeForTheWindow(int width, int height, float match, float expectedWidth, float expectedHeight)
    {
        using var t = new UiTestScene(width, height);
        // The scaler is changed after the scene has loaded, so the next frame has to pick the new
        // value up.
        t.Canvas.SceneObject.GetComponent<CanvasScaler>()!.MatchWidthOrHeight = match;
        t.Frame();

        var size = t.Canvas.RectTransform.Size;
        // For 1536 x 2048, match 0 scales by width: 1536 / 1080 = 1.422, and 2048 / 1.422 = 1440
        // units high. Match 1 scales by height: 2048 / 1920 = 1.067, and 1536 / 1.067 = 1440 units
        // wide.
        Assert.Equal(expectedWidth, size.X, 1);
        Assert.Equal(expectedHeight, size.Y, 1);
        Assert.Equal(width / expectedWidth, t.Canvas.ScaleFactor, 4);
    }

    [Fact]
    public void GridWithFixedColumns_PlacesCellsRowByRowFromTheTopLeft()
    {
        using var t = new UiTestScene();
        var parent = UiFactory.CreateRect(t.Root, "Grid");
        parent.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(700, 800));
        var grid = parent.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(200, 100);
        grid.Spacing = new Vector2(10, 20);
        grid.ConstraintCount = 3;
        grid.Padding = new RectOffset(15, 0, 30, 0);
        var cells = Enumerable.Range(0, 5).Select(i => UiFactory.CreateRect(parent.SceneObject, "c" + i)).ToArray();
        // Lays the cells out at once, without stepping a frame.
        LayoutRebuilder.ForceRebuild(parent);

        // Cell i's centre in the grid's space: left edge -350, top edge 400.
        Assert.Equal(new Vector2(-350 + 15 + 100, 400 - 30 - 50), Center(cells[0], parent));
        Assert.Equal(new Vector2(-350 + 15 + 2 * 210 + 100, 400 - 30 - 50), Center(cells[2], parent));
        // Cell 4 is in the second row, second column. One column step is 200 + 10 = 210 and one
        // row step is 100 + 20 = 120, so its centre is (-25, 200).
        Assert.Equal(new Vector2(-350 + 15 + 210 + 100, 400 - 30 - 120 - 50), Center(cells[4], parent));
        Assert.All(cells, c => Assert.Equal(new Vector2(200, 100), c.Size));
    }

    [Fact]
    public void HorizontalLayoutWithContentFitter_SizesToTheTextAndItsIcon()
    {
        using var t = new UiTestScene();
        var row = UiFactory.CreateRect(t.Root, "Row");
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10;
        group.ChildControlWidth = true;
        // Without forced expansion the children keep their preferred widths, so the fitted row is
        // exactly their sum plus the spacing.
        group.ChildForceExpandWidth = false;
        row.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var icon = UiFactory.CreateImage(row.SceneObject, "Icon");
        icon.SceneObject.AddComponent<LayoutElement>().PreferredWidth = 64;
        var text = UiFactory.CreateText(row.SceneObject, "Value", "+500", 40);
        LayoutRebuilder.ForceRebuild(row);
        // Kept from the first text so that the second pass can show the width was measured again
        // rather than reused.
        float textWidth = text.PreferredWidth;

        text.Value = "+15000";
        LayoutRebuilder.ForceRebuild(row);

        Assert.True(text.PreferredWidth > textWidth);
        Assert.Equal(64 + 10 + text.PreferredWidth, row.Size.X, 3);
        Assert.Equal(text.PreferredWidth, text.RectTransform.Size.X, 3);
    }

    /// <summary>
    /// Takes the midpoint of two opposite corners and expresses it in the given space, measured
    /// from that space's pivot. Rounding to three decimals removes transform noise, so callers can
    /// compare vectors exactly.
    /// </summary>
    private static Vector2 Center(RectTransform rect, RectTransform space)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var p = space.Transform.InverseTransformPoint((c[0] + c[2]) / 2f);
        return new Vector2(MathF.Round(p.X, 3), MathF.Round(p.Y, 3));
    }
}
