using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>A collider of a primitive shape (box, sphere, capsule) placed at <see cref="Center"/> in the object's local space.</summary>
public abstract class PrimitiveCollider : Collider
{
    [EditorField] private protected Vector3 center;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (!CheckFinite(value, nameof(Center)) || value == center) return;
            center = value;
            GeometryChanged();
        }
    }

    internal override Vector3 LocalCenter => center;
}
