/*
 * Checks where a GridLayoutGroup puts its cells, how it aligns a block smaller than itself, and
 * how it grows to fit its content. Each test builds a grid through the Grid helper, sets the
 * properties under test, draws once, and then reads rectangles back. The draw comes before the
 * asserts because the cells start at 5 by 5 and are expected at the grid's own cell size.
 */
using System.Numerics;
using Laneweave.Platform.UI;

namespace Laneweave.Platform.Tests.UI;

public sealed class GridLayoutTests
{
    /// <summary>
    /// The last three numbers are child, column and row. With five children and two fixed columns
    /// there are three rows, so LowerLeft puts child 0 in row 2. A fixed row count of 2 filled
    /// horizontally gives three columns, so child 4 lands at 4 % 3 = 1 and 4 / 3 = 1. Flexible
    /// ignores the count of 2 and fits three columns of 10 plus gaps into the 37 left beside the
    /// padding.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 4, 0, 2)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 1, 1, 0)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount, 1, 0, 1)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Vertical, GridLayoutGroup.Constraint.FixedRowCount, 4, 2, 0)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedRowCount, 4, 1, 1)]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 0, 1, 0)]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 0, 0, 2)]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.FixedColumnCount, 4, 1, 0)]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, GridLayoutGroup.Constraint.Flexible, 4, 1, 1)]
    public void CellsFillFromTheStartCornerAlongTheStartAxisWithinTheConstraint(
        GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, GridLayoutGroup.Constraint constraint, int child, int column, int row)
    {
        using var run = new HeadlessRunner();
        var (grid, cells) = Grid(5, 40, 60);
        grid.startCorner = corner;
        grid.startAxis = axis;
        grid.constraint = constraint;
        grid.constraintCount = 2;
        grid.padding = new RectOffset(3, 0, 4, 0);

        UiBuilder.Draw(run);

        // The grid's top-left is at (100, 720 - 160) on screen; cells are 10 square with 2 between; rows count down.
        Assert.Equal(new Rect(103 + (column * 12), 560 + 4 + (row * 12), 10, 10), cells[child].GetScreenRect());
    }

    [Fact]
    public void ASmallerGridSitsByItsAlignmentAndInactiveChildrenTakeNoCell()
    {
        using var run = new HeadlessRunner();
        var (grid, cells) = Grid(3, 100, 100);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.MiddleCenter;
        // Hidden before the draw, so cells 1 and 2 move up into the first two places and the grid
        // size counts two columns and one row.
        cells[0].gameObject.SetActive(false);

        UiBuilder.Draw(run);

        // Two cells in one row: 22 wide and 10 tall, centred in 100 x 100.
        Assert.Equal(new Rect(100 + 39, 560 + 45, 10, 10), cells[1].GetScreenRect());
        // One cell and one gap further right: 39 + 10 + 2 = 51.
        Assert.Equal(new Rect(100 + 51, 560 + 45, 10, 10), cells[2].GetScreenRect());
        Assert.Equal((2, 1), grid.GetGridSize());
    }

    /// <summary>
    /// Fifty children in two rows make 25 columns, so the width is 25 * 12, less the gap after the
    /// last column, plus 2 + 3 of padding: 303. The other axis keeps its 100. One column turns this
    /// round, giving a height of 603 with 1 + 4 of padding.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, 50, 25 * 12 - 2 + 5, 100)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 1, 50, 100, 50 * 12 - 2 + 5)]
    public void FittingTheContentGrowsTheRectangleAlongTheFlow(GridLayoutGroup.Constraint constraint, int constraintCount, int children, float width, float height)
    {
        using var run = new HeadlessRunner();
        var (grid, _) = Grid(children, 100, 100);
        grid.constraint = constraint;
        grid.constraintCount = constraintCount;
        grid.padding = new RectOffset(2, 3, 1, 4);
        grid.fitContent = true;

        UiBuilder.Draw(run);

        Assert.Equal(new Vector2(width, height), ((RectTransform)grid.transform).rect.size);
    }

    private static (GridLayoutGroup Grid, List<RectTransform> Cells) Grid(int children, float width, float height)
    {
        var canvas = UiBuilder.Canvas();
        var host = UiBuilder.Element("content", canvas, 100, 60, width, height, typeof(GridLayoutGroup));
        var rt = (RectTransform)host.transform;
        // The pivot moves to the top-left corner before the position is set, so (100, 160) places
        // that corner and a grid of any size starts at the same point on screen.
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(100, 160);
        var grid = host.GetComponent<GridLayoutGroup>()!;
        grid.cellSize = new Vector2(10, 10);
        grid.spacing = new Vector2(2, 2);
        var cells = new List<RectTransform>();
        for (var i = 0; i < children; i++)
        {
            cells.Add((RectTransform)UiBuilder.Element($"cell{i}", host, 0, 0, 5, 5, typeof(Image)).transform);
        }

        return (grid, cells);
    }
}
