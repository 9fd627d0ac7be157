using System.Numerics;

namespace Laneweave.Platform.UI;

/// <summary>
/// Places its active children in a grid of equal cells, each <see cref="cellSize"/> with
/// <see cref="spacing"/> between them inside <see cref="padding"/>. Cells fill from
/// <see cref="startCorner"/> along <see cref="startAxis"/> first; <see cref="constraint"/> fixes the
/// column or row count, or (flexible) fits as many as the rectangle holds along the start axis. A
/// grid smaller than the rectangle sits by <see cref="childAlignment"/>. With <see cref="fitContent"/>
/// the rectangle grows or shrinks along the axis the cells flow into (a fixed row count grows it
/// sideways): the content of a scroll view. Laid out before every UI pass: the grid owns its
/// children's anchors, sizes and positions (they keep their pivots, scales and rotations).
/// <code>grid.constraint = GridLayoutGroup.Constraint.FixedRowCount; grid.constraintCount = 2; grid.fitContent = true;</code>
/// </summary>
public sealed class GridLayoutGroup : Behaviour
{
    public enum Corner
    {
        UpperLeft,
        UpperRight,
        LowerLeft,
        LowerRight,
    }

    public enum Axis
    {
        Horizontal,
        Vertical,
    }

    public enum Constraint
    {
        Flexible,
        FixedColumnCount,
        FixedRowCount,
    }

    [NotCloned]
    private readonly List<RectTransform> cells = [];

    private int count = 2;

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public RectOffset padding { get; set; }

    public Corner startCorner { get; set; } = Corner.UpperLeft;

    public Axis startAxis { get; set; } = Axis.Horizontal;

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public Constraint constraint { get; set; } = Constraint.Flexible;

    /// <summary>Columns or rows for a fixed constraint; at least 1.</summary>
    public int constraintCount
    {
        get => count;
        set => count = Math.Max(1, value);
    }

    public bool fitContent { get; set; }

    /// <summary>Columns and rows the active children take now.</summary>
    public (int Columns, int Rows) GetGridSize()
    {
        Collect();
        return rectTransform is { } rt ? Shape(rt.rect.size) : (0, 0);
    }

    /// <summary>Lays the children out now (the UI does it before each pass): for scripts that measure right after a change.</summary>
    public void ArrangeNow()
    {
        if (rectTransform is { } rt)
        {
            _ = Arrange(rt.rect);
        }
    }

    private RectTransform? rectTransform => transform as RectTransform;

    /// <summary>Places the children in <paramref name="rect"/>; returns the rectangle, resized when it fits its content.</summary>
    internal Rect Arrange(Rect rect)
    {
        Collect();
        var (columns, rows) = Shape(rect.size);
        var gridSize = new Vector2(
            columns == 0 ? 0f : (columns * cellSize.X) + ((columns - 1) * spacing.X),
            rows == 0 ? 0f : (rows * cellSize.Y) + ((rows - 1) * spacing.Y));
        if (fitContent && Fit(gridSize, ref rect))
        {
            (columns, rows) = Shape(rect.size);
        }

        var free = new Vector2(rect.width - padding.horizontal - gridSize.X, rect.height - padding.vertical - gridSize.Y);
        var align = Alignment(childAlignment);
        var left = rect.x + padding.left + (free.X * align.X);
        var top = rect.yMax - padding.top - (free.Y * align.Y);
        var flipX = startCorner is Corner.UpperRight or Corner.LowerRight;
        var flipY = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (var i = 0; i < cells.Count; i++)
        {
            var (column, row) = startAxis == Axis.Horizontal ? (i % columns, i / columns) : (i / rows, i % rows);
            if (flipX)
            {
                column = columns - 1 - column;
            }

            if (flipY)
            {
                row = rows - 1 - row;
            }

            var cellLeft = left + (column * (cellSize.X + spacing.X));
            var cellTop = top - (row * (cellSize.Y + spacing.Y));
            Place(cells[i], new Vector2(cellLeft - rect.x, cellTop - rect.yMax));
        }

        return rect;
    }

    /// <summary>Columns and rows for the children collected, in a rectangle of this size.</summary>
    private (int Columns, int Rows) Shape(Vector2 size)
    {
        var n = cells.Count;
        if (n == 0)
        {
            return (0, 0);
        }

        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                return (Math.Min(count, n), Ceiling(n, count));
            case Constraint.FixedRowCount:
                return (Ceiling(n, count), Math.Min(count, n));
        }

        if (startAxis == Axis.Horizontal)
        {
            var columns = Fits(size.X - padding.horizontal, cellSize.X, spacing.X, n);
            return (columns, Ceiling(n, columns));
        }

        var rows = Fits(size.Y - padding.vertical, cellSize.Y, spacing.Y, n);
        return (Ceiling(n, rows), rows);
    }

    /// <summary>Resizes the rectangle along the flow axis to hold the grid; true when it changed.</summary>
    private bool Fit(Vector2 gridSize, ref Rect rect)
    {
        if (rectTransform is not { } rt)
        {
            return false;
        }

        var growsSideways = constraint == Constraint.FixedRowCount || (constraint == Constraint.Flexible && startAxis == Axis.Vertical);
        var wanted = growsSideways ? gridSize.X + padding.horizontal : gridSize.Y + padding.vertical;
        var current = growsSideways ? rect.width : rect.height;
        if (MathF.Abs(wanted - current) < 0.01f)
        {
            return false;
        }

        var size = growsSideways ? new Vector2(wanted, rect.height) : new Vector2(rect.width, wanted);
        rt.SetSizeWithCurrentAnchors(size);
        rect = rt.rect;
        return true;
    }

    private void Collect()
    {
        cells.Clear();
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.gameObject.activeSelf)
            {
                cells.Add(child);
            }
        }
    }

    /// <summary>Puts a cell's top-left corner at <paramref name="fromTopLeft"/> of the grid's rectangle (y up, so negative downwards).</summary>
    private void Place(RectTransform cell, Vector2 fromTopLeft)
    {
        var corner = new Vector2(0f, 1f);
        if (cell.anchorMin != corner || cell.anchorMax != corner)
        {
            cell.SetAnchors(corner, corner);
        }

        if (cell.sizeDelta != cellSize)
        {
            cell.sizeDelta = cellSize;
        }

        var pivot = cell.pivot;
        var position = fromTopLeft + new Vector2(pivot.X * cellSize.X, -(1f - pivot.Y) * cellSize.Y);
        if (cell.anchoredPosition != position)
        {
            cell.anchoredPosition = position;
        }
    }

    private static int Fits(float space, float cell, float gap, int n)
    {
        var step = cell + gap;
        var fit = step <= 0f ? n : (int)MathF.Floor((space + gap + 0.001f) / step);
        return Math.Clamp(fit, 1, n);
    }

    private static int Ceiling(int n, int per) => (n + per - 1) / per;

    /// <summary>Fractions of the free space left of and above the grid.</summary>
    private static Vector2 Alignment(TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 / 2f, index / 3 / 2f);
    }
}
