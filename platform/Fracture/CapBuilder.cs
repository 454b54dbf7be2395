/*
 * Turns the loose line segments of a planar cut into cap triangles for the two halves. AddCaps
 * drives the work: Loops welds segment ends and walks them into closed outlines, each outline is
 * turned counter-clockwise about the plane normal and projected to 2D, and Triangulate yields
 * index triples into it. Emit then writes the same triangles to both halves with opposite windings
 * and normals. Tolerances grow with the size of the coordinates, so large and small meshes are
 * treated alike.
 */
using System.Numerics;

namespace PoseClash.Platform.Fracture;

/// <summary>
/// Closes the holes a planar cut leaves: the cut segments are chained into outlines, and each outline is triangulated
/// (ear clipping, so outlines need not be convex) into the cut-face sub-mesh of both halves, facing out of each half.
/// Outlines that do not close (an open mesh) get no cap; an outline inside another is capped as if it were not.
/// </summary>
internal static class CapBuilder
{
    public static void AddCaps(List<(Vector3 A, Vector3 B)> segments, Vector3 normal, float outwardSign, PieceGeometry front, PieceGeometry back)
    {
        if (segments.Count < 3) return;
        var u = Perpendicular(normal);
        // With a unit normal, u, v and normal form a right-handed frame, so counter-clockwise in
        // (u, v) is also counter-clockwise about the normal.
        var v = Vector3.Cross(normal, u);
        float size = 0f;
        foreach (var (a, b) in segments) size = MathF.Max(size, MathF.Max(MaxAbs(a), MaxAbs(b)));
        // The weld distance follows the largest coordinate but never drops below 1e-5: coordinates
        // up to 50 give 5e-4.
        foreach (var loop in Loops(segments, MathF.Max(size, 1f) * 1e-5f))
        {
            if (loop.Count < 3) continue;
            // The walk direction depends on which segment came first. Triangulate accepts only
            // counter-clockwise outlines, so one facing against the normal is reversed.
            if (Vector3.Dot(NewellNormal(loop), normal) < 0f) loop.Reverse();
            var flat = new List<Vector2>(loop.Count);
            float extent = 0f;
            foreach (var p in loop)
            {
                var q = new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, v));
                flat.Add(q);
                extent = MathF.Max(extent, MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)));
            }
            var triangles = new List<int>();
            // The tolerance is compared with a cross product, which is an area, hence the squared
            // extent: 10 gives 1e-5. The floor keeps it above zero for tiny outlines.
            Triangulate(flat, triangles, 1e-7f * MathF.Max(extent * extent, 1e-6f));
            if (triangles.Count == 0) continue;
            // Counter-clockwise in (u, v) means the cross product points along +normal: out of the back half.
            Emit(back, loop, flat, triangles, normal, outwardSign > 0f);
            Emit(front, loop, flat, triangles, -normal, outwardSign < 0f);
        }
    }

    /// <summary>
    /// Appends the outline as new vertices, giving the cap its own flat normal and planar
    /// coordinates, then offsets the triangle indices by the old vertex count. When keepOrder is
    /// false the last two indices swap, so (0, 1, 2) becomes (0, 2, 1) and the triangle faces the
    /// other way.
    /// </summary>
    private static void Emit(PieceGeometry piece, List<Vector3> loop, List<Vector2> flat, List<int> triangles, Vector3 faceNormal, bool keepOrder)
    {
        int start = piece.Positions.Count;
        for (int i = 0; i < loop.Count; i++) piece.AddVertex(loop[i], faceNormal, flat[i]);
        var list = piece.Triangles[piece.InnerSubMesh];
        for (int t = 0; t < triangles.Count; t += 3)
        {
            list.Add(start + triangles[t]);
            if (keepOrder)
            {
                list.Add(start + triangles[t + 1]);
                list.Add(start + triangles[t + 2]);
            }
            else
            {
                list.Add(start + triangles[t + 2]);
                list.Add(start + triangles[t + 1]);
            }
        }
    }

    /// <summary>
    /// Builds a graph whose nodes are welded points and whose edges are segments, then follows
    /// unused segments from each start until the walk returns to it. Each segment is used at most
    /// once, so the walk ends.
    /// </summary>
    private static IEnumerable<List<Vector3>> Loops(List<(Vector3 A, Vector3 B)> segments, float weld)
    {
        var points = new List<Vector3>();
        var adjacency = new List<List<int>>();
        var ends = new (int A, int B)[segments.Count];
        float weld2 = weld * weld;
        for (int i = 0; i < segments.Count; i++)
        {
            int a = Weld(points, adjacency, segments[i].A, weld2);
            int b = Weld(points, adjacency, segments[i].B, weld2);
            ends[i] = (a, b);
            // A segment shorter than the weld distance has no direction to follow; it stays out of
            // the adjacency lists and is skipped as a start below.
            if (a == b) continue;
            adjacency[a].Add(i);
            adjacency[b].Add(i);
        }
        var used = new bool[segments.Count];
        for (int s = 0; s < segments.Count; s++)
        {
            if (used[s] || ends[s].A == ends[s].B) continue;
            used[s] = true;
            var start = ends[s].A;
            var current = ends[s].B;
            var loop = new List<Vector3> { points[start] };
            bool closed = false;
            for (int guard = 0; guard <= segments.Count; guard++)
            {
                if (current == start)
                {
                    closed = true;
                    break;
                }
                loop.Add(points[current]);
                int next = -1;
                // Where several outlines touch at one point, the first unused segment in input
                // order is taken.
                foreach (int e in adjacency[current])
                {
                    if (used[e]) continue;
                    next = e;
                    break;
                }
                // A dead end means an open chain. Its segments stay marked as used and no outline
                // is returned.
                if (next < 0) break;
                used[next] = true;
                // Segments may be stored in either direction, so the walk leaves by whichever end
                // it did not enter.
                current = ends[next].A == current ? ends[next].B : ends[next].A;
            }
            if (closed) yield return loop;
        }
    }

    // Outline points closer than the weld distance are one point (cuts meet at float-noise distances).
    private static int Weld(List<Vector3> points, List<List<int>> adjacency, Vector3 p, float weld2)
    {
        // The first stored point in range wins and stands in for p. Adding a point also adds its
        // adjacency list, because both lists share one index.
        for (int i = 0; i < points.Count; i++)
            if (Vector3.DistanceSquared(points[i], p) <= weld2) return i;
        points.Add(p);
        adjacency.Add(new List<int>(2));
        return points.Count - 1;
    }

    /// <summary>
    /// Sums over all edges, so concave outlines and straight corners still give a usable direction.
    /// A counter-clockwise unit square in XY gives (0, 0, 2), twice its area.
    /// </summary>
    private static Vector3 NewellNormal(List<Vector3> loop)
    {
        var n = Vector3.Zero;
        for (int i = 0; i < loop.Count; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Count];
            n.X += (a.Y - b.Y) * (a.Z + b.Z);
            n.Y += (a.Z - b.Z) * (a.X + b.X);
            n.Z += (a.X - b.X) * (a.Y + b.Y);
        }
        return n;
    }

    /// <summary>Ear clipping of a counter-clockwise polygon.</summary>
    internal static void Triangulate(List<Vector2> points, List<int> triangles, float epsilon)
    {
        var remaining = new List<int>(points.Count);
        for (int i = 0; i < points.Count; i++) remaining.Add(i);
        // Each pass removes one corner, so this bound is far above the passes needed and only
        // stops a runaway loop.
        int guard = points.Count * points.Count + 8;
        while (remaining.Count > 3 && guard-- > 0)
        {
            int m = remaining.Count;
            bool clipped = false;
            for (int i = 0; i < m; i++)
            {
                // Neighbours wrap around the remaining corners. For a square 0..3 the first ear is
                // (3, 0, 1), leaving 1, 2, 3 for the final triangle.
                int prev = remaining[(i + m - 1) % m], cur = remaining[i], next = remaining[(i + 1) % m];
                float turn = Cross(points[cur] - points[prev], points[next] - points[cur]);
                // A straight corner still gets its (flat) triangle: dropping it would leave a T-junction that a later
                // cut of the same piece could not close.
                bool straight = MathF.Abs(turn) <= epsilon;
                // A right turn is a reflex corner, and a corner whose triangle holds another point
                // would cover area outside the outline; both wait until other ears are gone.
                if (!straight && (turn < 0f || ContainsOther(points, remaining, prev, cur, next))) continue;
                triangles.Add(prev);
                triangles.Add(cur);
                triangles.Add(next);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped)
            {
                // A polygon that is not simple (touching outlines): close it with a fan rather than leave a hole.
                for (int k = 1; k + 1 < remaining.Count; k++)
                {
                    triangles.Add(remaining[0]);
                    triangles.Add(remaining[k]);
                    triangles.Add(remaining[k + 1]);
                }
                return;
            }
        }
        if (remaining.Count == 3)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
        }
    }

    /// <summary>
    /// Tests strictly inside a counter-clockwise triangle, so points on an edge or coinciding with
    /// a corner do not block the ear.
    /// </summary>
    private static bool ContainsOther(List<Vector2> points, List<int> remaining, int a, int b, int c)
    {
        var pa = points[a];
        var pb = points[b];
        var pc = points[c];
        foreach (int i in remaining)
        {
            if (i == a || i == b || i == c) continue;
            var p = points[i];
            if (Cross(pb - pa, p - pa) > 0f && Cross(pc - pb, p - pb) > 0f && Cross(pa - pc, p - pc) > 0f) return true;
        }
        return false;
    }

    private static float MaxAbs(Vector3 p) => MathF.Max(MathF.Abs(p.X), MathF.Max(MathF.Abs(p.Y), MathF.Abs(p.Z)));

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector3 Perpendicular(Vector3 n)
    {
        // Crossing with an axis nearly parallel to n would give a vector near zero that cannot be
        // normalised reliably; n = (1, 0, 0) therefore uses Y and gives (0, 0, -1).
        var axis = MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        return Vector3.Normalize(Vector3.Cross(axis, n));
    }
}
