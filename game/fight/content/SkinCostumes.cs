/*
 * Builds one costume set per skin number, so a skin's index in the returned list is also its index
 * in the switch of Dress. Build runs Dress twice per skin with two Tailors that differ only in
 * their skeleton and write to the same list, which leaves the model's groups first and the twin's
 * after them. A skin's method asks its Tailor for a group on a bone and then hangs coloured meshes
 * on that group, with positions and angles in that bone's frame. Cape is shared by the four skins
 * that wear one.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

// The costume pieces of every skin, made on the model and again on its ragdoll twin (both go in the skin's costume
// set, so a fighter keeps its costume when it falls). Skins 4, 6 and 7 replace the chest (4 also the belly) and skin 8
// replaces the head, which is what the actor's part masks hide for them.
// Frames: the head frame has the fighter's axes (+x right, +y up, +z front); Spine1_M and Chest_M run +x up the spine,
// +y to the front, +z to the right.
internal static class SkinCostumes
{
    /// <summary>
    /// Must match the cases in Dress: the switch has no default, so a skin number without a case
    /// gives an empty set and no error.
    /// </summary>
    public const int Count = 9;

    private static readonly Color Black = new(0.08f, 0.08f, 0.1f);
    private static readonly Color White = new(0.95f, 0.95f, 0.92f);
    private static readonly Color Gold = new(1f, 0.78f, 0.2f);

    /// <summary>
    /// Both skeletons must have the bones named by the costumes, as the same Dress code runs over
    /// each. The caller receives plain lists of scene objects and nothing here keeps a reference to
    /// them.
    /// </summary>
    public static List<CostumeSet> Build(RigBuilder builder, RigSkeleton model, RigSkeleton twin)
    {
        var sets = new List<CostumeSet>(Count);
        for (int skin = 0; skin < Count; skin++)
        {
            var set = new CostumeSet();
            // Each Tailor is a small struct, but the list inside it is a reference, so both calls
            // fill the one list of this set.
            Dress(new Tailor(builder, model, set.list), skin);
            Dress(new Tailor(builder, twin, set.list), skin);
            sets.Add(set);
        }
        return sets;
    }

    private static void Dress(Tailor t, int skin)
    {
        switch (skin)
        {
            case 0: Ninja(t); break;
            case 1: Pirate(t); break;
            case 2: Wizard(t); break;
            case 3: King(t); break;
            case 4: Robot(t); break;
            case 5: Viking(t); break;
            case 6: Samurai(t); break;
            case 7: Hero(t); break;
            case 8: Pumpkin(t); break;
        }
    }

    private static void Ninja(Tailor t)
    {
        var band = new Color(0.12f, 0.12f, 0.16f);
        var hood = t.Group(RigNames.HeadFrame, "NinjaCostume");
        // The headband is centred at y = 0.1 and 0.05 high, so it covers 0.075 to 0.125. The face
        // mask below ends at -0.04 + 0.05 = 0.01, and the gap between them is the eye slit. Moving
        // or thickening either one narrows it.
        t.Shape(hood, t.Cylinder(0.158f, 0.05f), new(0f, 0.1f, 0f), Vector3.Zero, new Color(0.85f, 0.1f, 0.12f));
        // The two knot tails sit at negative z, behind the head, with different lengths and angles
        // so that they do not overlap as one strip.
        t.Shape(hood, t.Box(new(0.03f, 0.16f, 0.03f)), new(0.03f, 0.03f, -0.19f), new(35f, 0f, 15f), new Color(0.85f, 0.1f, 0.12f));
        t.Shape(hood, t.Box(new(0.03f, 0.14f, 0.03f)), new(-0.03f, 0.04f, -0.18f), new(45f, 0f, -10f), new Color(0.85f, 0.1f, 0.12f));
        // The mask covers the lower face and leaves the eyes free.
        t.Shape(hood, t.Cylinder(0.157f, 0.1f), new(0f, -0.04f, 0f), Vector3.Zero, band);
        // Squashed to half height, the cap reaches 0.079 above and below y = 0.13. At the
        // headband's height its radius is about 0.146, less than the band's 0.158, so the band
        // stays visible around it.
        t.Shape(hood, t.Sphere(0.158f), new(0f, 0.13f, -0.01f), Vector3.Zero, band, new(1f, 0.5f, 1f));
    }

    private static void Pirate(Tailor t)
    {
        var red = new Color(0.75f, 0.1f, 0.15f);
        var head = t.Group(RigNames.HeadFrame, "PirateCostume");
        t.Shape(head, t.Sphere(0.158f), new(0f, 0.075f, -0.01f), Vector3.Zero, red, new(1f, 0.7f, 1f));
        t.Shape(head, t.Sphere(0.04f), new(0f, 0.09f, -0.17f), Vector3.Zero, red * 0.8f);
        t.Shape(head, t.Box(new(0.03f, 0.12f, 0.025f)), new(0.02f, 0.02f, -0.18f), new(20f, 0f, 20f), red * 0.8f);
        // Eye patch over the right eye, with its strap.
        t.Shape(head, t.Cylinder(0.055f, 0.02f), new(0.06f, 0.05f, 0.14f), new(90f, 0f, 0f), Black);
        // A thin ring around the head, tilted about z so that it runs slantwise past the patch
        // instead of level.
        t.Shape(head, t.Cylinder(0.156f, 0.012f), new(0f, 0.06f, 0f), new(0f, 0f, -22f), Black);
        t.Shape(head, t.Sphere(0.03f), new(0.15f, -0.04f, 0f), Vector3.Zero, Gold);
        t.Shape(head, t.Sphere(0.03f), new(-0.15f, -0.04f, 0f), Vector3.Zero, Gold);
    }

    private static void Wizard(Tailor t)
    {
        var blue = new Color(0.2f, 0.25f, 0.75f);
        var hat = t.Group(RigNames.HeadFrame, "WizardHat");
        t.Shape(hat, t.Cylinder(0.27f, 0.02f), new(0f, 0.12f, 0f), Vector3.Zero, blue * 0.8f);
        // The cone's axis is y, and the negative turn about x tips its point towards the back. Its
        // centre is moved back by 0.04 as well, while the brim stays level.
        t.Shape(hat, t.Cone(0.16f, 0.42f), new(0f, 0.32f, -0.04f), new(-12f, 0f, 0f), blue);
        t.Shape(hat, t.Sphere(0.03f), new(0f, 0.26f, 0.1f), Vector3.Zero, Gold);
        t.Shape(hat, t.Sphere(0.09f), new(0f, -0.12f, 0.1f), Vector3.Zero, White, new(1f, 1.4f, 0.7f));
        Cape(t, "WizardCape", new Color(0.45f, 0.15f, 0.6f), null);
    }

    private static void Robot(Tailor t)
    {
        var steel = new Color(0.62f, 0.66f, 0.72f);
        var torso = t.Group(RigNames.Chest, "RobotTorso");
        // Sizes here follow the chest frame, so x is height, y depth and z width: the torso is 0.3
        // tall, 0.24 deep and 0.36 wide.
        t.Shape(torso, t.Box(new(0.3f, 0.24f, 0.36f)), new(0.03f, 0f, 0f), Vector3.Zero, steel);
        // The torso's front face lies at y = 0.12. The panel spans 0.115 to 0.135, so its back is
        // sunk in the torso and 0.015 shows; the two lamps sit further out at 0.14. A deeper torso
        // needs all three moved forward.
        t.Shape(torso, t.Box(new(0.08f, 0.02f, 0.16f)), new(0.06f, 0.125f, 0f), Vector3.Zero, new Color(0.15f, 0.2f, 0.3f));
        t.Shape(torso, t.Sphere(0.025f), new(0.06f, 0.14f, -0.05f), Vector3.Zero, new Color(1f, 0.2f, 0.2f));
        t.Shape(torso, t.Sphere(0.025f), new(0.06f, 0.14f, 0.05f), Vector3.Zero, new Color(0.2f, 1f, 0.4f));
        var belly = t.Group(RigNames.Spine, "RobotBelly");
        t.Shape(belly, t.Box(new(0.26f, 0.2f, 0.28f)), new(0.11f, 0f, 0f), Vector3.Zero, steel * 0.85f);
        // A quarter turn about x lays the cylinder's axis along z, which makes it a bar running
        // from side to side through the waist.
        t.Shape(belly, t.Cylinder(0.04f, 0.3f), new(0.0f, 0f, 0f), new(90f, 0f, 0f), new Color(0.3f, 0.3f, 0.35f));
        var antenna = t.Group(RigNames.HeadFrame, "RobotAntenna");
        t.Shape(antenna, t.Cylinder(0.012f, 0.16f), new(0f, 0.24f, 0f), Vector3.Zero, steel);
        t.Shape(antenna, t.Sphere(0.035f), new(0f, 0.33f, 0f), Vector3.Zero, new Color(1f, 0.2f, 0.2f));
        t.Shape(antenna, t.Box(new(0.22f, 0.05f, 0.04f)), new(0f, 0.04f, 0.14f), Vector3.Zero, new Color(0.3f, 0.9f, 1f));
    }

    private static void Viking(Tailor t)
    {
        var steel = new Color(0.7f, 0.72f, 0.75f);
        var helmet = t.Group(RigNames.HeadFrame, "VikingHelmet");
        t.Shape(helmet, t.Sphere(0.162f), new(0f, 0.07f, 0f), Vector3.Zero, steel, new(1f, 0.8f, 1f));
        // The horns are mirror images: x and the angle about z change sign together, so both
        // points lean outwards, while the turn about x is the same and tips both forward. Change
        // them as a pair.
        t.Shape(helmet, t.Cone(0.05f, 0.26f), new(-0.15f, 0.2f, 0.02f), new(25f, 0f, 25f), White);
        t.Shape(helmet, t.Cone(0.05f, 0.26f), new(0.15f, 0.2f, 0.02f), new(25f, 0f, -25f), White);
        t.Shape(helmet, t.Box(new(0.03f, 0.12f, 0.03f)), new(0f, 0.04f, 0.16f), Vector3.Zero, steel * 0.8f);
        t.Shape(helmet, t.Sphere(0.09f), new(0f, -0.1f, 0.09f), Vector3.Zero, new Color(0.9f, 0.45f, 0.12f), new(1.1f, 1.2f, 0.7f));
        Cape(t, "VikingCape", new Color(0.45f, 0.3f, 0.18f), null);
    }

    private static void Samurai(Tailor t)
    {
        var lacquer = new Color(0.7f, 0.1f, 0.1f);
        var armour = t.Group(RigNames.Chest, "SamuraiArmour");
        t.Shape(armour, t.Box(new(0.28f, 0.27f, 0.36f)), new(0.02f, 0f, 0f), Vector3.Zero, lacquer);
        // The belt is 0.01 larger than the chest box in depth and width, so it stands out by 0.005
        // on each of those faces. At equal size the faces would coincide and flicker.
        t.Shape(armour, t.Box(new(0.04f, 0.28f, 0.37f)), new(-0.05f, 0f, 0f), Vector3.Zero, Gold);
        // The shoulder plates mirror across z, the chest frame's left-right axis, so here it is
        // the angle about x that changes sign between the two.
        t.Shape(armour, t.Box(new(0.06f, 0.2f, 0.16f)), new(0.06f, 0f, -0.23f), new(25f, 0f, 0f), lacquer * 0.8f);
        t.Shape(armour, t.Box(new(0.06f, 0.2f, 0.16f)), new(0.06f, 0f, 0.23f), new(-25f, 0f, 0f), lacquer * 0.8f);
        var helmet = t.Group(RigNames.HeadFrame, "SamuraiHelmet");
        t.Shape(helmet, t.Sphere(0.165f), new(0f, 0.07f, -0.01f), Vector3.Zero, Black, new(1f, 0.78f, 1f));
        t.Shape(helmet, t.Cylinder(0.2f, 0.02f), new(0f, 0.04f, -0.03f), new(-10f, 0f, 0f), Black);
        t.Shape(helmet, t.Box(new(0.02f, 0.14f, 0.02f)), new(-0.05f, 0.2f, 0.13f), new(0f, 0f, 25f), Gold);
        t.Shape(helmet, t.Box(new(0.02f, 0.14f, 0.02f)), new(0.05f, 0.2f, 0.13f), new(0f, 0f, -25f), Gold);
    }

    private static void Hero(Tailor t)
    {
        var suit = new Color(0.16f, 0.16f, 0.22f);
        var chest = t.Group(RigNames.Chest, "HeroSuit");
        // The capsule stands along y by default; the turn of -90 about z lays it along x, which is
        // up the spine in this frame.
        t.Shape(chest, t.Capsule(0.14f, 0.4f), new(0.06f, 0f, 0f), new(0f, 0f, -90f), suit);
        t.Shape(chest, t.Cylinder(0.07f, 0.02f), new(0.06f, 0.135f, 0f), new(90f, 0f, 0f), Gold);
        t.Shape(chest, t.Box(new(0.06f, 0.025f, 0.04f)), new(0.06f, 0.148f, 0f), Vector3.Zero, new Color(0.9f, 0.1f, 0.1f));
        var mask = t.Group(RigNames.HeadFrame, "HeroMask");
        t.Shape(mask, t.Cylinder(0.156f, 0.06f), new(0f, 0.05f, 0f), Vector3.Zero, Black);
        t.Shape(mask, t.Sphere(0.028f), new(-0.055f, 0.05f, 0.145f), Vector3.Zero, White);
        t.Shape(mask, t.Sphere(0.028f), new(0.055f, 0.05f, 0.145f), Vector3.Zero, White);
        Cape(t, "HeroCape", new Color(0.9f, 0.12f, 0.12f), null);
    }

    private static void Pumpkin(Tailor t)
    {
        var orange = new Color(0.98f, 0.5f, 0.08f);
        var head = t.Group(RigNames.HeadFrame, "PumpkinHead");
        // Radius and scale multiply, giving half sizes of about 0.19 across, 0.153 up and 0.184
        // front to back. The eyes and mouth are placed against that front surface, so a larger
        // head would swallow them.
        t.Shape(head, t.Sphere(0.17f), new(0f, 0.02f, 0f), Vector3.Zero, orange, new(1.12f, 0.9f, 1.08f));
        t.Shape(head, t.Sphere(0.13f), new(0f, 0.03f, 0f), Vector3.Zero, orange * 0.85f, new(1.35f, 1.05f, 0.9f));
        t.Shape(head, t.Cylinder(0.025f, 0.08f), new(0f, 0.19f, 0f), new(0f, 0f, 12f), new Color(0.25f, 0.5f, 0.15f));
        // A quarter turn about x points the cone forward, so only its tip breaks through the front
        // of the head.
        t.Shape(head, t.Cone(0.04f, 0.05f), new(-0.06f, 0.06f, 0.165f), new(90f, 0f, 0f), Black);
        t.Shape(head, t.Cone(0.04f, 0.05f), new(0.06f, 0.06f, 0.165f), new(90f, 0f, 0f), Black);
        t.Shape(head, t.Box(new(0.14f, 0.03f, 0.04f)), new(0f, -0.05f, 0.16f), Vector3.Zero, Black);
    }

    private static void King(Tailor t)
    {
        var crown = t.Group(RigNames.HeadFrame, "KingCrown");
        t.Shape(crown, t.Cylinder(0.12f, 0.07f), new(0f, 0.18f, 0f), Vector3.Zero, Gold);
        for (int i = 0; i < 5; i++)
        {
            // The angle starts at the front and goes round towards the right: i = 0 gives x = 0, z
            // = 0.11, and i = 1, at 72 degrees, gives about x = 0.105, z = 0.034.
            float a = MathF.Tau * i / 5f;
            // The band's top edge is at 0.18 + 0.035 = 0.215, and a cone 0.07 high centred at 0.25
            // starts exactly there.
            t.Shape(crown, t.Cone(0.03f, 0.07f), new(MathF.Sin(a) * 0.11f, 0.25f, MathF.Cos(a) * 0.11f), Vector3.Zero, Gold);
        }
        t.Shape(crown, t.Sphere(0.025f), new(0f, 0.18f, 0.12f), Vector3.Zero, new Color(0.85f, 0.1f, 0.3f));
        Cape(t, "KingCape", new Color(0.7f, 0.05f, 0.15f), White);
    }

    // A cape hangs from the shoulders down the back and flares out behind (Chest_M: -x down, -y behind), so it reads
    // in profile too.
    private static void Cape(Tailor t, string name, Color color, Color? trim)
    {
        var cape = t.Group(RigNames.Chest, name);
        // The collar roll is turned to lie along z, across the shoulders, and hides the upper edge
        // of the first panel.
        t.Shape(cape, t.Capsule(0.05f, 0.42f), new(0.07f, -0.08f, 0f), new(90f, 0f, 0f), color * 0.8f);
        t.Shape(cape, t.Box(new(0.44f, 0.05f, 0.36f)), new(-0.12f, -0.15f, 0f), new(0f, 0f, 10f), color);
        // The panels must meet: the first, tilted 10 degrees, ends near x = -0.34, y = -0.19, and
        // this one, tilted 22, begins near x = -0.33, y = -0.18. Changing a length or angle means
        // recomputing the other centre.
        t.Shape(cape, t.Box(new(0.42f, 0.05f, 0.4f)), new(-0.52f, -0.26f, 0f), new(0f, 0f, 22f), color);
        // The hem sits on the lower panel's end, near x = -0.71, y = -0.34, with the same tilt,
        // and is 0.01 thicker and wider so that it shows around the cloth. A null trim leaves it
        // out.
        if (trim is { } c) t.Shape(cape, t.Box(new(0.06f, 0.06f, 0.41f)), new(-0.71f, -0.34f, 0f), new(0f, 0f, 22f), c);
    }

    private readonly struct Tailor
    {
        private readonly RigBuilder builder;
        private readonly RigSkeleton skeleton;
        private readonly List<SceneObject> list;

        public Tailor(RigBuilder builder, RigSkeleton skeleton, List<SceneObject> list)
        {
            this.builder = builder;
            this.skeleton = skeleton;
            this.list = list;
        }

        /// <summary>
        /// The group is parented to the bone with no offset, so it follows the bone and its shapes
        /// can be given in bone coordinates. Only the group enters the set; the shapes are reached
        /// as its children.
        /// </summary>
        public SceneObject Group(string bone, string name)
        {
            var group = skeleton.Root.Scene.CreateObject(name, skeleton[bone].SceneObject);
            list.Add(group);
            return group;
        }

        public void Shape(SceneObject group, Mesh mesh, Vector3 position, Vector3 euler, Color color, Vector3? scale = null)
        {
            // The child count serves as a running number, so the first shape of NinjaCostume is
            // named NinjaCostumeShape0.
            var renderer = builder.Piece(group, group.Name + "Shape" + group.Children.Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                mesh, position, RigBuilder.Euler(euler.X, euler.Y, euler.Z), color);
            // Replaces the piece's scale and acts along its own axes before rotation; this is how
            // a sphere mesh becomes a cap or a beard.
            if (scale is { } s) renderer.Transform.LocalScale = s;
        }

        public Mesh Sphere(float r) => builder.Meshes.Sphere(r);

        public Mesh Box(Vector3 size) => builder.Meshes.Box(size);

        public Mesh Cylinder(float r, float h) => builder.Meshes.Cylinder(r, h);

        public Mesh Cone(float r, float h) => builder.Meshes.Cone(r, h);

        public Mesh Capsule(float r, float h) => builder.Meshes.Capsule(r, h);
    }
}
