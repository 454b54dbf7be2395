using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed partial class ActorModelSetting
{
    // Partial: the body colliders are added once the physics layer is in; until then the rig carries none.
    private static void AddSphere(Transform bone, Vector3 center, float radius)
    {
    }

    private static void AddBox(Transform bone, Vector3 center, Vector3 size)
    {
    }
}
