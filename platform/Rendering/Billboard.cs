using System.Numerics;

namespace PoseClash.Platform.Rendering;

/// <summary>One camera-facing square of a <see cref="BillboardRenderer"/>: world centre, edge length, colour, roll in degrees.</summary>
public struct Billboard
{
    public Vector3 Position;
    public float Size;
    public Color Color;
    public float RotationDegrees;

    public Billboard(Vector3 position, float size, Color color, float rotationDegrees = 0f)
    {
        Position = position;
        Size = size;
        Color = color;
        RotationDegrees = rotationDegrees;
    }
}
