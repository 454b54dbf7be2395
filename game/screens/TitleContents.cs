using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Screens;

public sealed class TitleContents : Component
{
    [EditorField] public WeaponSelect weaponSelect = null!;

    // Partial: the skin gallery, weapon shop, settings popup, name entry and the menu animations are not built;
    // only the weapon choice is.

    public Action<string>? onNameSaved;
    public Action? onMenuHidden;
    public Action? onMenuShown;

    public void HideForPlay(StageKind kind) => weaponSelect.Setup(kind);

    public void ShowWeaponSelectRolling() => weaponSelect.Show(true);
}
