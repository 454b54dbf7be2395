/*
 * Turns a rectangle, a texture region and a colour into the quads or triangles that
 * Image.PopulateMesh appends to its mesh. Simple and filled images may first have their rectangle
 * narrowed by FitAspect, then are drawn as one quad or through Filled; Sliced emits up to nine
 * quads. Filled handles the straight fills itself and hands partial radial ones to RadialFan,
 * which gets its outline points from Boundary and its texture coordinates from Vertex. Positions
 * grow upwards while v grows downwards, so each builder has to flip vertically. No state is kept
 * between calls.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.UI;

/// <summary>Mesh builders of <see cref="Image"/>: aspect fitting, nine-slice and the linear and radial fills.</summary>
internal static class ImageMesh
{
    /// <summary>
    /// Keeps the full extent of the tighter axis, shrinks the other, and lets the pivot divide the
    /// space left over. A square sprite in a 200 by 100 rectangle with pivot 0.5 becomes 100 wide,
    /// moved right by 50.
    /// </summary>
    public static Rect FitAspect(Rect rect, Sprite? sprite, Vector2 pivot)
    {
        // An empty rectangle returns early, which also keeps the height division below away from
        // zero.
        if (sprite is null || rect.Width <= 0 || rect.Height <= 0) return rect;
        float spriteAspect = sprite.Size.X / sprite.Size.Y;
        float rectAspect = rect.Width / rect.Height;
        if (spriteAspect > rectAspect)
        {
            float h = rect.Width / spriteAspect;
            return new Rect(rect.X, rect.Y + (rect.Height - h) * pivot.Y, rect.Width, h);
        }
        float w = rect.Height * spriteAspect;
        return new Rect(rect.X + (rect.Width - w) * pivot.X, rect.Y, w, rect.Height);
    }

    public static void Sliced(UiMesh mesh, Rect rect, Sprite sprite, Color color, float pixelsPerUnit, bool fillCenter)
    {
        var b = sprite.Border / pixelsPerUnit;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Shrink the borders in proportion when the rectangle is smaller than they are.
        if (left + right > rect.Width && left + right > 0)
        {
            // Borders of 30 and 10 in a width of 20 give k = 0.5, so 15 and 5; the middle column
            // is then empty and skipped in the loop.
            float k = rect.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (top + bottom > rect.Height && top + bottom > 0)
        {
            float k = rect.Height / (top + bottom);
            top *= k;
            bottom *= k;
        }
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        var uv = sprite.Uv;
        var px = sprite.PixelRect;
        var tex = sprite.Texture;
        // Texture cuts use the unscaled border, unlike the positions above, so a resized border
        // still shows the same texels, only larger or smaller.
        Span<float> us = stackalloc float[] { uv.XMin, (px.XMin + sprite.Border.X) / tex.Width, (px.XMax - sprite.Border.Z) / tex.Width, uv.XMax };
        // v grows downwards: the bottom row of the rectangle samples the bottom (largest v) of the sprite.
        Span<float> vs = stackalloc float[] { uv.YMax, (px.YMax - sprite.Border.Y) / tex.Height, (px.YMin + sprite.Border.W) / tex.Height, uv.YMin };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (x == 1 && y == 1 && !fillCenter) continue;
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                var r = new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]);
                var u = new Rect(us[x], vs[y + 1], us[x + 1] - us[x], vs[y] - vs[y + 1]);
                mesh.AddRect(r, u, color);
            }
        }
    }

    public static void Filled(UiMesh mesh, Rect rect, Rect uv, Color color, FillMethod method, int origin, float amount, bool clockwise)
    {
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                // Rectangle and texture region are cut by the same share, so the sprite is
                // revealed rather than squeezed.
                float w = rect.Width * amount, uw = uv.Width * amount;
                if (origin == 1) mesh.AddRect(new Rect(rect.XMax - w, rect.Y, w, rect.Height), new Rect(uv.XMax - uw, uv.Y, uw, uv.Height), color);
                else mesh.AddRect(new Rect(rect.X, rect.Y, w, rect.Height), new Rect(uv.X, uv.Y, uw, uv.Height), color);
                return;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount, vh = uv.Height * amount;
                if (origin == 1) mesh.AddRect(new Rect(rect.X, rect.YMax - h, rect.Width, h), new Rect(uv.X, uv.Y, uv.Width, vh), color);
                else mesh.AddRect(new Rect(rect.X, rect.Y, rect.Width, h), new Rect(uv.X, uv.YMax - vh, uv.Width, vh), color);
                return;
            }
        }
        if (amount >= 1f)
        {
            mesh.AddRect(rect, uv, color);
            return;
        }
        Vector2 center;
        float start, sweep;
        switch (method)
        {
            case FillMethod.Radial90:
                center = origin switch { 0 => rect.PointAt(new(0, 0)), 1 => rect.PointAt(new(0, 1)), 2 => rect.PointAt(new(1, 1)), _ => rect.PointAt(new(1, 0)) };
                // Clockwise from bottom-left starts at 90 (straight up) and falls to 0.
                // Counter-clockwise covers the same quarter from its other end, hence the shift by
                // the sweep.
                start = 90f - 90f * origin;
                sweep = 90f;
                if (!clockwise) start -= 90f;
                break;
            case FillMethod.Radial180:
                center = origin switch { 0 => rect.PointAt(new(0.5f, 0)), 1 => rect.PointAt(new(0, 0.5f)), 2 => rect.PointAt(new(0.5f, 1)), _ => rect.PointAt(new(1, 0.5f)) };
                start = 180f - 90f * origin;
                sweep = 180f;
                if (!clockwise) start -= 180f;
                break;
            default:
                center = rect.Center;
                start = -90f + 90f * origin;
                sweep = 360f;
                break;
        }
        float signedSweep = (clockwise ? -1f : 1f) * sweep * amount;
        RadialFan(mesh, rect, uv, color, center, start, signedSweep);
    }

    // A fan from the centre to the rectangle's boundary between two angles (degrees, counter-clockwise positive);
    // boundary corners inside the range become fan points, so the covered area is exact.
    private static void RadialFan(UiMesh mesh, Rect rect, Rect uv, Color color, Vector2 center, float startDegrees, float sweepDegrees)
    {
        // Needs room for the start, up to eight corner angles and the end: ten at most.
        Span<float> angles = stackalloc float[12];
        int n = 0;
        angles[n++] = startDegrees;
        float lo = MathF.Min(startDegrees, startDegrees + sweepDegrees), hi = MathF.Max(startDegrees, startDegrees + sweepDegrees);
        Span<Vector2> corners = stackalloc Vector2[] { rect.PointAt(new(1, 1)), rect.PointAt(new(0, 1)), rect.PointAt(new(0, 0)), rect.PointAt(new(1, 0)) };
        Span<float> cornerAngles = stackalloc float[8];
        int cn = 0;
        foreach (var c in corners)
        {
            var d = c - center;
            // A quarter fill is centred on a corner, which has no direction from itself.
            if (d.LengthSquared() < 1e-8f) continue;
            float a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // Atan2 yields -180 to 180, but the sweep can lie outside that. In a square filled
            // from bottom-right over -180 to -247.5, the top-left corner at 135 only matches as
            // -225. Strict bounds keep a corner on either end from being added twice.
            for (float k = -720f; k <= 720f; k += 360f)
                if (a + k > lo && a + k < hi && cn < cornerAngles.Length) cornerAngles[cn++] = a + k;
        }
        var list = cornerAngles[..cn];
        list.Sort();
        // Points must follow the sweep's direction, or neighbouring triangles would overlap.
        if (sweepDegrees < 0) list.Reverse();
        foreach (var a in list) angles[n++] = a;
        angles[n++] = startDegrees + sweepDegrees;
        var centerVertex = Vertex(rect, uv, color, center);
        var previous = Vertex(rect, uv, color, Boundary(rect, center, angles[0]));
        for (int i = 1; i < n; i++)
        {
            var next = Vertex(rect, uv, color, Boundary(rect, center, angles[i]));
            mesh.AddTriangle(centerVertex, previous, next);
            previous = next;
        }
    }

    /// <summary>
    /// Follows the ray from the centre to the nearest side it faces; the smallest distance wins.
    /// </summary>
    private static Vector2 Boundary(Rect rect, Vector2 center, float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        float t = float.MaxValue;
        // The tolerance matters when the centre lies on an edge: at 90 degrees the cosine is a
        // tiny nonzero value, and dividing the zero distance to that edge by it would collapse the
        // point onto the centre.
        if (dir.X > 1e-6f) t = MathF.Min(t, (rect.XMax - center.X) / dir.X);
        if (dir.X < -1e-6f) t = MathF.Min(t, (rect.XMin - center.X) / dir.X);
        if (dir.Y > 1e-6f) t = MathF.Min(t, (rect.YMax - center.Y) / dir.Y);
        if (dir.Y < -1e-6f) t = MathF.Min(t, (rect.YMin - center.Y) / dir.Y);
        if (t == float.MaxValue || t < 0) t = 0;
        return center + dir * t;
    }

    private static UiVertex Vertex(Rect rect, Rect uv, Color color, Vector2 p)
    {
        // A rectangle without extent on an axis maps to the left or bottom of the region instead
        // of dividing by zero.
        float fx = rect.Width > 0 ? (p.X - rect.X) / rect.Width : 0f;
        float fy = rect.Height > 0 ? (p.Y - rect.Y) / rect.Height : 0f;
        return new UiVertex(p, color, new Vector2(uv.X + uv.Width * fx, uv.YMax - uv.Height * fy));
    }
}
