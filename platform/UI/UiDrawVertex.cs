using System.Numerics;

namespace PoseClash.Platform.UI;

/// <summary>A vertex ready to draw: screen pixels (bottom-left origin, y up), texture coordinate (v down), RGBA bytes.</summary>
public struct UiDrawVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public byte R, G, B, A;
}
