using System.Collections;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

/// <summary>
/// The start logo on the overlay. Before its first frame it waits <see cref="showTime"/> real seconds (the time scale
/// does not apply), then deactivates its object and raises <see cref="DeactivateAction"/>. One per run; a second copy
/// deactivates its own object. Main thread only.
/// </summary>
public sealed class LogoScreen : Component
{
    /// <summary>Real seconds the logo stays up after its first frame.</summary>
    [EditorField] public float showTime = 2f;

    public static LogoScreen? Instance { get; private set; }

    /// <summary>True while the logo's object is active in the hierarchy.</summary>
    public static bool Active => Instance.IsAlive() && Instance.SceneObject.ActiveInHierarchy;

    /// <summary>Raised once when the logo ends, after it was deactivated; subscribers run in subscription order.</summary>
    public event Action? DeactivateAction;

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        StartRoutine(ShowRoutine());
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerator ShowRoutine()
    {
        yield return new WaitRealSeconds(showTime);
        // Deactivating the own object ends this routine after the current step, so the subscribers still run here.
        SceneObject.SetActive(false);
        DeactivateAction?.Invoke();
    }
}
