namespace PoseClash.Platform.Physics;

/// <summary>An angular range in degrees (<see cref="Min"/> at most <see cref="Max"/>), for hinge limits.</summary>
public readonly record struct JointLimits(float Min, float Max);
