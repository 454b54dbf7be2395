/*
 * Derives the sphere's world radius in one place, ScaledRadius, so the bounds, a new shape and a
 * resized one agree for the same scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>A sphere collider. The radius scales with the largest axis of the object's world scale.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private const float MinimumRadius = 1e-4f;

    [EditorField] private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // A rejected or unchanged value returns before GeometryChanged, so neither reports a
            // change.
            if (!CheckSize(value, nameof(Radius)) || value == radius) return;
            radius = value;
            GeometryChanged();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var t = Transform;
            float r = ScaledRadius(t.LossyScale);
            return new Bounds(t.TransformPoint(center), new Vector3(2f * r));
        }
    }

    internal override RigidBodyShape CreateInnerShape(Vector3 worldScale) => new OwnedShapes.Sphere(this, ScaledRadius(worldScale));

    /// <summary>
    /// Edits the radius in place; the cast needs inner to be a sphere, as CreateInnerShape makes
    /// it.
    /// </summary>
    internal override bool ResizeInnerShape(RigidBodyShape inner, Vector3 worldScale)
    {
        ((SphereShape)inner).Radius = ScaledRadius(worldScale);
        return true;
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5; a zero scale gives 1e-4, so the result stays
    /// positive.
    /// </summary>
    private float ScaledRadius(Vector3 worldScale) => MathF.Max(radius * MaxAbs(worldScale), MinimumRadius);
}
