using Tindale.Standard.UI;

namespace PoseClash.Game.Screens;

/// <summary>The game's screen host; it adds nothing to the base host.</summary>
public sealed class MainUI : BaseUI
{
}
