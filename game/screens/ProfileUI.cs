using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;

namespace PoseClash.Game.Screens;

public sealed class ProfileUI : Component
{
    // Partial: the name is a plain string; the placement over the fighter and the canvas button are not built yet.

    [EditorField] public Image? flagImage;

    public Action? onClick;

    public Actor? actor { get; private set; }

    public string UserName { get; private set; } = "";

    public string Country { get; private set; } = "";

    /// <summary>The flag of <see cref="Country"/> from the names manager's sheet (null when it has none).</summary>
    public Sprite? Flag { get; private set; }

    public void SetProfile(Actor? followed, string? name, string? country)
    {
        if (name is not null) UserName = name;
        if (country is not null)
        {
            Country = country;
            Flag = IoGameManager.GetCountryFlag(country);
            if (flagImage is not null) flagImage.Sprite = Flag;
        }
        actor = followed;
    }

    public void SetName(string name) => UserName = name;

    public void OnClick() => onClick?.Invoke();
}
