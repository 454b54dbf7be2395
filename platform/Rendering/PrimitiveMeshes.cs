/*
 * Builds vertex, normal, UV and index data for simple solids and sheets, and keeps one fixed-size
 * mesh per shape for sharing. Get hands out the shared mesh, while the public builders make a new
 * one on each call. A builder fills parallel lists, where one index names a vertex's position,
 * normal and UV, then adds triangles and passes everything to Build. Positions must be in the list
 * before the triangles that use them, because AddTriangle reads them to choose the winding. Curved
 * surfaces reach it through GridIndices and AddOutward, flat faces through AddQuad, and cylinder
 * caps directly.
 */
using System.Numerics;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// Shared unit primitive meshes with smooth normals: a box of size 1, a sphere of radius 0.5, a capsule of height 2 and
/// radius 0.5 (along y), a cylinder of height 2 and radius 0.5 (along y), a plane of 10 x 10 facing +y, and a quad of 1 x 1
/// facing -z (towards the default camera). All are centred on the origin.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// Each Lazy runs its factory on the first Get for that shape and then returns the same
    /// instance, so a change made to a mesh from Get shows up for everyone who holds it.
    /// </summary>
    private static readonly Lazy<Mesh> box = new(() => Box(Vector3.One));
    private static readonly Lazy<Mesh> sphere = new(() => Sphere(0.5f, 16, 12));
    private static readonly Lazy<Mesh> capsule = new(() => Capsule(0.5f, 2f, 16, 6));
    private static readonly Lazy<Mesh> cylinder = new(() => Cylinder(0.5f, 2f, 16));
    private static readonly Lazy<Mesh> plane = new(() => Plane(10f));
    private static readonly Lazy<Mesh> quad = new(Quad);

    /// <summary>
    /// Custom has no shape to build, so it throws like any undefined value.
    /// </summary>
    public static Mesh Get(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Box => box.Value,
        PrimitiveKind.Sphere => sphere.Value,
        PrimitiveKind.Capsule => capsule.Value,
        PrimitiveKind.Cylinder => cylinder.Value,
        PrimitiveKind.Plane => plane.Value,
        PrimitiveKind.Quad => quad.Value,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No built-in mesh for this kind."),
    };

    /// <summary>A box of the given full size with flat faces (24 vertices).</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        // Appends one face from its outward normal n and two in-plane axes u and v. Faces share no
        // vertices, which keeps each corner's normal flat.
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            int start = vertices.Count;
            // The products are per component, which works because n, u and v are signed unit axes.
            // For size (2, 4, 6), h is (1, 2, 3); the +x face gets c = (1, 0, 0), du = (0, 0, 3),
            // dv = (0, 2, 0), so its first corner is (1, -2, -3).
            var c = n * h;
            var du = u * h;
            var dv = v * h;
            vertices.Add(c - du - dv);
            vertices.Add(c + du - dv);
            vertices.Add(c + du + dv);
            vertices.Add(c - du + dv);
            for (int i = 0; i < 4; i++) normals.Add(n);
            uvs.Add(new(0, 1));
            uvs.Add(new(1, 1));
            uvs.Add(new(1, 0));
            uvs.Add(new(0, 0));
            AddQuad(indices, start, n, vertices);
        }
        // The four side faces pass +y as v, so the v = 0 edge of a texture lies along their top.
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return Build("Box", PrimitiveKind.Box, vertices, normals, uvs, indices);
    }

    public static Mesh Sphere(float radius, int slices, int stacks)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        // Rows run from the +y pole (phi 0) to the -y pole (phi pi), both included, so there are
        // stacks + 1 of them.
        for (int s = 0; s <= stacks; s++)
        {
            float phi = MathF.PI * s / stacks;
            // The last column repeats the first position with u = 1 instead of 0; sharing one
            // vertex there would squeeze the whole texture backwards into the last slice.
            for (int i = 0; i <= slices; i++)
            {
                float theta = 2f * MathF.PI * i / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                vertices.Add(n * radius);
                normals.Add(n);
                uvs.Add(new((float)i / slices, (float)s / stacks));
            }
        }
        var indices = GridIndices(slices, stacks, vertices);
        return Build("Sphere", PrimitiveKind.Sphere, vertices, normals, uvs, indices);
    }

    /// <summary>A capsule along y of total <paramref name="height"/> (caps included).</summary>
    public static Mesh Capsule(float radius, float height, int slices, int capStacks)
    {
        // Half the length of the straight part: 2 / 2 - 0.5 = 0.5 for the shared capsule. A height
        // below twice the radius gives 0, and the result is a full sphere of that radius, taller
        // than asked.
        float half = MathF.Max(0f, height / 2f - radius);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        int rows = 0;
        for (int s = 0; s <= capStacks * 2 + 1; s++)
        {
            bool top = s <= capStacks;
            // The equator row is emitted twice, once per cap. With capStacks 6, s = 6 and s = 7
            // both give k = 6 (phi = pi / 2), at +half and -half, and the cells between them form
            // the straight wall.
            int k = top ? s : s - 1;
            float phi = MathF.PI * k / (capStacks * 2);
            float yOffset = top ? half : -half;
            for (int i = 0; i <= slices; i++)
            {
                float theta = 2f * MathF.PI * i / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                vertices.Add(n * radius + new Vector3(0, yOffset, 0));
                normals.Add(n);
                uvs.Add(new((float)i / slices, (float)s / (capStacks * 2 + 1)));
            }
            rows++;
        }
        // GridIndices counts the bands between rows, hence one less than the rows emitted.
        var indices = GridIndices(slices, rows - 1, vertices);
        return Build("Capsule", PrimitiveKind.Capsule, vertices, normals, uvs, indices);
    }

    /// <summary>A closed cylinder along y.</summary>
    public static Mesh Cylinder(float radius, float height, int slices)
    {
        float h = height / 2f;
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (int row = 0; row < 2; row++)
        {
            float y = row == 0 ? h : -h;
            for (int i = 0; i <= slices; i++)
            {
                float theta = 2f * MathF.PI * i / slices;
                var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
                vertices.Add(n * radius + new Vector3(0, y, 0));
                normals.Add(n);
                uvs.Add(new((float)i / slices, row));
            }
        }
        var indices = GridIndices(slices, 1, vertices);
        // The caps repeat the rim positions with vertical normals, since reusing the side's
        // vertices would smooth the shading over the edge.
        foreach (var (y, n) in new[] { (h, Vector3.UnitY), (-h, -Vector3.UnitY) })
        {
            int center = vertices.Count;
            vertices.Add(new Vector3(0, y, 0));
            normals.Add(n);
            uvs.Add(new(0.5f, 0.5f));
            for (int i = 0; i <= slices; i++)
            {
                float theta = 2f * MathF.PI * i / slices;
                vertices.Add(new Vector3(MathF.Cos(theta) * radius, y, MathF.Sin(theta) * radius));
                normals.Add(n);
                uvs.Add(new(0.5f + MathF.Cos(theta) / 2f, 0.5f + MathF.Sin(theta) / 2f));
            }
            // A fan around the centre. AddOutward would not do here: its horizontal direction is
            // perpendicular to a cap's normal, so the dot product could not decide the winding.
            for (int i = 0; i < slices; i++) AddTriangle(indices, center, center + 1 + i, center + 2 + i, n, vertices);
        }
        return Build("Cylinder", PrimitiveKind.Cylinder, vertices, normals, uvs, indices);
    }

    public static Mesh Plane(float size)
    {
        float h = size / 2f;
        var vertices = new List<Vector3> { new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h) };
        var normals = Enumerable.Repeat(Vector3.UnitY, 4).ToList();
        var uvs = new List<Vector2> { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };
        var indices = new List<int>();
        AddQuad(indices, 0, Vector3.UnitY, vertices);
        return Build("Plane", PrimitiveKind.Plane, vertices, normals, uvs, indices);
    }

    public static Mesh Quad()
    {
        var vertices = new List<Vector3> { new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0) };
        var normals = Enumerable.Repeat(-Vector3.UnitZ, 4).ToList();
        var uvs = new List<Vector2> { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };
        var indices = new List<int>();
        AddQuad(indices, 0, -Vector3.UnitZ, vertices);
        return Build("Quad", PrimitiveKind.Quad, vertices, normals, uvs, indices);
    }

    /// <summary>
    /// Expects rows of slices + 1 vertices, stored one after another from index 0.
    /// </summary>
    private static List<int> GridIndices(int slices, int rows, List<Vector3> vertices)
    {
        var indices = new List<int>();
        int stride = slices + 1;
        for (int r = 0; r < rows; r++)
        {
            for (int i = 0; i < slices; i++)
            {
                // With 16 slices the stride is 17, so r = 1, i = 2 gives a = 19, b = 20, c = 36, d
                // = 37.
                int a = r * stride + i, b = a + 1, c = a + stride, d = c + 1;
                AddOutward(indices, a, c, b, vertices);
                AddOutward(indices, b, c, d, vertices);
            }
        }
        return indices;
    }

    // Orders each triangle so its geometric normal points away from the mesh centre (the origin).
    private static void AddOutward(List<int> indices, int a, int b, int c, List<Vector3> v)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // Drops triangles with no real area, such as those at a sphere's poles, where a whole row
        // falls on one point. The limit is absolute and not scaled to the mesh.
        if (n.LengthSquared() < 1e-12f) return;
        var centroid = (v[a] + v[b] + v[c]) / 3f;
        // Height is left out, so outward means away from the y axis; the full centroid serves only
        // when it lies almost on that axis.
        var outward = new Vector3(centroid.X, 0, centroid.Z);
        if (outward.LengthSquared() < 1e-8f) outward = centroid;
        AddTriangle(indices, a, b, c, outward, v);
    }

    /// <summary>
    /// The four corners must follow the outline in order, as the quad is split along the diagonal
    /// from the first to the third.
    /// </summary>
    private static void AddQuad(List<int> indices, int start, Vector3 normal, List<Vector3> v)
    {
        AddTriangle(indices, start, start + 1, start + 2, normal, v);
        AddTriangle(indices, start, start + 2, start + 3, normal, v);
    }

    // Triangles face their normal by the cross product (b - a) x (c - a); flipped when they do not.
    private static void AddTriangle(List<int> indices, int a, int b, int c, Vector3 wantedNormal, List<Vector3> v)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        // In Quad, corners 0, 1, 2 give n = (0, 0, 1) against a wanted (0, 0, -1), so they are
        // stored as 0, 2, 1.
        if (Vector3.Dot(n, wantedNormal) < 0) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    private static Mesh Build(string name, PrimitiveKind kind, List<Vector3> vertices, List<Vector3> normals, List<Vector2> uvs, List<int> indices)
    {
        var mesh = new Mesh(name) { Primitive = kind, Vertices = vertices.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray() };
        // Vertices must already be set, because SetTriangles checks each index against their count
        // and throws if one is outside.
        mesh.SetTriangles(indices.ToArray());
        return mesh;
    }
}
