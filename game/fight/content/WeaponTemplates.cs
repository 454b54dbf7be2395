/*
 * Turns the recipe table into scene objects that can serve as weapons. BuildAll walks the table,
 * makes one material set per palette and calls Build for each recipe, which takes the geometry
 * from WeaponShapes and hangs it under a new root. From there the two kinds part: a melee weapon
 * gets a collider made of its main sub-mesh, while a ranged one gets its fire point, left hand
 * point and bullet from AddRangedParts. Sub-mesh numbers tie it all together, since they select
 * both the material and the points of the hull.
 */
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Physics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

// The forty weapon templates, one per weapon type that an actor can hold. Each template is a scene object named after
// its type (special ones end in "_Special") with the Weapon component, a "Model" child whose mesh the fracture splits,
// and, for ranged weapons, "FirePoint" (its forward axis is the launch direction), "LeftHandPoint" and a hidden
// "Bullet" child.
internal static class WeaponTemplates
{
    /// <summary>
    /// These palettes must stay above Recipes. Static fields are initialised in the order they are
    /// written, so a palette moved below the table would still be unset when the recipes read it.
    /// </summary>
    private static readonly WeaponPalette Steel = WeaponPalette.Steel;
    private static readonly WeaponPalette Dark = WeaponPalette.DarkSteel;
    private static readonly WeaponPalette Bronze = WeaponPalette.Bronze;
    private static readonly WeaponPalette Wood = WeaponPalette.Wood;
    private static readonly WeaponPalette Knight = WeaponPalette.Knight;
    private static readonly WeaponPalette Gun = WeaponPalette.Gun;

    /// <summary>
    /// A new entry needs a shape that WeaponShapes.Build handles and, if it is ranged, a missile
    /// kind that MissileMesh handles, or BuildAll throws. Keep each type to one entry, because Find
    /// stops at the first match. One shape can serve several types through its size alone: Hammer
    /// is 0.65 by 0.13 and TwoHandHammer 1.35 by 0.22. RoundShield geometry is built from the
    /// length only, so its width has no effect on the mesh.
    /// </summary>
    public static readonly IReadOnlyList<WeaponRecipe> Recipes = new WeaponRecipe[]
    {
        //  type                        shape                     length  width  palette
        new(WeaponType.Dagger,          WeaponShape.Sword,        0.42f,  0.07f, Steel),
        new(WeaponType.ShortSword,      WeaponShape.Sword,        0.75f,  0.08f, Steel),
        new(WeaponType.RoundSword,      WeaponShape.RoundSword,   0.8f,   0.11f, Bronze),
        new(WeaponType.LongSword,       WeaponShape.Sword,        1.1f,   0.085f, Steel),
        new(WeaponType.Scimitar,        WeaponShape.CurvedSword,  0.9f,   0.11f, Bronze),
        new(WeaponType.Rapier,          WeaponShape.Rapier,       1.0f,   0.028f, Steel),
        new(WeaponType.Katana,          WeaponShape.Katana,       1.05f,  0.06f, Dark),
        new(WeaponType.GiantSword,      WeaponShape.GreatSword,   1.65f,  0.2f,  Dark),
        new(WeaponType.Blade,           WeaponShape.Cleaver,      1.3f,   0.22f, Dark),
        new(WeaponType.TwoHandSword,    WeaponShape.GreatSword,   1.45f,  0.1f,  Steel),
        new(WeaponType.Spear,           WeaponShape.Spear,        1.8f,   0.1f,  Steel),
        new(WeaponType.TwoHandSpear,    WeaponShape.WingedSpear,  2.0f,   0.12f, Dark),
        new(WeaponType.Lance,           WeaponShape.Lance,        1.9f,   0.09f, Knight),
        new(WeaponType.PoleArm,         WeaponShape.Halberd,      1.9f,   0.22f, Steel),
        new(WeaponType.MorningStar,     WeaponShape.Mace,         0.75f,  0.12f, Dark),
        new(WeaponType.WoodShield,      WeaponShape.PlankShield,  0.62f,  0.5f,  Wood),
        new(WeaponType.RoundShield,     WeaponShape.RoundShield,  0.62f,  0.62f, Bronze),
        new(WeaponType.KnightShield,    WeaponShape.HeaterShield, 0.72f,  0.56f, Knight),
        new(WeaponType.TowerShield,     WeaponShape.TowerShield,  1.1f,   0.55f, Dark),
        new(WeaponType.TwoHandAxe,      WeaponShape.Axe,          1.3f,   0.32f, Steel),
        new(WeaponType.Hammer,          WeaponShape.Hammer,       0.65f,  0.13f, Steel),
        new(WeaponType.TwoHandKnife,    WeaponShape.Glaive,       1.7f,   0.11f, Steel),
        new(WeaponType.TwoHandScythe,   WeaponShape.Scythe,       1.7f,   0.12f, Dark),
        new(WeaponType.SpikeClub,       WeaponShape.Club,         0.85f,  0.1f,  Wood),
        new(WeaponType.TwoHandHammer,   WeaponShape.Hammer,       1.35f,  0.22f, Dark),
        new(WeaponType.SickleSword,     WeaponShape.HookSword,    0.8f,   0.1f,  Bronze),
        new(WeaponType.TwistDagger,     WeaponShape.WavyDagger,   0.5f,   0.08f, Bronze),
        new(WeaponType.Tomahawk,        WeaponShape.Axe,          0.55f,  0.16f, Wood),
        new(WeaponType.EonWoldo,        WeaponShape.CurvedGlaive, 2.0f,   0.2f,  Bronze),
        new(WeaponType.Bow,             WeaponShape.Bow,          1.1f,   0.18f, Wood,  MissileKind.Arrow, NeedCast: true, HoldLeftHand: true),
        new(WeaponType.CrossBow,        WeaponShape.Crossbow,     0.6f,   0.55f, Wood,  MissileKind.Bolt, FixRotation: true),
        new(WeaponType.Pistol,          WeaponShape.Pistol,       0.3f,   0.06f, Gun,   MissileKind.Shot, FixRotation: true),
        new(WeaponType.Assault,         WeaponShape.Rifle,        0.85f,  0.08f, Gun,   MissileKind.Shot, FixRotation: true, HoldLeftHand: true),
        new(WeaponType.MasterSword,     WeaponShape.GreatSword,   1.35f,  0.12f, WeaponPalette.Holy),
        new(WeaponType.ThorHammer,      WeaponShape.Hammer,       0.6f,   0.2f,  WeaponPalette.Thunder),
        new(WeaponType.Chainsaw,        WeaponShape.Chainsaw,     1.1f,   0.12f, WeaponPalette.Saw),
        new(WeaponType.IceBlade,        WeaponShape.CrystalBlade, 1.4f,   0.14f, WeaponPalette.Ice),
        new(WeaponType.FireBlade,       WeaponShape.FlameBlade,   1.4f,   0.16f, WeaponPalette.Fire),
        new(WeaponType.LaserGun,        WeaponShape.RayGun,       0.6f,   0.08f, WeaponPalette.Laser, MissileKind.Beam, FixRotation: true),
        new(WeaponType.Goddess,         WeaponShape.Bow,          1.25f,  0.22f, WeaponPalette.Divine, MissileKind.Arrow, NeedCast: true, HoldLeftHand: true),
    };

