/*
 * Turns the frame's pointer and keyboard input into handler calls on scene objects. ProcessPointer
 * runs after the layout pass, so hits are tested against fresh elements, and it leads a press
 * through Press, Move and Release; ProcessFocus follows and feeds the focused input field. Press
 * fixes the targets by walking up from the object hit, and the later steps use those targets until
 * Release clears them. All handlers receive the same PointerEventData instance, so its fields must
 * be set before Execute is called.
 */
using System.Numerics;
using PoseClash.Platform.Diagnostics;
using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>Pointer dispatch of the UI system.</summary>
public sealed partial class UiSystem
{
    private readonly PointerEventData pointer = new();
    /// <summary>
    /// Kept apart from PointerPress, because the nearest click handler may sit on a different
    /// object than the nearest down handler.
    /// </summary>
    private SceneObject? clickTarget;
    private bool pressActive;
    /// <summary>
    /// False until the first position is read, so that the first frame reports no movement instead
    /// of a jump from the default position.
    /// </summary>
    private bool hasPosition;

    /// <summary>The pointer's event data (position, press and drag targets) as of this frame's input stage.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>True while a press that a UI element took is held (from its down frame to its up frame).</summary>
    public bool PointerTakenByUi => pressActive && pointer.PointerPressRaycast is not null && !pointer.PressedWorld;

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? FocusedInputField { get; private set; }

    /// <summary>
    /// The new field is stored before the old one is told, so OnFocusLost already sees the new
    /// focus, and repeating the same SetFocus call from there returns at once.
    /// </summary>
    internal void SetFocus(InputField? field)
    {
        if (FocusedInputField == field) return;
        var previous = FocusedInputField;
        FocusedInputField = field;
        previous?.OnFocusLost();
    }

