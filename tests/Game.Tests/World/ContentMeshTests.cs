/*
 * Checks the generated content of the fights: the weapon recipes, the meshes built from them and
 * the camera records. The weapon tests take their cases from the recipe table itself, so a new
 * recipe is covered without editing them, apart from the fixed count. Mesh checks rest on two
 * helpers: AssertClosed proves that the surface has no gaps, and SignedVolume then tells whether
 * its faces point outward. A weapon that can break is also run through the real fracture code.
 */
using System.Numerics;
using PoseClash.Game.Fight;
using PoseClash.Game.Fight.Content;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Tests.World;

public sealed class ContentMeshTests
{
    public static TheoryData<WeaponType> Weapons()
    {
        var data = new TheoryData<WeaponType>();
        foreach (var recipe in WeaponTemplates.Recipes) data.Add(recipe.Type);
        return data;
    }

    /// <summary>
    /// The count of 40 has to change with the table. The distinct check keeps two recipes from
    /// claiming one type, and each shield type must use a shield shape.
    /// </summary>
    [Fact]
    public void WeaponTable_HasOneRecipePerHeldType()
    {
        var types = WeaponTemplates.Recipes.Select(r => r.Type).ToList();
        Assert.Equal(40, types.Count);
        Assert.Equal(types.Count, types.Distinct().Count());
        Assert.All(types, t => Assert.True(ResourceManager.HasTemplateSlot(t)));
        Assert.All(WeaponTemplates.Recipes.Where(r => r.Type.ToString().Contains("Shield", StringComparison.Ordinal)),
            r => Assert.Contains("Shield", r.Shape.ToString(), StringComparison.Ordinal));
    }

    // The fracture cuts closed solids: every edge of a weapon mesh is shared by faces in pairs, and the faces point out.
    [Theory]
    [MemberData(nameof(Weapons))]
    public void WeaponMesh_IsClosedAndFacesOutward(WeaponType type)
    {
        var recipe = WeaponTemplates.Find(type)!;
        var mesh = WeaponShapes.Build(recipe.Shape, recipe.Length, recipe.Width).Build(recipe.TemplateName);

        AssertClosed(mesh);
        Assert.True(SignedVolume(mesh) > 0f, "faces point inward");
        var size = mesh.Bounds.Max - mesh.Bounds.Min;
        // The longer of the X and Y extents is compared with the recipe's length. A length of 1
        // allows 0.6 to 1.5, which leaves room for grips and wide heads.
        Assert.InRange(MathF.Max(size.X, size.Y), recipe.Length * 0.6f, recipe.Length * 1.5f);
    }

    /// <summary>
    /// Ranged and special weapons are left out, so only the remaining types must survive being cut
    /// up.
    /// </summary>
    public static TheoryData<WeaponType> BreakableWeapons()
    {
        var data = new TheoryData<WeaponType>();
        foreach (var recipe in WeaponTemplates.Recipes)
            if (!recipe.IsRanged && !recipe.IsSpecial) data.Add(recipe.Type);
        return data;
    }

    // Weapons that break are pre-fractured: their mesh must cut into capped pieces.
    [Theory]
    [MemberData(nameof(BreakableWeapons))]
    public void WeaponMesh_FracturesIntoPieces(WeaponType type)
    {
        using var engine = new PoseClash.Platform.Engine(new PoseClash.Platform.EngineOptions { RethrowCallbackExceptions = true });
        var parent = engine.Scene.CreateObject("Weapons");
        var recipe = WeaponTemplates.Find(type)!;
        var weapon = WeaponTemplates.Build(engine.Scene, parent, recipe, recipe.Palette.CreateMaterials());
        engine.Load();
        var shatter = weapon.SceneObject.FindChild("Model")!.AddComponent<PoseClash.Platform.Fracture.MeshShatter>();

        int pieces = shatter.Fragment();

        Assert.InRange(pieces, shatter.MinPieces, shatter.MaxPieces);
        // Triangles holds three indices per face, so 12 means four faces, the fewest that can
        // enclose a volume.
        Assert.All(shatter.Fragments, f => Assert.True(f.GetComponent<MeshRenderer>()!.Mesh!.Triangles.Length >= 12));
    }

