/*
 * Turns pointer drags into moves of an IKControl's target. Bind ties the two together; pressing
 * records the grab offset and starts a routine that each frame hands the pointer's world point to
 * the control's Clamp and takes back the place for this node. Releasing ends the routine.
 * Listeners hear of the grab before the first move, and of each drag step after the positions are
 * set.
 */
using System.Collections;
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.Routines;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;
using Tindale.Standard.Core;

namespace PoseClash.Game.Fight;

// The draggable handle of a stand-alone IKControl: a node in the world that follows the pointer on the fight plane,
// kept on the control's ring.
public sealed class IKHandleUI : Component, IPointerDownHandler, IPointerUpHandler
{
    public Action? onGrab;
    public Action? onRelease;
    public Action? onDrag;

    private Routine? dragRoutine;
    private Camera? camera;

    public IKControl? control { get; private set; }

    /// <summary>
    /// World distance from the pointer to the target at the press. With the target at x 1 and the
    /// pointer at 0.9 it is 0.1, and adding it back on each frame keeps the target from jumping to
    /// the pointer.
    /// </summary>
    public Vector3 grabOffset { get; private set; }

    public void Bind(IKControl target)
    {
        control = target;
        MoveToHandle();
    }

    public void MoveToHandle()
    {
        if (control?.handle is { } handle) Transform.Position = handle.Position;
    }

    public void SetPosition(Vector3 position) => Transform.Position = position;

    public void EnableLook() => control?.EnableLook();

    public void DisableLook() => control?.DisableLook();

    public void OnPointerDown(PointerEventData eventData)
    {
        Log.Info("IKHandleUI '{0}': pointer down at {1}.", SceneObject.Name, eventData.Position);
        // A control that is switched off or has no target ignores the press, so no drag starts.
        if (control is null || !control.Use || control.handle is null) return;
        onGrab?.Invoke();
        grabOffset = control.handle.Position - PointerWorld(eventData.Position);
        this.SafeStartRoutine(ref dragRoutine, IKDragRoutine());
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        // Runs for a release after an ignored press too, so onRelease listeners must cope without
        // a matching onGrab.
        this.SafeStopRoutine(ref dragRoutine);
        onRelease?.Invoke();
    }

    private IEnumerator IKDragRoutine()
    {
        while (true)
        {
            if (control is not null)
            {
                var target = PointerWorld(Engine.Input.PointerPosition) + grabOffset;
                // Starts from the current position because Clamp replaces x and y but keeps this
                // z.
                var ui = Transform.Position;
                control.Clamp(ref target, ref ui);
                Transform.Position = ui;
                onDrag?.Invoke();
            }
            yield return null;
        }
    }

    // The screen point at the depth of the plane z = 0 for a camera looking along +z from the negative side.
    private Vector3 PointerWorld(Vector2 screen)
    {
        // The camera is cached and looked up again once it is gone, for example after being
        // destroyed.
        if (!camera.IsAlive()) camera = Camera.Main(SceneObject.Scene);
        if (camera is null) return Vector3.Zero;
        // A camera at z -10 gives a depth of 10, which reaches z = 0.
        return camera.ScreenToWorldPoint(new Vector3(screen, -camera.Transform.Position.Z));
    }
}
