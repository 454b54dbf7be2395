using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

/// <summary>The multi-enemy record of a stage template: one weapon pair (and pose) per opponent of the row.</summary>
public sealed class VipStageInfo : Component
{
    [EditorField] public WeaponTypePair[] weaponTypePairs = Array.Empty<WeaponTypePair>();

    /// <summary>Number of opponents in the row.</summary>
    // Partial: the row's poses are not collected yet (pose editors are not built), so the row size is the number of weapon pairs.
    public int RowSize => weaponTypePairs.Length;
}
