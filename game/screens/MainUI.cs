using Tindale.Standard.UI;

namespace PoseClash.Game.Screens;

public sealed class MainUI : BaseUI
{
}
