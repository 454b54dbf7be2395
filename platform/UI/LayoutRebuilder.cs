namespace PoseClash.Platform.UI;

/// <summary>
/// The layout pass: brings rectangles up to date with their parents and runs content size fitters and layout groups,
/// top-down. The UI system runs it over every canvas each frame before pointer events and before drawing; call
/// <see cref="ForceRebuild"/> to see the result of a change at once (sizes of a group's children read in the same call).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Runs the layout pass on <paramref name="rect"/> and everything below it now.</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        Pass(rect);
    }

    internal static void Pass(RectTransform rect)
    {
        var obj = rect.SceneObject;
        rect.SyncSelf();
        var fitter = obj.GetComponent<ContentSizeFitter>();
        if (fitter is not null && fitter.Enabled) fitter.Fit(rect);
        var group = obj.GetComponent<LayoutGroup>();
        if (group is not null && group.Enabled) group.Arrange();
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var r = child.GetComponent<RectTransform>();
            if (r is not null) Pass(r);
        }
    }
}
