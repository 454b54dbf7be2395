using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// The authored fighter poses. A pose is nine local positions in the fighter's own frame (x to its right, y up, z the way
// it faces): the body part, then the rig's "Targets" children in order - neck, left hand, right hand, left hand end,
// right hand end, left foot, right foot, head. The tables give each point as (up, forward) in the fight plane; the side
// offset comes from the limb (left limbs a little behind, right limbs a little in front), so every row reads as the
// silhouette the camera sees. The proportions are those of the fighter rig: hips at 1.0, neck 1.5, head 1.8,
// shoulders about 1.35, feet on the ground at 0.1.
internal static class Poses
{
    public const int Length = 9;

    private const float Arm = 0.18f;
    private const float Leg = 0.1f;
    private static readonly float[] SideOffsets = { 0f, 0f, -Arm, Arm, -Arm, Arm, -Leg, Leg, 0f };

    //                                     body          neck           hand L         hand R         end L          end R          foot L         foot R         head
    public static readonly Vector3[] Stand = Of((1.00f, 0f), (1.50f, 0.02f), (1.10f, 0.20f), (1.15f, 0.30f), (1.25f, 0.45f), (1.35f, 0.55f), (0.10f, -0.20f), (0.10f, 0.25f), (1.80f, 0.05f));
    public static readonly Vector3[] Guard = Of((1.00f, 0f), (1.50f, 0.05f), (1.15f, 0.25f), (1.25f, 0.40f), (1.35f, 0.45f), (1.50f, 0.65f), (0.10f, -0.30f), (0.10f, 0.30f), (1.80f, 0.08f));
    public static readonly Vector3[] Thrust = Of((0.95f, 0.05f), (1.45f, 0.12f), (1.10f, 0.10f), (1.25f, 0.60f), (1.20f, 0.30f), (1.30f, 0.90f), (0.10f, -0.40f), (0.10f, 0.35f), (1.75f, 0.18f));
    public static readonly Vector3[] HighGuard = Of((1.00f, 0f), (1.50f, 0.02f), (1.20f, 0.15f), (1.60f, 0.15f), (1.30f, 0.30f), (1.95f, 0.25f), (0.10f, -0.25f), (0.10f, 0.25f), (1.80f, 0.05f));
    public static readonly Vector3[] Overhead = Of((1.00f, -0.05f), (1.50f, -0.02f), (1.30f, 0.10f), (1.75f, 0.05f), (1.45f, 0.25f), (2.05f, -0.15f), (0.10f, -0.30f), (0.10f, 0.30f), (1.80f, 0f));
    public static readonly Vector3[] ShieldWall = Of((1.00f, 0f), (1.50f, 0.03f), (1.20f, 0.40f), (1.45f, -0.05f), (1.50f, 0.42f), (1.80f, 0.10f), (0.10f, -0.30f), (0.10f, 0.30f), (1.80f, 0.06f));
    public static readonly Vector3[] Low = Of((0.70f, 0f), (1.10f, 0.12f), (0.85f, 0.20f), (0.85f, 0.40f), (0.90f, 0.45f), (0.90f, 0.70f), (0.10f, -0.40f), (0.10f, 0.40f), (1.35f, 0.18f));
    public static readonly Vector3[] Taunt = Of((1.00f, 0f), (1.50f, 0f), (1.00f, -0.15f), (1.75f, 0.10f), (0.95f, -0.05f), (2.10f, 0.18f), (0.10f, -0.20f), (0.10f, 0.20f), (1.82f, 0.02f));
    public static readonly Vector3[] Aim = Of((1.00f, 0f), (1.50f, 0.03f), (1.30f, 0.35f), (1.35f, 0.45f), (1.35f, 0.60f), (1.38f, 0.80f), (0.10f, -0.25f), (0.10f, 0.25f), (1.80f, 0.06f));
    public static readonly Vector3[] Lunge = Of((0.85f, 0.10f), (1.35f, 0.22f), (1.05f, -0.10f), (1.15f, 0.55f), (1.00f, -0.30f), (1.25f, 0.85f), (0.10f, -0.55f), (0.10f, 0.45f), (1.65f, 0.30f));

    // The boss's three bouts: a roar with arms thrown wide, a crouch behind raised fists, an overhead slam.
    public static readonly Vector3[] BossRoar = Of((1.00f, 0f), (1.50f, 0f), (1.65f, -0.35f), (1.65f, 0.35f), (1.85f, -0.50f), (1.85f, 0.50f), (0.10f, -0.35f), (0.10f, 0.35f), (1.85f, 0.05f));
    public static readonly Vector3[] BossCrouch = Of((0.75f, 0f), (1.15f, 0.15f), (1.15f, 0.30f), (1.20f, 0.40f), (1.35f, 0.35f), (1.40f, 0.45f), (0.10f, -0.40f), (0.10f, 0.40f), (1.40f, 0.20f));
    public static readonly Vector3[] BossSlam = Of((1.00f, 0f), (1.50f, -0.05f), (1.80f, 0.05f), (1.85f, 0.15f), (2.05f, 0f), (2.10f, 0.10f), (0.10f, -0.30f), (0.10f, 0.30f), (1.80f, -0.05f));

    private static Vector3[] Of(params (float Up, float Forward)[] points)
    {
        if (points.Length != Length) throw new ArgumentException($"A pose has {Length} points, got {points.Length}.", nameof(points));
        var pose = new Vector3[Length];
        for (int i = 0; i < Length; i++) pose[i] = new Vector3(SideOffsets[i], points[i].Up, points[i].Forward);
        return pose;
    }

    // The point of a pose in the world for a fighter standing at root with its yaw (degrees).
    public static Vector3 ToWorld(Vector3 local, Vector3 root, float yawDegrees)
    {
        float a = yawDegrees * MathF.PI / 180f;
        return root + new Vector3(local.Z * MathF.Sin(a) + local.X * MathF.Cos(a), local.Y, local.Z * MathF.Cos(a) - local.X * MathF.Sin(a));
    }
}
