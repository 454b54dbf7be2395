/*
 * Keeps the text of a one-line field and turns each frame's keyboard input into edits, events and
 * redrawn text. The UI system holds which field has the keyboard, so Focus and Unfocus only ask it
 * for a change, and OnFocusLost is where OnEndEdit is raised. Edits from code go through Value and
 * typed ones through ProcessKeyboard; both store the new text before raising OnValueChanged.
 * Refresh derives the placeholder's visibility and the displayed string from the text, the focus
 * and caretClock.
 */
using System.Text;
using PoseClash.Platform.Input;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// A single-line text entry. A click gives it the keyboard; typed characters are appended (up to
/// <see cref="CharacterLimit"/>, 0 = no limit), Backspace deletes, Enter submits (<see cref="OnSubmit"/>, then
/// <see cref="OnEndEdit"/>) and a press elsewhere ends the edit (<see cref="OnEndEdit"/> only). The text shows in
/// <see cref="TextComponent"/> with a blinking caret while focused; <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const float CaretBlinkSeconds = 0.5f;

    [EditorField] private string text = "";
    [EditorField] private int characterLimit;
    [EditorField] private Text? textComponent;
    [EditorField] private Graphic? placeholder;

    private readonly StringBuilder builder = new();
    private string shown = "";
    private double caretClock;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnSubmit { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            Refresh();
        }
    }

    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    public string Value
    {
        get => text;
        set
        {
            value ??= "";
            if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
            // Compared after the null and length corrections, so a value cut back to the current
            // text raises no event.
            if (text == value) return;
            text = value;
            Refresh();
            OnValueChanged.Invoke(text);
        }
    }

    /// <summary>Most characters the text may hold; 0 = no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "CharacterLimit must be zero (no limit) or positive.");
            characterLimit = value;
            // Cutting through Value instead of the field also refreshes the display and raises
            // OnValueChanged.
            if (characterLimit > 0 && text.Length > characterLimit) Value = text[..characterLimit];
        }
    }

    public bool IsFocused => !IsDestroyed && UiSystem.For(Engine).FocusedInputField == this;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) Focus();
    }

    /// <summary>Gives the field the keyboard.</summary>
    public void Focus()
    {
        caretClock = 0;
        UiSystem.For(Engine).SetFocus(this);
        Refresh();
    }

    /// <summary>Ends the edit (runs <see cref="OnEndEdit"/>).</summary>
    public void Unfocus()
    {
        if (IsFocused) UiSystem.For(Engine).SetFocus(null);
    }

    internal void OnFocusLost()
    {
        Refresh();
        OnEndEdit.Invoke(text);
    }

    internal void ProcessKeyboard(InputState input)
    {
        caretClock += Time.UnscaledDeltaTime;
        bool changed = false;
        var typed = input.TypedText;
        if (typed.Length > 0)
        {
            builder.Clear().Append(text);
            foreach (var c in typed)
            {
                // Control characters are dropped because Backspace and Enter are handled as keys
                // below.
                if (char.IsControl(c)) continue;
                if (characterLimit > 0 && builder.Length >= characterLimit) break;
                builder.Append(c);
            }
            // The loop only appends, so an equal length means nothing was accepted.
            if (builder.Length != text.Length)
            {
                text = builder.ToString();
                changed = true;
            }
        }
        // Runs after the typed characters: "ab" with "c" typed and Backspace in one frame ends as
        // "ab", and OnValueChanged still runs once.
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            // A character stored as a surrogate pair takes two chars; removing just one would
            // leave an invalid half behind.
            int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
            text = text[..^cut];
            changed = true;
        }
        if (changed)
        {
            caretClock = 0;
            OnValueChanged.Invoke(text);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(text);
            // Does nothing if an OnSubmit handler has already moved the focus, so a field focused
            // by that handler keeps it.
            Unfocus();
            return;
        }
        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Unfocus();
    }

    private void Refresh()
    {
        bool focused = IsFocused;
        // Needs both an empty text and no focus, and is set before the return below so that it
        // works without a text component.
        if (placeholder is not null && !placeholder.IsDestroyed) placeholder.Enabled = text.Length == 0 && !focused;
        if (textComponent is null || textComponent.IsDestroyed) return;
        // Even half-second steps show the caret, odd ones hide it: 0.3 s gives step 0 (shown), 0.7
        // s gives step 1 (hidden). Resetting the clock on focus or an edit therefore makes it
        // visible at once.
        bool caret = focused && ((int)(caretClock / CaretBlinkSeconds) & 1) == 0;
        if (caret)
        {
            if (shown.Length != text.Length + 1 || !shown.StartsWith(text, StringComparison.Ordinal)) shown = text + "|";
        }
        else
        {
            shown = text;
        }
        textComponent.Value = shown;
    }
}
