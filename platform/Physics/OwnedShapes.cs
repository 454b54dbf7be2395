using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PoseClash.Platform.Physics;

/// <summary>Jitter2 shape types that carry a back reference to their <see cref="Collider"/>.</summary>
internal static class OwnedShapes
{
    internal sealed class Box(Collider collider, JVector size) : BoxShape(size), IColliderShape
    {
        public Collider Collider { get; } = collider;
    }

    internal sealed class Sphere(Collider collider, float radius) : SphereShape(radius), IColliderShape
    {
        public Collider Collider { get; } = collider;
    }

    internal sealed class Capsule(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
    {
        public Collider Collider { get; } = collider;
    }

    internal sealed class Hull(Collider collider, ReadOnlySpan<JVector> points) : PointCloudShape(points), IColliderShape
    {
        public Collider Collider { get; } = collider;
    }

    /// <summary>A shape placed in its body's frame: offset, rotation and (for hulls) scale.</summary>
    internal sealed class Placed(Collider collider, RigidBodyShape inner, JVector translation, JMatrix transform)
        : TransformedShape(inner, translation, transform), IColliderShape
    {
        public Collider Collider { get; } = collider;
    }
}
