using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>One corner of a UI quad: position in the element's own space (canvas units, pivot at the origin, y up),
/// colour, and texture coordinate (0,0 = top-left of the texture, v grows downwards).</summary>
public struct UiVertex
{
    public Vector2 Position;
    public Color Color;
    public Vector2 Uv;

    public UiVertex(Vector2 position, Color color, Vector2 uv)
    {
        Position = position;
        Color = color;
        Uv = uv;
    }
}
