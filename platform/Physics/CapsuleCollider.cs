/*
 * Describes a capsule by radius, full height and local axis, and turns these into world sizes
 * through ScaledSizes, which the bounds, shape creation and resizing share so that they agree. The
 * inner shape is built along Y, and InnerRotation turns it to the chosen axis. Setters ignore
 * unchanged values and otherwise call GeometryChanged, while a new world scale can be applied by
 * ResizeInnerShape without a rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// A capsule collider along a local axis: <see cref="Height"/> is the full length, caps included; the radius scales
/// with the larger of the two other axes of the world scale, the height with the capsule's own axis.
/// </summary>
public sealed class CapsuleCollider : PrimitiveCollider
{
    private const float MinimumRadius = 1e-4f;
    /// <summary>
    /// A turn of -90 degrees about Z takes +Y to +X; AlongZ takes +Y to +Z.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    [EditorField] private float radius = 0.5f;
    [EditorField] private float height = 2f;
    [EditorField] private CapsuleDirection direction = CapsuleDirection.Y;

    public float Radius
    {
        get => radius;
        set
        {
            if (!CheckSize(value, nameof(Radius)) || value == radius) return;
            radius = value;
            GeometryChanged();
        }
    }

    /// <summary>Full length along <see cref="Direction"/>, both caps included.</summary>
    public float Height
    {
        get => height;
        set
        {
            if (!CheckSize(value, nameof(Height)) || value == height) return;
            height = value;
            GeometryChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            if (value == direction) return;
            direction = value;
            GeometryChanged();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            var (r, half) = ScaledSizes(t.LossyScale);
            // The right-hand quaternion acts first: Y goes to the capsule's local axis, then into
            // world space.
            var axis = Vector3.Transform(Vector3.UnitY, t.Rotation * InnerRotation);
            var c = t.TransformPoint(center);
            var a = c + axis * half;
            var b = c - axis * half;
            var e = new Vector3(r);
            // The box around both cap centres, grown by the radius on each side, encloses the
            // capsule at any rotation.
            return Bounds.FromMinMax(Vector3.Min(a, b) - e, Vector3.Max(a, b) + e);
        }
    }

    internal override Quaternion InnerRotation => direction switch
    {
        CapsuleDirection.X => AlongX,
        CapsuleDirection.Z => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateInnerShape(Vector3 worldScale)
    {
        var (r, half) = ScaledSizes(worldScale);
        // The shape's length covers only the straight part, so the caps are left out.
        return new OwnedShapes.Capsule(this, r, 2f * half);
    }

    internal override bool ResizeInnerShape(RigidBodyShape inner, Vector3 worldScale)
    {
        var (r, half) = ScaledSizes(worldScale);
        var capsule = (CapsuleShape)inner;
        capsule.Radius = r;
        capsule.Length = 2f * half;
        return true;
    }

    /// <summary>Scaled radius and half the length of the straight part.</summary>
    private (float Radius, float HalfLength) ScaledSizes(Vector3 worldScale)
    {
        var s = Vector3.Abs(worldScale);
        float axisScale = direction switch { CapsuleDirection.X => s.X, CapsuleDirection.Z => s.Z, _ => s.Y };
        float radiusScale = direction switch
        {
            CapsuleDirection.X => MathF.Max(s.Y, s.Z),
            CapsuleDirection.Z => MathF.Max(s.X, s.Y),
            _ => MathF.Max(s.X, s.Z),
        };
        float r = MathF.Max(radius * radiusScale, MinimumRadius);
        // With radius 0.5, height 2, direction Y and scale (1, 3, 2), r is 1 and half is 3 - 1 =
        // 2. A height below the diameter gives 0, leaving a sphere of radius r.
        float half = MathF.Max(height * axisScale * 0.5f - r, 0f);
        return (r, half);
    }
}
