/*
 * Checks ObjectManager, a pool of scene objects reached through static calls and keyed by object
 * name. Pull hands out an inactive instance of a template, and Push parks it again under a holder
 * object that sits below the manager and bears the same name. The set returned by
 * TryGetInstanceSet lists what is parked at the moment, so the tests compare it with the holder's
 * children. EngineFixture supplies the loaded engine, and the constructor adds the manager and a
 * template with one child.
 */
using PoseClash.Platform.SceneGraph;
using Tindale.Standard.Core;

namespace PoseClash.Foundation.Tests;

public sealed class ObjectManagerTests : EngineFixture
{
    private readonly SceneObject managerObject;
    private readonly SceneObject template;

    public ObjectManagerTests()
    {
        managerObject = Engine.Scene.CreateObject("Pool");
        managerObject.AddComponent<ObjectManager>();
        template = Engine.Scene.CreateObject("Spark");
        Engine.Scene.CreateObject("Glow", template);
    }

    [Fact]
    public void PullPush_Sequence_ReusesParkedInstancesOldestFirst()
    {
        // The first pull for a name creates the pool with two instances: one is handed out and one
        // stays parked. The one handed out remains a child of the holder, so the child count is 2
        // while the set holds 1.
        var first = ObjectManager.Pull(template);
        var holder = managerObject.FindChild("Spark")!;
        Assert.True(ObjectManager.TryGetInstanceSet("Spark", out var set));
        Assert.Same(holder.Transform, set.Parent);
        Assert.Equal(2, holder.Children.Count);
        Assert.Single(set.Instaces);
        Assert.Same(holder, first.Parent);
        Assert.False(first.ActiveSelf);

        var second = ObjectManager.Pull(template);
        Assert.NotSame(first, second);
        Assert.Same(holder, second.Parent);
        Assert.Empty(set.Instaces);

        // The set is now empty, so a new instance is made; unlike the first two it has no parent
        // until it is pushed.
        var third = ObjectManager.Pull(template);
        Assert.Null(third.Parent);
        Assert.False(third.ActiveSelf);

        third.SetActive(true);
        ObjectManager.Push(third);
        ObjectManager.Push(first);
        // Parked instances leave in the order they came in: third was pushed before first, so it
        // is pulled before it.
        Assert.Equal(new[] { third, first }, set.Instaces);
        Assert.Same(holder, third.Parent);
        Assert.False(third.ActiveSelf);
        Assert.Same(third, ObjectManager.Pull(template));
        Assert.Same(first, ObjectManager.Pull(template));
    }

    [Fact]
    public void Pull_Instances_CarryTemplateNameExactly()
    {
        // Three pulls cover both ways an instance is made: the initial pair and a later one for an
        // empty pool. Push finds the pool by name, so a changed name would park the instance
        // elsewhere.
        var pulled = new[] { ObjectManager.Pull(template), ObjectManager.Pull(template), ObjectManager.Pull(template) };
        Assert.All(pulled, p => Assert.Equal("Spark", p.Name));
        Assert.All(pulled, p => Assert.NotNull(p.FindChild("Glow")));
    }

    [Fact]
    public void Push_UnknownName_CreatesEmptyPoolAndParksThere()
    {
        var stray = Engine.Scene.CreateObject("Stray");

        // Push creates the missing pool without the spare instance that a first Pull would add, so
        // the holder's one child is the stray itself.
        ObjectManager.Push(stray);

        var holder = managerObject.FindChild("Stray")!;
        Assert.Same(holder, stray.Parent);
        Assert.False(stray.ActiveSelf);
        Assert.True(ObjectManager.TryGetInstanceSet("Stray", out var set));
        Assert.Equal(new[] { stray }, set.Instaces);
        Assert.Single(holder.Children);
    }

    [Fact]
    public void PushList_PushesInOrderAndClearsList()
    {
        var a = ObjectManager.Pull(template);
        var b = ObjectManager.Pull(template);
        // The list reverses the pull order, so the check shows that parking follows the list.
        var list = new List<SceneObject> { b, a };

        ObjectManager.PushList(list);

        Assert.Empty(list);
        Assert.True(ObjectManager.TryGetInstanceSet("Spark", out var set));
        Assert.Equal(new[] { b, a }, set.Instaces);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 1f)]
    public void ReservePush_PushesAfterTime(bool useRealTime, float expectedSeconds)
    {
        Engine.Time.TimeScale = 0.5f;
        var instance = ObjectManager.Pull(template);
        // Detached and active, the instance shows both effects of the push: it is switched off and
        // put back under the holder.
        instance.SetParent(null);
        instance.SetActive(true);

        ObjectManager.ReservePush(instance, 1f, useRealTime);
        var seconds = SecondsUntil(() => !instance.ActiveSelf, 3f);

        // At half speed one scaled second takes two real ones. The tolerance of 0.02 s is slightly
        // more than one frame of 1/60 s.
        Assert.InRange(seconds!.Value, expectedSeconds - 0.02f, expectedSeconds + 0.02f);
        Assert.Equal("Spark", instance.Parent!.Name);
    }

    [Fact]
    public void Push_DestroyedInstance_IsNotParked()
    {
        var instance = ObjectManager.Pull(template);
        instance.Destroy();
        // The step lets the destruction complete before the push.
        Engine.Step(1f / 60f);

        ObjectManager.Push(instance);

        Assert.True(ObjectManager.TryGetInstanceSet("Spark", out var set));
        Assert.DoesNotContain(instance, set.Instaces);
    }

    [Fact]
    public void SecondManager_DeactivatesItselfAndKeepsFirst()
    {
        var first = ObjectManager.Instance;
        var other = Engine.Scene.CreateObject("OtherPool");
        other.AddComponent<ObjectManager>();

        Assert.False(other.ActiveSelf);
        Assert.Same(first, ObjectManager.Instance);
    }

    [Fact]
    public void Pool_WithoutManager_Throws()
    {
        managerObject.Destroy();
        // Once the destruction has gone through, Instance is null, and Pull throws instead of
        // creating a manager itself.
        Engine.Step(1f / 60f);
        Assert.Null(ObjectManager.Instance);
        Assert.Throws<InvalidOperationException>(() => ObjectManager.Pull(template));
    }
}
