using System.Collections;
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The earlier form of the on-screen pose handle. It drags like ActorHandleUI but steps on every frame, reports no
// moved distance or angle, and has no press test. Nothing in the game binds one; a body-part control only remembers a
// TargetUI found under its target.
public sealed class TargetUI : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? onGrab;
    public Action? onRelease;
    public Action? onDrag;
    public Action<Vector2, Vector3>? onFollowMove;

    private ActorHandleCanvas canvas;
    private Routine? dragRoutine;

    public ActorControlSet? control { get; private set; }

    public Vector2 grabOffset { get; private set; }

    public Vector2 grabCanvasPos { get; private set; }

    public Vector3 grabTargetPos { get; private set; }

    public Vector2 CanvasPosition
    {
        get => canvas.CanvasPosition(this);
        set => canvas.SetCanvasPosition(this, value);
    }

    public void Bind(ActorControlSet target) => control = target;

    public ActorControlSet? GetControl() => control;

    public bool IsDragging() => dragRoutine is not null;

    public void SyncToHandle()
    {
        if (control?.Handle is { } handle) PlaceAtWorld(handle.Position);
    }

    public void SyncToHandlePoint()
    {
        if (control?.HandlePoint is { } point) PlaceAtWorld(point.Position);
    }

    // Projects the point with its own depth (ActorHandleUI uses the target's).
    public void PlaceAtWorld(Vector3 world) => CanvasPosition = canvas.WorldToCanvas(this, world);

    public Vector3 CanvasToWorld(Vector2 canvasPosition) => canvas.ScreenToWorld(this, canvas.CanvasToScreen(this, canvasPosition));

    // Puts the control's target on the fight plane under the handle.
    public void MoveTargetToHandle()
    {
        if (control?.Handle is not { } handle) return;
        var p = CanvasToWorld(CanvasPosition);
        handle.Position = new Vector3(p.X, p.Y, handle.Position.Z);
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

    public void Link(TargetUI follower, HandleLinkMode mode)
    {
        ArgumentNullException.ThrowIfNull(follower);
        if (follower.control is { Self: true })
        {
            onGrab += () => follower.SetLookEnabled(false);
            onRelease += () => follower.SetLookEnabled(true);
        }
        if (mode == HandleLinkMode.Resnap)
        {
            onDrag += follower.SyncToHandlePoint;
            onRelease += follower.MoveTargetToHandle;
        }
        else
        {
            onGrab += follower.RememberGrabOrigin;
            onFollowMove += follower.FollowMove;
        }
        // A follower on another chain also takes its grab origin when the leader is grabbed and settles its handle on
        // its target when the leader lets go.
        if (control?.PartIK != follower.control?.PartIK)
        {
            onGrab += follower.RememberGrabOrigin;
            onRelease += follower.SyncToHandle;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Info("Click");
        if (control is null || !control.Use) return;
        RememberGrabOrigin();
        onGrab?.Invoke();
        grabOffset = canvas.ScreenToCanvas(this, eventData.Position) - CanvasPosition;
        this.SafeStartRoutine(ref dragRoutine, TargetFollowRoutine());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        this.SafeStopRoutine(ref dragRoutine);
        onRelease?.Invoke();
    }

    private IEnumerator TargetFollowRoutine()
    {
        while (true)
        {
            DragStep(canvas.ScreenToCanvas(this, Engine.Input.PointerPosition));
            yield return null;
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
        onFollowMove?.Invoke(CanvasPosition - grabCanvasPos, (control.Handle?.Position ?? Vector3.Zero) - grabTargetPos);
        onDrag?.Invoke();
    }
}
