using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

/// <summary>
/// A screen of a <see cref="BaseUI"/> host (and the base of the shared dialogs): one-time initialise, show, hide and
/// the back key while it is the top-most active screen.
/// </summary>
public abstract class BaseScreen : Component
{
    /// <summary>One-time set-up, called by the host while the screen is still active.</summary>
    public abstract void Init();

    /// <summary>Brings the screen up.</summary>
    public abstract void Show();

    /// <summary>Deactivates the screen's object.</summary>
    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Reacts to the back key while this screen is the top-most active one.</summary>
    public abstract void OnClickBackButton();
}
