/*
 * Converts vectors and quaternions between System.Numerics and Jitter2 one component at a time,
 * and adds finiteness checks and small rotation helpers that work on plain values without any
 * state.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace PoseClash.Platform.Physics;

/// <summary>The one place where our System.Numerics values meet Jitter2's maths types.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>Rotation matrix of <paramref name="rotation"/>, then scaled per axis (scale applied first).</summary>
    public static JMatrix RotationScale(Quaternion rotation, Vector3 scale)
    {
        var r = JMatrix.CreateFromQuaternion(rotation.ToJ());
        return scale == Vector3.One ? r : JMatrix.Multiply(r, JMatrix.CreateScale(scale.X, scale.Y, scale.Z));
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    public static bool IsFinite(JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(JQuaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>Angular velocity (rad/s) that turns <paramref name="from"/> into <paramref name="to"/> in <paramref name="dt"/> seconds.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Conjugate(from);
        // A quaternion and its negative are the same rotation; choosing W >= 0 takes the short way
        // round, so a 240 degree delta becomes 120 degrees the other way.
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sin = axis.Length();
        // The vector part's length is the sine of half the angle; near zero there is no usable
        // axis and the division below would blow up.
        if (sin < 1e-9f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sin, delta.W);
        return axis * (angle / (sin * dt));
    }

    /// <summary>Rotation angle in radians between two orientations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // Abs treats q and -q as equal, and Min stops rounding just above 1 from making Acos
        // return NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot);
    }

    public static Quaternion NormalizeOrIdentity(Quaternion q)
    {
        float l = q.Length();
        // A zero, tiny, infinite or NaN length fails this test and gives Identity instead of
        // spreading bad values.
        return l > 1e-8f && float.IsFinite(l) ? Quaternion.Multiply(q, 1f / l) : Quaternion.Identity;
    }
}
