using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Base of the layout groups: arranges the active child rectangles (those not ignoring layout) inside its own rectangle
/// less <see cref="Padding"/>, on every layout pass (each frame, and on <see cref="LayoutRebuilder.ForceRebuild"/>).
/// Arranged children get top-left anchors; their anchored position and size are set by the group.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    [EditorField] private RectOffset padding;
    [EditorField] private TextAnchor childAlignment = TextAnchor.UpperLeft;

    private readonly List<RectTransform> children = new();

    public RectOffset Padding { get => padding; set => padding = value; }

    public TextAnchor ChildAlignment { get => childAlignment; set => childAlignment = value; }

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    public float MinWidth => CalculateSize(0, minimum: true);

    public float MinHeight => CalculateSize(1, minimum: true);

    public float PreferredWidth => CalculateSize(0, minimum: false);

    public float PreferredHeight => CalculateSize(1, minimum: false);

    public virtual float FlexibleWidth => -1f;

    public virtual float FlexibleHeight => -1f;

    /// <summary>The children taking part in the layout, in sibling order (a reused list).</summary>
    internal List<RectTransform> LayoutChildren
    {
        get
        {
            children.Clear();
            var objects = SceneObject.Children;
            for (int i = 0; i < objects.Count; i++)
            {
                var r = objects[i].GetComponent<RectTransform>();
                if (r is not null && LayoutUtility.TakesPart(r)) children.Add(r);
            }
            return children;
        }
    }

    /// <summary>Places and sizes the children; called by the layout pass.</summary>
    internal abstract void Arrange();

    /// <summary>The group's own min or preferred size along an axis, padding included.</summary>
    protected abstract float CalculateSize(int axis, bool minimum);

    /// <summary>Where content of <paramref name="contentSize"/> starts along an axis inside <paramref name="available"/> (0 = x, 1 = y measured down).</summary>
    internal float AlignmentOffset(int axis, float available, float contentSize)
    {
        float free = available - contentSize;
        int index = axis == 0 ? (int)childAlignment % 3 : (int)childAlignment / 3;
        return free * index * 0.5f;
    }

    /// <summary>Puts a child at (x, y) from the top-left of this rectangle (y measured down) with the given size.</summary>
    internal void Place(RectTransform child, float x, float y, float width, float height)
    {
        var pivot = child.Pivot;
        var anchor = new Vector2(0f, 1f);
        child.Set(anchor, anchor, pivot, new Vector2(x + pivot.X * width, -(y + (1f - pivot.Y) * height)), new Vector2(width, height));
    }
}
