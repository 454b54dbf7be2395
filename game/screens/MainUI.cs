using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Game.Screens;

public sealed class MainUI : BaseUI
{
    protected override void OnCreate()
    {
        base.OnCreate();
        // The application manager offers the back key to the shared dialogs first; what they leave goes to the screens.
        GameManager.BackButtonAction = OnClickBackButton;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GameManager.BackButtonAction is { } action && action.Target == this) GameManager.BackButtonAction = null;
    }
}
