using System.Numerics;

namespace PoseClash.Platform.Physics;

/// <summary>One hit of a ray or sphere cast. A default value (no <see cref="Collider"/>) stands for no hit.</summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit; null for an empty result slot.</summary>
    public Collider? Collider { get; }

    /// <summary>The body the hit collider belongs to, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The hit point on the collider's surface, world space.</summary>
    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, pointing out of the hit collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>World units from the cast origin along the (normalised) direction.</summary>
    public float Distance { get; }
}
