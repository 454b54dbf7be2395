using System.Numerics;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Rendering;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>, in world space.</summary>
public readonly struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = MathX.SafeNormalize(direction);
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Distance along the ray to the plane z = <paramref name="planeZ"/>, or null when the ray misses it.</summary>
    public float? IntersectPlaneZ(float planeZ)
    {
        if (MathF.Abs(Direction.Z) < 1e-8f) return null;
        float t = (planeZ - Origin.Z) / Direction.Z;
        return t >= 0f ? t : null;
    }

    public override string ToString() => $"Ray({Origin} -> {Direction})";
}
