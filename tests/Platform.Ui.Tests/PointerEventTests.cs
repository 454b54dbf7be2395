/*
 * Drives a simulated pointer over UI elements and checks who receives which events: presses,
 * clicks, drags, stacking order, raycast blocking, world objects behind the UI, and a scroll view
 * that takes over a drag. Recorder components log the events, while button tests count callbacks
 * instead. Positions are given in canvas units from the centre and turned into pixels by
 * UiTestScene.Screen at half scale. Press, Move and Release each set the input and then step one
 * frame, so their effects can be asserted on the next line. The tests also step a frame after
 * building the scene, before the first pointer input.
 */
using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace PoseClash.Platform.Ui.Tests;

public sealed class PointerEventTests
{
    [Fact]
    public void DragReleasedOffTheElement_EndsOnTheElementThatTookThePress()
    {
        using var t = new UiTestScene();
        var handle = t.Box("Handle", Vector2.Zero, new Vector2(100, 100)).SceneObject.AddComponent<Recorder>();
        var other = t.Box("Other", new Vector2(300, 0), new Vector2(100, 100)).SceneObject.AddComponent<Recorder>();
        t.Frame();

        t.Press(UiTestScene.Screen(Vector2.Zero));
        // At x = 150 the pointer is over neither box: Handle ends at 50 and Other starts at 250.
        t.Move(UiTestScene.Screen(new Vector2(150, 0)));
        t.Move(UiTestScene.Screen(new Vector2(300, 0)));
        t.Release(UiTestScene.Screen(new Vector2(300, 0)));

        // The element that took the press keeps the whole gesture, with "up" before "end" and no
        // click, although the release happens over Other.
        Assert.Equal("down,begin,drag,up,end", handle.Log);
        Assert.Empty(other.Events);
        Assert.Null(t.Ui.Pointer.PointerPress);
    }

