using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

/// <summary>
/// A screen of a <see cref="BaseUI"/> host: one-time initialise (called by the host while the screen is active), show,
/// hide (deactivates the screen's object) and the back key while it is the top-most active screen.
/// </summary>
public abstract class BaseScreen : Component
{
    public abstract void Init();

    public abstract void Show();

    public virtual void Hide() => SceneObject.SetActive(false);

    public abstract void OnClickBackButton();
}
