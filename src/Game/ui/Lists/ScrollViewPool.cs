/*
 * Shows a long list through a small window of pooled cell rows. Refresh copies the records, sizes
 * the content for every row and spawns enough rows to fill the view. Scrolling then calls
 * RefreshItems, which takes rows from one end of horizontalList, puts them at the other and
 * refills them. LastIndex and the order of horizontalList must change together, as each row's data
 * row follows from both.
 */
namespace FrameWork;

/// <summary>A scrolling grid that keeps two rows of cells more than fit, and rewrites rows as they leave the view.</summary>
public sealed class ScrollViewPool : Widget
{
    /// <summary>The number of columns.</summary>
    public int horizontalCellNum = 1;
    public float cellWidth;
    public float cellHeight;

    /// <summary>The gap between rows.</summary>
    public float cellHorizontalSpace;

    /// <summary>The gap between columns.</summary>
    public float cellSpace;

    /// <summary>The left margin.</summary>
    public int right;

    /// <summary>The top margin.</summary>
    public int down;
    public UIRect content = null!;
    public ScrollViewPool_Item cell = null!;

    private readonly List<ScrollViewPool_Item[]> horizontalList = [];
    private int totalHorizontalNum;
    /// <summary>
    /// The data row that the first entry of horizontalList shows.
    /// </summary>
    private int LastIndex;

    public IReadOnlyList<object?> items { get; private set; } = [];
    public GameObjectPool pool => field ??= new(cell.Owner, content.Transform);

    private float horizontalHight => cellHorizontalSpace + cellHeight;
    private int horizontalNum => horizontalList.Count;

    /// <summary>Shows other records, from the top.</summary>
    public void Refresh<T>(IEnumerable<T> args)
    {
        Require<ScrollView>().StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        pool.RemoveAll();
        horizontalList.Clear();
        items = [.. args.Cast<object?>()];
        // Rounds up, so 7 records in 3 columns make 3 rows.
        totalHorizontalNum = (items.Count + horizontalCellNum - 1) / horizontalCellNum;
        content.SizeDelta = content.SizeDelta with { Y = horizontalHight * totalHorizontalNum + down };
        LastIndex = 0;

        // The row count below reads Rect.Height, so the layout must be current.
        Rect.RebuildLayout();
        var rows = Math.Min((int)(Rect.Height / horizontalHight) + 2, totalHorizontalNum);
        for (var row = 0; row < rows; row++)
        {
            horizontalList.Add([.. Enumerable.Range(0, CellsIn(row)).Select(_ => SpawnCell())]);
            Fill(horizontalList[row], row);
        }
    }

    public void RefreshItems()
    {
        var topRow = (int)MathF.Floor((content.AnchoredPosition.Y - down) / horizontalHight);
        // Refresh never makes more rows than the data has, so the upper bound is at least 0; an
        // empty list gives 0 and moves nothing.
        var showHorizontalIndex = Math.Clamp(topRow, 0, totalHorizontalNum - horizontalNum);
        // With 6 rows from data row 0, one step down turns the top row into data row 6.
        for (; LastIndex < showHorizontalIndex; LastIndex++)
            MoveRow(0, horizontalNum - 1, LastIndex + horizontalNum);
        for (; LastIndex > showHorizontalIndex; LastIndex--)
            MoveRow(horizontalNum - 1, 0, LastIndex - 1);
    }

    protected override void Created() => Require<ScrollView>().ValueChanged += _ => RefreshItems();

    private int CellsIn(int dataRow) => Math.Min(horizontalCellNum, items.Count - dataRow * horizontalCellNum);

    private ScrollViewPool_Item SpawnCell()
    {
        var copy = pool.Spawn();
        copy.Rect().Pin(Anchor.TopLeft, new(cellWidth, cellHeight));
        copy.Rect().Pivot = new(0.5f);
        return copy.Require<ScrollViewPool_Item>();
    }

    private void MoveRow(int from, int to, int dataRow)
    {
        var row = horizontalList[from];
        horizontalList.RemoveAt(from);
        horizontalList.Insert(to, row);
        Fill(row, dataRow);
    }

    private void Fill(ScrollViewPool_Item[] row, int dataRow)
    {
        // The last data row may be short: with 7 records in 3 columns it fills one cell, and a
        // reused row's other cells keep their old record and position.
        for (var column = 0; column < CellsIn(dataRow); column++)
        {
            row[column].Refresh([items[dataRow * horizontalCellNum + column]]);
            // The pivot is the cell's centre, hence the half sizes.
            row[column].Rect().AnchoredPosition = new(
                cellWidth / 2 + (cellWidth + cellSpace) * column + right,
                -(cellHeight / 2 + horizontalHight * dataRow + down)
            );
        }
    }
}
