using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

/// <summary>
/// Screen host: creates one screen per template under itself when created, registers each by its class name and
/// routes the back key to the top-most active screen. The later a template stands, the higher its screen is.
/// </summary>
public class BaseUI : Component
{
    [EditorField] public SceneObject[] screenTemplates = Array.Empty<SceneObject>();

    private BaseScreen[] screens = Array.Empty<BaseScreen>();
    private readonly Dictionary<string, BaseScreen> screenList = new(StringComparer.Ordinal);

    /// <summary>The created screens in template order.</summary>
    public IReadOnlyList<BaseScreen> Screens => screens;

    protected override void OnCreate()
    {
        // Partial: there is no UI canvas yet; screens are plain objects under the host and show/hide is their active flag.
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

    /// <summary>Each screen's initialise, in order, then the screen is deactivated.</summary>
    public void Init()
    {
        foreach (var screen in screens)
        {
            screen.Init();
            screen.SceneObject.SetActive(false);
        }
    }

    /// <summary>The screen registered under T's own class name.</summary>
    /// <exception cref="KeyNotFoundException">No hosted screen has that class name.</exception>
    public T GetScreen<T>() where T : BaseScreen
    {
        if (!screenList.TryGetValue(typeof(T).Name, out var screen))
            throw new KeyNotFoundException($"No screen of class {typeof(T).Name} is hosted by '{SceneObject.Name}'.");
        return (T)screen;
    }

    public void ShowScreen<T>() where T : BaseScreen => GetScreen<T>().Show();

    public void SetScreensActive(bool value)
    {
        foreach (var screen in screens) screen.SceneObject.SetActive(value);
    }

    /// <summary>Creates the screen from its template under the host and returns its object.</summary>
    public SceneObject InstantiateScreen(SceneObject template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var created = SceneObject.Scene.Clone(template, SceneObject);
        // Partial: stretching over the host's rectangle waits for the UI canvas; only the local pose is reset.
        created.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        created.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        created.Transform.LocalScale = System.Numerics.Vector3.One;
        return created;
    }

    /// <summary>The back key: the last screen active in the hierarchy gets it.</summary>
    public virtual void OnClickBackButton()
    {
        for (int i = screens.Length - 1; i >= 0; i--)
        {
            if (!screens[i].SceneObject.ActiveInHierarchy) continue;
            screens[i].OnClickBackButton();
            return;
        }
    }
}
