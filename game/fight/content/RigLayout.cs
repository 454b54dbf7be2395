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
        new(RigNames.Head, RigNames.Neck, new(0f, 1.6f, 0f), new(0f, 1.75f, 0f)),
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

    // Guard stance: both fists in front of the belly pointing up and forward (where a weapon's blade goes), the right
    // one further out, the left foot forward; indices follow RigNames.TargetNames.
    public static readonly Vector3[] TargetPositions =
    {
        new(0f, 1.46f, 0.06f),
        new(-ShoulderX, 1.02f, 0.12f),
        new(ShoulderX, 1.08f, 0.3f),
        new(-ShoulderX, 1.277f, 0.254f),
        new(ShoulderX, 1.337f, 0.434f),
        new(-HipX, 0.15f, 0.2f),
        new(HipX, 0.15f, -0.2f),
        new(0f, 1.46f, 0.06f + LookDistance),
    };

    public static float HandTipDistance => HandEndOffset + HandTipOffset;
}
