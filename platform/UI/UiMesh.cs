using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>
/// The geometry of one UI element: quads of four vertices each, corners in the order top-left, top-right, bottom-right,
/// bottom-left (triangles 0-1-2 and 2-3-0). A text has one quad per visible glyph in reading order, so vertex 3 is
/// the first glyph's bottom-left corner and vertex 4n - 2 the last glyph's bottom-right corner. Mesh modifiers
/// (<see cref="IMeshModifier"/>) may change, insert or append quads.
/// </summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> vertices = new();

    /// <summary>The vertices, four per quad.</summary>
    public List<UiVertex> Vertices => vertices;

    public int QuadCount => vertices.Count / 4;

    public void Clear() => vertices.Clear();

    /// <summary>Appends a quad; corners in the order top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(in UiVertex topLeft, in UiVertex topRight, in UiVertex bottomRight, in UiVertex bottomLeft)
    {
        vertices.Add(topLeft);
        vertices.Add(topRight);
        vertices.Add(bottomRight);
        vertices.Add(bottomLeft);
    }

    /// <summary>Appends an axis-aligned quad covering <paramref name="rect"/> with the texture region <paramref name="uv"/> (v down).</summary>
    public void AddRect(Rect rect, Rect uv, Color color)
    {
        AddQuad(
            new UiVertex(new Vector2(rect.XMin, rect.YMax), color, new Vector2(uv.XMin, uv.YMin)),
            new UiVertex(new Vector2(rect.XMax, rect.YMax), color, new Vector2(uv.XMax, uv.YMin)),
            new UiVertex(new Vector2(rect.XMax, rect.YMin), color, new Vector2(uv.XMax, uv.YMax)),
            new UiVertex(new Vector2(rect.XMin, rect.YMin), color, new Vector2(uv.XMin, uv.YMax)));
    }

    /// <summary>A triangle as a quad whose last corner repeats the first.</summary>
    public void AddTriangle(in UiVertex a, in UiVertex b, in UiVertex c) => AddQuad(a, b, c, c);
}
