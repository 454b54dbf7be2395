using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// A ragdoll joint: a ball socket whose swing away from <see cref="Axis"/> is held inside a cone of
/// <see cref="SwingLimit"/> degrees and whose twist about it stays within <see cref="LowTwistLimit"/>..
/// <see cref="HighTwistLimit"/> degrees, both measured from the pose the joint was made in.
/// </summary>
public sealed class CharacterJoint : Joint
{
    [EditorField] private Vector3 axis = Vector3.UnitX;
    [EditorField] private float swingLimit = 40f;
    [EditorField] private float lowTwistLimit = -20f;
    [EditorField] private float highTwistLimit = 70f;

    /// <summary>The twist axis in this object's local space (usually along the limb).</summary>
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

    /// <summary>Largest swing away from the axis, degrees (0..180).</summary>
    public float SwingLimit
    {
        get => swingLimit;
        set => SetLimit(ref swingLimit, value);
    }

    public float LowTwistLimit
    {
        get => lowTwistLimit;
        set => SetLimit(ref lowTwistLimit, value);
    }

    public float HighTwistLimit
    {
        get => highTwistLimit;
        set => SetLimit(ref highTwistLimit, value);
    }

    private void SetLimit(ref float field, float value)
    {
        if (!float.IsFinite(value) || value == field) return;
        field = value;
        Changed();
    }

    private protected override void CreateAngularConstraints(World world, RigidBody body1, RigidBody body2, Quaternion bodyRotation)
    {
        var worldAxis = WorldAxis(axis, bodyRotation);
        var cone = Add<ConeLimit>(world, body1, body2, Built);
        cone.Initialize(worldAxis, AngularLimit.FromDegree(0f, Math.Clamp(swingLimit, 0f, 180f)));
        float low = Math.Clamp(MathF.Min(lowTwistLimit, highTwistLimit), -180f, 180f);
        float high = Math.Clamp(MathF.Max(lowTwistLimit, highTwistLimit), -180f, 180f);
        var twist = Add<TwistAngle>(world, body1, body2, Built);
        twist.Initialize(worldAxis, worldAxis, AngularLimit.FromDegree(low, high));
    }
}
