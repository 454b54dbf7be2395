using System.Numerics;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Fracture;

/// <summary>
/// Cuts a piece in two along a plane: triangles crossing the plane are split, and the holes the cut leaves are closed
/// with cap faces (the cut-face sub-mesh) on both halves.
/// </summary>
internal static class MeshSlicer
{
    private const float OnPlane = 1e-6f;

    /// <param name="outwardSign">+1 when the cross product of a triangle's edges points out of the mesh, -1 otherwise.</param>
    /// <returns>False when the plane misses the piece (one side would be empty).</returns>
    public static bool Cut(PieceGeometry piece, Vector3 normal, float offset, float outwardSign, out PieceGeometry front, out PieceGeometry back)
    {
        int subMeshes = piece.Triangles.Length - 1;
        front = new PieceGeometry(subMeshes);
        back = new PieceGeometry(subMeshes);
        var positions = piece.Positions;
        int count = positions.Count;
        var distance = new float[count];
        for (int i = 0; i < count; i++)
        {
            float d = Vector3.Dot(normal, positions[i]) - offset;
            distance[i] = MathF.Abs(d) < OnPlane ? 0f : d;
        }
        var frontMap = new int[count];
        var backMap = new int[count];
        Array.Fill(frontMap, -1);
        Array.Fill(backMap, -1);
        var crossings = new Dictionary<(int, int), (int Front, int Back)>();
        var segments = new List<(Vector3 A, Vector3 B)>();
        var cut = new Cutter(piece, distance, front, back, crossings);

        for (int s = 0; s < piece.Triangles.Length; s++)
        {
            var list = piece.Triangles[s];
            for (int t = 0; t + 2 < list.Count; t += 3)
            {
                int a = list[t], b = list[t + 1], c = list[t + 2];
                bool fa = distance[a] >= 0f, fb = distance[b] >= 0f, fc = distance[c] >= 0f;
                int frontCount = (fa ? 1 : 0) + (fb ? 1 : 0) + (fc ? 1 : 0);
                if (frontCount == 3)
                {
                    cut.Emit(front, frontMap, s, a, b, c);
                    continue;
                }
                if (frontCount == 0)
                {
                    cut.Emit(back, backMap, s, a, b, c);
                    continue;
                }
                // Rotate so the vertex alone on its side comes first (the winding is kept).
                bool loneIsFront = frontCount == 1;
                if ((fb == loneIsFront) && (fa != loneIsFront)) (a, b, c) = (b, c, a);
                else if ((fc == loneIsFront) && (fa != loneIsFront)) (a, b, c) = (c, a, b);
                var (ab, abPos) = cut.Cross(a, b);
                var (ac, acPos) = cut.Cross(a, c);
                var loneSide = loneIsFront ? front : back;
                var loneMap = loneIsFront ? frontMap : backMap;
                var otherSide = loneIsFront ? back : front;
                var otherMap = loneIsFront ? backMap : frontMap;
                int abLone = loneIsFront ? ab.Front : ab.Back, acLone = loneIsFront ? ac.Front : ac.Back;
                int abOther = loneIsFront ? ab.Back : ab.Front, acOther = loneIsFront ? ac.Back : ac.Front;
                var lone = loneSide.Triangles[s];
                lone.Add(cut.Map(loneSide, loneMap, a));
                lone.Add(abLone);
                lone.Add(acLone);
                var other = otherSide.Triangles[s];
                int mb = cut.Map(otherSide, otherMap, b), mc = cut.Map(otherSide, otherMap, c);
                other.Add(abOther);
                other.Add(mb);
                other.Add(mc);
                other.Add(abOther);
                other.Add(mc);
                other.Add(acOther);
                if (Vector3.DistanceSquared(abPos, acPos) > 1e-14f) segments.Add((abPos, acPos));
            }
        }
        if (front.TriangleCount == 0 || back.TriangleCount == 0) return false;
        CapBuilder.AddCaps(segments, normal, outwardSign, front, back);
        return true;
    }

    private sealed class Cutter(
        PieceGeometry source,
        float[] distance,
        PieceGeometry front,
        PieceGeometry back,
        Dictionary<(int, int), (int Front, int Back)> crossings)
    {
        public int Map(PieceGeometry target, int[] map, int v)
        {
            if (map[v] >= 0) return map[v];
            map[v] = target.AddVertex(source.Positions[v], source.Normals[v], source.Uvs[v]);
            return map[v];
        }

        public void Emit(PieceGeometry target, int[] map, int subMesh, int a, int b, int c)
        {
            var list = target.Triangles[subMesh];
            list.Add(Map(target, map, a));
            list.Add(Map(target, map, b));
            list.Add(Map(target, map, c));
        }

        /// <summary>The vertex where edge (a, b) meets the plane, shared by both halves.</summary>
        public ((int Front, int Back) Index, Vector3 Position) Cross(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            var positions = source.Positions;
            // Interpolate from the same end point whatever the edge's direction, so the split vertices of neighbouring
            // faces (which share positions, not indices) land on bitwise the same point and the cap outline closes.
            int from = a, to = b;
            if (Less(positions[b], positions[a])) (from, to) = (b, a);
            float df = distance[from], dt = distance[to];
            float t = df == dt ? 0.5f : df / (df - dt);
            var position = positions[from] + (positions[to] - positions[from]) * t;
            if (crossings.TryGetValue(key, out var existing)) return (existing, position);
            var normal = MathX.SafeNormalize(Vector3.Lerp(source.Normals[from], source.Normals[to], t));
            var uv = Vector2.Lerp(source.Uvs[from], source.Uvs[to], t);
            var pair = (front.AddVertex(position, normal, uv), back.AddVertex(position, normal, uv));
            crossings[key] = pair;
            return (pair, position);
        }

        private static bool Less(Vector3 p, Vector3 q) => p.X != q.X ? p.X < q.X : p.Y != q.Y ? p.Y < q.Y : p.Z < q.Z;
    }
}
