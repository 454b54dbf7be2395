using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Screens;

public class WeaponPanel : Component
{
    public Action<int>? OnPicked;

    [EditorField] public string placement = "special_weapon";

    // Partial: the weapon image, the rewarded-ad mark and the ad path of special panels are not built yet;
    // a click picks at once.

    public int SelectedIndex { get; protected set; }

    public virtual void OnClick()
    {
        Tindale.Standard.Core.SoundManager.PlayOneShot("pick_weapon", 0.5f);
        OnPicked?.Invoke(SelectedIndex);
    }

    public virtual void SetWeapon(int index) => SelectedIndex = index;

    public void SetSpecialWeapon(int index, bool showAdMark) => SelectedIndex = index;
}
