/*
 * Times whole frames of the desktop renderer on a fixed scene: engine step, particle update,
 * drawing and buffer swap together. Run opens the window, builds the 3D scene and the HUD, loads
 * the engine and then loops, and the window has to exist before the renderer and its font are
 * created. BuildScene assembles figures, weapons and tower from primitives through Part and
 * returns the particle batch, which MoveParticles rewrites before each draw. Both random seeds are
 * fixed, so runs are comparable.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PoseClash.Desktop.Rendering;
using PoseClash.Platform;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;
using Raylib_cs;
using Color = PoseClash.Platform.Rendering.Color;
using Material = PoseClash.Platform.Rendering.Material;
using Camera = PoseClash.Platform.Rendering.Camera;

namespace PoseClash.Bench;

/// <summary>
/// The desktop renderer in a hidden 540 x 960 window with the frame cap off: 6 stick figures, 12 weapons, a 5-floor
/// tower, 200 particles, sky and fog, and a full HUD canvas, drawn 600 times. Prints the median frame time last.
/// Needs a display (run under xvfb-run on a headless machine).
/// </summary>
public static class RenderBench
{
    public static int Run()
    {
        // Checked before any window call, so a Linux machine without a display gets a clear
        // message and exit code 3.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("render: no display; run it under xvfb-run.");
            return 3;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Window flags only count if set before InitWindow. Setting BENCH_NO_MSAA to 1 drops the
        // request for 4x antialiasing, which shows what that costs.
        Raylib.SetConfigFlags((Environment.GetEnvironmentVariable("BENCH_NO_MSAA") == "1" ? 0 : ConfigFlags.Msaa4xHint) | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(540, 960, "render bench");
        Raylib.SetTargetFPS(0);
        // The engine and renderer are declared inside the try, so they are disposed before the
        // finally block closes the window, while the graphics context they may need is still
        // there.
        try
        {
            using var engine = new Engine(new EngineOptions { RandomSeed = 5, ScreenWidth = 540, ScreenHeight = 960 });
            using var renderer = new FrameRenderer();
            renderer.LoadFont(engine);
            var particles = BuildScene(engine);
            BuildHud(engine);
            engine.Load();
            var random = new GameRandom(9);
            var times = new double[600];
            var watch = new Stopwatch();
            // The 30 frames with negative numbers are drawn but not recorded, which keeps
            // first-use costs such as compilation and uploads out of the results.
            for (int f = -30; f < times.Length; f++)
            {
                watch.Restart();
                engine.Step(1f / 60f);
                MoveParticles(particles, f, random);
                Raylib.BeginDrawing();
                renderer.Draw(engine);
                Raylib.EndDrawing();
                if (f >= 0) times[f] = watch.Elapsed.TotalMilliseconds;
            }
            Array.Sort(times);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"draw calls: scene {renderer.SceneDrawCalls}, ui {renderer.UiDrawCalls}; p90 {times[(int)(times.Length * 0.9)]:F2} ms"));
            // With 600 sorted times the median is entry 300, and the p90 above is entry 540.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"render: {times[times.Length / 2]:F2} ms/frame"));
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static BillboardRenderer BuildScene(Engine engine)
    {
        var scene = engine.Scene;
        var settings = RenderSettings.For(engine);
        settings.Sky = Material.CreateSky("Day", Palette.Hex(0x4A7BD8), Palette.Hex(0xBFD8F0), Palette.Hex(0x8AA070));
        settings.FogEnabled = true;
        settings.FogDensity = 0.015f;
        var cam = scene.CreateObject("Main Camera");
        cam.Tag = Tags.MainCamera;
        cam.Transform.Position = new Vector3(0, 4, -16);
        cam.Transform.LocalEulerAngles = new Vector3(8, 0, 0);
        cam.AddComponent<Camera>().Clear = CameraClear.Sky;

        var ground = scene.CreateObject("Ground");
        ground.AddComponent<MeshRenderer>().Set(PrimitiveKind.Plane, Palette.Hex(0x6C9A58));
        ground.Transform.LocalScale = new Vector3(4, 1, 4);

        var body = new Material("Body", Palette.Paper);
        var enemy = new Material("Enemy", Palette.Danger);
        // Figures stand 3 units apart from x = -7.5 to 7.5 and take turns between two materials,
        // which all the parts of a figure share.
        for (int i = 0; i < 6; i++) StickFigure(scene, new Vector3(-7.5f + i * 3f, 0, 0), i % 2 == 0 ? body : enemy, i);
        var blade = new Material("Blade", Palette.Metal);
        var wood = new Material("Wood", Palette.Wood);
        // Twelve weapons span x = -8 to 7.95 at three heights (3.2, 3.5, 3.8), each turned 30
        // degrees further than the last, so they show many different angles.
        for (int i = 0; i < 12; i++) Weapon(scene, new Vector3(-8 + i * 1.45f, 3.2f + (i % 3) * 0.3f, -0.3f), i * 30f, blade, wood);
        var stone = new Material("Stone", Palette.Hex(0xB8B0A0));
        var roof = new Material("Roof", Palette.PrimaryDark);
        // Floors rise by 1.6, the height of one storey, so each stands on the slab below; the top
        // one gets the roof material.
        for (int floor = 0; floor < 5; floor++) TowerFloor(scene, new Vector3(10, floor * 1.6f, 4), floor == 4 ? roof : stone);

        var fx = scene.CreateObject("Particles");
        var batch = fx.AddComponent<BillboardRenderer>();
        batch.Material = new Material("Sparks", Color.White);
        // The starting positions are never drawn, since MoveParticles places every item before the
        // first draw. The list keeps its 200 entries from then on.
        for (int i = 0; i < 200; i++) batch.Items.Add(new Billboard(Vector3.Zero, 0.25f, Palette.Gold));
        return batch;
    }

    private static void StickFigure(Scene scene, Vector3 at, Material material, int seed)
    {
        var root = scene.CreateObject("Fighter " + seed);
        root.Transform.Position = at;
        Part(root, PrimitiveKind.Sphere, new Vector3(0, 3.0f, 0), new Vector3(0.55f), Vector3.Zero, material);
        Part(root, PrimitiveKind.Capsule, new Vector3(0, 2.1f, 0), new Vector3(0.35f, 0.5f, 0.35f), Vector3.Zero, material);
        // Runs twice, for -1 and 1, mirroring limbs by flipping the sign of both the x offset and
        // the z rotation.
        for (int side = -1; side <= 1; side += 2)
        {
            // Gives each figure its own arm pose: seed 0 raises the upper arm to 60 degrees and
            // seed 5 to 95.
            float swing = 20f + seed * 7f;
            Part(root, PrimitiveKind.Capsule, new Vector3(side * 0.45f, 2.3f, 0), new Vector3(0.16f, 0.32f, 0.16f), new Vector3(0, 0, side * (40 + swing)), material);
            Part(root, PrimitiveKind.Capsule, new Vector3(side * 0.85f, 1.9f, 0), new Vector3(0.14f, 0.3f, 0.14f), new Vector3(0, 0, side * 70), material);
            Part(root, PrimitiveKind.Sphere, new Vector3(side * 1.1f, 1.65f, 0), new Vector3(0.2f), Vector3.Zero, material);
            Part(root, PrimitiveKind.Capsule, new Vector3(side * 0.25f, 1.1f, 0), new Vector3(0.18f, 0.4f, 0.18f), new Vector3(0, 0, side * 12), material);
            Part(root, PrimitiveKind.Capsule, new Vector3(side * 0.35f, 0.4f, 0), new Vector3(0.16f, 0.38f, 0.16f), new Vector3(0, 0, side * 4), material);
        }
    }

    private static void Weapon(Scene scene, Vector3 at, float angle, Material blade, Material wood)
    {
        var root = scene.CreateObject("Weapon");
        root.Transform.Position = at;
        // The parts are placed in the root's local space, so this one rotation turns blade, guard
        // and grip together.
        root.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
        Part(root, PrimitiveKind.Box, new Vector3(0, 0.5f, 0), new Vector3(0.12f, 1.1f, 0.04f), Vector3.Zero, blade);
        Part(root, PrimitiveKind.Box, new Vector3(0, -0.05f, 0), new Vector3(0.4f, 0.06f, 0.08f), Vector3.Zero, wood);
        Part(root, PrimitiveKind.Cylinder, new Vector3(0, -0.3f, 0), new Vector3(0.06f, 0.2f, 0.06f), Vector3.Zero, wood);
    }

    private static void TowerFloor(Scene scene, Vector3 at, Material material)
    {
        var root = scene.CreateObject("Floor");
        root.Transform.Position = at;
        // For a box mesh one unit high, the slab fills 1.3 to 1.6 and the pillars 0 to 1.3, so
        // they meet without a gap.
        Part(root, PrimitiveKind.Box, new Vector3(0, 1.45f, 0), new Vector3(3, 0.3f, 3), Vector3.Zero, material);
        for (int i = 0; i < 4; i++)
            Part(root, PrimitiveKind.Box, new Vector3(i % 2 == 0 ? -1.2f : 1.2f, 0.65f, i < 2 ? -1.2f : 1.2f), new Vector3(0.35f, 1.3f, 0.35f), Vector3.Zero, material);
    }

    private static void Part(SceneObject parent, PrimitiveKind kind, Vector3 position, Vector3 scale, Vector3 euler, Material material)
    {
        var obj = parent.Scene.CreateObject(kind.ToString(), parent);
        // Position, scale and rotation are all local to the parent, so callers can move or turn a
        // whole model through its root.
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.Transform.LocalEulerAngles = euler;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMeshes.Get(kind);
        r.SharedMaterial = material;
    }

    private static void MoveParticles(BillboardRenderer batch, int frame, GameRandom random)
    {
        var items = batch.Items;
        for (int i = 0; i < items.Count; i++)
        {
            // Each particle loops every 90 frames, 7 frames ahead of the one before. In frame 10,
            // particle 20 is at 150 % 90 = 60, so t is 0.67.
            float t = (frame + i * 7) % 90 / 90f;
            float a = i * 2.4f;
            var b = items[i];
            // The particle drifts outward on its own angle while rising and then sinking slightly:
            // height is 1 at t = 0, peaks near 2.33 at t = 2/3 and is back to about 2 at the end.
            b.Position = new Vector3(MathF.Cos(a) * (1 + t * 3), 1 + t * 4 - t * t * 3, MathF.Sin(a) * 0.5f);
            // Opacity falls as t grows, so a particle has almost vanished when it jumps back to
            // its start.
            b.Color = Color.Lerp(Palette.Gold, Palette.Fire, t) with { A = 1f - t };
            // Draws one random number per particle per frame, so the sizes flicker in the same
            // sequence on each run.
            b.Size = 0.3f + random.Value * 0.05f;
            items[i] = b;
        }
    }

    private static void BuildHud(Engine engine)
    {
        var sprites = GameSprites.For(engine);
        var canvas = UiFactory.CreateCanvas(engine.Scene, "HUD");
        var root = canvas.SceneObject;
        var bar = UiFactory.CreatePanel(root, "Top", Palette.Ink with { A = 0.85f });
        // The anchors span the full top edge, so the width of -48 is relative to the parent and
        // leaves 24 units free on either side.
        bar.RectTransform.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(-48, 150));
        UiFactory.CreateImage(bar.SceneObject, "Coin", sprites.GetUi(GameSprites.Coin)).RectTransform.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(96, 96));
        UiFactory.CreateText(bar.SceneObject, "Gold", "12,580", 60, Palette.Gold, TextAnchor.MiddleLeft).RectTransform.Place(new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(360, 100));
        UiFactory.CreateText(root, "Stage", "STAGE 07", 100, Color.White).RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(800, 120));
        var gaugeBack = UiFactory.CreateImage(root, "Stamina", sprites.GetUi(GameSprites.GaugeBack));
        gaugeBack.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 420), new Vector2(600, 64));
        var fill = UiFactory.CreateImage(gaugeBack.SceneObject, "Fill", sprites.GetUi(GameSprites.GaugeFill), Palette.Success);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.7f;
        // The fill is a child of the gauge background and is inset by 6 on each side, leaving a
        // rim of the background visible around it.
        fill.RectTransform.Stretch(6, 6, 6, 6);
        for (int i = 0; i < 9; i++)
        {
            var handle = UiFactory.CreateImage(root, "Handle " + i, sprites.GetUi(GameSprites.Handle));
            // Lays the handles out three to a row, relying on integer division for the row. Handle
            // 7 is column 1, row 2, at (-180, -220).
            handle.RectTransform.Place(new Vector2(0.5f), new Vector2(-300 + (i % 3) * 120, 100 - i / 3 * 160), new Vector2(110, 110));
        }
        var start = UiFactory.CreateButton(root, "Start", "GO!", Palette.Primary);
        start.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(520, 180));
        var panel = UiFactory.CreatePanel(root, "Weapons");
        panel.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-30, 200), new Vector2(220, 700));
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = RectOffset.All(16);
        column.Spacing = 12;
        // The layout group sets the size of the cells, which is why they aren't placed by hand
        // like the other elements.
        column.ChildControlHeight = true;
        column.ChildControlWidth = true;
        for (int i = 0; i < 3; i++)
        {
            var cell = UiFactory.CreateImage(panel.SceneObject, "Weapon " + i, sprites.GetUi(GameSprites.Panel), Palette.PaperWarm);
            cell.SceneObject.AddComponent<Button>();
            // Takes weapon sprites 0, 5 and 10, so the set must hold at least 11.
            var icon = UiFactory.CreateImage(cell.SceneObject, "Icon", sprites.Weapons.Sprites[i * 5]);
            icon.RectTransform.Stretch(16, 16, 16, 16);
        }
        var fire = UiFactory.CreateImage(root, "Fire", sprites.GetUi(GameSprites.Circle), Palette.Fire);
        fire.Type = ImageType.Filled;
        fire.FillAmount = 0.6f;
        fire.RectTransform.Place(new Vector2(0, 0), new Vector2(40, 400), new Vector2(160, 160));
        // Mixes Chinese characters with digits, so the text drawing is also measured with glyphs
        // outside the Latin range.
        UiFactory.CreateText(root, "Label", "关卡 3-2", 50, Color.White).RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -330), new Vector2(600, 70));
    }
}
