using PoseClash.Platform.Rendering;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.UI;

/// <summary>
/// Page dots: one dot image per page, the selected one in <see cref="selectedColor"/>. The dots are either prepared
/// among the indicator's children (<see cref="UsePrepared"/>) or made from <see cref="IndicatorObject"/> by
/// <see cref="Init"/>. Moving never wraps around. Main thread only.
/// </summary>
public sealed class ListIndicator : Component
{
    [EditorField] public bool UsePrepared;
    /// <summary>Template of one dot (an object with an image).</summary>
    [EditorField] public SceneObject? IndicatorObject;
    [EditorField] public Color selectedColor = Color.White;
    [EditorField] public Color deselectedColor = new(1f, 1f, 1f, 0.4f);

    private int listNum;
    private Image[] indicatorImages = Array.Empty<Image>();
    private int selectedIndex;

    public int ListNum => listNum;

    public int SelectedIndex => selectedIndex;

    public IReadOnlyList<Image> IndicatorImages => indicatorImages;

    /// <summary>Makes <paramref name="count"/> dots from the template, unless the dots are prepared or exist already.</summary>
    public void Init(int count)
    {
        if (UsePrepared || indicatorImages.Length > 0) return;
        if (IndicatorObject is null) throw new InvalidOperationException($"ListIndicator on '{SceneObject.Name}' has no IndicatorObject to make dots from.");
        listNum = count;
        indicatorImages = new Image[count];
        for (int i = 0; i < count; i++)
        {
            var dot = SceneObject.Scene.Clone(IndicatorObject, SceneObject);
            dot.SetActive(true);
            indicatorImages[i] = dot.GetComponent<Image>()
                ?? throw new InvalidOperationException($"The dot template '{IndicatorObject.Name}' has no Image.");
        }
        IndicatorObject.SetActive(false);
    }

    /// <summary>Selects dot <paramref name="index"/>: every dot deselected, then that one selected.</summary>
    public void Show(int index)
    {
        selectedIndex = index;
        foreach (var image in indicatorImages) image.Color = deselectedColor;
        if ((uint)index < (uint)indicatorImages.Length) indicatorImages[index].Color = selectedColor;
    }

    /// <summary>One dot right or left; at either end the selection stays and nothing is recoloured.</summary>
    public void Move(bool right)
    {
        int next = selectedIndex + (right ? 1 : -1);
        if (next == listNum)
        {
            selectedIndex = listNum - 1;
            return;
        }
        if (next == -1)
        {
            selectedIndex = 0;
            return;
        }
        Show(next);
    }

    protected override void OnCreate()
    {
        if (!UsePrepared) return;
        var images = new List<Image>();
        foreach (var child in SceneObject.Children)
            if (child.GetComponent<Image>() is { } image) images.Add(image);
        indicatorImages = images.ToArray();
        listNum = indicatorImages.Length;
    }
}
