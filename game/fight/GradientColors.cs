using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight;

// The two ends of a UI gradient (the stamina gauge's fill).
public sealed class GradientColors
{
    public Color Color1 { get; set; } = Color.White;

    public Color Color2 { get; set; } = Color.White;
}
