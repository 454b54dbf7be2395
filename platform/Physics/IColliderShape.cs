namespace PoseClash.Platform.Physics;

/// <summary>A Jitter2 shape that knows the collider it stands for (how filters and queries find our data).</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
