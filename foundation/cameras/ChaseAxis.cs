namespace Tindale.Standard.Cameras;

/// <summary>World axes along which a <see cref="ChasingCameraUnit"/> follows its target.</summary>
[Flags]
public enum ChaseAxis
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    All = X | Y | Z,
}
