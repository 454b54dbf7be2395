namespace PoseClash.Platform.Physics;

/// <summary>How an explosion force weakens with the distance from its centre.</summary>
public enum ExplosionFalloff
{
    /// <summary>Full force at the centre, falling linearly to zero at the radius.</summary>
    Linear,
    /// <summary>The same force anywhere inside the radius.</summary>
    None,
}
