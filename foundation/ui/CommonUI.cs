using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.UI;

/// <summary>
/// The overlay above every screen: the blind, the shared dialogs and the position conversions. One per run; a second
/// copy deactivates its own object.
/// </summary>
public sealed class CommonUI : Component
{
    [EditorField] public SceneObject? blind;
    [EditorField] public CautionScreen? cautionScreen;
    [EditorField] public CautionScreen? internetCautionScreen;

    public static CommonUI? Instance { get; private set; }

    // Partial: the logo screen, preload objects, quit, force-update, ad-caution and rating dialogs and the canvas
    // scaling values are not here yet.

    public static void ShowBlind() => Instance?.blind?.SetActive(true);

    public static void HideBlind() => Instance?.blind?.SetActive(false);

    /// <summary>The caution dialog with these texts, no callbacks and no No button.</summary>
    public static void ShowCautionScreen(string head, string body)
    {
        var dialog = RequireInstance().cautionScreen;
        if (dialog is null)
        {
            PoseClash.Platform.Diagnostics.Log.Warning("CommonUI: no caution dialog in the scene; '{0}' not shown.", head);
            return;
        }
        dialog.Show(head, body);
    }

    /// <summary>The no-internet dialog (its message is part of its own content).</summary>
    public static void ShowInternetCautionScreen()
    {
        var dialog = RequireInstance().internetCautionScreen;
        if (dialog is null)
        {
            PoseClash.Platform.Diagnostics.Log.Warning("CommonUI: no no-internet dialog in the scene.");
            return;
        }
        dialog.Show(null);
    }

    /// <summary>The back key for the shared dialogs; true when a dialog took it.</summary>
    public bool OnClickBackButton()
    {
        if (internetCautionScreen is not null && internetCautionScreen.SceneObject.ActiveInHierarchy)
        {
            internetCautionScreen.OnClickOkButton();
            return true;
        }
        if (cautionScreen is not null && cautionScreen.SceneObject.ActiveInHierarchy)
        {
            cautionScreen.OnClickOkButton();
            return true;
        }
        return false;
    }

    /// <summary>Canvas position of a UI rectangle.</summary>
    // Partial: without the UI canvas a rectangle is a plain object and its canvas position is its world x and y.
    public static Vector2 GetStandardCanvasPos(SceneObject rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var p = rect.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    protected override void OnCreate()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            SceneObject.SetActive(false);
            return;
        }
        Instance = this;
        blind?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private static CommonUI RequireInstance() =>
        Instance.IsAlive() ? Instance : throw new InvalidOperationException("CommonUI needs a live overlay in the scene.");
}
