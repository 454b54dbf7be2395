/*
 * Tests BaseUI, which creates screens from templates and routes lookups and back presses to them,
 * and ListIndicator, which draws page dots. Helpers set up a host or indicator on a bare engine;
 * each test then loads the engine, which creates the screens, and usually calls Init before using
 * them. The nested recording screens write their Init and Back calls to one static list, which the
 * tests compare to check order and target.
 */
using System.Numerics;
using PoseClash.Platform;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.UI;

public sealed class ScreenHostTests : IDisposable
{
    private readonly Engine engine = new(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1 });
    private readonly List<string> calls = RecordingScreen.Calls;

    /// <summary>
    /// The list is static and outlives a test, while xUnit makes a new instance per test, so
    /// clearing it here stops entries leaking from one test to the next.
    /// </summary>
    public ScreenHostTests() => RecordingScreen.Calls.Clear();

    [Fact]
    public void Creation_MakesEveryScreenActiveAndStretched_NamedWithoutClone_ThenInitDeactivatesEach()
    {
        var host = Host(Template<FirstScreen>("First"), Template<SecondScreen>("Second"));
        engine.Load();
        Assert.Equal(2, host.Screens.Count);
        Assert.Same(host.SceneObject.GetComponent<Canvas>(), host.Canvas);
        foreach (var screen in host.Screens)
        {
            Assert.True(screen.SceneObject.ActiveSelf);
            Assert.DoesNotContain("(Clone)", screen.SceneObject.Name);
            var rect = screen.SceneObject.GetComponent<RectTransform>()!;
            // The templates have anchors of 0.2, an offset, a fixed size and a scale of 2, so
            // these values show that the host resets the layout.
            Assert.Equal(Vector2.Zero, rect.AnchorMin);
            Assert.Equal(Vector2.One, rect.AnchorMax);
            Assert.Equal(Vector2.Zero, rect.SizeDelta);
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
            Assert.Equal(Vector3.One, rect.LocalScale);
            Assert.Equal(0f, rect.LocalDepth);
        }
        // Each screen is still active while its own Init runs, as the recorded calls show, and is
        // inactive once the host's Init returns.
        host.Init();
        Assert.Equal(new[] { "First.Init active", "Second.Init active" }, calls);
        Assert.All(host.Screens, s => Assert.False(s.SceneObject.ActiveSelf));
        host.ShowScreen<SecondScreen>();
        Assert.True(host.GetScreen<SecondScreen>().SceneObject.ActiveSelf);
    }

    [Fact]
    public void GetScreen_ByBaseClass_FindsNothing_AndTwoOfOneClass_GiveTheLaterOne()
    {
        var host = Host(Template<FirstScreen>("A"), Template<FirstScreen>("B"));
        engine.Load();
        host.Init();
        Assert.Equal(new[] { "A.Init active", "B.Init active" }, calls);
        // Screens are looked up by their exact class, so of two FirstScreen instances the later
        // replaces the earlier, though both were initialised.
        Assert.Equal("B", host.GetScreen<FirstScreen>().SceneObject.Name);
        // Base classes are not keys in the lookup, even though the screens derive from them.
        Assert.Throws<KeyNotFoundException>(() => host.GetScreen<RecordingScreen>());
        Assert.Throws<KeyNotFoundException>(() => host.GetScreen<BaseScreen>());
    }

    [Fact]
    public void BackKey_ReachesTheLastActiveScreenOnly_AndNothingWhenNoneIsActive()
    {
        var host = Host(Template<FirstScreen>("One"), Template<SecondScreen>("Two"), Template<ThirdScreen>("Three"));
        engine.Load();
        host.Init();
        calls.Clear();
        // With the first and third screens active, only the one later in the list may receive the
        // press.
        host.Screens[0].SceneObject.SetActive(true);
        host.Screens[2].SceneObject.SetActive(true);
        host.OnClickBackButton();
        Assert.Equal(new[] { "Three.Back" }, calls);
        host.SetScreensActive(false);
        host.OnClickBackButton();
        // The list still holds the single earlier entry, so the press with no active screen
        // reached nobody.
        Assert.Single(calls);
        host.Screens[0].SceneObject.SetActive(true);
        host.OnClickBackButton();
        Assert.Equal(new[] { "Three.Back", "One.Back" }, calls);
    }

    [Fact]
    public void Hide_DeactivatesTheScreen()
    {
        var host = Host(Template<FirstScreen>("One"));
        engine.Load();
        // Init is not called here, so the screen is still active after loading and Hide alone
        // accounts for the change.
        host.Screens[0].Hide();
        Assert.False(host.Screens[0].SceneObject.ActiveSelf);
    }

    [Fact]
    public void PageDots_MadeFromTheTemplate_MoveWithoutWrapping()
    {
        var indicator = Indicator(prepared: false, out var template);
        engine.Load();
        indicator.Init(3);
        // A second Init must not add or rebuild dots: the count stays at three, not five or eight.
        indicator.Init(5);
        Assert.Equal(3, indicator.IndicatorImages.Count);
        Assert.False(template.ActiveSelf);
        Assert.All(indicator.IndicatorImages, i => Assert.True(i.SceneObject.ActiveSelf));
        indicator.Show(0);
        // Two moves forward from 0 select index 2, the last of three dots.
        indicator.Move(true);
        indicator.Move(true);
        Assert.Equal(2, indicator.SelectedIndex);
        Assert.Equal(new[] { Dim, Dim, Bright }, indicator.IndicatorImages.Select(i => i.Color));
        // Red marks the last dot: had the move past the end repainted it, the colour would be
        // Bright again.
        indicator.IndicatorImages[2].Color = Color.Red;
        indicator.Move(true);
        Assert.Equal(2, indicator.SelectedIndex);
        Assert.Equal(Color.Red, indicator.IndicatorImages[2].Color);
        indicator.Show(0);
        // The lower end holds as well: moving back from 0 stays at 0 instead of jumping to 2.
        indicator.Move(false);
        Assert.Equal(0, indicator.SelectedIndex);
    }

    [Fact]
    public void PageDots_Prepared_AreTheChildImages_AndInitMakesNone()
    {
        var indicator = Indicator(prepared: true, out _);
        // The dots are added as children before loading, so the four of them set the count and the
        // 9 passed to Init is ignored.
        for (int i = 0; i < 4; i++) UiFactory.CreateImage(indicator.SceneObject, "Dot" + i);
        engine.Load();
        indicator.Init(9);
        Assert.Equal(4, indicator.ListNum);
        indicator.Show(3);
        Assert.Equal(Bright, indicator.IndicatorImages[3].Color);
    }

    public void Dispose() => engine.Dispose();

    private static readonly Color Bright = Color.White;
    private static readonly Color Dim = new(0.3f, 0.3f, 0.3f);

    /// <summary>
    /// Sets up the indicator before the engine loads. The dot template is placed beside the
    /// indicator under the canvas, not inside it, so it is not one of the indicator's child images.
    /// </summary>
    private ListIndicator Indicator(bool prepared, out SceneObject template)
    {
        var canvas = UiFactory.CreateCanvas(engine.Scene, "Canvas");
        var indicator = UiFactory.CreateRect(canvas.SceneObject, "Dots").SceneObject.AddComponent<ListIndicator>();
        indicator.UsePrepared = prepared;
        indicator.selectedColor = Bright;
        indicator.deselectedColor = Dim;
        var templates = engine.Scene.CreateObject("Templates");
        templates.SetActive(false);
        template = UiFactory.CreateImage(canvas.SceneObject, "DotTemplate").SceneObject;
        indicator.IndicatorObject = template;
        return indicator;
    }

    /// <summary>
    /// Assigns the templates before the caller loads the engine, since the host's screens are read
    /// only after loading.
    /// </summary>
    private BaseUI Host(params SceneObject[] templates)
    {
        var canvas = UiFactory.CreateCanvas(engine.Scene, "MainUI");
        var host = canvas.SceneObject.AddComponent<BaseUI>();
        host.screenTemplates = templates;
        return host;
    }

    /// <summary>
    /// Builds a template under an inactive root and gives it a placement and scale that differ from
    /// a stretched screen, so a missing reset by the host would show up.
    /// </summary>
    private SceneObject Template<T>(string name) where T : RecordingScreen, new()
    {
        var root = engine.Scene.Find("Templates") ?? engine.Scene.CreateObject("Templates");
        root.SetActive(false);
        var rect = UiFactory.CreateRect(root, name);
        rect.Place(new Vector2(0.2f), new Vector2(30f, 40f), new Vector2(100f, 100f));
        rect.LocalScale = new Vector3(2f);
        rect.SceneObject.AddComponent<T>();
        return rect.SceneObject;
    }

    /// <summary>
    /// Records its calls under the object's name, which tells apart two screens of one class. As
    /// the shared base, it also serves as the type that GetScreen must not find.
    /// </summary>
    public abstract class RecordingScreen : BaseScreen
    {
        // Cloning copies lists, so the screens report to one shared list (tests run one at a time).
        public static readonly List<string> Calls = new();

        /// <summary>
        /// Notes the active state at the moment of the call, because the host deactivates the
        /// screen afterwards and the test could no longer see it.
        /// </summary>
        public override void Init() => Calls.Add(SceneObject.Name + ".Init " + (SceneObject.ActiveInHierarchy ? "active" : "inactive"));

        public override void Show() => SceneObject.SetActive(true);

        public override void OnClickBackButton() => Calls.Add(SceneObject.Name + ".Back");
    }

    /// <summary>
    /// The derived classes are empty because only their distinct types matter: the host finds
    /// screens by class.
    /// </summary>
    public sealed class FirstScreen : RecordingScreen
    {
    }

    public sealed class SecondScreen : RecordingScreen
    {
    }

    public sealed class ThirdScreen : RecordingScreen
    {
    }
}