    /// <summary>
    /// The prism's outline is clockwise and has a dent at (0.5, 0.2), so it tests both winding
    /// correction and a concave cap. The other parts are tilted or placed off the origin.
    /// </summary>
    [Fact]
    public void MeshBuilder_PartsInAnyOrientationFaceOutward()
    {
        var mesh = new MeshBuilder()
            .Box(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 0.5f), rollDegrees: 30f)
            .Rod(Vector3.Zero, new Vector3(1f, -1f, 0.5f), 0.2f, 0f, 7)
            .Prism(new[] { new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0.5f, 0.2f) }, 0.3f)
            .Ball(new Vector3(-2f, 0f, 0f), 0.5f)
            .Build("Probe");

        AssertClosed(mesh);
        // The box alone has a volume of 1. The total must exceed it, which fails if the other
        // parts take away more than they add by facing inward.
        float expectedBox = 1f * 2f * 0.5f;
        Assert.True(SignedVolume(mesh) > expectedBox);
        for (int t = 0; t < mesh.Triangles.Length; t += 3)
        {
            // The cross product gives the normal implied by the vertex order. It must agree with
            // the stored normal to within about 8 degrees, or lighting and face direction would
            // disagree.
            var n = Vector3.Cross(mesh.Vertices[mesh.Triangles[t + 1]] - mesh.Vertices[mesh.Triangles[t]], mesh.Vertices[mesh.Triangles[t + 2]] - mesh.Vertices[mesh.Triangles[t]]);
            Assert.True(Vector3.Dot(Vector3.Normalize(n), mesh.Normals[mesh.Triangles[t]]) > 0.99f);
        }
    }

    [Fact]
    public void MeshBuilder_EmptySubMesh_IsRefused()
    {
        // Only sub-mesh 1 receives faces, which leaves sub-mesh 0 empty. The refusal comes from
        // Build, not from adding the box.
        var builder = new MeshBuilder().Box(Vector3.Zero, Vector3.One, subMesh: 1);
        Assert.Throws<InvalidOperationException>(() => builder.Build("Gap"));
    }

    [Fact]
    public void CameraRecords_NameEveryFramingAndKeepPosingViewsFlat()
    {
        var records = CameraRecords.Create();
        foreach (var name in new[] { "Start", "Enemy", "Dash", "Middle", "Bonus", "FireGame", "FireGame_Bullet", "FireGame_Target", "Skin" })
            Assert.Single(records, r => r.Name == name);
        Assert.Equal("Start", records[0].Name);
        Assert.Equal(records.Count, records.Select(r => r.Name).Distinct().Count());
        // The two posing views may tilt up or down by at most 6 degrees, with no turn or roll.
        foreach (var posing in records.Where(r => r.Name is "Start" or "Skin"))
        {
            Assert.Equal(0f, posing.Angles.Y);
            Assert.Equal(0f, posing.Angles.Z);
            Assert.InRange(posing.Angles.X, -6f, 6f);
        }
        Assert.All(CameraRecords.BossSequences, s => Assert.InRange(s.Length, 2, 3));
    }

    /// <summary>
    /// Counts each directed edge and requires as many in the opposite direction. A triangle 0, 1, 2
    /// adds 0-&gt;1, 1-&gt;2 and 2-&gt;0, so its neighbour must supply 1-&gt;0. This also catches a
    /// face wound the wrong way next to a correct one.
    /// </summary>
    private static void AssertClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        // Vertices are matched by position rounded to four decimals, because faces with different
        // normals keep separate vertices at the same corner.
        static Vector3 Key(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            for (int k = 0; k < 3; k++)
            {
                var a = Key(mesh.Vertices[tris[t + k]]);
                var b = Key(mesh.Vertices[tris[t + (k + 1) % 3]]);
                // A directed edge a->b must be matched by b->a on the neighbouring face.
                edges[(a, b)] = edges.GetValueOrDefault((a, b)) + 1;
            }
        }
        foreach (var ((a, b), count) in edges)
            Assert.True(edges.GetValueOrDefault((b, a)) == count, $"edge {a} -> {b} is open");
    }

    /// <summary>
    /// Sums the signed volumes of the tetrahedra between the origin and each face. The face
    /// (1,0,0), (0,1,0), (0,0,1) adds 1/6, and reversing it gives -1/6. The result is independent
    /// of where the origin lies only for a closed mesh, so callers run AssertClosed first.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        float volume = 0f;
        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
            volume += Vector3.Dot(mesh.Vertices[tris[t]], Vector3.Cross(mesh.Vertices[tris[t + 1]], mesh.Vertices[tris[t + 2]])) / 6f;
        return volume;
    }
}