    /// <summary>
    /// Scans the table from the top and returns null for a type without a recipe, so callers have
    /// to handle that case.
    /// </summary>
    public static WeaponRecipe? Find(WeaponType type)
    {
        foreach (var recipe in Recipes)
            if (recipe.Type == type) return recipe;
        return null;
    }

    // Builds every template under parent and returns them in table order.
    public static List<Weapon> BuildAll(Scene scene, SceneObject parent)
    {
        // Recipes with the same palette share one material array. All the steel weapons therefore
        // show a change made to one of those materials, and code that wants to tint a single
        // weapon must give it materials of its own.
        var materials = new Dictionary<WeaponPalette, Material[]>();
        var result = new List<Weapon>(Recipes.Count);
        foreach (var recipe in Recipes)
        {
            if (!materials.TryGetValue(recipe.Palette, out var set))
            {
                set = recipe.Palette.CreateMaterials();
                materials.Add(recipe.Palette, set);
            }
            result.Add(Build(scene, parent, recipe, set));
        }
        return result;
    }

    /// <summary>
    /// Materials must be indexed by the WeaponPalette sub-mesh numbers, because the renderer and
    /// the beam bullet both rely on that order. BuildAll passes a shared set; a caller that builds
    /// a single weapon can pass the result of recipe.Palette.CreateMaterials().
    /// </summary>
    public static Weapon Build(Scene scene, SceneObject parent, WeaponRecipe recipe, Material[] materials)
    {
        var root = scene.CreateObject(recipe.TemplateName, parent);
        root.Layer = Layers.Weapon;
        var weapon = root.AddComponent<Weapon>();
        weapon.useBullet = recipe.IsRanged;
        weapon.fixRotation = recipe.FixRotation;
        weapon.isSpecial = recipe.IsSpecial;
        var model = scene.CreateObject("Model", root);
        model.Layer = Layers.Weapon;
        // The first Build collects the solids and the second one turns them into a mesh that
        // carries the template's name.
        var mesh = WeaponShapes.Build(recipe.Shape, recipe.Length, recipe.Width).Build(recipe.TemplateName);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterials = materials;
        // The striking part's hull is what clashes and hits; a bullet weapon gets its collider from its bullet instead.
        if (recipe.IsRanged) AddRangedParts(scene, root, recipe, materials);
        else model.AddComponent<MeshCollider>().SetPoints(SubMeshPoints(mesh, WeaponPalette.Main));
        return weapon;
    }

