/*
 * Paints into one square texture, where each shape picks pixels and sends them through Put, so
 * later shapes cover or tint earlier ones. Ellipse and Triangle test pixel centres, while Rect
 * takes whole pixels. Call Finish after the last shape, since it applies the pixels and returns
 * the texture itself, not a copy.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// A small painter for the skin portraits: filled shapes in pixel coordinates, x to the right, y down from the top row.
internal sealed class SkinPortraitCanvas
{
    private readonly Texture2D texture;

    public SkinPortraitCanvas(int size, string name)
    {
        Size = size;
        texture = new Texture2D(size, size, name);
    }

    public int Size { get; }

    public Texture2D Finish()
    {
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Works row by row: the row's distance from the centre gives the half width there. With cx =
    /// 10, rx = 5 and a half width of 4.97, pixels 5 to 14 are filled. The clip limits are compared
    /// with row centres and cut the shape flat.
    /// </summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color color, float clipTop = float.MinValue, float clipBottom = float.MaxValue)
    {
        for (int y = 0; y < Size; y++)
        {
            float py = y + 0.5f;
            if (py < clipTop || py > clipBottom) continue;
            float dy = (py - cy) / ry;
            if (dy * dy > 1f) continue;
            float half = rx * MathF.Sqrt(1f - dy * dy);
            for (int x = (int)MathF.Max(0f, MathF.Floor(cx - half)); x < Size && x + 0.5f <= cx + half; x++)
                if (x + 0.5f >= cx - half) Put(x, y, color);
        }
    }

    public void Circle(float cx, float cy, float r, Color color) => Ellipse(cx, cy, r, r, color);

    /// <summary>
    /// Partly covered pixels are filled whole: from 1.5 to 3.2 paints columns 1, 2 and 3.
    /// </summary>
    public void Rect(float x0, float y0, float x1, float y1, Color color)
    {
        for (int y = Math.Max(0, (int)y0); y < Math.Min(Size, (int)MathF.Ceiling(y1)); y++)
            for (int x = Math.Max(0, (int)x0); x < Math.Min(Size, (int)MathF.Ceiling(x1)); x++) Put(x, y, color);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float d1 = Side(p, a, b), d2 = Side(p, b, c), d3 = Side(p, c, a);
                // A point inside lies on the same side of all three edges, whichever way the
                // corners wind; zero counts as inside.
                bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
                bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
                if (!(negative && positive)) Put(x, y, color);
            }
        }
    }

    public void Fill(Color color) => Rect(0f, 0f, Size, Size, color);

    private void Put(int x, int y, Color color)
    {
        if (color.A >= 1f)
        {
            texture.SetPixel(x, y, color);
            return;
        }
        // The colour is made opaque first and its alpha used only as the mixing weight, so tinting
        // an opaque pixel leaves it opaque.
        texture.SetPixel(x, y, Color.Lerp(texture.GetPixel(x, y), color with { A = 1f }, color.A));
    }

    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
}
