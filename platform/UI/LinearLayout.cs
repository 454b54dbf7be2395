/*
 * Measures and places the children of a group that follow each other along one axis, with 0 for x
 * and 1 for y. Size adds up what the children need, while Arrange divides the group's current
 * rectangle among them. Arrange first totals the sizes, then works out how far to shrink or grow,
 * and finally walks the children with a running position. No state is kept between calls; MainSize
 * serves both the total and the placement, so the two agree.
 */
namespace PoseClash.Platform.UI;

/// <summary>The arithmetic of the horizontal and vertical layout groups (main = the axis the children follow each other on).</summary>
internal static class LinearLayout
{
    /// <summary>
    /// Sums along the main axis and takes the largest child across it. Without control the
    /// children's current sizes count, so minimum and preferred come out equal. Widths 50, 60 and
    /// 40 with spacing 10 give 170 plus padding.
    /// </summary>
    public static float Size(LayoutGroup group, int mainAxis, int axis, bool minimum, LinearLayoutSettings settings)
    {
        var children = group.LayoutChildren;
        bool control = axis == mainAxis ? settings.ControlMain : settings.ControlCross;
        float total = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            float s = control
                ? (minimum ? LayoutUtility.GetMinSize(c, axis) : LayoutUtility.GetPreferredSize(c, axis))
                : (axis == 0 ? c.Size.X : c.Size.Y);
            total = axis == mainAxis ? total + s : MathF.Max(total, s);
        }
        if (axis == mainAxis && children.Count > 1) total += settings.Spacing * (children.Count - 1);
        var p = group.Padding;
        return total + (axis == 0 ? p.Horizontal : p.Vertical);
    }

    public static void Arrange(LayoutGroup group, int main, LinearLayoutSettings settings)
    {
        var children = group.LayoutChildren;
        int n = children.Count;
        if (n == 0) return;
        int cross = 1 - main;
        var size = group.RectTransform.Size;
        var p = group.Padding;
        float innerMain = (main == 0 ? size.X - p.Horizontal : size.Y - p.Vertical);
        float innerCross = (cross == 0 ? size.X - p.Horizontal : size.Y - p.Vertical);
        float available = innerMain - settings.Spacing * (n - 1);

        float totalMin = 0f, totalPref = 0f, totalFlex = 0f, totalCurrent = 0f;
        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            totalMin += LayoutUtility.GetMinSize(c, main);
            totalPref += LayoutUtility.GetPreferredSize(c, main);
            totalFlex += Flexible(c, main, settings.ExpandMain);
            totalCurrent += Axis(c.Size, main);
        }
        // How far children grow from minimum to preferred: minimum 100, preferred 200 and 150
        // available give 0.5. Below the minimum it stays 0 and the content overflows; equal totals
        // give 1, avoiding a division by zero.
        float t = totalPref > totalMin ? Math.Clamp((available - totalMin) / (totalPref - totalMin), 0f, 1f) : 1f;
        float extra = MathF.Max(0f, available - totalPref);
        // Children that keep their own size share the spare room as equal slots: 300 available and
        // 180 used by three children give 40 each.
        float slotExtra = !settings.ControlMain && settings.ExpandMain ? MathF.Max(0f, available - totalCurrent) / n : 0f;

        float contentTotal = settings.Spacing * (n - 1);
        for (int i = 0; i < n; i++) contentTotal += MainSize(children[i], main, settings, t, extra, totalFlex, available, totalPref) + slotExtra;
        float pos = group.AlignmentOffset(main, innerMain, contentTotal);

        for (int i = 0; i < n; i++)
        {
            var c = children[i];
            float mainSize = MainSize(c, main, settings, t, extra, totalFlex, available, totalPref);
            float crossSize;
            if (settings.ControlCross)
            {
                float pref = LayoutUtility.GetPreferredSize(c, cross);
                // Preferred size limited to the inner size, but not below the minimum, so a child
                // may stick out.
                crossSize = settings.ExpandCross ? innerCross : MathF.Max(LayoutUtility.GetMinSize(c, cross), MathF.Min(pref, innerCross));
            }
            else
            {
                crossSize = Axis(c.Size, cross);
            }
            float crossPos = group.AlignmentOffset(cross, innerCross, crossSize);
            // With slots the content already fills the inner length, so alignment acts inside each
            // slot: a centred child with 40 spare moves by 20.
            float slotOffset = slotExtra > 0f ? group.AlignmentOffset(main, mainSize + slotExtra, mainSize) : 0f;
            float along = pos + slotOffset;
            if (main == 0) group.Place(c, p.Left + along, p.Top + crossPos, mainSize, crossSize);
            else group.Place(c, p.Left + crossPos, p.Top + along, crossSize, mainSize);
            pos += mainSize + slotExtra + settings.Spacing;
        }
    }

    /// <summary>
    /// Must get the same totals in both loops of Arrange, or the aligned start would not match the
    /// placed sizes.
    /// </summary>
    private static float MainSize(RectTransform c, int main, LinearLayoutSettings settings, float t, float extra, float totalFlex, float available, float totalPref)
    {
        if (!settings.ControlMain) return Axis(c.Size, main);
        float min = LayoutUtility.GetMinSize(c, main);
        float pref = LayoutUtility.GetPreferredSize(c, main);
        if (available < totalPref) return min + (pref - min) * t;
        float flex = Flexible(c, main, settings.ExpandMain);
        // Spare room is split by weight: 60 extra over weights 1 and 2 adds 20 and 40.
        return pref + (totalFlex > 0f ? extra * flex / totalFlex : 0f);
    }

    private static float Flexible(RectTransform c, int axis, bool expand)
    {
        float f = LayoutUtility.GetFlexibleSize(c, axis);
        // Expanding gives each child a weight of at least 1, while a larger weight of its own
        // still counts.
        return expand ? MathF.Max(f, 1f) : f;
    }

    private static float Axis(System.Numerics.Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
