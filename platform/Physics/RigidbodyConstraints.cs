namespace PoseClash.Platform.Physics;

/// <summary>
/// Per-axis freezes of a <see cref="Rigidbody"/> in world axes, stored and restored as one flag set.
/// A body with <see cref="FreezeAll"/> is not simulated: it follows its transform like a kinematic body but still
/// counts as a dynamic body for contact reports.
/// </summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
