/*
 * Turns engine meshes into raylib meshes that SceneRenderer can draw. Get compares the stored
 * version with the mesh's own, and on a mismatch frees the old parts and has Upload build one
 * raylib mesh per sub-mesh. The returned array stays owned by the cache, so callers must not
 * unload it or keep it past a version change.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = PoseClash.Platform.Rendering.Mesh;

namespace PoseClash.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, one per sub-mesh, uploaded on first use and again when the mesh's version changes.
/// Owns every uploaded mesh and unloads them on dispose.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, (int Version, Raylib_cs.Mesh[] Parts)> uploaded = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.Mesh[] Get(EngineMesh mesh)
    {
        // An edit to a mesh that leaves Version unchanged is not picked up here.
        if (uploaded.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return entry.Parts;
        // On a failed lookup entry is the default tuple, so Parts is null and there is nothing to
        // free.
        if (entry.Parts is not null) Unload(entry.Parts);
        var parts = new Raylib_cs.Mesh[mesh.SubMeshCount];
        for (int s = 0; s < parts.Length; s++) parts[s] = Upload(mesh, s);
        uploaded[mesh] = (mesh.Version, parts);
        return parts;
    }

    private static unsafe Raylib_cs.Mesh Upload(EngineMesh mesh, int subMesh)
    {
        var indices = mesh.GetTriangles(subMesh);
        // Each sub-mesh gets its own unindexed-by-remap vertex range so indices fit 16 bits.
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        foreach (var i in indices)
        {
            if (remap.ContainsKey(i)) continue;
            // Numbers vertices by first use: indices 70000, 70001, 70002, 70000 become 0, 1, 2, 0.
            remap[i] = order.Count;
            order.Add(i);
        }
        var rm = new Raylib_cs.Mesh(order.Count, indices.Count / 3);
        rm.AllocVertices();
        rm.AllocNormals();
        rm.AllocTexCoords();
        rm.AllocIndices();
        var v = rm.VerticesAs<Vector3>();
        var n = rm.NormalsAs<Vector3>();
        var t = rm.TexCoordsAs<Vector2>();
        var ix = rm.IndicesAs<ushort>();
        for (int k = 0; k < order.Count; k++)
        {
            int src = order[k];
            v[k] = mesh.Vertices[src];
            // Missing normals fall back to straight up and missing UVs to zero.
            n[k] = src < mesh.Normals.Length ? mesh.Normals[src] : Vector3.UnitY;
            t[k] = src < mesh.Uvs.Length ? mesh.Uvs[src] : Vector2.Zero;
        }
        // The cast needs at most 65536 distinct vertices per sub-mesh.
        for (int k = 0; k < indices.Count; k++) ix[k] = (ushort)remap[indices[k]];
        Raylib.UploadMesh(ref rm, false);
        return rm;
    }

    private static void Unload(Raylib_cs.Mesh[] parts)
    {
        foreach (var p in parts) Raylib.UnloadMesh(p);
    }

    public void Dispose()
    {
        foreach (var (_, entry) in uploaded) Unload(entry.Parts);
        uploaded.Clear();
    }
}
