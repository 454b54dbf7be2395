using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.UI;

/// <summary>
/// Screen host on a UI canvas object: creates one screen per template under itself when created, stretched over the
/// whole host, registers each under its own class name and routes the back key to the top-most active screen (the
/// later a template stands, the higher its screen). Main thread only.
/// </summary>
public class BaseUI : Component
{
    /// <summary>Screen templates in stacking order.</summary>
    [EditorField] public SceneObject[] screenTemplates = Array.Empty<SceneObject>();

    private BaseScreen[] screens = Array.Empty<BaseScreen>();
    private readonly Dictionary<string, BaseScreen> screenList = new(StringComparer.Ordinal);

    /// <summary>The canvas on the host's object, taken when the host is created (null when it has none).</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The created screens in template order.</summary>
    public IReadOnlyList<BaseScreen> Screens => screens;

    /// <summary>Each screen's initialise, in order, each followed by deactivating that screen.</summary>
    public void Init()
    {
        foreach (var screen in screens)
        {
            screen.Init();
            screen.SceneObject.SetActive(false);
        }
    }

    /// <summary>The screen registered under T's own class name (a base class of a hosted screen finds nothing).</summary>
    /// <exception cref="KeyNotFoundException">No hosted screen has that class name.</exception>
    public T GetScreen<T>() where T : BaseScreen
    {
        if (!screenList.TryGetValue(typeof(T).Name, out var screen) || screen is not T typed)
            throw new KeyNotFoundException($"No screen of class {typeof(T).Name} is hosted by '{SceneObject.Name}'.");
        return typed;
    }

    public void ShowScreen<T>() where T : BaseScreen => GetScreen<T>().Show();

    public void SetScreensActive(bool value)
    {
        foreach (var screen in screens) screen.SceneObject.SetActive(value);
    }

    /// <summary>
    /// Creates the screen from its template under the host and stretches it over the host (anchors 0..1, no offsets,
    /// depth 0, unit scale, no rotation); returns the created object.
    /// </summary>
    public SceneObject InstantiateScreen(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var created = SceneObject.Scene.Clone(template, SceneObject);
        var rect = created.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.SetFullScreen();
        }
        else
        {
            // A screen without a rectangle (a plain object) keeps only the reset local pose.
            created.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            created.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            created.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        return created;
    }

    /// <summary>The back key: the last screen active in the hierarchy gets it; with none active nothing happens.</summary>
    public virtual void OnClickBackButton()
    {
        for (int i = screens.Length - 1; i >= 0; i--)
        {
            if (!screens[i].SceneObject.ActiveInHierarchy) continue;
            screens[i].OnClickBackButton();
            return;
        }
    }

    /// <summary>Host creation: takes the canvas, creates and registers the screens, then activates them all.</summary>
    protected override void OnCreate()
    {
        Canvas = SceneObject.GetComponent<Canvas>();
        screens = new BaseScreen[screenTemplates.Length];
        for (int i = 0; i < screenTemplates.Length; i++)
        {
            var created = InstantiateScreen(screenTemplates[i]);
            var screen = created.GetComponent<BaseScreen>()
                ?? throw new InvalidOperationException($"Screen template '{screenTemplates[i].Name}' has no BaseScreen component.");
            created.Name = created.Name.Replace("(Clone)", "", StringComparison.Ordinal);
            screens[i] = screen;
            screenList[screen.GetType().Name] = screen;
        }
        SetScreensActive(true);
    }
}
