using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// The authored fighter poses. A pose is nine local positions in the fighter's own frame (x to its right, y up, z the way
// it faces): the body part (the root bone), then the rig's "Targets" children in order - neck, left hand, right hand,
// left hand end, right hand end, left foot, right foot, head (the look target). The tables give each point as
// (up, forward) in the fight plane and each hand's aim in degrees (0 forward, 90 up, 180 back): the hand end sits the
// fist's length from the hand along it, which is where a held weapon points. The head target sits the rig's look
// distance from the neck target along the look angle. Side offsets come from the limb (left limbs behind, right limbs
// in front), at the rig's shoulder and hip widths. Proportions are the rig's: hips (the root) at 0.92, shoulders at
// 1.44, neck target at 1.46, feet targets at 0.15.
internal static class Poses
{
    public const int Length = 9;

    private const float ShoulderSide = 0.17f;
    private const float HipSide = 0.09f;

    //                                         body          neck           hand L       aim   hand R       aim  foot L        foot R         look
    public static readonly Vector3[] Stand = Of((0.92f, 0f), (1.46f, 0.06f), (1.02f, 0.12f), 62f, (1.08f, 0.30f), 62f, (0.15f, 0.20f), (0.15f, -0.20f), 0f);
    public static readonly Vector3[] Guard = Of((0.92f, 0.02f), (1.46f, 0.10f), (1.10f, 0.20f), 45f, (1.20f, 0.38f), 35f, (0.15f, 0.25f), (0.15f, -0.25f), 0f);
    public static readonly Vector3[] Thrust = Of((0.88f, 0.08f), (1.40f, 0.20f), (1.05f, -0.05f), 80f, (1.25f, 0.50f), 5f, (0.15f, 0.36f), (0.15f, -0.20f), -5f);
    public static readonly Vector3[] HighGuard = Of((0.92f, 0f), (1.46f, 0.05f), (1.15f, 0.15f), 60f, (1.78f, 0.12f), 85f, (0.15f, 0.22f), (0.15f, -0.22f), 5f);
    public static readonly Vector3[] Overhead = Of((0.92f, -0.03f), (1.46f, 0f), (1.25f, 0.12f), 70f, (1.80f, -0.05f), 120f, (0.15f, 0.18f), (0.15f, -0.22f), 10f);
    public static readonly Vector3[] ShieldWall = Of((0.92f, 0f), (1.46f, 0.05f), (1.20f, 0.38f), 90f, (1.60f, -0.10f), 70f, (0.15f, 0.25f), (0.15f, -0.25f), 0f);
    public static readonly Vector3[] Low = Of((0.62f, 0.05f), (1.10f, 0.25f), (0.85f, 0.30f), 30f, (0.90f, 0.50f), 10f, (0.15f, 0.40f), (0.15f, -0.35f), 0f);
    public static readonly Vector3[] Taunt = Of((0.92f, 0f), (1.47f, 0f), (0.95f, -0.10f), -60f, (1.85f, 0.10f), 90f, (0.15f, 0.15f), (0.15f, -0.15f), 15f);
    public static readonly Vector3[] Lunge = Of((0.80f, 0.15f), (1.30f, 0.30f), (0.95f, -0.15f), -30f, (1.20f, 0.62f), 0f, (0.15f, 0.50f), (0.15f, -0.26f), 0f);
    public static readonly Vector3[] Aim = Of((0.92f, 0f), (1.46f, 0.06f), (1.30f, 0.35f), 0f, (1.35f, 0.42f), 0f, (0.15f, 0.20f), (0.15f, -0.20f), 0f);

    // The boss's three bouts: a roar with arms thrown wide, a crouch behind raised fists, an overhead slam.
    public static readonly Vector3[] BossRoar = Of((0.92f, 0f), (1.47f, -0.02f), (1.75f, -0.30f), 120f, (1.75f, 0.30f), 60f, (0.15f, 0.22f), (0.15f, -0.22f), 20f);
    public static readonly Vector3[] BossCrouch = Of((0.70f, 0f), (1.20f, 0.15f), (1.10f, 0.30f), 80f, (1.15f, 0.40f), 80f, (0.15f, 0.35f), (0.15f, -0.35f), 0f);
    public static readonly Vector3[] BossSlam = Of((0.88f, -0.05f), (1.42f, -0.05f), (1.80f, 0.05f), 100f, (1.83f, 0.12f), 100f, (0.15f, 0.18f), (0.15f, -0.25f), 15f);

    private static Vector3[] Of((float Up, float Forward) body, (float Up, float Forward) neck, (float Up, float Forward) handLeft, float aimLeft,
        (float Up, float Forward) handRight, float aimRight, (float Up, float Forward) footLeft, (float Up, float Forward) footRight, float look)
    {
        var handL = Point(-ShoulderSide, handLeft);
        var handR = Point(ShoulderSide, handRight);
        var neckTarget = Point(0f, neck);
        return new[]
        {
            Point(0f, body),
            neckTarget,
            handL,
            handR,
            handL + Along(aimLeft, RigLayout.HandTipDistance),
            handR + Along(aimRight, RigLayout.HandTipDistance),
            Point(-HipSide, footLeft),
            Point(HipSide, footRight),
            neckTarget + Along(look, RigLayout.LookDistance),
        };
    }

    private static Vector3 Point(float side, (float Up, float Forward) p) => new(side, p.Up, p.Forward);

    private static Vector3 Along(float degrees, float distance)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector3(0f, MathF.Sin(a), MathF.Cos(a)) * distance;
    }

    // The point of a pose in the world for a fighter standing at root with its yaw (degrees).
    public static Vector3 ToWorld(Vector3 local, Vector3 root, float yawDegrees)
    {
        float a = yawDegrees * MathF.PI / 180f;
        return root + new Vector3(local.Z * MathF.Sin(a) + local.X * MathF.Cos(a), local.Y, local.Z * MathF.Cos(a) - local.X * MathF.Sin(a));
    }
}
