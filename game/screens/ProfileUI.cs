using PoseClash.Game.Fight;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Screens;

public sealed class ProfileUI : Component
{
    // Partial: the name is a plain string and the flag a country name; the flag image, the placement over the
    // fighter and the canvas button are not built yet.

    public Action? onClick;

    public Actor? actor { get; private set; }

    public string UserName { get; private set; } = "";

    public string Country { get; private set; } = "";

    public void SetProfile(Actor? followed, string? name, string? country)
    {
        if (name is not null) UserName = name;
        if (country is not null) Country = country;
        actor = followed;
    }

    public void SetName(string name) => UserName = name;

    public void OnClick() => onClick?.Invoke();
}
