using PoseClash.Platform.Rendering;

namespace PoseClash.Platform.Particles;

/// <summary>A particle start colour: a constant or random between two colours.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public MinMaxColor(Color constant)
        : this(constant, constant)
    {
    }

    public Color Evaluate(float t) => Color.Lerp(Min, Max, t);

    public static implicit operator MinMaxColor(Color constant) => new(constant);
}
