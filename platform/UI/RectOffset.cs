namespace PoseClash.Platform.UI;

/// <summary>Insets of a layout group's content from its rectangle's edges, in canvas units.</summary>
public readonly record struct RectOffset(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The same inset on all four sides.</summary>
    public static RectOffset All(float inset) => new(inset, inset, inset, inset);

    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;
}
