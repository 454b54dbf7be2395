/*
 * Puts sphere and box colliders on bones, reusing a collider of that type if the bone has one, so
 * that repeated setup overwrites its shape instead of stacking a second.
 */
using System.Numerics;
using PoseClash.Platform.Physics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed partial class ActorModelSetting
{
    private static void AddSphere(Transform bone, Vector3 center, float radius)
    {
        var sphere = bone.SceneObject.GetOrAddComponent<SphereCollider>();
        sphere.Center = center;
        sphere.Radius = radius;
    }

    private static void AddBox(Transform bone, Vector3 center, Vector3 size)
    {
        var box = bone.SceneObject.GetOrAddComponent<BoxCollider>();
        box.Center = center;
        box.Size = size;
    }
}
