namespace PoseClash.Game.Fight.Content;

// Node names of the fighter rig. The bone names are what the animation clips, the rig set-up and the ragdoll's name
// matching look up; the order of the "Targets" children is what every stored pose relies on.
public static class RigNames
{
    public const string ModelPivot = "ModelPivot";
    public const string Model = "Model";
    public const string Targets = "Targets";
    public const string Poles = "Poles";
    public const string Ragdoll = "Ragdoll";
    public const string DropWeapons = "DropWeapons";
    public const string BodyCenter = "BodyCenter";

    public const string Root = "Root_M";
    public const string Spine = "Spine1_M";
    public const string Chest = "Chest_M";
    public const string Neck = "Neck_M";
    public const string Head = "Head_M";
    public const string Face = "Face_M";
    public const string HeadFrame = "HeadFrame";
    public const string ShoulderLeft = "Shoulder_L";
    public const string ShoulderRight = "Shoulder_R";
    public const string ElbowLeft = "Elbow_L";
    public const string ElbowRight = "Elbow_R";
    public const string WristLeft = "Wrist_L";
    public const string WristRight = "Wrist_R";
    public const string HandEndLeft = "HandEnd_L";
    public const string HandEndRight = "HandEnd_R";
    public const string HandTipLeft = "HandTip_L";
    public const string HandTipRight = "HandTip_R";
    public const string HandMountLeft = "HandMount_L";
    public const string HandMountRight = "HandMount_R";
    public const string HipLeft = "Hip_L";
    public const string HipRight = "Hip_R";
    public const string KneeLeft = "Knee_L";
    public const string KneeRight = "Knee_R";
    public const string AnkleLeft = "Ankle_L";
    public const string AnkleRight = "Ankle_R";

    // In pose order: index i here is target i of a pose (pose element i + 1).
    public static readonly string[] TargetNames =
    {
        "NeckTarget", "HandLeftTarget", "HandRightTarget", "HandEndLeftTarget", "HandEndRightTarget",
        "FootLeftTarget", "FootRightTarget", "HeadTarget",
    };

    public static readonly string[] PoleNames = { "ArmLeftPole", "ArmRightPole", "LegLeftPole", "LegRightPole" };

    public const int NeckTarget = 0;
    public const int HandLeftTarget = 1;
    public const int HandRightTarget = 2;
    public const int HandEndLeftTarget = 3;
    public const int HandEndRightTarget = 4;
    public const int FootLeftTarget = 5;
    public const int FootRightTarget = 6;
    public const int HeadTarget = 7;

    public const int ArmLeftPole = 0;
    public const int ArmRightPole = 1;
    public const int LegLeftPole = 2;
    public const int LegRightPole = 3;
}
