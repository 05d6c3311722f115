using System.Numerics;

namespace Runeline.Tools.Objects;

/// <summary>
/// Lays its items out in rows from the top, left to right, each row centred: the practice screen's wall of
/// runes, which holds every rune of a kind at once.
/// </summary>
public sealed class UiGridList : UiListBase
{
    /// <summary>Items in a full row.</summary>
    public int columns = 7;

    /// <summary>World units from one item's centre to the next, across and down.</summary>
    public Vector2 cellSize = new(0.8f, 0.8f);

    /// <summary>The height of every row together.</summary>
    public override float GetLength() => Rows * cellSize.Y;

    int Rows => columns <= 0 ? 0 : (uiList.Count + columns - 1) / columns;

    public override void UpdateTransform()
    {
        var n = uiList.Count;
        if (n == 0 || columns <= 0)
            return;
        for (var i = 0; i < n; i++)
        {
            var item = uiList[i];
            if (item == null)
                continue;
            var row = i / columns;
            var inRow = Math.Min(columns, n - row * columns);
            var x = CenterX + (i % columns - (inRow - 1) / 2f) * cellSize.X;
            item.LocalPosition = new Vector3(x, -row * cellSize.Y, -UiCenterList.MINI_OFFSET_BASE);
        }
    }
}
