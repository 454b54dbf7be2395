using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace PoseClash.Platform.Physics;

/// <summary>Holds the two bodies together at their current relative pose.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void CreateAngularConstraints(World world, RigidBody body1, RigidBody body2, Quaternion bodyRotation)
    {
        var angle = Add<FixedAngle>(world, body1, body2, Built);
        angle.Initialize();
    }
}
