using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>One pool of <see cref="ObjectManager"/>: the holder node and its parked, inactive instances in parking order.</summary>
public readonly record struct InstanceSet(Transform Parent, List<SceneObject> Instaces);
