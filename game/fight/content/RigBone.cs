using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// One bone of the fighter's skeleton at rest, in the actor's own space (+x the fighter's right, +y up, +z where it
// faces), for a fighter of scale 1. A bone with a Tip has its local +x along the segment to the tip; a bone without
// one keeps the actor's axes, which is the frame its IK target holds (wrists and ankles take the target's rotation).
internal readonly record struct RigBone(string Name, string? Parent, Vector3 Position, Vector3? Tip);
