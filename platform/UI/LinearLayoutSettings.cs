namespace PoseClash.Platform.UI;

/// <summary>Settings of a horizontal or vertical layout group ("main" = the axis the children follow each other on).</summary>
internal readonly record struct LinearLayoutSettings(float Spacing, bool ControlMain, bool ControlCross, bool ExpandMain, bool ExpandCross)
{
    public static readonly LinearLayoutSettings Default = new(0f, false, false, true, true);
}
