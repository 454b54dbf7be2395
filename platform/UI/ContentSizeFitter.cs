using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>Sizes its own rectangle to its content's min or preferred size (a text, an image, or a layout group) on each layout pass.</summary>
public sealed class ContentSizeFitter : Component
{
    [EditorField] private FitMode horizontalFit = FitMode.Unconstrained;
    [EditorField] private FitMode verticalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit { get => horizontalFit; set => horizontalFit = value; }

    public FitMode VerticalFit { get => verticalFit; set => verticalFit = value; }

    internal void Fit(RectTransform rect)
    {
        Apply(rect, 0, horizontalFit);
        Apply(rect, 1, verticalFit);
    }

    private static void Apply(RectTransform rect, int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, size);
    }
}

/// <summary>What a content size fitter sizes an axis to.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
