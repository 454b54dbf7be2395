using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Fracture;

/// <summary>
/// Splits a mesh into pieces by repeated planar cuts: the biggest piece is cut next, by a plane through a point near its
/// middle, turned mostly across its longest side so long meshes (blades, floors) break into chunks rather than slivers.
/// A closed convex mesh gives convex pieces. In cluster mode twice as many cells are cut and neighbouring cells are merged
/// in pairs, which gives jagged, non-convex pieces.
/// </summary>
internal static class Fracturer
{
    public static List<PieceGeometry> Split(Mesh mesh, int pieces, bool cluster, int seed)
    {
        var random = new Random(seed);
        var whole = PieceGeometry.FromMesh(mesh);
        float volume = whole.SignedVolume();
        float outwardSign = volume < 0f ? -1f : 1f;
        int cells = cluster ? pieces * 2 : pieces;
        var result = new List<PieceGeometry> { whole };
        int attempts = 0;
        while (result.Count < cells && attempts++ < cells * 12)
        {
            int biggest = Biggest(result);
            var piece = result[biggest];
            var (min, max) = piece.Bounds();
            var size = max - min;
            if (size.LengthSquared() < 1e-12f) break;
            var normal = CutNormal(size, random);
            var middle = (min + max) / 2f;
            var point = middle + new Vector3(Signed(random) * size.X, Signed(random) * size.Y, Signed(random) * size.Z) * 0.15f;
            if (!MeshSlicer.Cut(piece, normal, Vector3.Dot(normal, point), outwardSign, out var front, out var back)) continue;
            result[biggest] = front;
            result.Add(back);
        }
        return cluster ? MergePairs(result) : result;
    }

    private static int Biggest(List<PieceGeometry> pieces)
    {
        int best = 0;
        float bestSize = -1f;
        for (int i = 0; i < pieces.Count; i++)
        {
            var (min, max) = pieces[i].Bounds();
            float size = (max - min).LengthSquared();
            if (size > bestSize)
            {
                best = i;
                bestSize = size;
            }
        }
        return best;
    }

    private static Vector3 CutNormal(Vector3 size, Random random)
    {
        var longest = size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Y >= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        for (int i = 0; i < 16; i++)
        {
            var r = new Vector3(Signed(random), Signed(random), Signed(random));
            if (r.LengthSquared() > 1f) continue;
            var n = longest * 1.2f + r;
            if (n.LengthSquared() > 1e-4f) return Vector3.Normalize(n);
        }
        return longest;
    }

    private static float Signed(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);

    private static List<PieceGeometry> MergePairs(List<PieceGeometry> cells)
    {
        var centres = new Vector3[cells.Count];
        for (int i = 0; i < cells.Count; i++) centres[i] = cells[i].Centroid();
        var taken = new bool[cells.Count];
        var merged = new List<PieceGeometry>();
        for (int i = 0; i < cells.Count; i++)
        {
            if (taken[i]) continue;
            taken[i] = true;
            int partner = -1;
            float best = float.MaxValue;
            for (int j = 0; j < cells.Count; j++)
            {
                if (taken[j]) continue;
                float d = Vector3.DistanceSquared(centres[i], centres[j]);
                if (d < best)
                {
                    best = d;
                    partner = j;
                }
            }
            if (partner >= 0)
            {
                taken[partner] = true;
                cells[i].Append(cells[partner]);
            }
            merged.Add(cells[i]);
        }
        return merged;
    }
}
