/*
 * Exercises the caution, no-internet, quit and rating dialogs through the static CommonUI calls
 * and through the dialogs themselves. Each test builds a fresh StudioScene, opens a dialog, then
 * clicks its buttons or sends a back press and checks visibility, texts and side effects. Button
 * tests go through the Button component's Click, so the wiring from button to dialog is covered as
 * well. The fake platform services supply the network state and record the opened pages.
 */
using PoseClash.Foundation.Tests.Support;
using PoseClash.Platform.Net;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;
using Tindale.Standard.UI;

namespace PoseClash.Foundation.Tests.UI;

public sealed class DialogTests
{
    /// <summary>
    /// Five visible characters followed by six blanks; the blanks must survive in the stored text
    /// yet add nothing to the mesh.
    /// </summary>
    private const string NoAdHead = "未加载广告      ";

    [Fact]
    public void SharedNoAdCaution_HeadWithSixBlanks_AndAnEmptyBody_IsShownAndDrawn()
    {
        using var studio = new StudioScene();
        studio.Frames(1);
        CommonUI.ShowCautionScreen(NoAdHead, "");
        var dialog = studio.Caution;
        Assert.True(dialog.SceneObject.ActiveInHierarchy);
        Assert.True(dialog.head!.SceneObject.ActiveInHierarchy);
        Assert.Equal(NoAdHead, dialog.head.Value);
        Assert.True(dialog.body!.SceneObject.ActiveInHierarchy);
        Assert.Equal("", dialog.body.Value);
        Assert.False(dialog.noButton!.ActiveSelf);
        // Eleven characters give five quads, because the six blanks produce none.
        Assert.Equal(5, dialog.head.GetMesh().QuadCount);
        int drawnWithHead = UiSystem.For(studio.Engine).BuildDrawList().VertexCount;
        // Hiding the head and building the draw list again isolates its share: five quads of four
        // vertices, so 20 fewer.
        dialog.head.SceneObject.SetActive(false);
        int drawnWithoutHead = UiSystem.For(studio.Engine).BuildDrawList().VertexCount;
        Assert.Equal(5 * 4, drawnWithHead - drawnWithoutHead);
    }

