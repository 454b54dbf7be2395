using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

/// <summary>The shared message dialog: optional head and body texts, an OK button and an optional No button.</summary>
public sealed class CautionScreen : BaseScreen
{
    // Partial: without the UI canvas the texts are plain strings and the buttons plain objects; the
    // button clicks are the OnClick methods below.
    [EditorField] public SceneObject? okButton;
    [EditorField] public SceneObject? noButton;

    private Action? okButtonCallback;
    private Action? noButtonCallback;

    public string HeadText { get; private set; } = "";

    public string BodyText { get; private set; } = "";

    public bool HeadShown { get; private set; }

    public bool BodyShown { get; private set; }

    public override void Init()
    {
    }

    public override void Show()
    {
    }

    public override void OnClickBackButton()
    {
    }

    /// <summary>The full form: texts shown only when given, the No button only when asked; both callbacks replaced.</summary>
    public void Show(string? head, string? body = null, Action? okButtonCallback = null, Action? noButtonCallback = null, bool setNoButton = false)
    {
        HeadShown = head is not null;
        if (head is not null) HeadText = head;
        BodyShown = body is not null;
        if (body is not null) BodyText = body;
        noButton?.SetActive(setNoButton);
        okButton?.SetActive(true);
        this.okButtonCallback = okButtonCallback;
        this.noButtonCallback = noButtonCallback;
        SceneObject.SetActive(true);
    }

    /// <summary>Stores the OK callback and shows the dialog with its texts unchanged.</summary>
    public void Show(Action? okButtonCallback)
    {
        this.okButtonCallback = okButtonCallback;
        SceneObject.SetActive(true);
    }

    public void Show(Action? okButtonCallback, Action? noButtonCallback)
    {
        this.okButtonCallback = okButtonCallback;
        this.noButtonCallback = noButtonCallback;
        SceneObject.SetActive(true);
    }

    /// <summary>Closes the dialog, then runs the OK callback (which may open the dialog again).</summary>
    public void OnClickOkButton()
    {
        SceneObject.SetActive(false);
        okButtonCallback?.Invoke();
    }

    public void OnClickNoButton()
    {
        SceneObject.SetActive(false);
        noButtonCallback?.Invoke();
    }
}
