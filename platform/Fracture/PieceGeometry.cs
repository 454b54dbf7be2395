using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Fracture;

/// <summary>
/// A triangle soup being cut: vertex attributes and one triangle list per source sub-mesh, plus a last list for the
/// faces made by the cuts.
/// </summary>
internal sealed class PieceGeometry
{
    public PieceGeometry(int sourceSubMeshes)
    {
        Triangles = new List<int>[sourceSubMeshes + 1];
        for (int i = 0; i < Triangles.Length; i++) Triangles[i] = new List<int>();
    }

    public List<Vector3> Positions { get; } = new();

    public List<Vector3> Normals { get; } = new();

    public List<Vector2> Uvs { get; } = new();

    /// <summary>Triangle indices by sub-mesh; the last list holds the cut faces.</summary>
    public List<int>[] Triangles { get; }

    public int InnerSubMesh => Triangles.Length - 1;

    public int TriangleCount
    {
        get
        {
            int count = 0;
            foreach (var list in Triangles) count += list.Count / 3;
            return count;
        }
    }

    public static PieceGeometry FromMesh(Mesh mesh)
    {
        var piece = new PieceGeometry(mesh.SubMeshCount);
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            piece.Positions.Add(vertices[i]);
            piece.Normals.Add(i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.Zero);
            piece.Uvs.Add(i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        }
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var source = mesh.GetTriangles(s);
            for (int i = 0; i < source.Count; i++) piece.Triangles[s].Add(source[i]);
        }
        return piece;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var list in Triangles)
        {
            foreach (int i in list)
            {
                min = Vector3.Min(min, Positions[i]);
                max = Vector3.Max(max, Positions[i]);
            }
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }

    /// <summary>Signed volume of the closed surface (positive when triangles wind outward by the cross product).</summary>
    public float SignedVolume()
    {
        double sum = 0;
        foreach (var list in Triangles)
        {
            for (int t = 0; t + 2 < list.Count; t += 3)
                sum += Vector3.Dot(Positions[list[t]], Vector3.Cross(Positions[list[t + 1]], Positions[list[t + 2]]));
        }
        return (float)(sum / 6.0);
    }

    /// <summary>The centre of mass of the enclosed volume, or the bounds centre for a flat or open piece.</summary>
    public Vector3 Centroid()
    {
        double volume = 0;
        Vector3 weighted = Vector3.Zero;
        foreach (var list in Triangles)
        {
            for (int t = 0; t + 2 < list.Count; t += 3)
            {
                var a = Positions[list[t]];
                var b = Positions[list[t + 1]];
                var c = Positions[list[t + 2]];
                float v = Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
                volume += v;
                weighted += (a + b + c) * (v / 4f);
            }
        }
        if (Math.Abs(volume) > 1e-9)
        {
            var centre = weighted / (float)volume;
            if (float.IsFinite(centre.X) && float.IsFinite(centre.Y) && float.IsFinite(centre.Z)) return centre;
        }
        var (min, max) = Bounds();
        return (min + max) / 2f;
    }

    /// <summary>Appends another piece's triangles (used to merge pieces into clusters).</summary>
    public void Append(PieceGeometry other)
    {
        int offset = Positions.Count;
        Positions.AddRange(other.Positions);
        Normals.AddRange(other.Normals);
        Uvs.AddRange(other.Uvs);
        for (int s = 0; s < Triangles.Length; s++)
            foreach (int i in other.Triangles[s]) Triangles[s].Add(i + offset);
    }

    /// <summary>
    /// A mesh of this piece with its vertices relative to <paramref name="centre"/>; empty sub-meshes are dropped and
    /// <paramref name="slots"/> gives, for each sub-mesh of the result, the source sub-mesh (the last index = cut faces).
    /// </summary>
    public Mesh ToMesh(string name, Vector3 centre, out int[] slots)
    {
        var used = new List<int>();
        for (int s = 0; s < Triangles.Length; s++)
            if (Triangles[s].Count > 0) used.Add(s);
        var remap = new int[Positions.Count];
        Array.Fill(remap, -1);
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var lists = new List<int[]>();
        foreach (int s in used)
        {
            var source = Triangles[s];
            var indices = new int[source.Count];
            for (int i = 0; i < source.Count; i++)
            {
                int v = source[i];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(Positions[v] - centre);
                    normals.Add(Normals[v]);
                    uvs.Add(Uvs[v]);
                }
                indices[i] = remap[v];
            }
            lists.Add(indices);
        }
        var mesh = new Mesh(name) { Vertices = positions.ToArray(), Normals = normals.ToArray(), Uvs = uvs.ToArray() };
        for (int i = 0; i < lists.Count; i++) mesh.SetTriangles(lists[i], i);
        slots = used.ToArray();
        return mesh;
    }
}
