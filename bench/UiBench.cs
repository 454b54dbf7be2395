/*
 * Times a synthetic UI screen from pointer input through to its draw list. Run builds the screen
 * once with Build, loads the engine, warms up and then times Frame for each measured frame. Frame
 * feeds one pointer event, steps the engine, casts hit tests and builds the draw list, in that
 * order, so the later work sees the state after the step. The engine, the UI system and one hit
 * list are reused for the whole run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.UI;
using PoseClash.Platform.UI.Art;

namespace PoseClash.Bench;

/// <summary>
/// The UI model on its own, headless: a 540 x 960 canvas of 500 elements (panels, grids of buttons with labels and
/// icons, a scroll view, gauges) laid out, hit-tested at 20 points and turned into a draw list every frame for 2,000
/// frames while the pointer drags across it. Prints the median frame time.
/// </summary>
public static class UiBench
{
    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { RandomSeed = 3, ScreenWidth = 540, ScreenHeight = 960 });
        var ui = UiSystem.For(engine);
        var sprites = GameSprites.For(engine);
        int count = Build(engine, sprites);
        engine.Load();
        // One list serves every hit test, so the benchmark does not add a list allocation per
        // call.
        var hits = new List<UiHit>();
        // Untimed frames let JIT compilation and first-use caches settle. The timed loop then
        // starts its own pointer script from frame 0.
        for (int i = 0; i < 60; i++) Frame(engine, ui, hits, i);

        var times = new double[2000];
        var watch = new Stopwatch();
        for (int f = 0; f < times.Length; f++)
        {
            watch.Restart();
            Frame(engine, ui, hits, f);
            times[f] = watch.Elapsed.TotalMilliseconds;
        }
        // After sorting, entry 1000 is the median and entry 1980 is p99. The draw list is built
        // again here for its counts, outside the timed loop; four vertices make one quad.
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"elements: {count}, draw list {ui.BuildDrawList().VertexCount / 4} quads in {ui.BuildDrawList().Commands.Count} runs, p99 {times[(int)(times.Length * 0.99)]:F4} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ui: {times[times.Length / 2]:F4} ms/frame"));
    }

    private static void Frame(Engine engine, UiSystem ui, List<UiHit> hits, int frame)
    {
        var input = engine.Input;
        int phase = frame % 120;
        // x sweeps from 60 to 476.5 over 120 frames, while y steps from 200 to 740 and wraps every
        // 37 frames. Both stay inside the 540 x 960 screen, and the unequal periods vary which
        // elements lie under the pointer.
        var pointer = new Vector2(60 + phase * 3.5f, 200 + (frame % 37) * 15);
        // Each 120-frame cycle presses at 0, drags until the release at 60, then moves without a
        // press until the next cycle.
        if (phase == 0) input.PressPointer(pointer);
        else if (phase == 60) input.ReleasePointer(pointer);
        else input.MovePointer(pointer);
        engine.Step(1f / 60f);
        // The points run down the screen's diagonal from (0, 0) to (513, 912), crossing different
        // parts of the layout.
        for (int i = 0; i < 20; i++) ui.RaycastAll(new Vector2(27 * i, 48 * i), hits);
        // The result is dropped on purpose: building it is part of the cost being timed.
        ui.BuildDrawList();
    }

    /// <summary>
    /// Creates the screen and returns the element count for the report. The four panels give 4 * (1
    /// + 18 * 4) = 292, the scroll view and its content 2, the stars fill up to 500, and the gauge
    /// and text make 502. The canvas is not counted.
    /// </summary>
    private static int Build(Engine engine, GameSprites sprites)
    {
        var canvas = UiFactory.CreateCanvas(engine.Scene, "Bench Canvas");
        var root = canvas.SceneObject;
        int elements = 0;
        for (int p = 0; p < 4; p++)
        {
            var panel = UiFactory.CreatePanel(root, "Panel " + p);
            panel.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 700 - p * 460), new Vector2(1000, 420));
            var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
            // Six cells across need 6 * 150 + 5 * 12 + 2 * 16 = 992 of the panel's 1000, and three
            // rows need 416 of its 420. Changing a cell size, gap or count can overflow the panel.
            grid.CellSize = new Vector2(150, 120);
            grid.Spacing = new Vector2(12, 12);
            grid.ConstraintCount = 6;
            grid.Padding = RectOffset.All(16);
            elements++;
            for (int c = 0; c < 18; c++)
            {
                var cell = UiFactory.CreateButton(panel.SceneObject, "Cell", c.ToString(CultureInfo.InvariantCulture), Palette.Secondary, fontSize: 32);
                var icon = UiFactory.CreateImage(cell.SceneObject, "Icon", sprites.Weapons.Sprites[c % sprites.Weapons.Sprites.Count]);
                // Keeps the icon out of hit tests, so a pointer over it reaches the button
                // beneath.
                icon.RaycastTarget = false;
                icon.RectTransform.Stretch(20, 20, 10, 40);
                var mark = UiFactory.CreateImage(cell.SceneObject, "Lock", sprites.GetUi(GameSprites.Lock));
                mark.RectTransform.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(40, 40));
                // Counts the button, its label, the icon and the lock; keep it in step with what
                // the loop creates.
                elements += 4;
            }
        }
        var view = UiFactory.CreateImage(root, "Scroll", sprites.GetUi(GameSprites.Pill), Palette.Ink);
        view.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(1000, 120));
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = UiFactory.CreateRect(view.SceneObject, "Content");
        content.Set(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildForceExpandWidth = false;
        row.Spacing = 10;
        // Lets the content's width follow its row of children. The 206 stars of 90 with gaps of 10
        // come to 20590, far wider than the 1000-wide view, so there is something to scroll and to
        // mask.
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;
        elements += 2;
        while (elements < 500)
        {
            var flag = UiFactory.CreateImage(content.SceneObject, "Flag", sprites.GetUi(GameSprites.Star));
            flag.RectTransform.SizeDelta = new Vector2(90, 90);
            elements++;
        }
        var gauge = UiFactory.CreateImage(root, "Gauge", sprites.GetUi(GameSprites.GaugeFill), Palette.Success);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 0.6f;
        gauge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(600, 60));
        var text = UiFactory.CreateText(root, "Stage", "关卡 3-2  STAGE 07", 60, Color.White);
        text.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(900, 80));
        return elements + 2;
    }
}
