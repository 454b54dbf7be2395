using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.UI;

public sealed partial class CommonUI
{
    /// <summary>The probe rectangle, a child of the overlay's rectangle; its anchors set the origin of every canvas position.</summary>
    [EditorField] public RectTransform? canvasPosReference;
    /// <summary>The overlay is a camera-space canvas rather than a screen overlay.</summary>
    [EditorField] public bool useCameraSpace;

    private static Camera? mainCamera;

    private Canvas? canvas;
    private CanvasScaler? canvasScaler;
    private RectTransform? rectTransform;

    /// <summary>The overlay's scaling settings (its reference resolution sizes the canvas).</summary>
    public static CanvasScaler CanvasScaling =>
        RequireInstance().canvasScaler ?? throw new InvalidOperationException("The overlay has no CanvasScaler.");

    /// <summary>Reference width × screen height ÷ screen width.</summary>
    public static float CanvasHeight
    {
        get
        {
            var app = RequireInstance().Engine.Application;
            return CanvasScaling.ReferenceResolution.X * (float)app.ScreenHeight / app.ScreenWidth;
        }
    }

    /// <summary>Size of the overlay's rectangle in canvas units.</summary>
    public static Vector2 RectSize => OverlayRect().Size;

    /// <summary>Size delta of the overlay's rectangle.</summary>
    public static Vector2 Size => OverlayRect().SizeDelta;

    /// <summary>The overlay's canvas.</summary>
    public Canvas? Canvas => canvas;

    /// <summary>A world point to a canvas position through the main camera; (0, 0) when the scene has no main camera.</summary>
    public static Vector2 WorldToCanvasPos(Vector3 worldPos)
    {
        var overlay = RequireInstance();
        if (!mainCamera.IsAlive()) mainCamera = Camera.Main(overlay.SceneObject.Scene);
        if (mainCamera is null) return Vector2.Zero;
        var probe = overlay.Probe();
        probe.Position = mainCamera.WorldToScreenPoint(worldPos);
        return probe.AnchoredPosition;
    }

    /// <summary>A screen point (pixels, with a depth) to a canvas position.</summary>
    public static Vector2 GetCanvasPosByScreenPos(Vector3 screenPos)
    {
        var overlay = RequireInstance();
        var probe = overlay.Probe();
        var camera = overlay.canvas?.WorldCamera;
        if (overlay.useCameraSpace && camera is not null)
            probe.Position = camera.ScreenToWorldPoint(new Vector3(screenPos.X, screenPos.Y, overlay.canvas!.PlaneDistance));
        else
            probe.Position = screenPos;
        return probe.AnchoredPosition;
    }

    /// <summary>A canvas position to the probe's world position (for a screen overlay, the screen point).</summary>
    public static Vector3 GetScreenPosByCanvasPos(Vector2 canvasPos)
    {
        var probe = RequireInstance().Probe();
        probe.AnchoredPosition = canvasPos;
        return probe.Position;
    }

    /// <summary>The same computation as <see cref="GetScreenPosByCanvasPos"/>.</summary>
    public static Vector3 CanvasToWorldPos(Vector2 canvasPos) => GetScreenPosByCanvasPos(canvasPos);

    /// <summary>The canvas position of any UI rectangle, also one under another canvas.</summary>
    public static Vector2 GetStandardCanvasPos(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var overlay = RequireInstance();
        var probe = overlay.Probe();
        var home = probe.SceneObject.Parent;
        var rectCanvas = rect.SceneObject.GetComponentInParent<Canvas>();
        if (rectCanvas is not null) probe.SceneObject.SetParent(rectCanvas.SceneObject, keepWorldPose: true);
        probe.Position = rect.Position;
        var position = probe.AnchoredPosition;
        probe.SceneObject.SetParent(home, keepWorldPose: true);
        return position;
    }

    /// <summary>
    /// <see cref="GetStandardCanvasPos(RectTransform)"/> of the object's rectangle. An object without a rectangle, or an
    /// overlay without a probe, gives the object's world x and y.
    /// </summary>
    public static Vector2 GetStandardCanvasPos(SceneObject rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var rectTransform = rect.GetComponent<RectTransform>();
        if (rectTransform is not null && Instance.IsAlive() && Instance.canvasPosReference is not null) return GetStandardCanvasPos(rectTransform);
        var p = rect.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void TakeCanvas()
    {
        canvas = SceneObject.GetComponent<Canvas>();
        canvasScaler = SceneObject.GetComponent<CanvasScaler>();
        rectTransform = SceneObject.GetComponent<RectTransform>();
        if (canvas is null) Log.Info("CommonUI: '{0}' has no canvas; the position conversions need one.", SceneObject.Name);
    }

    private RectTransform Probe() =>
        canvasPosReference ?? throw new InvalidOperationException("The overlay has no canvas position probe (canvasPosReference).");

    private static RectTransform OverlayRect() =>
        RequireInstance().rectTransform ?? throw new InvalidOperationException("The overlay has no RectTransform.");
}
