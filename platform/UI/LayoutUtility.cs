using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// The min, preferred and flexible sizes of an element along an axis (0 = width, 1 = height), from its
/// <see cref="ILayoutElement"/> components: a <see cref="LayoutElement"/>'s values (when not -1) win over the others,
/// which are combined by taking the largest.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Min, 0f);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, axis, Kind.Preferred, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Flexible, 0f);

    /// <summary>True when the element takes part in its parent's layout (active, and not ignoring layout).</summary>
    public static bool TakesPart(RectTransform rect)
    {
        if (!rect.SceneObject.ActiveSelf || rect.IsDestroyed) return false;
        var le = rect.SceneObject.GetComponent<LayoutElement>();
        return le is null || !le.Enabled || !le.IgnoreLayout;
    }

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }

    private static float Get(RectTransform rect, int axis, Kind kind, float fallback)
    {
        var components = rect.SceneObject.Components;
        float best = -1f;
        int bestPriority = -1;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].Enabled || components[i].IsDestroyed) continue;
            float v = Read(element, axis, kind);
            if (v < 0f) continue;
            int priority = element is LayoutElement ? 1 : 0;
            if (priority > bestPriority)
            {
                bestPriority = priority;
                best = v;
            }
            else if (priority == bestPriority && v > best)
            {
                best = v;
            }
        }
        return best < 0f ? fallback : best;
    }

    private static float Read(ILayoutElement e, int axis, Kind kind) => (kind, axis) switch
    {
        (Kind.Min, 0) => e.MinWidth,
        (Kind.Min, _) => e.MinHeight,
        (Kind.Preferred, 0) => e.PreferredWidth,
        (Kind.Preferred, _) => e.PreferredHeight,
        (Kind.Flexible, 0) => e.FlexibleWidth,
        _ => e.FlexibleHeight,
    };
}
