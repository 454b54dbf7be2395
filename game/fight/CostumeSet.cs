using PoseClash.Platform.SceneGraph;

namespace PoseClash.Game.Fight;

/// <summary>The scene objects of one costume (skin) of an actor.</summary>
public sealed class CostumeSet
{
    public List<SceneObject> list { get; set; } = new();
}
