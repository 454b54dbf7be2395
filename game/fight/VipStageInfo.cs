using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class VipStageInfo : Component
{
    [EditorField] public WeaponTypePair[] weaponTypePairs = Array.Empty<WeaponTypePair>();

    // Partial: the row's poses are not collected yet (pose editors are not built), so the row size is the number of weapon pairs.
    public int RowSize => weaponTypePairs.Length;
}
