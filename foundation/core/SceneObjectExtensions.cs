using PoseClash.Platform.SceneGraph;

namespace Tindale.Standard.Core;

/// <summary>Helpers on scene-object hierarchies.</summary>
public static class SceneObjectExtensions
{
    /// <summary>Sets the layer of the object and, when <paramref name="includeChildren"/>, of every descendant, inactive ones included.</summary>
    public static void SetLayer(this SceneObject target, int layer, bool includeChildren = true)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Layer = layer;
        if (!includeChildren) return;
        SetLayerBelow(target, layer);
    }

    private static void SetLayerBelow(SceneObject node, int layer)
    {
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Layer = layer;
            SetLayerBelow(children[i], layer);
        }
    }
}
