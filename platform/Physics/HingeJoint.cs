using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>A hinge: the bodies share the anchor point and turn about <see cref="Axis"/> only, optionally within limits.</summary>
public sealed class HingeJoint : Joint
{
    [EditorField] private Vector3 axis = Vector3.UnitX;
    [EditorField] private bool useLimits;
    [EditorField] private JointLimits limits = new(-45f, 45f);

    /// <summary>The hinge axis in this object's local space.</summary>
    public Vector3 Axis
    {
        get => axis;
        set
        {
            if (!CheckFinite(value, nameof(Axis)) || value == axis) return;
            axis = value;
            Changed();
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            if (value == useLimits) return;
            useLimits = value;
            Changed();
        }
    }

    /// <summary>The allowed turn in degrees from the pose the joint was made in (within -180..180).</summary>
    public JointLimits Limits
    {
        get => limits;
        set
        {
            if (value == limits) return;
            limits = value;
            Changed();
        }
    }

    private protected override void CreateAngularConstraints(World world, RigidBody body1, RigidBody body2, Quaternion bodyRotation)
    {
        var hinge = Add<HingeAngle>(world, body1, body2, Built);
        var limit = useLimits
            ? AngularLimit.FromDegree(Math.Clamp(MathF.Min(limits.Min, limits.Max), -180f, 180f), Math.Clamp(MathF.Max(limits.Min, limits.Max), -180f, 180f))
            : AngularLimit.Full;
        hinge.Initialize(WorldAxis(axis, bodyRotation), limit);
    }
}
