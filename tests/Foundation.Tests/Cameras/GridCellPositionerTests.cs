/*
 * Checks that per-column height offsets are added on top of a grid layout's own cell positions.
 * Six cells in three columns give two rows, which shows that the offsets repeat by column rather
 * than run on by cell index.
 */
using System.Numerics;
using PoseClash.Platform.UI;
using Tindale.Standard.Cameras;

namespace PoseClash.Foundation.Tests.Cameras;

public sealed class GridCellPositionerTests : EngineFixture
{
    [Fact]
    public void LateUpdate_ThreeColumns_MiddleColumnSitsHigherInEveryRow()
    {
        var canvas = Engine.Scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var gridObject = Engine.Scene.CreateObject("Grid", canvas);
        gridObject.SetActive(false);
        gridObject.AddComponent<RectTransform>().SizeDelta = new Vector2(400f, 400f);
        var grid = gridObject.AddComponent<GridLayoutGroup>();
        grid.ConstraintCount = 3;
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 10f);
        for (int i = 0; i < 6; i++) Engine.Scene.CreateObject("Cell" + i, gridObject).AddComponent<RectTransform>();
        var positioner = gridObject.AddComponent<GridCellPositioner>();
        // One entry per column, so index 1 lifts the middle cell of both rows by 20.
        positioner.AdditionalHeight.AddRange(new[] { 0f, 20f, 0f });
        gridObject.SetActive(true);

        Engine.StepFrames(2);

        var cells = gridObject.Children.Select(c => c.GetComponent<RectTransform>()!.AnchoredPosition.Y).ToArray();
        for (int row = 0; row < 2; row++)
        {
            Assert.Equal(cells[row * 3] + 20f, cells[row * 3 + 1], 3);
            Assert.Equal(cells[row * 3], cells[row * 3 + 2], 3);
            // Unlifted cells keep the layout's place: row 0 gives -(0 + 10) = -10 and row 1 gives
            // -(80 + 20) = -100.
            Assert.Equal(-(80f * row + 10f * (row + 1)), cells[row * 3], 3);
        }
    }
}
