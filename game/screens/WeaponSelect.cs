using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Screens;

public sealed class WeaponSelect : Component
{
    [EditorField] public WeaponPanel[] weaponPanels = Array.Empty<WeaponPanel>();
    [EditorField] public WeaponPanel[] specialPanels = Array.Empty<WeaponPanel>();

    public StageKind stageKind { get; private set; } = StageKind.None;

    public void Setup(StageKind kind)
    {
        stageKind = kind;
        // Partial: only panel 0 is filled (the selected preset); the random strip and the special weapon picks are not built.
        if (weaponPanels.Length > 0) weaponPanels[0].SetWeapon(PrefsManager.GetSelectedWeaponPreset());
    }

    public void Show(bool roll) => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
