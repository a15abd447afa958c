/*
 * Lays its items out row by row from the upper left, all at one cell size. PreferredWidth and
 * HeightFor measure for a parent, and Arrange places. HeightFor and Arrange both take the column
 * count from ColumnsIn, so a grid measured at a width has as many rows when placed at it.
 */
namespace Windage.Engine.UI;

/// <summary>Equal cells in reading order.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 divides the grid's width among <see cref="Columns"/>.</summary>
    public Vector2 Cell { get; set; } = new(200);
    public Vector2 Gap { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Where each row sits when it is narrower than the grid.</summary>
    public Alignment Justify { get; set; }

    public override float PreferredWidth =>
        Span(Columns > 0 ? Columns : GatherItems().Count, Cell.X, Gap.X) + Padding.Horizontal;

    public override float HeightFor(float width)
    {
        var columns = ColumnsIn(width - Padding.Horizontal);
        // The division rounds up, so a part-filled row counts: 7 items in 3 columns give (7 + 2) /
        // 3 = 3 rows.
        return Span((GatherItems().Count + columns - 1) / columns, Cell.Y, Gap.Y) + Padding.Vertical;
    }

    internal override void Arrange()
    {
        var items = GatherItems();
        var area = Rect.Rect.Shrink(Padding);
        var columns = ColumnsIn(area.Width);
        var width = Cell.X > 0 ? Cell.X : (area.Width + Gap.X) / columns - Gap.X;
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // The last row may hold fewer items, so its spare room is its own.
            var spare = area.Width - Span(Math.Min(columns, items.Count - row * columns), width, Gap.X);
            var left =
                area.X
                + Justify switch
                {
                    Alignment.Center => spare / 2,
                    Alignment.End => spare,
                    _ => 0,
                };
            items[i]
                .Place(new(left + column * (width + Gap.X), area.Top - Span(row + 1, Cell.Y, Gap.Y), width, Cell.Y));
        }
    }

    private static float Span(int count, float cell, float gap) => Math.Max(0, count * (cell + gap) - gap);

    /// <summary>
    /// Adding one gap evens out cells and gaps: 620 wide with cells of 200 and gaps of 10 gives 630
    /// / 210 = 3.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width + Gap.X + 0.01f) / Math.Max(1, Cell.X + Gap.X)));
}
