using System.Numerics;

namespace PoseClash.Platform.Rendering;

/// <summary>
/// Triangle mesh data: positions, normals, optional UVs and colours, and one or more sub-meshes of triangle indices
/// (each sub-mesh is drawn with the renderer's material of the same index). Winding: counter-clockwise seen from
/// outside in our left-handed view (+x right, +y up, +z away from the viewer).
/// </summary>
public sealed class Mesh
{
    private readonly List<int[]> subMeshes = new();

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }

    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();

    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();

    public Color[] Colors { get; set; } = Array.Empty<Color>();

    /// <summary>Which primitive this mesh was made as, when it was (renderers may draw primitives natively).</summary>
    public PrimitiveKind Primitive { get; init; } = PrimitiveKind.Custom;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads on change.</summary>
    public int Version { get; private set; }

    public object? NativeHandle { get; set; }

    public int SubMeshCount => subMeshes.Count;

    public IReadOnlyList<int> GetTriangles(int subMesh) => subMeshes[subMesh];

    /// <summary>All triangle indices of every sub-mesh, in order.</summary>
    public int[] Triangles => subMeshes.SelectMany(s => s).ToArray();

    public void SetTriangles(int[] indices, int subMesh = 0)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Triangle indices must come in threes.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)Vertices.Length) throw new ArgumentException($"Index {i} is outside the {Vertices.Length} vertices.", nameof(indices));
        while (subMeshes.Count <= subMesh) subMeshes.Add(Array.Empty<int>());
        subMeshes[subMesh] = indices;
        MarkChanged();
    }

    /// <summary>Sets one smooth normal per vertex from the adjacent triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (var sub in subMeshes)
        {
            for (int t = 0; t + 2 < sub.Length; t += 3)
            {
                var a = Vertices[sub[t]];
                var b = Vertices[sub[t + 1]];
                var c = Vertices[sub[t + 2]];
                var n = Vector3.Cross(b - a, c - a);
                normals[sub[t]] += n;
                normals[sub[t + 1]] += n;
                normals[sub[t + 2]] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++) normals[i] = Maths.MathX.SafeNormalize(normals[i]);
        Normals = normals;
        MarkChanged();
    }

    /// <summary>Axis-aligned bounds of the vertices (zero when empty).</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            var min = Vertices[0];
            var max = Vertices[0];
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }

    public void MarkChanged() => Version++;
}

/// <summary>Built-in mesh shapes.</summary>
public enum PrimitiveKind
{
    Custom,
    Box,
    Sphere,
    Capsule,
    Cylinder,
    Plane,
    Quad,
}
