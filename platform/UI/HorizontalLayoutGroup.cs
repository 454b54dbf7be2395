using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>Lays the children out left to right with <see cref="Spacing"/> between them.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    [EditorField] private LinearLayoutSettings settings = LinearLayoutSettings.Default;

    public float Spacing { get => settings.Spacing; set => settings = settings with { Spacing = value }; }

    /// <summary>The group sets the children's widths from their layout sizes (else they keep theirs).</summary>
    public bool ChildControlWidth { get => settings.ControlMain; set => settings = settings with { ControlMain = value }; }

    /// <summary>The group sets the children's heights (else they keep theirs).</summary>
    public bool ChildControlHeight { get => settings.ControlCross; set => settings = settings with { ControlCross = value }; }

    /// <summary>Extra width is shared among the children (else it stays as free space at the alignment side).</summary>
    public bool ChildForceExpandWidth { get => settings.ExpandMain; set => settings = settings with { ExpandMain = value }; }

    /// <summary>Controlled children take the full height.</summary>
    public bool ChildForceExpandHeight { get => settings.ExpandCross; set => settings = settings with { ExpandCross = value }; }

    internal override void Arrange() => LinearLayout.Arrange(this, 0, settings);

    protected override float CalculateSize(int axis, bool minimum) => LinearLayout.Size(this, 0, axis, minimum, settings);
}
