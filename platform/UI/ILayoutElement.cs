namespace PoseClash.Platform.UI;

/// <summary>
/// Sizes an element offers to layout groups and size fitters, in canvas units. A flexible size of -1 (or a min or
/// preferred size of -1 on a <see cref="LayoutElement"/>) means "no opinion".
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }

    float MinHeight { get; }

    float PreferredWidth { get; }

    float PreferredHeight { get; }

    float FlexibleWidth { get; }

    float FlexibleHeight { get; }
}
