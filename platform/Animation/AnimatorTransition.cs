namespace PoseClash.Platform.Animation;

/// <summary>
/// A transition of an animator controller: from a state (null: from any state) to a state, when a trigger is set (the
/// transition consumes it) or when a bool parameter has a value. The pose cross-fades over <see cref="FadeSeconds"/>.
/// </summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    string Parameter,
    AnimatorParameterKind Kind,
    bool BoolValue,
    float FadeSeconds,
    bool CanTransitionToSelf);