    [Fact]
    public void FullShow_HeadWithoutBody_HidesTheBody_AndALaterCallbackShowKeepsTheTexts()
    {
        using var studio = new StudioScene();
        var dialog = studio.Caution;
        dialog.Show("Head", "Body");
        dialog.OnClickOkButton();
        // Without a body argument the body object is hidden, but its old text "Body" stays stored.
        dialog.Show("Only head");
        Assert.True(dialog.head!.SceneObject.ActiveSelf);
        Assert.False(dialog.body!.SceneObject.ActiveSelf);
        Assert.Equal("Body", dialog.body.Value);
        dialog.OnClickOkButton();
        int ok = 0;
        // The callback-only overload touches neither texts nor visibility, so the head from the
        // previous call remains and the body stays hidden.
        dialog.Show(() => ok++);
        Assert.Equal("Only head", dialog.head.Value);
        Assert.False(dialog.body.SceneObject.ActiveSelf);
        dialog.okButton!.GetComponent<Button>()!.Click();
        Assert.Equal(1, ok);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ButtonPress_ClosesTheDialogBeforeTheCallback_WhichMayReopenIt()
    {
        using var studio = new StudioScene();
        var dialog = studio.Caution;
        bool wasOpenInCallback = true;
        int no = 0;
        // The callback records whether the dialog is still open and then reopens it. If the dialog
        // closed after the callback instead, the reopened one would be shut at once and the later
        // checks would fail.
        dialog.Show("Again?", "body", () =>
        {
            wasOpenInCallback = dialog.SceneObject.ActiveSelf;
            dialog.Show("Reopened");
        }, () => no++, setNoButton: true);
        Assert.True(dialog.noButton!.ActiveSelf);
        dialog.okButton!.GetComponent<Button>()!.Click();
        Assert.False(wasOpenInCallback);
        Assert.True(dialog.SceneObject.ActiveSelf);
        Assert.Equal("Reopened", dialog.head!.Value);
        // The reopening call did not ask for a No button, so the one from the first call must be
        // gone.
        Assert.False(dialog.noButton.ActiveSelf);
        // Passes only a No callback, with null for the head, body and OK callback; clicking No
        // must still run it once and close the dialog.
        dialog.Show(null, null, null, () => no++, setNoButton: true);
        dialog.noButton.GetComponent<Button>()!.Click();
        Assert.Equal(1, no);
        Assert.False(dialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NoInternetDialog_IsShownWithItsOwnMessage()
    {
        using var studio = new StudioScene();
        CommonUI.ShowInternetCautionScreen();
        Assert.True(studio.Internet.SceneObject.ActiveInHierarchy);
        // The text is looked up by object name inside this dialog, which shows that the message is
        // its own and not the shared caution's.
        var message = studio.Internet.SceneObject.FindDescendant("Message")!.GetComponent<Text>()!;
        Assert.Equal(StandardOverlay.InternetHead, message.Value);
        Assert.True(message.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void ParameterlessShow_DoesNothing()
    {
        using var studio = new StudioScene();
        // The overload without arguments leaves the dialog inactive; opening it takes one of the
        // overloads with arguments.
        studio.Caution.Show();
        Assert.False(studio.Caution.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(NetworkReachability.LocalNetwork, true)]
    [InlineData(NetworkReachability.CarrierData, true)]
    [InlineData(NetworkReachability.NotReachable, false)]
    public void AdCaution_OnlyWithNetworkReachability(NetworkReachability reachability, bool shown)
    {
        using var studio = new StudioScene();
        // Reachability is set before the call because the outcome is checked straight after it,
        // with no frame stepped between.
        studio.Services.Network.Reachability = reachability;
        CommonUI.ShowAdCautionScreen();
        Assert.Equal(shown, studio.Caution.SceneObject.ActiveSelf);
        if (shown) Assert.Equal(CommonUI.adCautionHead, studio.Caution.head!.Value);
    }

    [Fact]
    public void ForceUpdate_BackKeyOpensTheProductPage_AndTheDialogStaysUp()
    {
        using var studio = new StudioScene();
        CommonUI.ShowForceUpdateScreen();
        // Each back press runs one frame with Escape tapped. It opens the product page and leaves
        // the dialog up, so a second press opens the page again and the count reaches two.
        studio.PressBack();
        Assert.True(studio.Caution.SceneObject.ActiveSelf);
        Assert.Equal(CommonUI.forceUpdateHead, studio.Caution.head!.Value);
        Assert.Equal(studio.Publish.androidProductPage, studio.Services.Urls.Last);
        studio.PressBack();
        Assert.Equal(2, studio.Services.Urls.Opened.Count);
    }

    [Fact]
    public void QuitDialog_NamesTheProduct_ShowsNo_AndOkQuits()
    {
        using var studio = new StudioScene();
        // Set before the dialog is shown, since the head must contain this name.
        studio.Engine.Application.ProductName = "PoseClash";
        CommonUI.ShowExitScreen();
        Assert.Equal("Quit PoseClash?", studio.Exit.head!.Value);
        Assert.Equal(CommonUI.exitBody, studio.Exit.body!.Value);
        Assert.True(studio.Exit.noButton!.ActiveSelf);
        // No must not request a quit, so the flag is checked here before the dialog is shown again
        // and OK is clicked.
        studio.Exit.noButton.GetComponent<Button>()!.Click();
        Assert.False(studio.Engine.Application.QuitRequested);
        CommonUI.ShowExitScreen();
        studio.Exit.okButton!.GetComponent<Button>()!.Click();
        Assert.True(studio.Engine.Application.QuitRequested);
    }

    [Fact]
    public void BackKey_WithBothDialogsUp_ClosesOnlyTheNoInternetDialog()
    {
        using var studio = new StudioScene();
        CommonUI.ShowCautionScreen("head", "body");
        CommonUI.ShowInternetCautionScreen();
        // The result tells whether a dialog took the press: the first closes the no-internet
        // dialog, the second is taken by the caution, and the third finds nothing open and returns
        // false.
        Assert.True(studio.CommonUI.OnClickBackButton());
        Assert.False(studio.Internet.SceneObject.ActiveSelf);
        Assert.True(studio.Caution.SceneObject.ActiveSelf);
        Assert.True(studio.CommonUI.OnClickBackButton());
        Assert.False(studio.CommonUI.OnClickBackButton());
    }

    [Fact]
    public void BackKey_WithTheRatingDialogUp_ReachesItsBackOperation()
    {
        // The rating screen is attached in the configure step, before the engine loads, and starts
        // inactive.
        using var studio = new StudioScene(configure: s =>
        {
            var rating = s.Engine.Scene.CreateObject("RateAppScreen", s.CommonUI.SceneObject).AddComponent<CountingScreen>();
            rating.SceneObject.SetActive(false);
            s.CommonUI.rateAppScreen = rating;
        });
        var screen = (CountingScreen)studio.CommonUI.rateAppScreen!;
        // An inactive rating screen must not take the press, so the count stays at zero until the
        // screen is shown.
        Assert.False(studio.CommonUI.OnClickBackButton());
        CommonUI.ShowRateAppScreen();
        Assert.True(studio.CommonUI.OnClickBackButton());
        Assert.Equal(1, screen.BackPresses);
    }

    /// <summary>
    /// Counts back presses and stays open, so a test can tell that the press reached the screen's
    /// own handler.
    /// </summary>
    internal sealed class CountingScreen : BaseScreen
    {
        public int BackPresses { get; private set; }

        public override void Init()
        {
        }

        public override void Show() => SceneObject.SetActive(true);

        public override void OnClickBackButton() => BackPresses++;
    }
}
