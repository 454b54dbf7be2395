/*
 * Drives an on-screen joystick with simulated pointer input and checks force, direction, callback
 * value and knob position. A frame is stepped after each pointer change, because the stick is
 * expected to pick up input during frames.
 */
using System.Numerics;
using PoseClash.Platform.UI;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class JoystickInputManagerTests : EngineFixture
{
    [Fact]
    public void Drag_TwiceTheRadiusAway_FullForceAndKnobAtRadius()
    {
        var canvasObject = Engine.Scene.CreateObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        var baseObject = Engine.Scene.CreateObject("Base", canvasObject);
        var baseRect = baseObject.AddComponent<RectTransform>();
        var knob = Engine.Scene.CreateObject("Knob", baseObject).AddComponent<RectTransform>();
        var stick = OwnerObject.AddComponent<JoystickInputManager>();
        stick.ShowUI = true;
        stick.BaseUI = baseRect;
        stick.JoystickUI = knob;
        Vector3 lastValue = Vector3.One;
        stick.ChangeValueAction = v => lastValue = v;
        float full = stick.FixedRadius;
        // The radius follows screen width: a width of 1000 gives 200 pixels, a width of 500 gives
        // 100.
        Assert.Equal(200f * Engine.Application.ScreenWidth * 0.001f, full, 3);

        Engine.Input.PressPointer(new Vector2(100f, 100f));
        Engine.StepFrames(1);
        // Two radii from the press point would be a force of 2 if it were not capped at 1.
        Engine.Input.MovePointer(new Vector2(100f + 2f * full, 100f));
        Engine.StepFrames(1);

        Assert.Equal(1f, stick.Force);
        Assert.Equal(Vector3.UnitX, stick.Direction);
        Assert.Equal(Vector3.UnitX, lastValue);
        // The knob stops at 200 whatever the screen width, unlike the pixel radius held in full.
        Assert.Equal(new Vector2(200f, 0f), knob.AnchoredPosition);
        Assert.True(baseObject.ActiveSelf);

        Engine.Input.ReleasePointer(new Vector2(100f + 2f * full, 100f));
        Engine.StepFrames(2);

        Assert.Equal(0f, stick.Force);
        Assert.Equal(Vector3.Zero, lastValue);
        Assert.False(baseObject.ActiveSelf);
    }
}
