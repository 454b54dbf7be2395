/*
 * Checks how a mesh is broken into fragment objects: their number and volume, their place and
 * materials, and how repeated calls replace or add to them. Build makes an object with a renderer
 * and a shatter component, Fragment then creates the pieces under a container, and the tests read
 * them back through Fragments and Container. Destroyed pieces are checked for after an engine
 * step. Two helpers, one shifting a mesh and one measuring world bounds, serve the geometric
 * checks.
 */
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Fracture;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Anim.Tests.Fracture;

public sealed class MeshShatterTests
{
    /// <summary>
    /// Pairs each of the four closed shapes with clustering off and on, which makes eight cases.
    /// </summary>
    public static TheoryData<PrimitiveKind, bool> Shapes()
    {
        var data = new TheoryData<PrimitiveKind, bool>();
        foreach (var kind in new[] { PrimitiveKind.Box, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Capsule })
        {
            data.Add(kind, false);
            data.Add(kind, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Fragment_ClosedPrimitive_MakesFourToEightPiecesWhoseVolumesAddUp(PrimitiveKind kind, bool cluster)
    {
        using var engine = TestEngine.Create();
        var (renderer, shatter) = Build(engine, PrimitiveMeshes.Get(kind));
        shatter.UseCluster = cluster;

        int made = shatter.Fragment();

        Assert.InRange(made, 4, 8);
        Assert.Equal(made, shatter.Fragments.Count);
        float total = 0f;
        foreach (var fragment in shatter.Fragments)
        {
            var mesh = fragment.GetComponent<MeshRenderer>()!.Mesh!;
            float volume = MeshVolume.Of(mesh);
            Assert.True(volume > 0f, $"{fragment.Name} encloses no volume");
            // A closed surface encloses the same volume wherever it sits; a missing cut face would not.
            Assert.InRange(MeshVolume.Of(Shifted(mesh, new Vector3(0.3f, -0.2f, 0.25f))), volume * 0.98f, volume * 1.02f);
            total += volume;
        }
        float whole = MeshVolume.Of(renderer.Mesh!);
        // Pieces that overlap would push the sum above the whole and gaps would pull it below; 5
        // percent is left for rounding in the cuts.
        Assert.InRange(total, whole * 0.95f, whole * 1.05f);
    }

    [Fact]
    public void Fragment_NewMode_ReplacesEarlierFragments_AppendKeepsThem()
    {
        using var engine = TestEngine.Create();
        var (_, shatter) = Build(engine, PrimitiveMeshes.Get(PrimitiveKind.Box));
        // Equal limits fix the number of pieces, so the counts of 5 and 10 below are exact.
        shatter.SetPieceRange(5, 5);
        engine.Step(TestEngine.Frame);

        shatter.Fragment();
        // A snapshot is needed, since the next call changes what Fragments holds and the old
        // pieces are examined afterwards.
        var first = shatter.Fragments.ToArray();
        var firstContainer = shatter.Container;
        shatter.Fragment(FragmentMode.New);
        var second = shatter.Fragments.ToArray();
        engine.Step(TestEngine.Frame);

        Assert.Equal(5, second.Length);
        // The method group acts as a predicate: no object of the second set may also be in the
        // first.
        Assert.DoesNotContain(second, first.Contains);
        Assert.All(first, f => Assert.False(f.IsAlive()));
        Assert.False(firstContainer.IsAlive());
        Assert.All(second, f => Assert.True(f.IsAlive()));

        // Append keeps the five pieces of the second call and adds five, and DeleteFragments must
        // then clear both sets.
        shatter.Fragment(FragmentMode.Append);
        Assert.Equal(10, shatter.Fragments.Count);
        shatter.DeleteFragments();
        engine.Step(TestEngine.Frame);
        Assert.Empty(shatter.Fragments);
        Assert.All(second, f => Assert.False(f.IsAlive()));
    }

    [Fact]
    public void Fragment_PlacesHiddenPiecesWhereTheMeshIs_WithTheInnerMaterialOnCutFaces()
    {
        using var engine = TestEngine.Create();
        var parent = engine.Scene.CreateObject("Hand");
        parent.Transform.Position = new Vector3(3f, 1f, 0f);
        // A turned parent and a child stretched along Y make a fragment that ignores either
        // transform land outside the mesh's world bounds.
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var (renderer, shatter) = Build(engine, PrimitiveMeshes.Box(new Vector3(0.2f, 1.2f, 0.1f)), parent);
        renderer.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        renderer.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var inner = new Material("Inner", Color.Red);
        shatter.InnerMaterial = inner;
        engine.Step(TestEngine.Frame);

        shatter.Fragment();

        var container = shatter.Container!;
        // The pieces are active themselves but sit under an inactive container, so switching on
        // that one object is enough to show them.
        Assert.False(container.ActiveSelf);
        Assert.Same(parent, container.Parent);
        var (min, max) = WorldBounds(renderer.Transform, renderer.Mesh!);
        foreach (var fragment in shatter.Fragments)
        {
            Assert.Same(container, fragment.Parent);
            Assert.True(fragment.ActiveSelf);
            var fr = fragment.GetComponent<MeshRenderer>()!;
            Assert.Contains(inner, fr.SharedMaterials);
            // Each submesh needs its own material; the cut faces bring in the inner one next to
            // the steel of the outside.
            Assert.Equal(fr.Mesh!.SubMeshCount, fr.SharedMaterials.Length);
            var (fmin, fmax) = WorldBounds(fragment.Transform, fr.Mesh!);
            // The componentwise minimum equals the lower bound only if no component of the piece
            // lies below it. With a bound of 2 on X, a piece starting at 1.9 gives 1.9, and the
            // comparison fails. The upper check mirrors this, and both allow 0.001 for rounding.
            Assert.True(Vector3.Min(fmin, min - new Vector3(1e-3f)) == min - new Vector3(1e-3f), $"{fragment.Name} starts outside the mesh");
            Assert.True(Vector3.Max(fmax, max + new Vector3(1e-3f)) == max + new Vector3(1e-3f), $"{fragment.Name} ends outside the mesh");
        }
    }

    [Fact]
    public void Fragment_WithoutMesh_LogsAndMakesNothing()
    {
        using var engine = TestEngine.Create();
        var obj = engine.Scene.CreateObject("Empty");
        // The renderer exists but has no mesh, and this must be reported with a warning and a
        // count of 0, not an exception.
        obj.AddComponent<MeshRenderer>();
        var shatter = obj.AddComponent<MeshShatter>();
        using var log = new LogRecorder();

        Assert.Equal(0, shatter.Fragment());
        Assert.Empty(shatter.Fragments);
        Assert.True(log.Contains(LogLevel.Warning, "no mesh renderer"));
    }

    private static (MeshRenderer Renderer, MeshShatter Shatter) Build(Engine engine, Mesh mesh, SceneObject? parent = null)
    {
        var obj = engine.Scene.CreateObject("Blade", parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = new Material("Steel", Color.Gray);
        return (renderer, obj.GetOrAddComponent<MeshShatter>());
    }

    /// <summary>
    /// Builds a new mesh and leaves the given one alone, as the caller still needs the unshifted
    /// volume. Submeshes are copied one by one so that the cut faces come along.
    /// </summary>
    private static Mesh Shifted(Mesh mesh, Vector3 offset)
    {
        var copy = new Mesh { Vertices = mesh.Vertices.Select(v => v + offset).ToArray() };
        for (int s = 0; s < mesh.SubMeshCount; s++) copy.SetTriangles(mesh.GetTriangles(s).ToArray(), s);
        return copy;
    }

    /// <summary>
    /// Transforms each vertex before taking the extremes, which keeps the box tight under rotation;
    /// turning the corners of a local box could make it larger.
    /// </summary>
    private static (Vector3 Min, Vector3 Max) WorldBounds(Transform transform, Mesh mesh)
    {
        // The extremes start reversed so that the first vertex replaces both. A mesh without
        // vertices would return them unchanged, with the minimum above the maximum.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            var w = transform.TransformPoint(v);
            min = Vector3.Min(min, w);
            max = Vector3.Max(max, w);
        }
        return (min, max);
    }
}
