using System.Globalization;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace Tindale.Standard.UI;

/// <summary>
/// The overlay above every screen: the start logo, a full-screen blind, the shared dialogs (caution, no-internet, ad
/// caution, force update, rating, quit) and the conversions between world, screen and canvas positions. One per run; a
/// second copy deactivates its own object. The static operations act on <see cref="Instance"/>. Main thread only.
/// </summary>
public sealed partial class CommonUI : Component
{
    public const string adCautionHead = "Is there no advertising?";
    public const string adCautionBody = "Sorry, Ad inventory is missing";
    public const string forceUpdateHead = "New version available";
    public const string forceUpdateBody = "Please, update app to new version";
    public const string exitHead = "Quit {0}?";
    public const string exitBody = "Would you like to quit the game?";

    [EditorField] public SceneObject? blind;
    [EditorField] public LogoScreen? logoScreen;
    /// <summary>Objects shown for exactly the first frame (their content is drawn once, so later shows do not stall).</summary>
    [EditorField] public SceneObject[] preloadObjects = Array.Empty<SceneObject>();
    [EditorField] public CautionScreen? cautionScreen;
    [EditorField] public CautionScreen? internetCautionScreen;
    [EditorField] public CautionScreen? exitScreen;
    /// <summary>The rating dialog; the back key reaches its own back operation.</summary>
    [EditorField] public BaseScreen? rateAppScreen;

    public static CommonUI? Instance { get; private set; }

    public static void ShowBlind() => Instance?.blind?.SetActive(true);

    public static void HideBlind() => Instance?.blind?.SetActive(false);

    /// <summary>The caution dialog with these texts, no callbacks and no No button.</summary>
    public static void ShowCautionScreen(string head, string body) => Dialog(RequireInstance().cautionScreen, "caution")?.Show(head, body);

    /// <summary>The no-internet dialog with no texts, callbacks or No button; its message is part of its own content.</summary>
    public static void ShowInternetCautionScreen() =>
        Dialog(RequireInstance().internetCautionScreen, "no-internet")?.Show(head: null, body: null, okButtonCallback: null, noButtonCallback: null, setNoButton: false);

    /// <summary>The ad caution dialog, only when the device reports network reachability.</summary>
    public static void ShowAdCautionScreen()
    {
        var overlay = RequireInstance();
        if (!DeviceManager.InternetEnabled) return;
        Dialog(overlay.cautionScreen, "caution")?.Show(adCautionHead, adCautionBody);
    }

    /// <summary>The force-update dialog; its OK opens the product page and shows the dialog again.</summary>
    public static void ShowForceUpdateScreen() =>
        Dialog(RequireInstance().cautionScreen, "caution")?.Show(forceUpdateHead, forceUpdateBody, OnClickForceUpdateOkButton);

    public static void OnClickForceUpdateOkButton()
    {
        PublishManager.OpenProductPage();
        ShowForceUpdateScreen();
    }

    /// <summary>The rating dialog.</summary>
    // Partial: the rating dialog's own type (with its not-now action) comes with the rate screen; here the dialog is
    // only shown and notNowAction is not passed on.
    public static void ShowRateAppScreen(Action? notNowAction = null)
    {
        _ = notNowAction;
        var dialog = RequireInstance().rateAppScreen;
        if (dialog is null)
        {
            Log.Warning("CommonUI: no rating dialog in the scene.");
            return;
        }
        dialog.Show();
    }

    /// <summary>The quit dialog: "Quit {product}?", with a No button; OK quits.</summary>
    public static void ShowExitScreen()
    {
        var overlay = RequireInstance();
        var head = string.Format(CultureInfo.InvariantCulture, exitHead, overlay.Engine.Application.ProductName);
        Dialog(overlay.exitScreen, "quit")?.Show(head, exitBody, OnClickExitOkButton, null, setNoButton: true);
    }

    public static void OnClickExitOkButton() => RequireInstance().Engine.Application.Quit();

    /// <summary>
    /// The back key for the shared dialogs, first match: the no-internet dialog (OK), the caution dialog (OK), the
    /// rating dialog (its back operation). True when a dialog took it; the quit dialog is not part of this chain.
    /// </summary>
    public bool OnClickBackButton()
    {
        if (IsUp(internetCautionScreen))
        {
            internetCautionScreen!.OnClickOkButton();
            return true;
        }
        if (IsUp(cautionScreen))
        {
            cautionScreen!.OnClickOkButton();
            return true;
        }
        if (IsUp(rateAppScreen))
        {
            rateAppScreen!.OnClickBackButton();
            return true;
        }
        return false;
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        TakeCanvas();
        logoScreen?.SceneObject.SetActive(true);
        foreach (var item in preloadObjects) item?.SetActive(true);
        blind?.SetActive(false);
    }

    protected override void OnStart()
    {
        if (Instance != this) return;
        foreach (var item in preloadObjects) item?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        mainCamera = null;
    }

    private static bool IsUp(BaseScreen? dialog) => dialog.IsAlive() && dialog.SceneObject.ActiveInHierarchy;

    private static CautionScreen? Dialog(CautionScreen? dialog, string what)
    {
        if (dialog is null) Log.Warning("CommonUI: no {0} dialog in the scene.", what);
        return dialog;
    }

    private static CommonUI RequireInstance() =>
        Instance.IsAlive() ? Instance : throw new InvalidOperationException("CommonUI needs a live overlay in the scene.");
}
