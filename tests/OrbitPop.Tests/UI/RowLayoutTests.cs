/*
 * Checks that RowLayout.Arrange gives each item the cell size and places it in rows centred on the
 * parent, whatever size, position and anchors the item had before. Expected positions are relative
 * to the parent's centre pivot.
 */
using System.Numerics;
using OrbitPop.Engine.UI;

namespace OrbitPop.Tests.UI;

public class RowLayoutTests
{
    /// <summary>
    /// Centres are one cell plus one gap apart, 110 in x and 70 in y. Five items at three per row
    /// give x -110, 0, 110 at y 35, then -55, 55 at y -35. A per-row count of 0 must still place a
    /// single item at the centre.
    /// </summary>
    public static TheoryData<int, int, float[]> Rows => new()
    {
        // count, per row, then (x, y) of every item with 100 × 50 cells and a 10 × 20 gap
        { 5, int.MaxValue, new[] { -220f, 0, -110, 0, 0, 0, 110, 0, 220, 0 } },
        { 4, 2, new[] { -55f, 35, 55, 35, -55, -35, 55, -35 } },
        { 5, 3, new[] { -110f, 35, 0, 35, 110, 35, -55, -35, 55, -35 } },
        { 1, 0, new[] { 0f, 0 } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void ItemsFillCentredRowsFromTheTopAndAShortLastRowIsCentredToo(int count, int perRow, float[] expected)
    {
        using var scene = new UITestScene();
        var row = scene.Rect("row", new Vector2(600, 300), new Vector2(40, -30));
        var items = Enumerable.Range(0, count).Select(i => scene.Rect("item" + i, new Vector2(7, 7), new Vector2(99, 99), row.SceneObject)).ToList();
        // Gives one item stretched anchors, under which a plain size delta of 100 × 50 would not
        // yield a 100 × 50 rect.
        items[0].AnchorMin = Vector2.Zero;

        RowLayout.Arrange(items, new Vector2(100, 50), new Vector2(10, 20), perRow);

        for (int i = 0; i < count; i++)
        {
            Assert.Equal(new Vector2(100, 50), items[i].Rect.Size);
            Approx.Equal(new Vector2(expected[2 * i], expected[2 * i + 1]), new Vector2(items[i].Transform.LocalPosition.X, items[i].Transform.LocalPosition.Y));
        }
    }
}
