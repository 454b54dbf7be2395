using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>Lays the children out top to bottom with <see cref="Spacing"/> between them.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    [EditorField] private LinearLayoutSettings settings = LinearLayoutSettings.Default;

    public float Spacing { get => settings.Spacing; set => settings = settings with { Spacing = value }; }

    /// <summary>The group sets the children's widths (else they keep theirs).</summary>
    public bool ChildControlWidth { get => settings.ControlCross; set => settings = settings with { ControlCross = value }; }

    /// <summary>The group sets the children's heights from their layout sizes (else they keep theirs).</summary>
    public bool ChildControlHeight { get => settings.ControlMain; set => settings = settings with { ControlMain = value }; }

    /// <summary>Controlled children take the full width.</summary>
    public bool ChildForceExpandWidth { get => settings.ExpandCross; set => settings = settings with { ExpandCross = value }; }

    /// <summary>Extra height is shared among the children (else it stays as free space at the alignment side).</summary>
    public bool ChildForceExpandHeight { get => settings.ExpandMain; set => settings = settings with { ExpandMain = value }; }

    internal override void Arrange() => LinearLayout.Arrange(this, 1, settings);

    protected override float CalculateSize(int axis, bool minimum) => LinearLayout.Size(this, 1, axis, minimum, settings);
}
