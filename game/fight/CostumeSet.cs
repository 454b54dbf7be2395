using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

public sealed class CostumeSet
{
    public List<SceneObject> list { get; set; } = new();
}
