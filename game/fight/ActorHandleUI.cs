using System.Collections;
using System.Numerics;
using PoseClash.Platform.Maths;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// One draggable on-screen pose handle, bound to one body-part control. A drag moves the control's IK target in the
// fight plane by what the pointer moved, within the control's ring; the handle snaps back onto the ring and keeps the
// pointer's offset. The handle follows the pointer on every second frame and reports each move one frame later
// (the HUD charges stamina for it).
public sealed partial class ActorHandleUI : Component, IPointerDownHandler, IPointerUpHandler
{
    public Func<bool>? mayDrag;
    public Action? onGrab;
    public Action? onRelease;
    public Action? onDrag;
    public Action<float>? onDragAngle;
    public Action<Vector2, Vector3>? onFollowMove;
    public Action<float>? onMoved;

    private ActorHandleCanvas canvas;
    private Routine? dragRoutine;
    private Action? syncToHandle;

    public ActorControlSet? control { get; private set; }

    public RectTransform? rect => canvas.Rect(this);

    public Vector2 grabOffset { get; private set; }

    public Vector2 grabCanvasPos { get; private set; }

    public Vector3 grabTargetPos { get; private set; }

    public Vector2 CanvasPosition
    {
        get => canvas.CanvasPosition(this);
        set => canvas.SetCanvasPosition(this, value);
    }

    public bool IsDragging() => dragRoutine is not null;

    public void Bind(ActorControlSet target)
    {
        ArgumentNullException.ThrowIfNull(target);
        syncToHandle ??= SyncToHandle;
        if (control is not null) control.UpdateHandleAction -= syncToHandle;
        control = target;
        target.HandleUI = this;
        target.UpdateHandleAction -= syncToHandle;
        target.UpdateHandleAction += syncToHandle;
        SyncToHandle();
    }

    public void SyncToHandle()
    {
        if (control?.Handle is { } handle) PlaceAtWorld(handle.Position);
    }

    public void SyncToHandlePoint()
    {
        if (control?.HandlePoint is { } point) PlaceAtWorld(point.Position);
    }

    public void PlaceAtWorld(Vector3 world)
    {
        float z = control?.Handle?.Position.Z ?? world.Z;
        var screen = canvas.WorldToScreen(this, new Vector3(world.X, world.Y, z));
        CanvasPosition = canvas.ScreenToCanvas(this, screen);
    }

    public Vector3 CanvasToWorld(Vector2 canvasPosition) => canvas.ScreenToWorld(this, canvas.CanvasToScreen(this, canvasPosition));

    public void ReclampToHandlePoint()
    {
        if (control?.HandlePoint is not { } point) return;
        var p = point.Position;
        control.ClampHandle(ref p);
        PlaceAtWorld(p);
    }

    public void RememberGrabOrigin()
    {
        grabCanvasPos = CanvasPosition;
        grabTargetPos = control?.Handle?.Position ?? Vector3.Zero;
    }

    public void FollowMove(Vector2 canvasDelta, Vector3 worldDelta)
    {
        CanvasPosition = grabCanvasPos + canvasDelta;
        if (control?.Handle is { } handle) handle.Position = grabTargetPos + worldDelta;
    }

    public void SetLookEnabled(bool enabled)
    {
        if (control?.PartIKLook is { } look) look.Enabled = enabled;
    }

    public void OnPointerDown(PointerEventData eventData) => Press(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => Release();

    // A press at a screen point, from the pointer or made up (a zero-length drag re-clamps the target).
    public void Press(Vector2 screenPosition)
    {
        // A hidden handle cannot be grabbed (the delayed re-clamp of a set hidden by the dash meanwhile).
        if (!SceneObject.ActiveInHierarchy) return;
        if (mayDrag is not null && !mayDrag()) return;
        if (control is null || !control.Use) return;
        RememberGrabOrigin();
        onGrab?.Invoke();
        var pointer = canvas.ScreenToCanvas(this, screenPosition);
        grabOffset = pointer - CanvasPosition;
        this.SafeStartRoutine(ref dragRoutine, DragRoutine(pointer));
    }

    // Drops the handle as if the finger had been lifted; the HUD calls it when stamina runs out.
    public void Release()
    {
        this.SafeStopRoutine(ref dragRoutine);
        onRelease?.Invoke();
    }

    // Press and release at once at the handle's own place.
    public void Tap()
    {
        Press(canvas.CanvasToScreen(this, CanvasPosition));
        Release();
    }

    private IEnumerator DragRoutine(Vector2 pressPointer)
    {
        var pointer = pressPointer;
        while (true)
        {
            var before = control?.Handle?.Position ?? Vector3.Zero;
            DragStep(pointer);
            yield return null;
            if (onMoved is not null && control?.Handle is { } handle) onMoved(Vector3.Distance(handle.Position, before));
            yield return null;
            pointer = canvas.ScreenToCanvas(this, Engine.Input.PointerPosition);
        }
    }

    private void DragStep(Vector2 pointer)
    {
        if (control is null) return;
        var before = CanvasPosition;
        var target = pointer - grabOffset;
        CanvasPosition = target;
        var delta = CanvasToWorld(target) - CanvasToWorld(before);
        delta.Z = 0f;
        var point = control.DragBy(delta);
        PlaceAtWorld(point);
        grabOffset = pointer - canvas.WorldToCanvas(this, point);
        var handle = control.Handle;
        onFollowMove?.Invoke(CanvasPosition - grabCanvasPos, (handle?.Position ?? Vector3.Zero) - grabTargetPos);
        onDrag?.Invoke();
        if (onDragAngle is not null && control.Center is { } center && handle is not null)
        {
            var v = handle.Position - center.Position;
            onDragAngle(MathF.Atan2(v.Y, v.X) * MathX.Rad2Deg);
        }
    }
}
