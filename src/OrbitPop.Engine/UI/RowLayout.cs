using System.Numerics;

namespace OrbitPop.Engine.UI;

/// <summary>
/// Places items in rows of equal cells centred in their parent (five cannons in a row, ten
/// languages in rows of two, five stars): every row is centred on its own, so a short last row
/// sits in the middle, and the block of rows is centred vertically, first row at the top.
/// </summary>
public static class RowLayout
{
    /// <summary>
    /// Anchors each item at its parent's centre, sizes it to <paramref name="cell"/> and moves it to
    /// its cell; <paramref name="spacing"/> is the gap between cells, <paramref name="perRow"/> the
    /// most items of one row (at least 1).
    /// </summary>
    public static void Arrange(IReadOnlyList<RectTransform> items, Vector2 cell, Vector2 spacing, int perRow = int.MaxValue)
    {
        perRow = Math.Max(1, perRow);
        int rows = items.Count == 0 ? 0 : (items.Count - 1) / perRow + 1;
        var pitch = cell + spacing;
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < items.Count; i++)
        {
            int row = i / perRow, column = i % perRow;
            int inRow = Math.Min(perRow, items.Count - row * perRow);
            var item = items[i];
            item.AnchorMin = item.AnchorMax = centre;
            item.SizeDelta = cell;
            item.AnchoredPosition = new Vector2((column - (inRow - 1) * 0.5f) * pitch.X, ((rows - 1) * 0.5f - row) * pitch.Y);
        }
    }
}
