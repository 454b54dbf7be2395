using System.Numerics;

namespace PoseClash.Game.Fight.Content;

// Rest skeleton, targets and ring sizes of the fighter, for scale 1 (about 1.8 m tall). Bones hang straight (arms
// down, legs down); the targets hold the starting guard stance the IK bends the rest skeleton into.
internal static class RigLayout
{
    public const float RootHeight = 0.92f;
    public const float UpperArm = 0.27f;
    public const float Forearm = 0.25f;
    public const float Thigh = 0.4f;
    public const float Shin = 0.4f;
    public const float HandEndOffset = 0.09f;
    public const float HandTipOffset = 0.2f;
    public const float LookDistance = 0.3f;

    private const float ShoulderX = 0.17f;
    private const float ShoulderY = 1.44f;
    private const float HipX = 0.09f;
    private const float HipY = 0.9f;

    public static readonly RigBone[] Bones =
    {
        new(RigNames.Root, null, new(0f, RootHeight, 0f), new(0f, 1.12f, 0f)),
        new(RigNames.Spine, RigNames.Root, new(0f, 1.12f, 0f), new(0f, 1.35f, 0f)),
        new(RigNames.Chest, RigNames.Spine, new(0f, 1.35f, 0f), new(0f, 1.47f, 0f)),
        new(RigNames.Neck, RigNames.Chest, new(0f, 1.47f, 0f), new(0f, 1.6f, 0f)),
        new(RigNames.Head, RigNames.Neck, new(0f, 1.6f, 0f), null),
        new(RigNames.ShoulderLeft, RigNames.Chest, new(-ShoulderX, ShoulderY, 0f), new(-ShoulderX, ShoulderY - UpperArm, 0f)),
        new(RigNames.ElbowLeft, RigNames.ShoulderLeft, new(-ShoulderX, ShoulderY - UpperArm, 0f), new(-ShoulderX, ShoulderY - UpperArm - Forearm, 0f)),
        new(RigNames.WristLeft, RigNames.ElbowLeft, new(-ShoulderX, ShoulderY - UpperArm - Forearm, 0f), null),
        new(RigNames.ShoulderRight, RigNames.Chest, new(ShoulderX, ShoulderY, 0f), new(ShoulderX, ShoulderY - UpperArm, 0f)),
        new(RigNames.ElbowRight, RigNames.ShoulderRight, new(ShoulderX, ShoulderY - UpperArm, 0f), new(ShoulderX, ShoulderY - UpperArm - Forearm, 0f)),
        new(RigNames.WristRight, RigNames.ElbowRight, new(ShoulderX, ShoulderY - UpperArm - Forearm, 0f), null),
        new(RigNames.HipLeft, RigNames.Root, new(-HipX, HipY, 0f), new(-HipX, HipY - Thigh, 0f)),
        new(RigNames.KneeLeft, RigNames.HipLeft, new(-HipX, HipY - Thigh, 0f), new(-HipX, HipY - Thigh - Shin, 0f)),
        new(RigNames.AnkleLeft, RigNames.KneeLeft, new(-HipX, HipY - Thigh - Shin, 0f), null),
        new(RigNames.HipRight, RigNames.Root, new(HipX, HipY, 0f), new(HipX, HipY - Thigh, 0f)),
        new(RigNames.KneeRight, RigNames.HipRight, new(HipX, HipY - Thigh, 0f), new(HipX, HipY - Thigh - Shin, 0f)),
        new(RigNames.AnkleRight, RigNames.KneeRight, new(HipX, HipY - Thigh - Shin, 0f), null),
    };

    // Guard stance: the fist of the right (near) hand forward at chest height with the blade up and forward, the left
    // hand lower and back, the left foot forward; indices follow RigNames.TargetNames.
    public static readonly Vector3[] TargetPositions =
    {
        new(0f, 1.46f, 0.06f),
        new(-ShoulderX, 1.12f, 0.22f),
        new(ShoulderX, 1.17f, 0.34f),
        new(-ShoulderX, 1.28f, 0.46f),
        new(ShoulderX, 1.40f, 0.52f),
        new(-HipX, 0.15f, 0.2f),
        new(HipX, 0.15f, -0.2f),
        new(0f, 1.46f, 0.06f + LookDistance),
    };

    public static float HandTipDistance => HandEndOffset + HandTipOffset;
}
