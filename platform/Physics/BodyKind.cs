namespace PoseClash.Platform.Physics;

/// <summary>How a physics body is moved.</summary>
internal enum BodyKind
{
    /// <summary>A collider without a body: never moves by physics; its pose is pushed when its transform moves.</summary>
    Static,
    /// <summary>Simulated; its transform is written back after each step.</summary>
    Dynamic,
    /// <summary>Kinematic or fully frozen: follows its transform, pushed before each step with the matching velocity.</summary>
    Driven,
}
