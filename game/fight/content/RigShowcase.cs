/*
 * Fills the engine's scene with a camera, a ground slab and a grid of fighters for visual
 * inspection. One RigBuilder makes all the fighters, so they share its meshes and materials, and
 * Slot turns a running index into a grid position. Each fighter gets a Dresser, whose fields Build
 * fills in and whose OnStart later initialises the actor and plays the optional motion.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight.Content;

// A look at the fighters on their own: every skin in a grid of three columns (rows stacked upwards), facing the
// camera's right in the posing stance, then an opponent facing left and the larger boss. Used to check the rig, the
// costumes and the canned motions by eye.
public static class RigShowcase
{
    public static void Build(Engine engine, string? motion = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var scene = engine.Scene;
        var camera = scene.CreateObject("MainCamera");
        camera.Tag = Tags.MainCamera;
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 40f;
        view.ClearColor = new Color(0.55f, 0.75f, 0.95f);
        camera.Transform.Position = new Vector3(1.3f, 4.6f, -12.5f);
        camera.Transform.LocalRotation = MathX.FromEuler(0f, 0f, 0f);
        var ground = scene.CreateObject("Ground");
        ground.Layer = Layers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.05f, 0f);
        ground.Transform.LocalScale = new Vector3(60f, 0.1f, 8f);
        ground.AddComponent<MeshRenderer>().Set(PrimitiveKind.Box, new Color(0.45f, 0.6f, 0.35f));

        var builder = new RigBuilder(scene);
        var colour = new Color(0.2f, 0.45f, 0.95f);
        for (int skin = 0; skin < SkinCatalog.Count; skin++)
        {
            // The numbered name uses the invariant culture, so it is the same on every machine.
            var actor = builder.Build(null, new RigOptions("Skin" + skin.ToString(System.Globalization.CultureInfo.InvariantCulture),
                Slot(skin), 90f, colour));
            actor.SceneObject.AddComponent<Dresser>().skin = skin;
        }
        // The two extra fighters take the slots straight after the last skin, so they move along
        // when the catalogue grows.
        var opponent = builder.Build(null, new RigOptions("Opponent", Slot(SkinCatalog.Count), 270f, new Color(0.9f, 0.25f, 0.2f)));
        opponent.SceneObject.AddComponent<Dresser>().skin = -1;
        // The boss is 1.6 times as large, hence the extra 0.6 to the right of its slot, away from
        // its neighbour.
        var boss = builder.Build(null, new RigOptions("Boss", Slot(SkinCatalog.Count + 1) + new Vector3(0.6f, 0f, 0f), 270f, new Color(0.5f, 0.15f, 0.6f)) { Scale = 1.6f });
        boss.SceneObject.AddComponent<Dresser>().skin = -1;
        // Reaches every Dresser in the scene in one pass, and must come before their OnStart reads
        // the motion.
        foreach (var dresser in scene.FindComponents<Dresser>(includeInactive: true)) dresser.motion = motion;
    }

    /// <summary>
    /// Column is i % 3 and row is i / 3 in whole numbers: slot 0 is at (0, 6.6), slot 4 at (1.3,
    /// 4.4) and slot 10 at (1.3, 0). From slot 12 on, y is negative.
    /// </summary>
    private static Vector3 Slot(int i) => new(i % 3 * 1.3f, (3 - i / 3) * 2.2f, 0f);

    private sealed class Dresser : Component
    {
        [EditorField] public int skin;
        [EditorField] public string? motion;

        protected override void OnStart()
        {
            var actor = GetComponent<Actor>()!;
            // Init comes first, so the trigger plays on an actor that already has its skin and
            // empty hands.
            actor.Init(WeaponType.None, WeaponType.None, skin);
            if (motion is not null) actor.PlayTrigger(motion);
        }
    }
}
