namespace PoseClash.Platform.Particles;

/// <summary>A particle start value: a constant (<see cref="Min"/> = <see cref="Max"/>) or random between two values.</summary>
public readonly record struct MinMaxFloat(float Min, float Max)
{
    public MinMaxFloat(float constant)
        : this(constant, constant)
    {
    }

    public bool IsConstant => Min == Max;

    /// <summary>The value at <paramref name="t"/> in 0..1 between the two ends.</summary>
    public float Evaluate(float t) => Min + (Max - Min) * t;

    public static implicit operator MinMaxFloat(float constant) => new(constant);
}
