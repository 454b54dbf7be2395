using System.Numerics;
using PoseClash.Platform.SceneGraph;
using PoseClash.Platform.UI;

namespace Tindale.Standard.Cameras;

/// <summary>
/// Raises the cells of the grid layout on its object column by column: after every frame, each child's anchored y is
/// set to its row's height plus <see cref="AdditionalHeight"/> of its column (x is kept). A grid with fewer than two
/// columns is left alone; a column without an entry gets no extra height.
/// </summary>
public sealed class GridCellPositioner : Component
{
    [EditorField] private List<float> additionalHeight = new();

    private GridLayoutGroup? grid;

    /// <summary>Extra height per column, in canvas units.</summary>
    public List<float> AdditionalHeight => additionalHeight;

    protected override void OnCreate() => grid = GetComponent<GridLayoutGroup>();

    protected override void OnLateUpdate()
    {
        if (grid is null) return;
        int columns = grid.ConstraintCount;
        if (columns <= 1) return;
        var children = SceneObject.Children;
        float cellHeight = grid.CellSize.Y, spacing = grid.Spacing.Y, top = grid.Padding.Top;
        for (int i = 0; i < children.Count; i++)
        {
            var rect = children[i].GetComponent<RectTransform>();
            if (rect is null) continue;
            int column = i % columns, row = i / columns;
            float baseHeight = top - (cellHeight * row + spacing * (row + 1));
            float extra = column < additionalHeight.Count ? additionalHeight[column] : 0f;
            var position = new Vector2(rect.AnchoredPosition.X, baseHeight + extra);
            if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
        }
    }
}
