using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI.Art;

/// <summary>
/// A small anti-aliased rasteriser for icons made at start-up: shapes given by signed distance functions (negative
/// inside), filled with a flat colour or a vertical gradient and blended over what is there. Coordinates are pixels of
/// the current cell, x right and y down; <see cref="Transform"/> maps shape space to cell space.
/// </summary>
public sealed class Painter
{
    private readonly float[] rgba;
    private readonly int stride;
    private int originX, originY, cellWidth, cellHeight;

    internal Painter(float[] rgba, int stride)
    {
        this.rgba = rgba;
        this.stride = stride;
    }

    /// <summary>Shape space to cell pixels (rotate and move whole drawings with it).</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    public int Width => cellWidth;

    public int Height => cellHeight;

    internal void SetCell(int x, int y, int width, int height)
    {
        originX = x;
        originY = y;
        cellWidth = width;
        cellHeight = height;
        Transform = Matrix3x2.Identity;
    }

    /// <summary>Fills the shape <paramref name="sdf"/> (shape space) within the cell, gradient from <paramref name="top"/> to <paramref name="bottom"/> over the shape's bounds.</summary>
    public void Fill(Func<Vector2, float> sdf, Color top, Color bottom, float softness = 1f, float gradientTop = 0f, float gradientBottom = -1f)
    {
        if (!Matrix3x2.Invert(Transform, out var inverse)) return;
        float scale = MathF.Sqrt(MathF.Abs(inverse.GetDeterminant()));
        if (gradientBottom < gradientTop) gradientBottom = cellHeight;
        float soft = MathF.Max(0.001f, softness);
        for (int y = 0; y < cellHeight; y++)
        {
            float ty = Math.Clamp((y + 0.5f - gradientTop) / MathF.Max(1f, gradientBottom - gradientTop), 0f, 1f);
            var color = Color.Lerp(top, bottom, ty);
            for (int x = 0; x < cellWidth; x++)
            {
                var p = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse);
                float d = sdf(p) / scale;
                float coverage = Math.Clamp(0.5f - d / soft, 0f, 1f);
                if (coverage <= 0f) continue;
                Blend(x, y, color, coverage);
            }
        }
    }

    public void Fill(Func<Vector2, float> sdf, Color color, float softness = 1f) => Fill(sdf, color, color, softness);

    /// <summary>A soft shadow of the shape: the shape moved by <paramref name="offset"/> and blurred by <paramref name="blur"/> pixels.</summary>
    public void Shadow(Func<Vector2, float> sdf, Vector2 offset, float blur, Color color)
    {
        var saved = Transform;
        Transform = saved * Matrix3x2.CreateTranslation(offset);
        Fill(p => sdf(p) + blur * 0.5f, color, color, blur);
        Transform = saved;
    }

    /// <summary>Outlines the shape with a band of <paramref name="width"/> pixels centred on its edge.</summary>
    public void Stroke(Func<Vector2, float> sdf, float width, Color color) => Fill(p => MathF.Abs(sdf(p)) - width * 0.5f, color);

    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = ((originY + y) * stride + originX + x) * 4;
        float a = c.A * coverage;
        float inv = 1f - a;
        float da = rgba[i + 3];
        float outA = a + da * inv;
        if (outA <= 0f) return;
        rgba[i] = (c.R * a + rgba[i] * da * inv) / outA;
        rgba[i + 1] = (c.G * a + rgba[i + 1] * da * inv) / outA;
        rgba[i + 2] = (c.B * a + rgba[i + 2] * da * inv) / outA;
        rgba[i + 3] = outA;
    }
}
