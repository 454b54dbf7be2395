using System.Numerics;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace PoseClash.Platform.Ui.Tests;

/// <summary>A headless engine with a 540 x 960 screen and one overlay canvas at the 1080 x 1920 reference (scale 0.5).</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 540, int height = 960)
    {
        Engine = new Engine(new EngineOptions { RethrowCallbackExceptions = true, RandomSeed = 1, ScreenWidth = width, ScreenHeight = height });
        Canvas = UiFactory.CreateCanvas(Engine.Scene, "Canvas");
        Ui = UiSystem.For(Engine);
        Engine.Load();
    }

    public Engine Engine { get; }

    public Canvas Canvas { get; }

    public UiSystem Ui { get; }

    public SceneObject Root => Canvas.SceneObject;

    /// <summary>An image placed by its centre, in canvas units from the canvas centre.</summary>
    public Image Box(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var image = UiFactory.CreateImage(parent ?? Root, name);
        image.RectTransform.Place(new Vector2(0.5f), center, size);
        return image;
    }

    /// <summary>Canvas point (units from the centre) to screen pixels.</summary>
    public static Vector2 Screen(Vector2 canvasPoint) => new Vector2(270, 480) + canvasPoint * 0.5f;

    public void Frame() => Engine.Step(1f / 60f);

    public void Press(Vector2 screen)
    {
        Engine.Input.PressPointer(screen);
        Frame();
    }

    public void Move(Vector2 screen)
    {
        Engine.Input.MovePointer(screen);
        Frame();
    }

    public void Release(Vector2 screen)
    {
        Engine.Input.ReleasePointer(screen);
        Frame();
    }

    public void Dispose() => Engine.Dispose();
}
