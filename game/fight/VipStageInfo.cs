using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// The row of enemies of a multi-enemy stage: opponent i takes weapon pair i and pose i; the number of poses is the
// number of opponents.
public sealed class VipStageInfo : Component
{
    private static readonly WeaponTypePair EmptyHands = new();

    [EditorField] public WeaponTypePair[] weaponTypePairs = Array.Empty<WeaponTypePair>();

    public PoseEditor[] poses { get; private set; } = Array.Empty<PoseEditor>();

    public int RowSize => poses.Length;

    protected override void OnCreate()
    {
        poses = GetComponentsInChildren<PoseEditor>(includeInactive: true).ToArray();
        if (weaponTypePairs.Length < poses.Length)
            Log.Error("Row '{0}' has {1} poses but {2} weapon pairs; the extra opponents fight empty-handed.", SceneObject.Name, poses.Length, weaponTypePairs.Length);
    }

    public WeaponTypePair PairAt(int index) => index < weaponTypePairs.Length ? weaponTypePairs[index] : EmptyHands;
}
