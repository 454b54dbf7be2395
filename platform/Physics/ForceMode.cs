namespace PoseClash.Platform.Physics;

/// <summary>How a force passed to a <see cref="Rigidbody"/> changes its motion.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (depends on mass).</summary>
    Force,
    /// <summary>An acceleration in m/s², applied over the next physics step (ignores mass).</summary>
    Acceleration,
    /// <summary>An impulse in N·s, applied at once (depends on mass).</summary>
    Impulse,
    /// <summary>A velocity change in m/s, applied at once (ignores mass).</summary>
    VelocityChange,
}