    private void ProcessPointer()
    {
        var input = engine.Input;
        var position = input.PointerPosition;
        // Must come before Position is overwritten, as it needs the previous frame's value.
        pointer.Delta = hasPosition ? position - pointer.Position : Vector2.Zero;
        pointer.Position = position;
        hasPosition = true;
        pointer.PointerCurrentRaycast = RaycastTop(position)?.SceneObject;

        if (input.PointerDown) Press(position);
        if (pressActive && !input.PointerUp) Move(position);
        // A press and release within one frame runs Press, Move and Release in turn, so a quick
        // tap still clicks. Move comes first because the last movement may still start a drag.
        if (input.PointerUp && pressActive)
        {
            Move(position);
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        // A new press while one is still active ends the old one first, so its target gets its up
        // call.
        if (pressActive) Release(position);
        pressActive = true;
        pointer.Used = false;
        pointer.PressPosition = position;
        pointer.Dragging = false;
        pointer.EligibleForClick = true;
        pointer.PressedWorld = false;
        pointer.PressEventCamera = null;
        var hit = RaycastTop(position);
        SceneObject? target = hit?.SceneObject;
        if (hit is not null && !hit.Canvas!.IsOverlay) pointer.PressEventCamera = hit.Canvas.WorldCamera;
        if (target is null)
        {
            // World objects are asked only when no UI element was hit.
            target = RaycastWorld(position, out var camera);
            pointer.PressedWorld = target is not null;
            pointer.PressEventCamera = camera;
        }
        pointer.PointerPressRaycast = target;
        // Clearing focus before the down handler runs lets that handler set focus without losing
        // it again.
        if (FocusedInputField is { } focused && (target is null || !target.IsChildOf(focused.SceneObject))) SetFocus(null);

        var down = FindHandler<IPointerDownHandler>(target);
        clickTarget = FindHandler<IPointerClickHandler>(target);
        // This object receives the up call later, so one with only a click or up handler is
        // accepted when nothing handles down.
        pointer.PointerPress = down ?? clickTarget ?? FindHandler<IPointerUpHandler>(target);
        pointer.PointerDrag = FindHandler<IDragHandler>(target);
        if (down is not null) Execute<IPointerDownHandler>(down, HandlerKind.Down);
    }

    private void Move(Vector2 position)
    {
        var drag = pointer.PointerDrag;
        if (drag is null) return;
        if (!drag.IsAlive())
        {
            pointer.PointerDrag = null;
            return;
        }
        if (!pointer.Dragging)
        {
            // Distance is taken from the press point, not per frame: at the default threshold of
            // 10, two moves of 6 pixels in one direction start the drag on the second.
            if (Vector2.Distance(position, pointer.PressPosition) < DragThresholdPixels) return;
            pointer.Dragging = true;
            // A drag taken by another element (a scroll view around a button) ends the button's press.
            if (pointer.PointerPress is { } press && press != drag)
            {
                Execute<IPointerUpHandler>(press, HandlerKind.Up);
                pointer.EligibleForClick = false;
                // Cleared so that Release does not send a second up call. When one object handles
                // both press and drag, this block is skipped and a click stays possible.
                pointer.PointerPress = null;
                clickTarget = null;
            }
            Execute<IBeginDragHandler>(drag, HandlerKind.BeginDrag);
        }
        // PointerDrag is read again because the begin handler may have cleared it or destroyed the
        // object. A still pointer sends no drag call.
        if (pointer.Delta != Vector2.Zero && pointer.PointerDrag is { } d && d.IsAlive()) Execute<IDragHandler>(d, HandlerKind.Drag);
    }

    private void Release(Vector2 position)
    {
        pressActive = false;
        var press = pointer.PointerPress;
        if (press is not null && press.IsAlive()) Execute<IPointerUpHandler>(press, HandlerKind.Up);
        // The hit is tested again after the up handler, which may have hidden or disabled
        // elements. World objects count only if the press began on one.
        var upTarget = RaycastTop(position)?.SceneObject ?? (pointer.PressedWorld ? RaycastWorld(position, out _) : null);
        var upClick = FindHandler<IPointerClickHandler>(upTarget);
        // Compares the handlers found, not the objects hit: pressing a button's label and
        // releasing over its background still clicks.
        if (pointer.EligibleForClick && clickTarget is not null && upClick == clickTarget && clickTarget.IsAlive())
            Execute<IPointerClickHandler>(clickTarget, HandlerKind.Click);
        if (pointer.Dragging && pointer.PointerDrag is { } drag && drag.IsAlive()) Execute<IEndDragHandler>(drag, HandlerKind.EndDrag);
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.EligibleForClick = false;
        clickTarget = null;
    }

    /// <summary>
    /// The first raycaster in list order with a hit wins, whatever later ones would find, and
    /// camera is the one it reported.
    /// </summary>
    private SceneObject? RaycastWorld(Vector2 position, out Camera? camera)
    {
        camera = null;
        for (int i = 0; i < worldRaycasters.Count; i++)
        {
            var hit = worldRaycasters[i].Raycast(position, out camera);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards with an active component implementing T.</summary>
    private static SceneObject? FindHandler<T>(SceneObject? start) where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            // An inactive node or a disabled handler does not end the search; the walk goes on to
            // the parent.
            if (!node.ActiveInHierarchy) continue;
            var components = node.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return node;
        }
        return null;
    }

    /// <summary>
    /// Selects the interface method in Execute; the type argument passed there must match, or the
    /// cast fails.
    /// </summary>
    private enum HandlerKind
    {
        Down,
        Up,
        Click,
        BeginDrag,
        Drag,
        EndDrag,
    }

    private void Execute<T>(SceneObject target, HandlerKind kind) where T : class
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T || !c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case HandlerKind.Down: ((IPointerDownHandler)c).OnPointerDown(pointer); break;
                    case HandlerKind.Up: ((IPointerUpHandler)c).OnPointerUp(pointer); break;
                    case HandlerKind.Click: ((IPointerClickHandler)c).OnPointerClick(pointer); break;
                    case HandlerKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(pointer); break;
                    case HandlerKind.Drag: ((IDragHandler)c).OnDrag(pointer); break;
                    case HandlerKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(pointer); break;
                }
            }
            catch (Exception e) when (!engine.Options.RethrowCallbackExceptions)
            {
                // After logging, the loop carries on, so one failing handler does not keep the
                // object's other components from being called.
                Log.Error("UI handler {0}.{1} on '{2}' failed: {3}", c.GetType().Name, kind, target.Name, e);
            }
        }
    }

    /// <summary>
    /// Runs after the pointer step, so a field focused by this frame's press already gets this
    /// frame's keys.
    /// </summary>
    private void ProcessFocus()
    {
        var field = FocusedInputField;
        if (field is null) return;
        if (!field.IsActiveAndEnabled)
        {
            SetFocus(null);
            return;
        }
        field.ProcessKeyboard(engine.Input);
    }
}
