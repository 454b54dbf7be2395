/*
 * Turns pointer drags into movement of a content rectangle within a view and carries that movement
 * on after release. A drag records where the pointer and content started, and each drag event
 * places the content from those two points, so errors do not add up. The late update measures
 * speed while the drag lasts, then applies spring-back, inertia or clamping once it ends. Moves
 * from dragging, inertia and the normalised setter end in SetContentPosition, which holds disabled
 * axes still and raises the change event. Edge corrections come from Offset, which compares the
 * rectangles that Bounds gives in the view's space.
 */
using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (the own rectangle by default)
/// along the enabled axes, kept inside the viewport when <see cref="MovementType"/> is clamped, springing back when
/// elastic; after a drag the content keeps moving with decelerating inertia. <see cref="NormalizedPosition"/> is 0..1
/// per axis (x: 0 = left edge shown, y: 0 = bottom edge shown). Runs on unscaled time.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [EditorField] private RectTransform? content;
    [EditorField] private RectTransform? viewport;
    [EditorField] private bool horizontal = true;
    [EditorField] private bool vertical = true;
    [EditorField] private ScrollMovement movementType = ScrollMovement.Clamped;
    [EditorField] private float elasticity = 0.1f;
    [EditorField] private bool inertia = true;
    [EditorField] private float decelerationRate = 0.135f;

    /// <summary>
    /// Both are fixed when a drag begins; OnDrag adds the pointer's total travel to contentStart.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Content position at the previous late update of a drag, from which the speed is measured.
    /// </summary>
    private Vector2 lastContentPosition;
    private bool dragging;

    public RectTransform? Content { get => content; set => content = value; }

    /// <summary>The visible window; null uses the own rectangle.</summary>
    public RectTransform? Viewport { get => viewport; set => viewport = value; }

    public bool Horizontal { get => horizontal; set => horizontal = value; }

    public bool Vertical { get => vertical; set => vertical = value; }

    public ScrollMovement MovementType { get => movementType; set => movementType = value; }

    /// <summary>Seconds an elastic view takes to spring back (roughly).</summary>
    public float Elasticity { get => elasticity; set => elasticity = MathF.Max(0.01f, value); }

    public bool Inertia { get => inertia; set => inertia = value; }

    /// <summary>Share of the speed kept after one second of free movement.</summary>
    public float DecelerationRate { get => decelerationRate; set => decelerationRate = Math.Clamp(value, 0f, 1f); }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => dragging;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>
    /// Reading this can add a RectTransform to the object when no viewport is set.
    /// </summary>
    private RectTransform View => viewport ?? SceneObject.GetOrAddComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get
        {
            if (content is null) return Vector2.Zero;
            var (cb, vb) = Bounds();
            return new Vector2(Normalized(cb.XMin, cb.Width, vb.XMin, vb.Width), Normalized(cb.YMin, cb.Height, vb.YMin, vb.Height));
        }
        set
        {
            if (content is null) return;
            var (cb, vb) = Bounds();
            var delta = Vector2.Zero;
            // Target left edge minus the present one. With a view 0..100, content 300 wide and
            // value 0.5, the target is 0 - 200 * 0.5 = -100; content now at -50 moves by -50.
            delta.X = (vb.XMin - (cb.Width - vb.Width) * Math.Clamp(value.X, 0f, 1f)) - cb.XMin;
            delta.Y = (vb.YMin - (cb.Height - vb.Height) * Math.Clamp(value.Y, 0f, 1f)) - cb.YMin;
            // Content no larger than the view has no scroll range, so the requested value must not
            // move it.
            if (cb.Width <= vb.Width) delta.X = 0f;
            if (cb.Height <= vb.Height) delta.Y = 0f;
            SetContentPosition(content.AnchoredPosition + delta);
        }
    }

    /// <summary>Stops the inertia.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !IsActiveAndEnabled) return;
        dragging = true;
        Velocity = Vector2.Zero;
        // Measured from the press, so travel before the drag was recognised counts too.
        pointerStart = PointerLocal(eventData.PressPosition);
        contentStart = content.AnchoredPosition;
        lastContentPosition = contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || content is null) return;
        var delta = PointerLocal(eventData.Position) - pointerStart;
        var position = contentStart + delta;
        // Offset expects a shift from the content's present place, not from where the drag began.
        var offset = Offset(position - content.AnchoredPosition);
        position += offset;
        if (movementType == ScrollMovement.Elastic)
        {
            var (_, vb) = Bounds();
            // The position now sits on the edge; -offset is how far the pointer pulled beyond it,
            // and Rubber gives back a part of that.
            if (offset.X != 0f) position.X += Rubber(-offset.X, vb.Width);
            if (offset.Y != 0f) position.Y += Rubber(-offset.Y, vb.Height);
        }
        SetContentPosition(position);
    }

    /// <summary>
    /// Velocity is kept, so the next late update can continue the movement.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected override void OnLateUpdate()
    {
        if (content is null) return;
        float dt = Time.UnscaledDeltaTime;
        // Guards the division by dt below.
        if (dt <= 0f) return;
        var position = content.AnchoredPosition;
        if (dragging)
        {
            // Blends towards the latest speed, by about 17% per frame at 60 frames per second, so
            // one uneven frame does not decide the throw and holding still lets the speed fade.
            if (inertia) Velocity = Vector2.Lerp(Velocity, (position - lastContentPosition) / dt, Math.Clamp(dt * 10f, 0f, 1f));
            lastContentPosition = position;
            return;
        }
        var offset = Offset(Vector2.Zero);
        var velocity = Velocity;
        if (movementType == ScrollMovement.Elastic && offset != Vector2.Zero)
        {
            // Closes a share of the remaining gap each frame: dt 0.02 with elasticity 0.1 covers
            // 20%. The clamp prevents overshoot on long frames.
            float k = Math.Clamp(dt / elasticity, 0f, 1f);
            position += offset * k;
            velocity = Vector2.Zero;
        }
        else if (inertia && velocity != Vector2.Zero)
        {
            // Raising to dt makes the decay independent of frame rate: at 0.135, half a second
            // leaves about 37% of the speed.
            velocity *= MathF.Pow(decelerationRate, dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
            position += velocity * dt;
            if (movementType == ScrollMovement.Clamped)
            {
                // SetContentPosition would clamp the position anyway; the offset is needed here to
                // stop the speed on the axis that hit an edge while the other glides on.
                var clampOffset = Offset(position - content.AnchoredPosition);
                if (clampOffset.X != 0f) velocity.X = 0f;
                if (clampOffset.Y != 0f) velocity.Y = 0f;
                position += clampOffset;
            }
        }
        else if (movementType == ScrollMovement.Clamped && offset != Vector2.Zero)
        {
            // Brings resting content back inside, for example after it or the view was resized.
            position += offset;
        }
        Velocity = velocity;
        if (position != content.AnchoredPosition) SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (content is null) return;
        var current = content.AnchoredPosition;
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        // Must run before the assignment, since Offset measures from the content's current bounds.
        if (movementType == ScrollMovement.Clamped) position += Offset(position - current);
        if (position == current) return;
        content.AnchoredPosition = position;
        // Reached only after a real change, and reads the position already updated.
        OnValueChanged.Invoke(NormalizedPosition);
    }

    /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside the viewport.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (movementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        var (cb, vb) = Bounds();
        float minX = cb.XMin + delta.X, maxX = cb.XMax + delta.X, minY = cb.YMin + delta.Y, maxY = cb.YMax + delta.Y;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            // Bounds makes the content at least as wide as the view, so gaps cannot open on both
            // sides at once. Content at -250..50 in a view 0..100 gives +50. The tolerance ignores
            // rounding noise.
            if (minX > vb.XMin + 0.001f) offset.X = vb.XMin - minX;
            else if (maxX < vb.XMax - 0.001f) offset.X = vb.XMax - maxX;
        }
        if (vertical)
        {
            if (maxY < vb.YMax - 0.001f) offset.Y = vb.YMax - maxY;
            else if (minY > vb.YMin + 0.001f) offset.Y = vb.YMin - minY;
        }
        return offset;
    }

    /// <summary>The content's bounds (at least as big as the view, grown around its pivot) and the view's, in the view's space.</summary>
    private (Rect Content, Rect View) Bounds()
    {
        var view = View;
        var vb = view.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        // Callers must have checked content for null.
        content!.GetWorldCorners(corners);
        var m = view.Transform.WorldToLocalMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], m);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var size = max - min;
        var pivot = content.Pivot;
        if (size.X < vb.Width)
        {
            // With pivot 0.5, content at 0..40 in a view 100 wide becomes -30..70; Offset then
            // yields +30, which centres it at 30..70.
            min.X -= (vb.Width - size.X) * pivot.X;
            max.X = min.X + vb.Width;
        }
        if (size.Y < vb.Height)
        {
            min.Y -= (vb.Height - size.Y) * pivot.Y;
            max.Y = min.Y + vb.Height;
        }
        return (Rect.FromMinMax(min, max), vb);
    }

    private Vector2 PointerLocal(Vector2 screen)
    {
        var view = View;
        var canvas = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        if (canvas is null) return screen;
        // The parent stays put while the content moves, so the pointer's travel is not distorted
        // by the drag itself.
        var parent = content?.ParentRect ?? view;
        return canvas.ScreenToLocal(parent, screen);
    }

    private static float Normalized(float contentMin, float contentSize, float viewMin, float viewSize)
    {
        float range = contentSize - viewSize;
        // The guard avoids dividing by a zero range; the clamp reports content pulled past an edge
        // as 0 or 1.
        return range <= 0.001f ? 0f : Math.Clamp((viewMin - contentMin) / range, 0f, 1f);
    }

    // Pulling past the edge moves the content less and less, never more than the view's size.
    private static float Rubber(float overStretching, float viewSize) =>
        (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);
}

/// <summary>How a scroll view keeps its content in view.</summary>
public enum ScrollMovement
{
    /// <summary>
    /// Offset returns zero, so nothing limits or pulls back the content.
    /// </summary>
    Unrestricted,
    Elastic,
    Clamped,
}
