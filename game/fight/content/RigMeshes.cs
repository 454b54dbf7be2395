/*
 * Hands out primitive meshes by shape and size, building each combination on first request and
 * returning the same Mesh afterwards. The public shape methods pass a kind number, their sizes and
 * a factory to Get, which owns the cache. Capsules, spheres, cylinders and boxes come from
 * PrimitiveMeshes, while cones are assembled here by BuildCone. Because a mesh is shared, changing
 * one alters every object that uses it.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// The fighter's shapes, made once per size and shared by every fighter a builder makes: capsules and spheres for the
// body, cones, discs and boxes for the costumes. All are centred on the origin; capsules, cylinders and cones run
// along +y.
internal sealed class RigMeshes
{
    /// <summary>
    /// Kind keeps shapes of equal size apart: a cylinder and a cone of 0.2 by 0.4 differ only in 2
    /// against 4. Sizes match by exact float value.
    /// </summary>
    private readonly Dictionary<(int Kind, float A, float B, float C), Mesh> cache = new();

    /// <summary>
    /// The height is raised to at least the two end caps: radius 0.1 with height 0.15 gives 0.2.
    /// The key keeps the requested height.
    /// </summary>
    public Mesh Capsule(float radius, float height) =>
        Get(0, radius, height, 0f, () => PrimitiveMeshes.Capsule(radius, MathF.Max(height, 2f * radius), 16, 6));

    public Mesh Sphere(float radius) => Get(1, radius, 0f, 0f, () => PrimitiveMeshes.Sphere(radius, 18, 12));

    public Mesh Cylinder(float radius, float height) => Get(2, radius, height, 0f, () => PrimitiveMeshes.Cylinder(radius, height, 18));

    public Mesh Box(Vector3 size) => Get(3, size.X, size.Y, size.Z, () => PrimitiveMeshes.Box(size));

    public Mesh Cone(float radius, float height) => Get(4, radius, height, 0f, () => BuildCone(radius, height, 18));

    private Mesh Get(int kind, float a, float b, float c, Func<Mesh> make)
    {
        var key = (kind, a, b, c);
        if (!cache.TryGetValue(key, out var mesh))
        {
            mesh = make();
            cache.Add(key, mesh);
        }
        return mesh;
    }

    // A closed cone with its base at -height/2 and its apex at +height/2.
    private static Mesh BuildCone(float radius, float height, int slices)
    {
        float h = height / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        // The side's outward normal has a radial part of 1 and an upward part of radius / height,
        // so 0.18 by 0.4 gives 0.45 before normalizing.
        float slope = radius / height;
        for (int i = 0; i < slices; i++)
        {
            float a0 = 2f * MathF.PI * i / slices;
            float a1 = 2f * MathF.PI * (i + 1) / slices;
            var p0 = new Vector3(MathF.Cos(a0) * radius, -h, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, -h, MathF.Sin(a1) * radius);
            var n0 = Vector3.Normalize(new Vector3(MathF.Cos(a0), slope, MathF.Sin(a0)));
            var n1 = Vector3.Normalize(new Vector3(MathF.Cos(a1), slope, MathF.Sin(a1)));
            // Side and base share no vertices, because their normals differ at the rim. Each slice
            // adds six, so 18 slices make 108.
            int start = vertices.Count;
            vertices.AddRange(new[] { p0, p1, new Vector3(0f, h, 0f) });
            normals.AddRange(new[] { n0, n1, Vector3.Normalize(n0 + n1) });
            // Apex before p1 makes the winding face outwards; the base triangle below needs its
            // own order to face down.
            indices.AddRange(new[] { start, start + 2, start + 1 });
            int baseStart = vertices.Count;
            vertices.AddRange(new[] { new Vector3(0f, -h, 0f), p0, p1 });
            normals.AddRange(new[] { -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY });
            indices.AddRange(new[] { baseStart, baseStart + 1, baseStart + 2 });
        }
        var mesh = new Mesh("Cone") { Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uvs = new Vector2[vertices.Count] };
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    }
}
