/*
 * Checks on a three-level tree, built in the fixture's engine, that SetLayer changes either the
 * object alone or its descendants too.
 */
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests;

public sealed class SceneObjectExtensionsTests : EngineFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetLayer_IncludeChildren_ReachesInactiveDescendants(bool includeChildren)
    {
        var root = Engine.Scene.CreateObject("Root");
        var child = Engine.Scene.CreateObject("Child", root);
        var grandChild = Engine.Scene.CreateObject("GrandChild", child);
        // The inactive child has a child of its own, so the walk must neither skip inactive
        // objects nor stop at them.
        child.SetActive(false);

        root.SetLayer(Layers.Actor, includeChildren);

        Assert.Equal(Layers.Actor, root.Layer);
        int expected = includeChildren ? Layers.Actor : Layers.Default;
        Assert.Equal(expected, child.Layer);
        Assert.Equal(expected, grandChild.Layer);
    }
}
