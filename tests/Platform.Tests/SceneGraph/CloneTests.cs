/*
 * Checks what cloning an object tree copies, what it redirects to the copy and what it resets, and
 * also when the copy's components are created and where its root is placed. The nested Linked
 * component carries marked and unmarked fields of several kinds, and its OnCreate records the
 * object's active state. Templates are kept inactive, directly or through a parent, where a test
 * needs their own OnCreate not to run.
 */
using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.Tests.SceneGraph;

public sealed class CloneTests
{
    private sealed class Linked : Component
    {
        [EditorField] public int Tunable = 1;
        [EditorField] public SceneObject? Inside;
        [EditorField] public Transform? InsideTransform;
        [EditorField] public SceneObject? Outside;
        [EditorField] public Linked? Partner;
        [EditorField] public List<SceneObject> Parts = new();
        [EditorField] public Linked[] Peers = Array.Empty<Linked>();
        /// <summary>
        /// Marked like the fields above, but a delegate is expected to come out null in the clone.
        /// </summary>
        [EditorField] public Action? Callback;
        public int RuntimeCounter;
        public List<int> RuntimeList = new();
        /// <summary>
        /// Stays false until OnCreate has run on an object active in the hierarchy, so the tests
        /// read false as not yet created.
        /// </summary>
        public bool CreatedActive;

        protected override void OnCreate() => CreatedActive = SceneObject.ActiveInHierarchy;
    }

    [Fact]
    public void Clone_CopiesEditorFields_RemapsInsideReferences_AndResetsTheRest()
    {
        using var engine = TestEngine.Create();
        var scene = engine.Scene;
        var templates = scene.CreateObject("Templates");
        // The template keeps its own active flag and is inactive only through this parent. A clone
        // placed under the active Holder is therefore active at once and gets created.
        templates.SetActive(false);
        var outside = scene.CreateObject("Outside");
        var template = scene.CreateObject("Weapon", templates);
        var blade = scene.CreateObject("Blade", template);
        var grip = scene.CreateObject("Grip", template);
        var main = template.AddComponent<Linked>();
        var other = blade.AddComponent<Linked>();
        main.Tunable = 42;
        main.Inside = blade;
        main.InsideTransform = grip.Transform;
        main.Outside = outside;
        main.Partner = other;
        // Mixes references inside and outside the cloned tree, so remapping has to be decided per
        // element: blade and grip become the clone's own, while outside stays the same object.
        main.Parts = new List<SceneObject> { blade, grip, outside };
        main.Peers = new[] { other };
        main.Callback = () => { };
        main.RuntimeCounter = 9;
        main.RuntimeList.Add(5);
        blade.Layer = Layers.Weapon;
        engine.Load();

        var holder = scene.CreateObject("Holder");
        var clone = scene.Clone(template, holder);

        Assert.Equal("Weapon(Clone)", clone.Name);
        Assert.Equal(holder, clone.Parent);
        var c = clone.GetComponent<Linked>()!;
        var cBlade = clone.FindChild("Blade")!;
        Assert.Equal(42, c.Tunable);
        Assert.Same(cBlade, c.Inside);
        Assert.Same(clone.FindChild("Grip")!.Transform, c.InsideTransform);
        Assert.Same(outside, c.Outside);
        Assert.Same(cBlade.GetComponent<Linked>(), c.Partner);
        Assert.Equal(new[] { cBlade, clone.FindChild("Grip")!, outside }, c.Parts);
        // A shared list would let a change to the clone's parts alter the template's.
        Assert.NotSame(main.Parts, c.Parts);
        Assert.Same(cBlade.GetComponent<Linked>(), c.Peers[0]);
        Assert.Null(c.Callback);
        Assert.Equal(0, c.RuntimeCounter);
        Assert.Empty(c.RuntimeList);
        Assert.Equal(Layers.Weapon, cBlade.Layer);
        Assert.True(c.CreatedActive, "creation runs inside the clone call, with the clone already in place");
        // Remapping must write only to the clone; the template still points at its own blade.
        Assert.Same(main.Inside, blade);
    }

    [Fact]
    public void Clone_OfAnInactiveTemplate_StaysInactiveAndUncreated()
    {
        using var engine = TestEngine.Create();
        var template = engine.Scene.CreateObject("Effect");
        var linked = template.AddComponent<Linked>();
        template.SetActive(false);
        engine.Load();
        // The clone takes over the template's inactive flag, so creation waits for SetActive(true)
        // and then happens within that call. The template itself remains uncreated.
        var clone = engine.Scene.Clone(template);
        Assert.False(clone.ActiveSelf);
        Assert.False(clone.GetComponent<Linked>()!.CreatedActive);
        clone.SetActive(true);
        Assert.True(clone.GetComponent<Linked>()!.CreatedActive);
        Assert.False(linked.CreatedActive);
    }

    [Fact]
    public void Clone_AtAWorldPose_PlacesTheRoot()
    {
        using var engine = TestEngine.Create();
        var template = engine.Scene.CreateObject("T");
        template.Transform.LocalScale = new Vector3(2f);
        var parent = engine.Scene.CreateObject("P");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        engine.Load();
        var clone = engine.Scene.Clone(template, new Vector3(1f, 2f, 3f), Quaternion.Identity, parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), clone.Transform.Position);
        // The pose given is in world space. With the parent at x = 10, a world x of 1 becomes a
        // local x of 1 - 10 = -9, and the template's own scale of 2 is kept.
        Assert.Equal(new Vector3(-9f, 2f, 3f), clone.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f), clone.Transform.LocalScale);
    }
}
