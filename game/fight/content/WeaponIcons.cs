/*
 * Rasterises a weapon set into a small icon on the CPU. Paint looks up both weapons and measures
 * their turned vertices, so one scale and centre fit the crossed pair; Draw then flattens each
 * mesh into shaded triangles and Fill writes their pixels. Measuring and drawing must both go
 * through Turn with the same angle, or the fit would not match what is drawn.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// Paints the weapon-set icons of the registry from the weapon meshes themselves: the right weapon drawn diagonally,
// the left one (when the set has one) crossed over it, flat-shaded on a clear background.
internal static class WeaponIcons
{
    public const int Size = 64;

    public static Texture2D Paint(string name, WeaponSet set, Func<WeaponType, (Mesh Mesh, Material[] Materials)?> lookup)
    {
        var parts = new List<(Mesh Mesh, Material[] Materials, float Angle)>();
        // Turn is counter-clockwise for positive angles, so at -40 the end along +y leans right
        // and at 40 it leans left. List order is paint order: the left weapon covers the right.
        if (lookup(set.RightWeaponType) is { } right) parts.Add((right.Mesh, right.Materials, -40f));
        if (lookup(set.LeftWeaponType) is { } left) parts.Add((left.Mesh, left.Materials, 40f));
        var texture = new Texture2D(Size, Size, name);
        // With neither weapon found there are no bounds to fit, so the texture goes back
        // unpainted.
        if (parts.Count == 0) return texture;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (mesh, _, angle) in parts)
            foreach (var v in mesh.Vertices)
            {
                var p = Turn(v, angle);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        // The longer side of the bounds spans 58 of the 64 pixels, leaving 3 free at both ends.
        float scale = (Size - 6) / MathF.Max(max.X - min.X, max.Y - min.Y);
        var center = (min + max) / 2f;
        foreach (var (mesh, materials, angle) in parts) Draw(texture, mesh, materials, angle, center, scale);
        texture.Apply();
        return texture;
    }

    private static Vector2 Turn(Vector3 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }

    private static void Draw(Texture2D texture, Mesh mesh, Material[] materials, float angle, Vector2 center, float scale)
    {
        var triangles = new List<(float Depth, Vector2 A, Vector2 B, Vector2 C, Color Color)>();
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            // Sub-meshes beyond the array reuse its last material.
            var color = materials.Length == 0 ? Color.White : materials[Math.Min(s, materials.Length - 1)].Color;
            var indices = mesh.GetTriangles(s);
            for (int t = 0; t + 2 < indices.Count; t += 3)
            {
                var a = mesh.Vertices[indices[t]];
                var b = mesh.Vertices[indices[t + 1]];
                var c = mesh.Vertices[indices[t + 2]];
                var n = Vector3.Cross(b - a, c - a);
                // A triangle with almost no area has no usable normal; normalising it could give
                // NaN.
                if (n.LengthSquared() < 1e-14f) continue;
                n = Vector3.Normalize(n);
                // A face square to the view gets 1, an edge-on one 0.55. Abs makes the winding
                // irrelevant, and turning about z leaves n.Z unchanged.
                float light = 0.55f + 0.45f * MathF.Abs(n.Z);
                Vector2 Pixel(Vector3 v) => (Turn(v, angle) - center) * scale + new Vector2(Size / 2f);
                triangles.Add(((a.Z + b.Z + c.Z) / 3f, Pixel(a), Pixel(b), Pixel(c), color * light));
            }
        }
        // Larger z is painted first, so the side towards -z, where shields have their face, ends
        // on top.
        triangles.Sort((x, y) => y.Depth.CompareTo(x.Depth));
        foreach (var tri in triangles) Fill(texture, tri.A, tri.B, tri.C, tri.Color with { A = 1f });
    }

    private static void Fill(Texture2D texture, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        float area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Dividing by the signed area makes all three weights positive inside the triangle
                // for either winding.
                float w0 = Edge(b, c, p) / area, w1 = Edge(c, a, p) / area, w2 = Edge(a, b, p) / area;
                if (w0 < 0f || w1 < 0f || w2 < 0f) continue;
                // y points up in the weapon's plane, so y = 0 goes to row 63.
                texture.SetPixel(x, Size - 1 - y, color);
            }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
