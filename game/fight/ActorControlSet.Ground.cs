using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed partial class ActorControlSet
{
    private static readonly int GroundMask = Layers.MaskOf(Layers.Ground);

    // A small sphere swept down from 1 above the target to 0.1 below it: a target at or below 0.15 over the ground
    // under it goes to exactly 0.15 over it; higher targets are left alone.
    public void SnapToGround()
    {
        if (Handle is null || actor is null) return;
        var origin = Handle.Position + new Vector3(0f, SnapRise, 0f);
        if (!PhysicsQuery.SphereCast(actor.Engine, origin, SnapRadius, -Vector3.UnitY, out var hit, SnapDistance, GroundMask)) return;
        var p = Handle.Position;
        Handle.Position = new Vector3(p.X, hit.Point.Y + GroundClearance, p.Z);
        PartIK?.Solve();
    }
}
