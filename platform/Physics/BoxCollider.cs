/*
 * Stores one local size from which the bounds, the new shape and the in-place resize are each
 * computed; a changed size goes through GeometryChanged, which marks the shape for rebuilding.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>A box collider: <see cref="Center"/> and full <see cref="Size"/> in the object's local space.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private const float MinimumSize = 1e-4f;

    [EditorField] private Vector3 size = Vector3.One;

    /// <summary>Full extents along the local axes.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (!CheckFinite(value, nameof(Size)) || value == size) return;
            size = value;
            GeometryChanged();
        }
    }

    public override Bounds Bounds => Bounds.OfTransformedBox(center, Vector3.Abs(size) * 0.5f, Transform.LocalToWorldMatrix);

    /// <summary>
    /// MinSize drops signs and raises thin sides: size (2, 0, 1) at scale (-1, 1, 1) gives (2,
    /// 0.0001, 1).
    /// </summary>
    internal override RigidBodyShape CreateInnerShape(Vector3 worldScale) => new OwnedShapes.Box(this, MinSize(size * worldScale, MinimumSize));

    internal override bool ResizeInnerShape(RigidBodyShape inner, Vector3 worldScale)
    {
        ((BoxShape)inner).Size = MinSize(size * worldScale, MinimumSize);
        return true;
    }
}
