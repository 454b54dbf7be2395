using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Fracture;

/// <summary>Volume measures of closed triangle meshes.</summary>
public static class MeshVolume
{
    /// <summary>
    /// The volume enclosed by <paramref name="mesh"/> in its local units (cubic metres at scale 1), from every sub-mesh;
    /// meaningful for closed meshes only. Positive whatever the winding.
    /// </summary>
    public static float Of(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        double sum = 0;
        var v = mesh.Vertices;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var t = mesh.GetTriangles(s);
            for (int i = 0; i + 2 < t.Count; i += 3) sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        }
        return (float)Math.Abs(sum / 6.0);
    }
}
