using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// The root of a UI tree. A root canvas (no canvas above it) drives its own rect transform each frame: a screen overlay
/// sits on the screen (world position = screen pixels, scale = the scaler's factor); a camera-space canvas faces its
/// camera at <see cref="PlaneDistance"/> and fills its view. Canvases draw in ascending <see cref="SortingOrder"/>,
/// after the 3D cameras; their elements draw in hierarchy order (later siblings on top).
/// A canvas below another canvas only groups elements (it is drawn as part of its root).
/// </summary>
public sealed class Canvas : Component
{
    [EditorField] private CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    [EditorField] private Camera? worldCamera;
    [EditorField] private float planeDistance = 100f;
    [EditorField] private int sortingOrder;

    public CanvasRenderMode RenderMode { get => renderMode; set => renderMode = value; }

    /// <summary>The camera of a camera-space canvas; without one it behaves as a screen overlay.</summary>
    public Camera? WorldCamera { get => worldCamera; set => worldCamera = value; }

    /// <summary>Distance of a camera-space canvas in front of its camera, in world units.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "PlaneDistance must be positive.");
            planeDistance = value;
        }
    }

    /// <summary>Root canvases draw in ascending order; a higher order is on top for drawing and pointer hits.</summary>
    public int SortingOrder { get => sortingOrder; set => sortingOrder = value; }

    /// <summary>Screen pixels per canvas unit, from the scaler (1 without one). Updated every frame.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var node = SceneObject.Parent; node is not null; node = node.Parent)
                if (node.GetComponent<Canvas>() is { } c && !c.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>The root canvas this canvas belongs to (itself when it is a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = SceneObject.Parent; node is not null; node = node.Parent)
                if (node.GetComponent<Canvas>() is { } c && !c.IsDestroyed) root = c;
            return root;
        }
    }

    /// <summary>True when elements are placed in screen pixels (an overlay, or a camera-space canvas without a usable camera).</summary>
    public bool IsOverlay => renderMode == CanvasRenderMode.ScreenSpaceOverlay || worldCamera is null || !worldCamera.IsActiveAndEnabled;

    /// <summary>A world point of this canvas to screen pixels (bottom-left origin).</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        if (IsOverlay) return new Vector2(world.X, world.Y);
        var s = worldCamera!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>A screen point (pixels, bottom-left origin) to the world point on this canvas's plane.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        if (IsOverlay) return new Vector3(screen, RectTransform.Transform.Position.Z);
        return worldCamera!.ScreenToWorldPoint(new Vector3(screen, planeDistance));
    }

    /// <summary>A screen point to a point in <paramref name="rect"/>'s own space (its pivot at the origin).</summary>
    public Vector2 ScreenToLocal(RectTransform rect, Vector2 screen)
    {
        var local = rect.Transform.InverseTransformPoint(ScreenToWorld(screen));
        return new Vector2(local.X, local.Y);
    }

    protected override void OnEnable() => UiSystem.For(Engine).Register(this);

    protected override void OnDisable() => UiSystem.For(Engine).Unregister(this);

    /// <summary>Drives a root canvas's rectangle from the screen size; called by the UI system every frame.</summary>
    internal void UpdateRoot(int screenWidth, int screenHeight)
    {
        var scaler = SceneObject.GetComponent<CanvasScaler>();
        ScaleFactor = scaler is null ? 1f : scaler.ComputeScaleFactor(screenWidth, screenHeight);
        var rect = RectTransform;
        var t = Transform;
        if (IsOverlay)
        {
            rect.DriveAsRoot(new Vector2(screenWidth, screenHeight) / ScaleFactor);
            SetPose(t, new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0f), Quaternion.Identity, new Vector3(ScaleFactor));
            return;
        }
        var cam = worldCamera!;
        var ct = cam.Transform;
        float worldHeight = cam.Orthographic
            ? cam.OrthographicSize * 2f
            : 2f * planeDistance * MathF.Tan(cam.FieldOfView * 0.5f * MathF.PI / 180f);
        int h = cam.PixelHeight, w = cam.PixelWidth;
        rect.DriveAsRoot(new Vector2(w, h) / ScaleFactor);
        float unit = worldHeight / (h / ScaleFactor);
        SetPose(t, ct.Position + ct.Forward * planeDistance, ct.Rotation, new Vector3(unit));
    }

    private static void SetPose(Transform t, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (t.Position != position) t.Position = position;
        if (t.Rotation != rotation) t.Rotation = rotation;
        if (t.LocalScale != scale) t.LocalScale = scale;
    }
}

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>On top of everything, in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>On a plane in front of a camera, filling its view.</summary>
    ScreenSpaceCamera,
}
