using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Cameras;

namespace PoseClash.Game.Fight;

// The boss's record of a boss stage: pose i and camera sequence i belong to boss hit i + 1.
public sealed class BossStageInfo : Component
{
    public PoseEditor[] poses { get; private set; } = Array.Empty<PoseEditor>();

    public ChasingCameraUnitSequence[] sequences { get; private set; } = Array.Empty<ChasingCameraUnitSequence>();

    protected override void OnCreate()
    {
        poses = GetComponentsInChildren<PoseEditor>(includeInactive: true).ToArray();
        sequences = GetComponentsInChildren<ChasingCameraUnitSequence>(includeInactive: true).ToArray();
    }

    // The pose and sequence of boss hit `hit` (1-based); none when the record has fewer.
    public PoseEditor? PoseForHit(int hit) => hit >= 1 && hit <= poses.Length ? poses[hit - 1] : null;

    public ChasingCameraUnitSequence? SequenceForHit(int hit) => hit >= 1 && hit <= sequences.Length ? sequences[hit - 1] : null;
}
