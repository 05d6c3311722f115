using System.Numerics;

namespace Engine;

/// <summary>Places children in equal cells, row by row from the top-left, for icon grids.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    /// <summary>Size of each cell, interface units.</summary>
    public Vector2 cellSize = new(100, 100);

    /// <summary>Gaps between cells, interface units.</summary>
    public Vector2 spacing;

    /// <summary>Cells per row; 0 or less fits as many as the width allows.</summary>
    public int columns;

    int Columns(float width)
    {
        if (columns > 0)
            return columns;
        var inner = width - paddingLeft - paddingRight;
        return Math.Max(1, (int)MathF.Floor((inner + spacing.X) / (cellSize.X + spacing.X)));
    }

    public override float PreferredSize(int axis)
    {
        Gather();
        var cols = Math.Min(Columns(RectTransform.Size.X), Math.Max(1, items.Count));
        if (axis == 0)
            return paddingLeft + paddingRight + cols * cellSize.X + (cols - 1) * spacing.X;
        var rows = (items.Count + cols - 1) / cols;
        return paddingTop + paddingBottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    public override void Arrange()
    {
        Gather();
        if (items.Count == 0)
            return;
        var size = RectTransform.Size;
        var cols = Columns(size.X);
        var usedCols = Math.Min(cols, items.Count);
        var rows = (items.Count + cols - 1) / cols;
        var w = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        var h = rows * cellSize.Y + (rows - 1) * spacing.Y;
        var x0 = paddingLeft + MathF.Max(0, size.X - paddingLeft - paddingRight - w) * AlignmentShare(0);
        var y0 = paddingTop + MathF.Max(0, size.Y - paddingTop - paddingBottom - h) * AlignmentShare(1);
        for (var i = 0; i < items.Count; i++)
            SetChild(items[i], x0 + (i % cols) * (cellSize.X + spacing.X), y0 + (i / cols) * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
    }
}
