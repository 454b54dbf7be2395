using System.Numerics;

namespace PoseClash.Platform.UI;

/// <summary>One graphic of this frame's UI snapshot, with what its ancestors impose on it (opacity, hits, clip) and its screen corners.</summary>
internal struct UiElement
{
    public Graphic Graphic;
    public Canvas Canvas;
    public int SortingOrder;
    public int DrawOrder;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool Drawn;
    public bool Clipped;
    public Rect Clip;
    public Vector2 BottomLeft, TopLeft, TopRight, BottomRight;

    /// <summary>True when the screen point lies inside the element's (possibly rotated) quad and its clip.</summary>
    public readonly bool Contains(Vector2 p)
    {
        if (Clipped && !Clip.Contains(p)) return false;
        float a = Cross(TopLeft - BottomLeft, p - BottomLeft);
        float b = Cross(TopRight - TopLeft, p - TopLeft);
        float c = Cross(BottomRight - TopRight, p - TopRight);
        float d = Cross(BottomLeft - BottomRight, p - BottomRight);
        return (a >= 0 && b >= 0 && c >= 0 && d >= 0) || (a <= 0 && b <= 0 && c <= 0 && d <= 0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
