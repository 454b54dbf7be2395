using System.Numerics;
using PoseClash.Platform.SceneGraph;

namespace PoseClash.Platform.UI;

/// <summary>
/// Lays the children out in a grid of equal cells, row by row from the top-left, with a fixed column count (or as many
/// columns as fit when <see cref="ConstraintCount"/> is 0). Each child gets exactly the cell size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [EditorField] private Vector2 cellSize = new(100f);
    [EditorField] private Vector2 spacing;
    [EditorField] private int constraintCount;

    public Vector2 CellSize { get => cellSize; set => cellSize = value; }

    public Vector2 Spacing { get => spacing; set => spacing = value; }

    /// <summary>Fixed number of columns; 0 = as many as fit the width.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "ConstraintCount must be zero (flexible) or positive.");
            constraintCount = value;
        }
    }

    /// <summary>The column count for the current width.</summary>
    public int Columns(int childCount)
    {
        if (constraintCount > 0) return constraintCount;
        float inner = RectTransform.Size.X - Padding.Horizontal;
        int fit = (int)MathF.Floor((inner + spacing.X + 0.001f) / (cellSize.X + spacing.X));
        return Math.Max(1, Math.Min(fit, Math.Max(1, childCount)));
    }

    internal override void Arrange()
    {
        var children = LayoutChildren;
        int n = children.Count;
        if (n == 0) return;
        int columns = Columns(n);
        int rows = (n + columns - 1) / columns;
        var size = RectTransform.Size;
        var p = Padding;
        int usedColumns = Math.Min(columns, n);
        float contentW = usedColumns * cellSize.X + (usedColumns - 1) * spacing.X;
        float contentH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float x0 = p.Left + AlignmentOffset(0, size.X - p.Horizontal, contentW);
        float y0 = p.Top + AlignmentOffset(1, size.Y - p.Vertical, contentH);
        for (int i = 0; i < n; i++)
        {
            int col = i % columns, row = i / columns;
            Place(children[i], x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
        }
    }

    protected override float CalculateSize(int axis, bool minimum)
    {
        int n = LayoutChildren.Count;
        var p = Padding;
        if (axis == 0)
        {
            int cols = constraintCount > 0 ? constraintCount : (minimum ? 1 : Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))));
            return p.Horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X;
        }
        int columns = Columns(Math.Max(1, n));
        int rows = n == 0 ? 0 : (n + columns - 1) / columns;
        return p.Vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }
}
