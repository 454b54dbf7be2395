using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Physics;

/// <summary>
/// What a contact callback receives about the other side of a touch. "This" is the body (or static collider) whose
/// object gets the callback.
/// </summary>
public readonly struct Collision
{
    internal Collision(Collider thisCollider, Collider other, Rigidbody? otherBody, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        ThisCollider = thisCollider;
        Collider = other;
        Rigidbody = otherBody;
        SceneObject = otherBody is not null ? otherBody.SceneObject : other.SceneObject;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        OtherMass = otherBody?.Mass ?? 0f;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The object of the other body, or of the other collider when it has no body.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The collider on this side of the touch.</summary>
    public Collider ThisCollider { get; }

    /// <summary>The first contact point, world space (midway between the two surfaces).</summary>
    public Vector3 Point { get; }

    /// <summary>Unit contact normal pointing from the other collider towards this side.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of this side relative to the other at the contact point, taken at the start of the step.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The other body's mass; 0 when the other collider is static.</summary>
    public float OtherMass { get; }
}
