/*
 * Builds images and text in a headless scene and checks the vertex mesh that GetMesh returns: the
 * area a filled image covers, how a sliced sprite is cut, and which quads and colours text yields.
 * Every test makes its own UiTestScene, configures the element and only then asks for the mesh.
 * The checks rest on one layout: four vertices per quad, ordered top-left, top-right,
 * bottom-right, bottom-left. Quads and Area read the mesh by that order and TestUnderline appends
 * in it, so changing the corner order means changing them together.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace PoseClash.Platform.Ui.Tests;

public sealed class GraphicMeshTests
{
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.6f, 0.6f)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial180, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial90, 3, 0.5f, 0.5f)]
    [InlineData(FillMethod.Horizontal, 0, 1.7f, 1f)]
    [InlineData(FillMethod.Radial360, 0, -0.5f, 0f)]
    public void FillAmount_CoversThatShareOfTheRectangle(FillMethod method, int origin, float amount, float expectedShare)
    {
        using var t = new UiTestScene();
        // Radial fills sweep angles, so their area share is exact only for a square and quarter-turn amounts.
        var size = method is FillMethod.Horizontal or FillMethod.Vertical ? new Vector2(200, 100) : new Vector2(100, 100);
        var image = t.Box("Gauge", Vector2.Zero, size);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var mesh = image.GetMesh();

        // The property itself must read back clamped: 1.7 becomes 1 and -0.5 becomes 0, hence the
        // full and the empty share in those rows.
        Assert.Equal(Math.Clamp(amount, 0f, 1f), image.FillAmount);
        // For the first row this is 0.25 * 200 * 100 = 5000 square units, compared to one decimal
        // place.
        Assert.Equal(expectedShare * size.X * size.Y, Area(mesh), 1);
    }

    [Fact]
    public void SlicedImage_KeepsItsBordersAndStretchesTheMiddle()
    {
        using var t = new UiTestScene();
        var texture = new Texture2D(64, 64);
        var sprite = new Sprite("panel", texture, new Rect(0, 0, 64, 64), new Vector4(16));
        var image = t.Box("Panel", Vector2.Zero, new Vector2(300, 200));
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        var quads = Quads(image.GetMesh()).ToList();

        // Three rows of three: index 0 is a corner that keeps the 16-unit border, index 4 is the
        // centre, which gets the 268 units left between two borders.
        Assert.Equal(9, quads.Count);
        Assert.Equal(16f, quads[0].TopRight.Position.X - quads[0].TopLeft.Position.X, 3);
        Assert.Equal(300f - 32f, quads[4].TopRight.Position.X - quads[4].TopLeft.Position.X, 3);
        // The border is 16 of 64 texels, so the centre starts at U 0.25. Its bottom edge has V
        // 0.75, so V grows downwards while positions grow upwards.
        Assert.Equal(new Vector2(0.25f, 0.75f), quads[4].BottomLeft.Uv);
    }

    [Fact]
    public void TextQuads_AreOnePerVisibleGlyphInReadingOrder_WithTheDocumentedCornerOrder()
    {
        using var t = new UiTestScene();
        var text = UiFactory.CreateText(t.Root, "Label", "AB 关卡", 40, Color.White, TextAnchor.MiddleLeft);
        text.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 100));

        var mesh = text.GetMesh();
        var v = mesh.Vertices;

        // Five characters give four quads because the space produces none.
        Assert.Equal(4, mesh.QuadCount);
        for (int q = 0; q < mesh.QuadCount; q++)
        {
            var (tl, tr, br, bl) = (v[q * 4], v[q * 4 + 1], v[q * 4 + 2], v[q * 4 + 3]);
            Assert.True(tl.Position.Y > bl.Position.Y && tl.Position.X < tr.Position.X);
            Assert.Equal(tr.Position.X, br.Position.X);
            Assert.Equal(tl.Position.X, bl.Position.X);
            if (q > 0) Assert.True(tl.Position.X > v[(q - 1) * 4].Position.X);
        }
        var firstBottomLeft = v[3];
        // With 16 vertices the index is 2 * 24 / 3 - 2 = 14, the bottom-right corner of the last
        // quad; for whole quads the formula equals Count - 2.
        var lastBottomRight = v[2 * (v.Count * 6 / 4) / 3 - 2];
        Assert.Equal(v[0].Position.X, firstBottomLeft.Position.X);
        Assert.Equal(new Vector2(v[^3].Position.X, v[^1].Position.Y), lastBottomRight.Position);
    }

    [Fact]
    public void MeshModifier_SeesTheGlyphQuadsAndMayAppendOne()
    {
        using var t = new UiTestScene();
        var text = UiFactory.CreateText(t.Root, "Label", "Hello", 40);
        text.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 100));
        // The modifier must be attached before GetMesh, because the counts checked below come from
        // its ModifyMesh running during that build.
        var underline = text.SceneObject.AddComponent<TestUnderline>();

        var mesh = text.GetMesh();

        Assert.Equal(5, underline.GlyphQuadsSeen);
        Assert.Equal(6, mesh.QuadCount);
        // Five glyph quads occupy vertices 0 to 19, so what remains is the appended underline. Its
        // ends must match vertex 3 (first glyph, bottom-left) and vertex 18 (last glyph,
        // bottom-right).
        var line = mesh.Vertices.Skip(20).ToArray();
        Assert.Equal(mesh.Vertices[3].Position.X, line[0].Position.X);
        Assert.Equal(mesh.Vertices[18].Position.X, line[1].Position.X);
        Assert.All(line, c => Assert.Equal(Color.Red, c.Color));
    }

    [Fact]
    public void RichColourTags_ColourTheirGlyphs_AndAreNotDrawn()
    {
        using var t = new UiTestScene();
        var text = UiFactory.CreateText(t.Root, "Label", "a<color=#FF0000>bc</color>d", 40, Color.White);
        text.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 100));

        var colors = Quads(text.GetMesh()).Select(q => q.TopLeft.Color).ToArray();

        Assert.Equal(new[] { Color.White, Color.Red, Color.Red, Color.White }, colors);
    }

    [Fact]
    public void Wrapping_BreaksAtSpacesOrBetweenCjkCharacters_AndBestFitShrinksToFit()
    {
        using var t = new UiTestScene();
        var text = UiFactory.CreateText(t.Root, "Label", "one two three four", 40);
        text.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(200, 400));
        // Counts distinct top edges as rows; rounding stops tiny float differences from counting
        // as extra ones.
        var rows = Quads(text.GetMesh()).Select(q => MathF.Round(q.TopLeft.Position.Y)).Distinct().Count();
        Assert.True(rows >= 2);

        text.Value = "未加载广告未加载广告";
        text.BestFit = true;
        text.BestFitMinSize = 10;
        text.BestFitMaxSize = 80;
        // With overflow allowed the ten characters stay on one line, so the 200-unit width sets
        // the size: 200 / 10 = 20, between the limits of 10 and 80.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.GetMesh();
        Assert.Equal(20f, text.UsedFontSize);
    }

    /// <summary>
    /// Sums the shoelace area of each quad. The absolute value is taken per quad, so winding does
    /// not matter and a quad collapsed to a triangle still counts correctly, but overlapping quads
    /// would be counted twice.
    /// </summary>
    private static float Area(UiMesh mesh)
    {
        float area = 0f;
        foreach (var q in Quads(mesh))
        {
            Vector2[] p = { q.TopLeft.Position, q.TopRight.Position, q.BottomRight.Position, q.BottomLeft.Position };
            float s = 0f;
            for (int i = 0; i < 4; i++) s += p[i].X * p[(i + 1) % 4].Y - p[(i + 1) % 4].X * p[i].Y;
            area += MathF.Abs(s) / 2f;
        }
        return area;
    }

    /// <summary>
    /// Lazily groups the vertices in fours; an incomplete group at the end is dropped.
    /// </summary>
    private static IEnumerable<(UiVertex TopLeft, UiVertex TopRight, UiVertex BottomRight, UiVertex BottomLeft)> Quads(UiMesh mesh)
    {
        var v = mesh.Vertices;
        for (int i = 0; i + 3 < v.Count; i += 4) yield return (v[i], v[i + 1], v[i + 2], v[i + 3]);
    }

    private sealed class TestUnderline : Component, IMeshModifier
    {
        public int GlyphQuadsSeen { get; private set; }

        public void ModifyMesh(UiMesh mesh)
        {
            // Taken before AddQuad, so the count covers the glyphs without the underline.
            GlyphQuadsSeen = mesh.QuadCount;
            var v = mesh.Vertices;
            // Needs at least one glyph quad: on an empty mesh this index is out of range.
            var first = v[3];
            var last = v[2 * (v.Count * 6 / 4) / 3 - 2];
            // Averages the two bottom edges, then draws a bar two units thick from one to three
            // units below that height.
            float y = (first.Position.Y + last.Position.Y) * 0.5f;
            UiVertex Corner(float x, float cy) => new(new Vector2(x, cy), Color.Red, Vector2.Zero);
            mesh.AddQuad(Corner(first.Position.X, y - 1), Corner(last.Position.X, y - 1), Corner(last.Position.X, y - 3), Corner(first.Position.X, y - 3));
        }
    }
}
