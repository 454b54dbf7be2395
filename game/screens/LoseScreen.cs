using Tindale.Standard.UI;

namespace PoseClash.Game.Screens;

public sealed class LoseScreen : BaseScreen
{
    private const string DrawTitle = "平 ";
    private const string DefeatTitle = "败! ";

    // Partial: the title is a plain string and the next button's click is OnClickNext; the canvas elements are not built.

    public Action? onNext;

    public string TitleText { get; private set; } = "";

    public override void Init()
    {
    }

    public override void Show() => SceneObject.SetActive(true);

    public override void OnClickBackButton()
    {
    }

    public void SetResult(bool draw)
    {
        TitleText = draw ? DrawTitle : DefeatTitle;
        Show();
    }

    public void OnClickNext() => onNext?.Invoke();
}
