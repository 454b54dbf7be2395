using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/>, shows or hides <see cref="Graphic"/> (the check mark) and runs <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [EditorField] private bool isOn = true;
    [EditorField] private Graphic? graphic;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The graphic shown while on (a check mark).</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ApplyGraphic();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ApplyGraphic();
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Sets the state without running the callbacks.</summary>
    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        ApplyGraphic();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable()) IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ApplyGraphic();
    }

    private void ApplyGraphic()
    {
        if (graphic is not null && !graphic.IsDestroyed) graphic.Enabled = isOn;
    }
}
