/*
 * Collects closed convex parts and turns them into one flat-shaded mesh. The shape methods list
 * the corner loops of a part's faces in the shared faces list and finish with EndPart (Gem by way
 * of Rod), which turns each face outward, copies it into the vertex and index lists and empties
 * the list for the next part. They return the builder so that parts can be chained, and Build then
 * copies what has been collected into a Mesh. A loop may run either way around its face, but its
 * corners must follow the edge.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// Builds flat-shaded meshes out of closed convex parts (boxes, extruded outlines, rods, cones, balls). Every part is a
// closed convex solid, so the whole mesh is a union of convex pieces: the fracture cuts such meshes into clean capped
// fragments, and a part's own centroid is enough to point each face outward. Each part goes into a sub-mesh, which is
// drawn with the renderer's material of the same index (metal, grip, accent... chosen by the caller).
internal sealed class MeshBuilder
{
    /// <summary>
    /// Runs parallel to normals: entry i of both lists describes one vertex, so they must grow
    /// together.
    /// </summary>
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    /// <summary>
    /// Triangle indices per sub-mesh, all pointing into the one shared vertex list.
    /// </summary>
    private readonly List<List<int>> subMeshes = new();
    /// <summary>
    /// Holds the faces of the current part only; EndPart reads and then clears it.
    /// </summary>
    private readonly List<Vector3[]> faces = new();

    /// <summary>
    /// Counts a corner once per face that uses it, because faces share no vertices: one box adds
    /// 24, not 8.
    /// </summary>
    public int VertexCount => vertices.Count;

    public MeshBuilder Box(Vector3 center, Vector3 size, int subMesh = 0, float rollDegrees = 0f)
    {
        var h = size / 2f;
        var roll = MathX.FromEuler(0f, 0f, rollDegrees);
        Span<Vector3> c = stackalloc Vector3[8];
        // The bits of i pick the corner: bit 0 for x, bit 1 for y, bit 2 for z. So c[5] (binary
        // 101) lies at +x, -y, +z.
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            // Rolling before the centre is added turns the box about its own middle, not about the
            // mesh origin.
            c[i] = center + Vector3.Transform(corner, roll);
        }
        // Corner 3 comes before 2 to follow the edge; the order 0, 1, 2, 3 would cross itself and
        // spoil the triangle fan.
        faces.Add(new[] { c[0], c[1], c[3], c[2] });
        faces.Add(new[] { c[4], c[5], c[7], c[6] });
        faces.Add(new[] { c[0], c[1], c[5], c[4] });
        faces.Add(new[] { c[2], c[3], c[7], c[6] });
        faces.Add(new[] { c[0], c[2], c[6], c[4] });
        faces.Add(new[] { c[1], c[3], c[7], c[5] });
        return EndPart(subMesh);
    }

    // An outline in the x-y plane (its convex hull is used, in any order) extruded along z around zCenter.
    public MeshBuilder Prism(IReadOnlyList<Vector2> outline, float depth, int subMesh = 0, float zCenter = 0f)
    {
        var hull = ConvexHull(outline);
        // Points on one line, or fewer than three distinct ones, leave a hull of at most two
        // points and end here.
        if (hull.Count < 3) throw new ArgumentException("A prism outline needs at least three points that are not on one line.", nameof(outline));
        float z0 = zCenter - depth / 2f, z1 = zCenter + depth / 2f;
        var front = new Vector3[hull.Count];
        var back = new Vector3[hull.Count];
        for (int i = 0; i < hull.Count; i++)
        {
            front[i] = new Vector3(hull[i].X, hull[i].Y, z0);
            back[i] = new Vector3(hull[i].X, hull[i].Y, z1);
        }
        faces.Add(front);
        faces.Add(back);
        for (int i = 0; i < hull.Count; i++)
        {
            int j = (i + 1) % hull.Count;
            faces.Add(new[] { front[i], front[j], back[j], back[i] });
        }
        return EndPart(subMesh);
    }

    // A frustum (or a cone when one radius is 0) between two points.
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radiusFrom, float radiusTo, int sides = 8, int subMesh = 0)
    {
        var axis = to - from;
        if (axis.LengthSquared() < 1e-10f) throw new ArgumentException("A rod needs two distinct end points.", nameof(to));
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "A rod needs at least three sides.");
        var dir = Vector3.Normalize(axis);
        // The helper axis must not be nearly parallel to the rod, or the cross product would
        // shrink towards zero; a rod close to z uses x instead.
        var side = MathF.Abs(dir.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(dir, side));
        var v = Vector3.Cross(dir, u);
        // Both rings use the same u and v, so corner i of one lines up with corner i of the other
        // and the side quads stay flat.
        var ringA = Ring(from, u, v, radiusFrom, sides);
        var ringB = Ring(to, u, v, radiusTo, sides);
        if (ringA is not null) faces.Add(ringA);
        if (ringB is not null) faces.Add(ringB);
        for (int i = 0; i < sides; i++)
        {
            int j = (i + 1) % sides;
            // A missing ring means that end is a point, so the sides become triangles meeting
            // there. At least one radius must be above zero, since this branch relies on ringB.
            if (ringA is null) faces.Add(new[] { from, ringB![i], ringB[j] });
            else if (ringB is null) faces.Add(new[] { ringA[i], ringA[j], to });
            else faces.Add(new[] { ringA[i], ringA[j], ringB[j], ringB[i] });
        }
        return EndPart(subMesh);
    }

    /// <summary>
    /// A ball with its poles on the y axis. It needs at least two stacks for one ring and three
    /// slices for a solid; the default 8 by 5 gives 16 pole triangles and 24 quads.
    /// </summary>
    public MeshBuilder Ball(Vector3 center, float radius, int subMesh = 0, int slices = 8, int stacks = 5)
    {
        var rings = new Vector3[stacks - 1][];
        for (int s = 1; s < stacks; s++)
        {
            // Runs strictly between 0 and pi, so no ring collapses onto a pole; the poles are
            // added as single points below.
            float phi = MathF.PI * s / stacks;
            rings[s - 1] = new Vector3[slices];
            for (int i = 0; i < slices; i++)
            {
                float theta = 2f * MathF.PI * i / slices;
                rings[s - 1][i] = center + radius * new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
            }
        }
        var top = center + new Vector3(0f, radius, 0f);
        var bottom = center - new Vector3(0f, radius, 0f);
        for (int i = 0; i < slices; i++)
        {
            int j = (i + 1) % slices;
            faces.Add(new[] { top, rings[0][i], rings[0][j] });
            faces.Add(new[] { bottom, rings[^1][j], rings[^1][i] });
            for (int s = 0; s + 1 < rings.Length; s++)
                faces.Add(new[] { rings[s][i], rings[s][j], rings[s + 1][j], rings[s + 1][i] });
        }
        return EndPart(subMesh);
    }

    // A gem: two six-sided pyramids joined at the girdle.
    public MeshBuilder Gem(Vector3 center, float radius, float height, int subMesh = 0)
    {
        // The girdle sits above the middle: for height 0.12 the lower cone is 0.072 tall and the
        // upper frustum 0.048. Each is a separate part with its own centroid.
        var girdle = center + new Vector3(0f, height * 0.1f, 0f);
        return Rod(center - new Vector3(0f, height / 2f, 0f), girdle, 0f, radius, 6, subMesh)
            .Rod(girdle, center + new Vector3(0f, height / 2f, 0f), radius, radius * 0.45f, 6, subMesh);
    }

    public Mesh Build(string name)
    {
        if (subMeshes.Count == 0) throw new InvalidOperationException($"Mesh '{name}' has no parts.");
        // Sub-meshes skipped by the caller exist as empty lists: parts placed only in sub-mesh 1
        // leave 0 empty and are rejected here.
        for (int s = 0; s < subMeshes.Count; s++)
            if (subMeshes[s].Count == 0) throw new InvalidOperationException($"Mesh '{name}' has no part in sub-mesh {s}; renderers cannot draw an empty sub-mesh.");
        var mesh = new Mesh(name) { Vertices = vertices.ToArray(), Normals = normals.ToArray() };
        for (int s = 0; s < subMeshes.Count; s++) mesh.SetTriangles(subMeshes[s].ToArray(), s);
        return mesh;
    }

    /// <summary>
    /// Corners of a circle in the u-v plane, or null for a radius of zero or less, which tells Rod
    /// to use the point itself.
    /// </summary>
    private static Vector3[]? Ring(Vector3 center, Vector3 u, Vector3 v, float radius, int sides)
    {
        if (radius <= 0f) return null;
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = 2f * MathF.PI * i / sides;
            ring[i] = center + radius * (MathF.Cos(a) * u + MathF.Sin(a) * v);
        }
        return ring;
    }

    /// <summary>
    /// Ends a part: orients its faces, gives each its own vertices with one shared normal, and
    /// appends its triangles to the chosen sub-mesh.
    /// </summary>
    private MeshBuilder EndPart(int subMesh)
    {
        if (subMesh < 0) throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, "Sub-mesh indexes start at 0.");
        while (subMeshes.Count <= subMesh) subMeshes.Add(new List<int>());
        var centroid = Vector3.Zero;
        int count = 0;
        foreach (var face in faces)
            foreach (var p in face)
            {
                centroid += p;
                count++;
            }
        // A corner counts once for each face it is in. This average still lies inside a convex
        // solid, which is all the outward test needs.
        centroid /= count;
        var indices = subMeshes[subMesh];
        foreach (var face in faces)
        {
            var faceCenter = Vector3.Zero;
            foreach (var p in face) faceCenter += p;
            faceCenter /= face.Length;
            // The first three corners decide the normal of the whole face, so they must not lie on
            // one line.
            var n = Vector3.Cross(face[1] - face[0], face[2] - face[0]);
            bool flip = Vector3.Dot(n, faceCenter - centroid) < 0f;
            var normal = MathX.SafeNormalize(flip ? -n : n);
            int start = vertices.Count;
            foreach (var p in face)
            {
                vertices.Add(p);
                normals.Add(normal);
            }
            for (int k = 1; k + 1 < face.Length; k++)
            {
                indices.Add(start);
                // Fans out from the first corner: a quad gives 0,1,2 and 0,2,3. A flipped face
                // swaps the last two, 0,2,1 and 0,3,2, so the winding agrees with the negated
                // normal.
                indices.Add(start + (flip ? k + 1 : k));
                indices.Add(start + (flip ? k : k + 1));
            }
        }
        // Leftover faces would be added again with the next part and shift its centroid.
        faces.Clear();
        return this;
    }

    // Monotone-chain hull, counter-clockwise in x-y.
    private static List<Vector2> ConvexHull(IReadOnlyList<Vector2> points)
    {
        // The chain needs points ordered by x, then y, and a repeated point would count as a turn
        // of zero.
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        if (sorted.Count < 3) return sorted;
        var hull = new List<Vector2>();
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        foreach (var p in sorted)
        {
            while (hull.Count >= 2 && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
            hull.Add(p);
        }
        // Protects the finished lower chain: the way back may only remove points it added itself.
        // A unit square has three points by now, so removal starts at four.
        int lower = hull.Count + 1;
        for (int i = sorted.Count - 2; i >= 0; i--)
        {
            var p = sorted[i];
            while (hull.Count >= lower && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
            hull.Add(p);
        }
        // The way back ends on the starting point, which is already first in the list.
        hull.RemoveAt(hull.Count - 1);
        return hull;
    }
}
