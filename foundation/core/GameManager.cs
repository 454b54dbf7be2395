using System.Collections;
using PoseClash.Platform;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.Startup;
using Tindale.Standard.UI;

namespace Tindale.Standard.Core;

/// <summary>
/// The application manager: created first, it turns running in the background off, routes the back key (shared dialogs
/// first, then <see cref="BackButtonAction"/>), pauses the game through the time scale and turns sound on when the
/// start logo ends. Its object carries the overlay (<see cref="CommonUI"/>) among its children. One per run; a second
/// copy deactivates its own object. Main thread only.
/// </summary>
public sealed class GameManager : Component
{
    private static bool pause;

    private CommonUI? commonUI;
    private LogoScreen? subscribedLogo;

    public static GameManager? Instance { get; private set; }

    /// <summary>Set: stores the flag and sets the time scale to 0 (true) or 1 (false).</summary>
    public static bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            if (Instance.IsAlive()) Instance.Time.TimeScale = value ? 0f : 1f;
        }
    }

    /// <summary>Set false when the manager is created; the game sets it.</summary>
    public static bool PlayedTodayGame { get; set; }

    /// <summary>Runs after the logo-end sound step, when set.</summary>
    public static Action? EndLogoScreenAction { get; set; }

    /// <summary>Runs for a back-key press that no shared dialog took, when set.</summary>
    public static Action? BackButtonAction { get; set; }

    /// <summary>The overlay found among the manager's children when it was created.</summary>
    public CommonUI? CommonUI => commonUI;

    /// <summary>
    /// Once per engine, before its scene loads: registers <see cref="WantsToQuit"/> as the application's quit-request
    /// handler. Run by the before-scene-load hooks of the back end.
    /// </summary>
    [BeforeSceneLoad]
    public static void RunOnStart(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Application.AddQuitRequestHandler(WantsToQuit);
    }

    /// <summary>The quit-request answer: a quit is never refused.</summary>
    public static bool WantsToQuit() => true;

    /// <summary>Starts <paramref name="routine"/> on the manager (for callers whose own object may be inactive).</summary>
    /// <exception cref="InvalidOperationException">No manager is live.</exception>
    public static Routine StartStaticRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!Instance.IsAlive()) throw new InvalidOperationException("StartStaticRoutine needs a live GameManager in the scene.");
        return Instance.StartRoutine(routine);
    }

    public static void QuitApplication()
    {
        if (!Instance.IsAlive())
        {
            Log.Warning("GameManager: quit asked with no live manager; ignored.");
            return;
        }
        Instance.Engine.Application.Quit();
    }

    /// <summary>The back key: the shared dialogs take it first, otherwise <see cref="BackButtonAction"/> runs when set.</summary>
    public void OnClickBackButton()
    {
        var overlay = commonUI.IsAlive() ? commonUI : UI.CommonUI.Instance;
        if (overlay.IsAlive() && overlay.OnClickBackButton()) return;
        BackButtonAction?.Invoke();
    }

    /// <summary>The end of the logo: the stored sound volumes are applied, then <see cref="EndLogoScreenAction"/> runs.</summary>
    public void EndLogoScreen()
    {
        SoundManager.RestoreSoundState();
        EndLogoScreenAction?.Invoke();
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        // The engine runs one scene for the whole run, so the manager outlives every screen without further steps.
        Engine.Application.RunInBackground = false;
        PlayedTodayGame = false;
        commonUI = SceneObject.GetComponentInChildren<CommonUI>(includeInactive: true);
        subscribedLogo = commonUI?.logoScreen;
        if (subscribedLogo is not null) subscribedLogo.DeactivateAction += EndLogoScreen;
        else Log.Warning("GameManager: no logo screen under '{0}'; sound stays at the start volumes until restored.", SceneObject.Name);
    }

    protected override void OnUpdate()
    {
        if (Instance != this) return;
        if (Engine.Input.BackPressed) OnClickBackButton();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        if (subscribedLogo is not null) subscribedLogo.DeactivateAction -= EndLogoScreen;
        Instance = null;
        pause = false;
        EndLogoScreenAction = null;
        BackButtonAction = null;
    }
}
