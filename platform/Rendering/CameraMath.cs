using System.Numerics;

namespace PoseClash.Platform.Rendering;

/// <summary>View matrices for our left-handed camera convention (camera looks along its +z, +y up, +x right).</summary>
public static class CameraMath
{
    /// <summary>World to view space for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> (row vectors).</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(Quaternion.Normalize(rotation));
        return Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(inverse);
    }
}
