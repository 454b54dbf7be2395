using System.Numerics;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.UI;

namespace Tindale.Standard.Cameras;

/// <summary>
/// A floating touch joystick: where the primary pointer goes down becomes the centre, and while it is held the pointer's
/// offset gives a direction and a force (0..1 of <see cref="FixedRadius"/> pixels). Every frame it raises the three
/// callbacks (with zero while nothing is held) and, with <see cref="ShowUI"/>, shows its base under the centre and its
/// knob at direction x force x radius canvas units from the base. Main thread only.
/// </summary>
public sealed class JoystickInputManager : Component
{
    [EditorField] private Vector3 touchCenter;
    [EditorField] private float radius = 200f;
    [EditorField] private bool showUI;
    [EditorField] private RectTransform? baseUI;
    [EditorField] private RectTransform? joystickUI;

    private Vector3 direction;
    private float force;
    private float fixedRadius;
    private Vector3 toVector;

    public Action<Vector3>? ChangeDirectionAction { get; set; }

    public Action<float>? ChangeForceAction { get; set; }

    public Action<Vector3>? ChangeValueAction { get; set; }

    public Vector3 TouchCenter => touchCenter;

    /// <summary>Unit direction from the centre to the pointer (screen axes); zero while nothing is held.</summary>
    public Vector3 Direction => direction;

    /// <summary>Pointer distance from the centre over <see cref="FixedRadius"/>, clamped to 0..1.</summary>
    public float Force => force;

    /// <summary>Knob travel in canvas units.</summary>
    public float Radius { get => radius; set => radius = value; }

    /// <summary>The full-force distance in screen pixels: <see cref="Radius"/> x screen width x 0.001, set at creation.</summary>
    public float FixedRadius => fixedRadius;

    public bool ShowUI { get => showUI; set => showUI = value; }

    /// <summary>The joystick's base, placed at the overlay canvas position of the centre (CommonUI).</summary>
    public RectTransform? BaseUI { get => baseUI; set => baseUI = value; }

    public RectTransform? JoystickUI { get => joystickUI; set => joystickUI = value; }

    protected override void OnCreate() => fixedRadius = radius * Engine.Application.ScreenWidth * 0.001f;

    /// <summary>Makes the pointer's current screen position the centre.</summary>
    public void ResetTouchCenter()
    {
        var p = Engine.Input.PointerPosition;
        touchCenter = new Vector3(p.X, p.Y, 0f);
    }

    protected override void OnUpdate()
    {
        var input = Engine.Input;
        if (!input.PointerHeld)
        {
            direction = Vector3.Zero;
            force = 0f;
            ChangeDirectionAction?.Invoke(Vector3.Zero);
            ChangeForceAction?.Invoke(0f);
            ChangeValueAction?.Invoke(Vector3.Zero);
            if (showUI && baseUI is not null && baseUI.SceneObject.ActiveSelf) baseUI.SceneObject.SetActive(false);
            return;
        }
        if (input.PointerDown)
        {
            ResetTouchCenter();
            if (showUI) baseUI?.SceneObject.SetActive(true);
        }
        var pointer = input.PointerPosition;
        toVector = new Vector3(pointer.X, pointer.Y, 0f) - touchCenter;
        float distance = toVector.Length();
        direction = distance > 0f ? toVector / distance : Vector3.Zero;
        force = fixedRadius > 0f ? Math.Clamp(distance / fixedRadius, 0f, 1f) : 0f;
        ChangeDirectionAction?.Invoke(direction);
        ChangeForceAction?.Invoke(force);
        ChangeValueAction?.Invoke(direction * force);
        if (!showUI) return;
        if (baseUI is not null) baseUI.AnchoredPosition = CanvasPosition(baseUI, touchCenter);
        if (joystickUI is not null) joystickUI.AnchoredPosition = new Vector2(direction.X, direction.Y) * force * radius;
    }

    // The overlay's canvas position of a screen point; without the overlay, the point in the base's own canvas.
    private static Vector2 CanvasPosition(RectTransform rect, Vector3 screen)
    {
        if (CommonUI.Instance.IsAlive()) return CommonUI.GetCanvasPosByScreenPos(screen);
        var canvas = rect.SceneObject.GetComponentInParent<Canvas>();
        var parent = rect.ParentRect;
        if (canvas is null || parent is null) return new Vector2(screen.X, screen.Y);
        return canvas.RootCanvas.ScreenToLocal(parent, new Vector2(screen.X, screen.Y));
    }
}
