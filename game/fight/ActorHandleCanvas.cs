using System.Numerics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace PoseClash.Game.Fight;

// Position conversions of an on-screen pose handle. A handle's canvas position is its anchored position in its parent
// rectangle; screen points are pixels (origin bottom-left); world points are those of the main camera's view, and
// screen-to-world lands on the fight plane z = 0.
internal struct ActorHandleCanvas
{
    private RectTransform? rect;
    private Canvas? canvas;
    private Camera? camera;

    public RectTransform? Rect(Component owner)
    {
        if (!rect.IsAlive()) rect = owner.SceneObject.GetOrAddComponent<RectTransform>();
        return rect;
    }

    public Vector2 CanvasPosition(Component owner) => Rect(owner)?.AnchoredPosition ?? Vector2.Zero;

    public void SetCanvasPosition(Component owner, Vector2 position)
    {
        var r = Rect(owner);
        if (r is not null) r.AnchoredPosition = position;
    }

    public Vector2 ScreenToCanvas(Component owner, Vector2 screen)
    {
        var r = Rect(owner);
        var parent = r?.ParentRect;
        var root = RootCanvas(owner);
        if (r is null || parent is null || root is null) return screen;
        return root.ScreenToLocal(parent, screen) - AnchorReference(r, parent);
    }

    public Vector2 CanvasToScreen(Component owner, Vector2 canvasPosition)
    {
        var r = Rect(owner);
        var parent = r?.ParentRect;
        var root = RootCanvas(owner);
        if (r is null || parent is null || root is null) return canvasPosition;
        var local = AnchorReference(r, parent) + canvasPosition;
        return root.WorldToScreen(parent.Transform.TransformPoint(new Vector3(local, 0f)));
    }

    public Vector2 WorldToScreen(Component owner, Vector3 world)
    {
        var cam = MainCamera(owner);
        if (cam is null) return Vector2.Zero;
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 WorldToCanvas(Component owner, Vector3 world) => ScreenToCanvas(owner, WorldToScreen(owner, world));

    // The world point of the fight plane under a screen point (the camera's ray through it meets z = 0).
    public Vector3 ScreenToWorld(Component owner, Vector2 screen)
    {
        var cam = MainCamera(owner);
        if (cam is null) return Vector3.Zero;
        var ray = cam.ScreenPointToRay(screen);
        if (ray.IntersectPlaneZ(0f) is not { } t) return cam.ScreenToWorldPoint(new Vector3(screen, -cam.Transform.Position.Z));
        var p = ray.GetPoint(t);
        return new Vector3(p.X, p.Y, 0f);
    }

    public Camera? MainCamera(Component owner)
    {
        if (!camera.IsAlive() || !camera.IsActiveAndEnabled) camera = Camera.Main(owner.SceneObject.Scene);
        return camera;
    }

    private Canvas? RootCanvas(Component owner)
    {
        if (!canvas.IsAlive()) canvas = owner.GetComponentInParent<Canvas>()?.RootCanvas;
        return canvas;
    }

    private static Vector2 AnchorReference(RectTransform rect, RectTransform parent) => parent.Rect.PointAt(rect.AnchorMin);
}
