using System.Numerics;
using PoseClash.Platform.Maths;

namespace PoseClash.Platform.Ik;

/// <summary>
/// Joint positions for a chain of fixed-length segments reaching for a target, with the chain's root held in place.
/// Two segments are solved in closed form (law of cosines) in the plane of root, target and pole; longer chains with
/// FABRIK. Degenerate input (target on the root, pole on the limb line) falls back to the current pose's directions, so
/// the result is always finite.
/// </summary>
internal static class ChainSolver
{
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// <paramref name="joints"/> holds the current joint positions (root first) and receives the solution.
    /// <paramref name="lengths"/>[i] is the length of segment i; <paramref name="scratch"/> has the joints' size.
    /// </summary>
    public static void Solve(Span<Vector3> joints, ReadOnlySpan<float> lengths, Span<Vector3> scratch, Vector3 target, Vector3? pole, int iterations, float tolerance)
    {
        int segments = lengths.Length;
        if (segments == 1) SolveOne(joints, lengths[0], target);
        else if (segments == 2) SolveTwo(joints, lengths[0], lengths[1], target, pole);
        else SolveFabrik(joints, lengths, scratch, target, pole, iterations, tolerance);
    }

    private static void SolveOne(Span<Vector3> joints, float length, Vector3 target)
    {
        var dir = Direction(target - joints[0], joints[1] - joints[0]);
        joints[1] = joints[0] + dir * length;
    }

    private static void SolveTwo(Span<Vector3> joints, float a, float b, Vector3 target, Vector3? pole)
    {
        var root = joints[0];
        var toTarget = target - root;
        float d = toTarget.Length();
        var dir = d > Epsilon ? toTarget / d : Direction(joints[2] - root, joints[1] - root);

        var elbowNow = joints[1] - root;
        var bend = Perpendicular(pole is { } p ? p - root : elbowNow, dir);
        if (bend == Vector3.Zero) bend = Perpendicular(elbowNow, dir);
        if (bend == Vector3.Zero) bend = AnyPerpendicular(dir);

        float reachMin = MathF.Max(MathF.Abs(a - b), Epsilon);
        float dc = Math.Clamp(d, reachMin, a + b);
        float cos = Math.Clamp((a * a + dc * dc - b * b) / (2f * a * dc), -1f, 1f);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        joints[1] = root + dir * (a * cos) + bend * (a * sin);
        joints[2] = root + dir * dc;
    }

    private static void SolveFabrik(Span<Vector3> joints, ReadOnlySpan<float> lengths, Span<Vector3> q, Vector3 target, Vector3? pole, int iterations, float tolerance)
    {
        int n = lengths.Length;
        float total = 0f;
        for (int i = 0; i < n; i++) total += lengths[i];
        var root = joints[0];
        var toTarget = target - root;
        joints.CopyTo(q);

        if (toTarget.LengthSquared() >= total * total)
        {
            var dir = Direction(toTarget, joints[n] - root);
            for (int i = 0; i < n; i++) q[i + 1] = q[i] + dir * lengths[i];
        }
        else
        {
            float tol2 = tolerance * tolerance;
            for (int it = 0; it < Math.Max(1, iterations); it++)
            {
                q[n] = target;
                for (int i = n - 1; i >= 0; i--) q[i] = q[i + 1] + Direction(q[i] - q[i + 1], joints[i] - joints[i + 1]) * lengths[i];
                q[0] = root;
                for (int i = 1; i <= n; i++) q[i] = q[i - 1] + Direction(q[i] - q[i - 1], joints[i] - joints[i - 1]) * lengths[i - 1];
                if ((q[n] - target).LengthSquared() <= tol2) break;
            }
        }

        if (pole is { } polePosition)
        {
            for (int i = 1; i < n; i++)
            {
                var axis = MathX.SafeNormalize(q[i + 1] - q[i - 1]);
                if (axis == Vector3.Zero) continue;
                var toJoint = Perpendicular(q[i] - q[i - 1], axis);
                var toPole = Perpendicular(polePosition - q[i - 1], axis);
                if (toJoint == Vector3.Zero || toPole == Vector3.Zero) continue;
                float angle = MathF.Atan2(Vector3.Dot(Vector3.Cross(toJoint, toPole), axis), Vector3.Dot(toJoint, toPole));
                var turn = Quaternion.CreateFromAxisAngle(axis, angle);
                q[i] = q[i - 1] + Vector3.Transform(q[i] - q[i - 1], turn);
            }
        }
        q.CopyTo(joints);
    }

    /// <summary>The unit part of <paramref name="v"/> perpendicular to the unit <paramref name="axis"/>; zero when parallel.</summary>
    private static Vector3 Perpendicular(Vector3 v, Vector3 axis)
    {
        var p = v - axis * Vector3.Dot(v, axis);
        return p.LengthSquared() > 1e-10f ? Vector3.Normalize(p) : Vector3.Zero;
    }

    // Prefers a bend inside the x-y plane, where the fight happens.
    private static Vector3 AnyPerpendicular(Vector3 axis)
    {
        var p = Perpendicular(Vector3.Cross(Vector3.UnitZ, axis), axis);
        return p != Vector3.Zero ? p : Perpendicular(Vector3.UnitX, axis);
    }

    private static Vector3 Direction(Vector3 v, Vector3 fallback)
    {
        float l2 = v.LengthSquared();
        if (l2 > 1e-12f && float.IsFinite(l2)) return v / MathF.Sqrt(l2);
        var f = MathX.SafeNormalize(fallback);
        return f != Vector3.Zero ? f : -Vector3.UnitY;
    }
}
