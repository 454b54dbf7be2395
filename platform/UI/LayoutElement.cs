using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Overrides the sizes an element offers to layout groups (values of -1 leave the element's own), or takes it out of
/// its parent's layout with <see cref="IgnoreLayout"/>.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    [EditorField] private bool ignoreLayout;
    [EditorField] private float minWidth = -1f;
    [EditorField] private float minHeight = -1f;
    [EditorField] private float preferredWidth = -1f;
    [EditorField] private float preferredHeight = -1f;
    [EditorField] private float flexibleWidth = -1f;
    [EditorField] private float flexibleHeight = -1f;

    public bool IgnoreLayout { get => ignoreLayout; set => ignoreLayout = value; }

    public float MinWidth { get => minWidth; set => minWidth = value; }

    public float MinHeight { get => minHeight; set => minHeight = value; }

    public float PreferredWidth { get => preferredWidth; set => preferredWidth = value; }

    public float PreferredHeight { get => preferredHeight; set => preferredHeight = value; }

    public float FlexibleWidth { get => flexibleWidth; set => flexibleWidth = value; }

    public float FlexibleHeight { get => flexibleHeight; set => flexibleHeight = value; }
}
