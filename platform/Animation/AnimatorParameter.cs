namespace PoseClash.Platform.Animation;

/// <summary>A named input of an animator controller: a float, a bool or a trigger (a bool that a transition consumes).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue);

public enum AnimatorParameterKind
{
    Float,
    Bool,
    Trigger,
}
