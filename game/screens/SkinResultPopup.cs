using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Screens;

public sealed class SkinResultPopup : Component
{
    // Partial: the portrait, the use-it and no-thanks buttons and the rewarded path are not built yet.

    public Action<int>? onShown;

    public int skinIndex { get; private set; } = -1;

    public void SetSkin(int index) => skinIndex = index;

    public void Show()
    {
        SceneObject.SetActive(true);
        onShown?.Invoke(skinIndex);
    }
}
