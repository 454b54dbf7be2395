using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.UI;

/// <summary>
/// The shared message dialog: optional head and body texts, an OK button and an optional No button. Every press closes
/// the dialog before its callback runs, so a callback may open it again. Elements missing from the dialog's content
/// are skipped. Main thread only.
/// </summary>
public sealed class CautionScreen : BaseScreen
{
    [EditorField] public Text? head;
    [EditorField] public Text? body;
    /// <summary>The OK button's object; its <see cref="Button"/> (when it has one) is wired to <see cref="OnClickOkButton"/>.</summary>
    [EditorField] public SceneObject? okButton;
    /// <summary>The No button's object (may be absent); wired to <see cref="OnClickNoButton"/>.</summary>
    [EditorField] public SceneObject? noButton;

    private Action? okButtonCallback;
    private Action? noButtonCallback;

    /// <summary>The head text last given (kept also when the dialog has no head element).</summary>
    public string HeadText { get; private set; } = "";

    /// <summary>The body text last given.</summary>
    public string BodyText { get; private set; } = "";

    /// <summary>True when the last full show had a head.</summary>
    public bool HeadShown { get; private set; }

    /// <summary>True when the last full show had a body.</summary>
    public bool BodyShown { get; private set; }

    public override void Init()
    {
    }

    /// <summary>Does nothing: a dialog is shown through one of the forms with texts or callbacks.</summary>
    public override void Show()
    {
    }

    public override void OnClickBackButton()
    {
    }

    /// <summary>
    /// The full form: the head and body elements are shown only when their text is given (a given text replaces the
    /// element's), the No button only with <paramref name="setNoButton"/>, the OK button always; both callbacks are
    /// replaced; then the dialog is activated.
    /// </summary>
    public void Show(string? head, string? body = null, Action? okButtonCallback = null, Action? noButtonCallback = null, bool setNoButton = false)
    {
        HeadShown = head is not null;
        if (head is not null) HeadText = head;
        BodyShown = body is not null;
        if (body is not null) BodyText = body;
        ApplyText(this.head, head);
        ApplyText(this.body, body);
        noButton?.SetActive(setNoButton);
        okButton?.SetActive(true);
        this.okButtonCallback = okButtonCallback;
        this.noButtonCallback = noButtonCallback;
        SceneObject.SetActive(true);
    }

    /// <summary>Stores the OK callback and activates the dialog, texts unchanged.</summary>
    public void Show(Action? okButtonCallback)
    {
        this.okButtonCallback = okButtonCallback;
        SceneObject.SetActive(true);
    }

    /// <summary>Stores both callbacks and activates the dialog, texts unchanged.</summary>
    public void Show(Action? okButtonCallback, Action? noButtonCallback)
    {
        this.okButtonCallback = okButtonCallback;
        this.noButtonCallback = noButtonCallback;
        SceneObject.SetActive(true);
    }

    /// <summary>Closes the dialog, then runs the OK callback when set.</summary>
    public void OnClickOkButton()
    {
        SceneObject.SetActive(false);
        okButtonCallback?.Invoke();
    }

    /// <summary>Closes the dialog, then runs the No callback when set.</summary>
    public void OnClickNoButton()
    {
        SceneObject.SetActive(false);
        noButtonCallback?.Invoke();
    }

    protected override void OnCreate()
    {
        okButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickOkButton);
        noButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickNoButton);
    }

    private static void ApplyText(Text? element, string? text)
    {
        if (element is null) return;
        element.SceneObject.SetActive(text is not null);
        if (text is not null) element.Value = text;
    }
}
