using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

// The objects one skin shows on a fighter (on its model and on its ragdoll twin).
public sealed class CostumeSet
{
    public List<SceneObject> list { get; set; } = new();
}
