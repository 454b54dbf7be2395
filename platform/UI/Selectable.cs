using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Base of the pressable controls (button, toggle, input field): interactable flag (also switched off by a canvas group
/// above it), and the colour transition of its target graphic between normal, pressed and disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    [EditorField] private bool interactable = true;
    [EditorField] private bool colorTransition = true;
    [EditorField] private ColorBlock colors = ColorBlock.Default;
    [EditorField] private Graphic? targetGraphic;

    public bool Interactable { get => interactable; set => interactable = value; }

    /// <summary>When false the target graphic keeps its colour in every state.</summary>
    public bool ColorTransition { get => colorTransition; set => colorTransition = value; }

    public ColorBlock Colors { get => colors; set => colors = value; }

    /// <summary>The graphic tinted by the state; defaults to the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ??= SceneObject.GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>True between a press on this control and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and not inside a canvas group that is not interactable.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (var node = SceneObject; node is not null; node = node.Parent)
        {
            var group = node.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        IsPressed = false;
        var g = TargetGraphic;
        if (g is not null && colorTransition) g.TintColor = Color.White;
    }

    protected override void OnLateUpdate() => ApplyTint();

    private void ApplyTint()
    {
        if (!colorTransition) return;
        var g = TargetGraphic;
        if (g is null) return;
        var tint = !IsInteractable() ? colors.Disabled : IsPressed ? colors.Pressed : colors.Normal;
        float k = colors.ColorMultiplier;
        g.TintColor = new Color(tint.R * k, tint.G * k, tint.B * k, tint.A);
    }
}