    /// <summary>
    /// Fire point and bullet take the same position, which RangedPoints derives from the same
    /// shape, length and width as the mesh, so they follow when a recipe is resized. The bullet
    /// keeps the weapon's axes and is modelled along +y, which is also where the fire point looks.
    /// </summary>
    private static void AddRangedParts(Scene scene, SceneObject root, WeaponRecipe recipe, Material[] materials)
    {
        var (fire, leftHand) = WeaponShapes.RangedPoints(recipe.Shape, recipe.Length, recipe.Width);
        var firePoint = scene.CreateObject("FirePoint", root);
        firePoint.Transform.LocalPosition = fire;
        // Turns the forward axis onto the weapon's +y. The up vector has to differ from that
        // direction, so the usual +y cannot be used and -z takes its place.
        firePoint.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, -Vector3.UnitZ);
        // Made for every ranged weapon, whether or not its recipe sets HoldLeftHand.
        scene.CreateObject("LeftHandPoint", root).Transform.LocalPosition = leftHand;
        var bullet = scene.CreateObject("Bullet", root);
        bullet.Layer = Layers.Bullet;
        bullet.Transform.LocalPosition = fire;
        // A ranged recipe with a missile kind that has no case fails here, when the templates are
        // built, and not at the first shot.
        var mesh = MissileMesh(recipe.Missile).Build(recipe.TemplateName + "_Bullet");
        var renderer = bullet.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // A beam is pure light: its one part takes the glowing accent.
        renderer.SharedMaterials = recipe.Missile == MissileKind.Beam ? new[] { materials[WeaponPalette.Accent] } : materials;
        bullet.SetActive(false);
    }

    /// <summary>
    /// Collects the distinct corner positions of one sub-mesh for the collider. Triangles repeat
    /// their corners, and a vertex may exist several times at one place, so the set keeps each
    /// position once: a box with 36 indices comes down to 8 points. Only exactly equal positions
    /// merge, and a sub-mesh without triangles gives an empty array.
    /// </summary>
    private static Vector3[] SubMeshPoints(Mesh mesh, int subMesh)
    {
        var indices = mesh.GetTriangles(subMesh);
        var points = new HashSet<Vector3>();
        foreach (int i in indices) points.Add(mesh.Vertices[i]);
        return points.ToArray();
    }

    // Missiles are modelled like the weapons: along +y, their back end at the origin.
    private static MeshBuilder MissileMesh(MissileKind kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case MissileKind.Arrow:
                // The shaft ends at 0.62, where the head starts, and the head narrows from radius
                // 0.03 to a point at 0.72. Shaft and head must share that y value, or a gap or an
                // overlap shows between them.
                b.Rod(Vector3.Zero, new Vector3(0f, 0.62f, 0f), 0.012f, 0.012f, 6, WeaponPalette.Grip);
                b.Rod(new Vector3(0f, 0.62f, 0f), new Vector3(0f, 0.72f, 0f), 0.03f, 0f, 6, WeaponPalette.Main);
                // Two mirrored fins, each 0.05 wide, lie flat in the x-y plane, so the fletching
                // shows its broad side to the fight camera as the weapons do.
                b.Prism(new List<Vector2> { new(0f, 0f), new(0.05f, 0.02f), new(0.05f, 0.1f), new(0f, 0.12f) }, 0.005f, WeaponPalette.Accent);
                b.Prism(new List<Vector2> { new(0f, 0f), new(-0.05f, 0.02f), new(-0.05f, 0.1f), new(0f, 0.12f) }, 0.005f, WeaponPalette.Accent);
                break;
            case MissileKind.Bolt:
                b.Rod(Vector3.Zero, new Vector3(0f, 0.32f, 0f), 0.014f, 0.014f, 6, WeaponPalette.Grip);
                b.Rod(new Vector3(0f, 0.32f, 0f), new Vector3(0f, 0.4f, 0f), 0.028f, 0f, 6, WeaponPalette.Main);
                break;
            case MissileKind.Shot:
                // Casing and nose both use Main, so a shot has one colour although its renderer
                // receives the whole material set.
                b.Rod(Vector3.Zero, new Vector3(0f, 0.06f, 0f), 0.018f, 0.018f, 6, WeaponPalette.Main);
                b.Rod(new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0.09f, 0f), 0.018f, 0f, 6, WeaponPalette.Main);
                break;
            case MissileKind.Beam:
                // The beam has to use sub-mesh 0, because AddRangedParts gives its renderer an
                // array with a single material. Another number here would have no material to go
                // with it.
                b.Rod(Vector3.Zero, new Vector3(0f, 0.45f, 0f), 0.025f, 0.025f, 6, 0);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "A ranged weapon needs a missile.");
        }
        return b;
    }
}