    [Theory]
    [InlineData(0f, 0f, "down,up,click")]
    [InlineData(300f, 0f, "down,begin,drag,up,end")]
    public void PressAndRelease_ClicksOnlyWhenBothHitTheSameElement(float releaseX, float releaseY, string expected)
    {
        using var t = new UiTestScene();
        var a = t.Box("A", Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Recorder>();
        t.Box("Far", new Vector2(300, 0), new Vector2(200, 200));
        t.Frame();

        t.Press(UiTestScene.Screen(Vector2.Zero));
        // No Move comes before this, so in the 300 row the jump of 150 pixels at release must
        // itself produce the begin and drag events.
        t.Release(UiTestScene.Screen(new Vector2(releaseX, releaseY)));

        Assert.Equal(expected, a.Log);
    }

    [Fact]
    public void ClickThatBeganOnOneButtonAndEndedOnAnother_ClicksNeither()
    {
        using var t = new UiTestScene();
        int clicksA = 0, clicksB = 0;
        var a = UiFactory.CreateButton(t.Root, "A", "A", onClick: () => clicksA++);
        // A spans x from -350 to -50 and B from 50 to 350, so the gesture below really crosses
        // from one button to the other.
        a.RectTransform.Place(new Vector2(0.5f), new Vector2(-200, 0), new Vector2(300, 150));
        var b = UiFactory.CreateButton(t.Root, "B", "B", onClick: () => clicksB++);
        b.RectTransform.Place(new Vector2(0.5f), new Vector2(200, 0), new Vector2(300, 150));
        t.Frame();

        t.Press(UiTestScene.Screen(new Vector2(-200, 0)));
        t.Move(UiTestScene.Screen(new Vector2(200, 0)));
        t.Release(UiTestScene.Screen(new Vector2(200, 0)));
        Assert.Equal((0, 0), (clicksA, clicksB));

        // Shows that B can be clicked at all, so the zeros above are not due to a dead button. The
        // release is 5 pixels off in both axes and must still count as a click.
        t.Press(UiTestScene.Screen(new Vector2(200, 0)));
        t.Release(UiTestScene.Screen(new Vector2(210, 10)));
        Assert.Equal((0, 1), (clicksA, clicksB));
    }

    [Fact]
    public void Press_GoesToTheTopMostTarget_AndHitTestListsTopMostFirst()
    {
        using var t = new UiTestScene();
        var back = t.Box("Back", Vector2.Zero, new Vector2(400, 400)).SceneObject.AddComponent<Recorder>();
        var front = t.Box("Front", Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Recorder>();
        var label = UiFactory.CreateText(front.SceneObject, "Label", "x");
        t.Frame();

        var hits = new List<UiHit>();
        t.Ui.RaycastAll(UiTestScene.Screen(Vector2.Zero), hits);
        t.Press(UiTestScene.Screen(Vector2.Zero));

        // Front comes first because it was created after Back under the same parent. The label
        // lies on top of both but is absent, as it is not a raycast target.
        Assert.Equal(new[] { "Front", "Back" }, hits.Select(h => h.SceneObject.Name));
        Assert.Equal("down", front.Log);
        Assert.Empty(back.Events);
        Assert.False(label.RaycastTarget);
    }

    [Theory]
    [InlineData(true, "Front")]
    [InlineData(false, "Back")]
    public void CanvasGroupBlocksRaycasts_DecidesWhetherItsChildrenTakeThePress(bool blocks, string expected)
    {
        using var t = new UiTestScene();
        var back = t.Box("Back", Vector2.Zero, new Vector2(400, 400)).SceneObject.AddComponent<Recorder>();
        // The group is created after Back and covers the screen, so Front is above Back, and only
        // the blocking flag decides whether the press falls through.
        var group = UiFactory.CreateRect(t.Root, "Group");
        group.SetFullScreen();
        group.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = blocks;
        var front = t.Box("Front", Vector2.Zero, new Vector2(200, 200), group.SceneObject).SceneObject.AddComponent<Recorder>();
        t.Frame();

        t.Press(UiTestScene.Screen(Vector2.Zero));

        // Front is tested first, so if both had received the press this would report "Front".
        var pressed = front.Events.Count > 0 ? "Front" : back.Events.Count > 0 ? "Back" : "none";
        Assert.Equal(expected, pressed);
    }

    [Fact]
    public void HigherSortingOrderCanvas_IsOnTopForHits()
    {
        using var t = new UiTestScene();
        var popup = UiFactory.CreateCanvas(t.Engine.Scene, "Popup", sortingOrder: 10);
        var blind = UiFactory.CreateImage(popup.SceneObject, "Blind");
        blind.RectTransform.SetFullScreen();
        // Created after the popup on the ordinary canvas, so creation order alone would not
        // explain why Blind wins; the sorting order of 10 has to.
        var under = t.Box("Under", Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Recorder>();
        t.Frame();

        t.Press(UiTestScene.Screen(Vector2.Zero));

        Assert.Empty(under.Events);
        Assert.Equal("Blind", t.Ui.RaycastTop(UiTestScene.Screen(Vector2.Zero))!.SceneObject.Name);
    }

    [Theory]
    [InlineData(true, "ui")]
    [InlineData(false, "world")]
    public void WorldObjectBehindTheUi_GetsThePressOnlyWhenNoUiElementTookIt(bool overUi, string expected)
    {
        using var t = new UiTestScene();
        var button = t.Box("Button", Vector2.Zero, new Vector2(200, 200)).SceneObject.AddComponent<Recorder>();
        var world = t.Engine.Scene.CreateObject("Crate");
        var worldRecorder = world.AddComponent<Recorder>();
        // This raycaster reports the crate at any point, so the outcome depends only on whether a
        // UI element took the press first.
        t.Ui.WorldRaycasters.Add(new EverywhereRaycaster(world));
        t.Frame();

        // Canvas point (400, 700) is pixel (470, 830), still inside the 540 x 960 screen but well
        // outside the button, which reaches 100 units from the centre.
        var at = overUi ? UiTestScene.Screen(Vector2.Zero) : UiTestScene.Screen(new Vector2(400, 700));
        t.Press(at);
        t.Release(at);

        Assert.Equal(expected == "ui" ? "down,up,click" : "", button.Log);
        Assert.Equal(expected == "world" ? "down,up,click" : "", worldRecorder.Log);
    }

    [Fact]
    public void ButtonInsideAScrollView_LosesItsPressWhenTheViewTakesTheDrag()
    {
        using var t = new UiTestScene();
        var view = t.Box("View", Vector2.Zero, new Vector2(600, 600));
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        var content = UiFactory.CreateRect(view.SceneObject, "Content");
        content.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(600, 2000));
        scroll.Content = content;
        int clicks = 0;
        var button = UiFactory.CreateButton(content.SceneObject, "Button", "B", onClick: () => clicks++);
        button.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(400, 150));
        t.Frame();

        // This is the button's centre: the view's top is at 300, the button hangs 100 below it and
        // is 150 tall, so it spans 200 down to 50.
        var start = UiTestScene.Screen(new Vector2(0, 125));
        t.Press(start);
        Assert.True(button.IsPressed);
        // 60 pixels are 120 canvas units at half scale, and the content must follow one to one.
        t.Move(start + new Vector2(0, 60));
        Assert.True(t.Ui.Pointer.Dragging, "dragging");
        // The press began on the button, yet the drag belongs to its ancestor that has the
        // ScrollRect.
        Assert.Equal("View", t.Ui.Pointer.PointerDrag?.Name);
        Assert.True(scroll.IsDragging, "scroll dragging");
        Assert.Equal(new Vector2(0, 120), content.AnchoredPosition);
        // The button has moved with the content, so the pointer is still over it. Without the drag
        // taking the press away, this release would look like a click.
        t.Release(start + new Vector2(0, 60));

        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
        // After the release only a lower bound is checked, unlike the exact 120 during the drag.
        Assert.True(content.AnchoredPosition.Y > 50f);
    }

    private sealed class EverywhereRaycaster : IWorldRaycaster
    {
        private readonly SceneObject target;

        public EverywhereRaycaster(SceneObject target) => this.target = target;

        /// <summary>
        /// Ignores the point and returns the fixed target, with no camera.
        /// </summary>
        public SceneObject? Raycast(Vector2 screenPoint, out Camera? camera)
        {
            camera = null;
            return target;
        }
    }
}
