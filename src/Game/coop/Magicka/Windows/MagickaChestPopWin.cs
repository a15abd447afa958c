/*
 * Lays out one cell for each row of the chest table. OnChildStart makes the pool from the template
 * cell, and without that pool a Refresh spawns nothing. Each Refresh clears the earlier cells,
 * widens both containers to fit the table and fills items again, and OnOpenComplete walks that
 * same list once the window is open.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The spell-card chests, one cell a chest row.</summary>
public sealed class MagickaChestPopWin : PopupView
{
    public const float CellWidth = 545;
    public const float RowPadding = 51;

    public MagickaChestItem item = null!;
    public SceneObject content = null!;
    public SceneObject parentContet = null!,
        parentContet_two = null!;

    public List<MagickaChestItem> items { get; } = [];
    private GameObjectPool? pool;

    public override void OnChildStart()
    {
        base.OnChildStart();
        pool = new GameObjectPool(item.Owner, content.Transform);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        pool?.RemoveAll();
        items.Clear();
        var rows = Table<MagickaChestData>().tableList;
        // Both containers get the same width, which grows with the table: 4 rows give 545 * 4 + 51
        // = 2231.
        var width = CellWidth * rows.Count + RowPadding;
        foreach (var rect in (ReadOnlySpan<SceneObject>)[parentContet, parentContet_two])
            rect.Rect().SizeDelta = rect.Rect().SizeDelta with { X = width };
        foreach (var row in rows)
            if (pool?.Spawn().Get<MagickaChestItem>() is { } cell)
            {
                cell.Refresh(row);
                items.Add(cell);
            }
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        foreach (var cell in items)
            cell.ReSetLight();
    }
}
