/*
 * Drives scroll views, input fields, toggles, buttons and layout through simulated pointer and key
 * input in a UiTestScene, then checks the state the controls end up in. A test builds its widgets,
 * runs a frame so that they are laid out, sends input and reads the result. Further frames are run
 * where input is queued or movement needs time to settle. The last test instead measures memory
 * allocated by an unchanging interface.
 */
using System.Numerics;
using PoseClash.Platform.Input;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.UI;

namespace PoseClash.Platform.Ui.Tests;

public sealed class ControlTests
{
    /// <summary>
    /// Builds a vertical-only view 400 units high over content 1000 units high that hangs from the
    /// view's top edge. The content can therefore travel from 0 to 1000 - 400 = 600, the figure the
    /// scroll tests rely on. The closing frame lays everything out before the caller sends input.
    /// </summary>
    private static (ScrollRect Scroll, RectTransform Content) ScrollView(UiTestScene t, ScrollMovement movement)
    {
        var view = t.Box("View", Vector2.Zero, new Vector2(400, 400));
        view.SceneObject.AddComponent<Mask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        var content = UiFactory.CreateRect(view.SceneObject, "Content");
        content.Set(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 1000));
        scroll.Content = content;
        t.Frame();
        return (scroll, content);
    }

    /// <summary>
    /// Dragging down at the top is held at 0, and a long upward drag stops at 600. The middle row
    /// gives a floor instead of an exact stop, since inertia carries the content on after release.
    /// </summary>
    [Theory]
    [InlineData(-100f, 0f)]
    [InlineData(150f, 300f)]
    [InlineData(800f, 600f)]
    public void ClampedScrollView_KeepsTheContentCoveringTheViewport(float dragCanvasUnits, float expectedY)
    {
        using var t = new UiTestScene();
        var (_, content) = ScrollView(t, ScrollMovement.Clamped);

        var start = UiTestScene.Screen(Vector2.Zero);
        t.Press(start);
        // The factor 0.5 used for the full drag turns canvas units into screen pixels; this move,
        // with 0.25, is the halfway point.
        t.Move(start + new Vector2(0, dragCanvasUnits * 0.25f));
        t.Move(start + new Vector2(0, dragCanvasUnits * 0.5f));
        t.Release(start + new Vector2(0, dragCanvasUnits * 0.5f));
        // Inertia goes on after the release, so the position is read only once it has had time to
        // die down.
        for (int i = 0; i < 120; i++) t.Frame();

        Assert.InRange(content.AnchoredPosition.Y, 0f, 600f);
        if (expectedY is 0f or 600f) Assert.Equal(expectedY, content.AnchoredPosition.Y, 2);
        else Assert.True(content.AnchoredPosition.Y >= expectedY, $"inertia should carry on past {expectedY}, got {content.AnchoredPosition.Y}");
    }

    [Fact]
    public void NormalizedPosition_RunsFromTopToBottom_AndMaskClipsHits()
    {
        using var t = new UiTestScene();
        var (scroll, content) = ScrollView(t, ScrollMovement.Clamped);
        var item = UiFactory.CreateImage(content.SceneObject, "Item");
        // The view spans y from 200 down to -200. The point tested at the end is 650 below its top
        // edge, at -450, where the item would be found if the mask did not cut it off.
        item.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -600), new Vector2(100, 100));

        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);
        // 1 is the top and 0 the bottom, so this shifts the content by the full 600 units.
        scroll.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        scroll.NormalizedPosition = new Vector2(0, 1);
        t.Frame();

        // The item lies below the viewport, so the mask hides it from hits.
        Assert.NotEqual("Item", t.Ui.RaycastTop(UiTestScene.Screen(new Vector2(0, 200 - 650)))?.SceneObject.Name);
    }

    [Fact]
    public void InputField_TakesTypedText_UpToItsLimit_AndSubmitsOnEnter()
    {
        using var t = new UiTestScene();
        var box = t.Box("Name", Vector2.Zero, new Vector2(600, 120));
        var field = box.SceneObject.AddComponent<InputField>();
        var label = UiFactory.CreateText(box.SceneObject, "Text", "", 40);
        field.TextComponent = label;
        field.CharacterLimit = 5;
        string? submitted = null;
        field.OnSubmit.AddListener(s => submitted = s);
        t.Frame();

        // The field accepts typing only while focused, and this click gives it focus.
        t.Press(UiTestScene.Screen(Vector2.Zero));
        t.Release(UiTestScene.Screen(Vector2.Zero));
        Assert.True(field.IsFocused);
        // Six characters meet a limit of five, leaving "Playe", and the backspace then leaves
        // "Play". The frame after each kind of input keeps the typing, the deletion and the submit
        // in that order.
        foreach (var c in "Player") t.Engine.Input.TypeChar(c);
        t.Frame();
        t.Engine.Input.TapKey(Key.Backspace);
        t.Frame();
        t.Engine.Input.TapKey(Key.Enter);
        t.Frame();

        Assert.Equal("Play", field.Value);
        Assert.Equal("Play", submitted);
        Assert.False(field.IsFocused);
        Assert.Equal("Play", label.Value);
    }

    [Fact]
    public void NonInteractableGroup_StopsClicks_AndTintsTheButtonDisabled()
    {
        using var t = new UiTestScene();
        int clicks = 0;
        var button = UiFactory.CreateButton(t.Root, "Button", "Go", onClick: () => clicks++);
        button.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(300, 150));
        // The group sits on the button's own object, so it has to affect that object and not only
        // its children.
        var group = button.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        group.Alpha = 0.5f;
        t.Frame();

        t.Press(UiTestScene.Screen(Vector2.Zero));
        t.Release(UiTestScene.Screen(Vector2.Zero));

        Assert.Equal(0, clicks);
        Assert.Equal(button.Colors.Disabled, button.TargetGraphic!.TintColor);
        var list = t.Ui.BuildDrawList();
        // Half of 255 is about 128, so 130 leaves a little room for rounding while still ruling
        // out full opacity.
        Assert.True(list.Vertices[0].A < 130);
    }

    [Fact]
    public void Toggle_FlipsOnClick_AndShowsItsMarkOnlyWhileOn()
    {
        using var t = new UiTestScene();
        var box = t.Box("Sound", Vector2.Zero, new Vector2(200, 100));
        var toggle = box.SceneObject.AddComponent<Toggle>();
        var mark = UiFactory.CreateImage(box.SceneObject, "Mark");
        toggle.Graphic = mark;
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        t.Frame();

        t.Press(UiTestScene.Screen(Vector2.Zero));
        t.Release(UiTestScene.Screen(Vector2.Zero));

        // A single click ends in off, so the toggle starts out on. The one entry in the list also
        // shows that the starting value raises no event.
        Assert.False(toggle.IsOn);
        Assert.False(mark.Enabled);
        Assert.Equal(new[] { false }, seen);
    }

    [Fact]
    public void SteadyUiFrames_AllocateNothing()
    {
        using var t = new UiTestScene();
        var panel = UiFactory.CreatePanel(t.Root, "Panel");
        panel.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(800, 600));
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 4;
        for (int i = 0; i < 12; i++) UiFactory.CreateButton(panel.SceneObject, "B" + i, "Go");
        UiFactory.CreateText(t.Root, "Label", "关卡 3-2", 40, Color.White);
        // Warm-up frames let buffers, caches and compiled code settle, so that their one-time
        // allocations stay out of the measurement.
        for (int i = 0; i < 30; i++)
        {
            t.Frame();
            t.Ui.BuildDrawList();
        }

        // The counter covers only this thread, so work done on other threads does not disturb the
        // figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            // The pointer sweeps over 50 positions, x from 100 to 149, so pointer handling is
            // measured along with layout and drawing.
            t.Engine.Input.MovePointer(new Vector2(100 + i % 50, 400));
            t.Frame();
            t.Ui.BuildDrawList();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The limit is under two bytes a frame. Even one small object per frame, 24 bytes on a
        // 64-bit runtime, would come to 14,400 bytes and fail.
        Assert.True(allocated < 1024, $"{allocated} bytes allocated over 600 frames");
    }
}
