using System.Numerics;
using PoseClash.Platform.Rendering;

namespace PoseClash.Game.Fight.Content;

// What differs between the fighters the rig builder makes: the local actor, the pooled opponents, the larger boss and
// the skin preview (no IK: it only animates). Yaw 90 faces +x (right), 270 faces -x.
public sealed record RigOptions(string Name, Vector3 Position, float YawDegrees, Color BodyColor)
{
    public bool UseIk { get; init; } = true;

    public float Scale { get; init; } = 1f;

    public bool Active { get; init; } = true;
}
