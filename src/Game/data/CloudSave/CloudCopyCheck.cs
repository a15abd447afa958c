using System.Reflection;

namespace FrameWork.Data;

/// <summary>
/// What a restore may bring in. A copy from the server is a reply like any other: one that holds what no career can
/// hold is refused whole, rather than restored or offered to the player. Every table is judged by its columns: one
/// marked <see cref="HeldAttribute"/> counts from 0 to <see cref="MostHeld"/>, and one that names a config row
/// (<see cref="RowRefAttribute"/>) names one that the game's tables hold.
/// </summary>
public static class CloudCopyCheck
{
    /// <summary>Far more of a currency than any career earns, and well inside what the sums of the game can add to.</summary>
    public const long MostHeld = 1_000_000_000_000;

    /// <param name="tables">The copy's tables.</param>
    /// <param name="namesRows">False to leave the config rows that the copy names unjudged, for a caller that cannot
    /// wait for the config's tables to be read.</param>
    /// <exception cref="InvalidDataException">A table holds an amount or a row that cannot be.</exception>
    public static void ThrowIfImplausible(IReadOnlyDictionary<Type, List<SqlData>> tables, bool namesRows = true)
    {
        foreach (var (rowType, rows) in tables)
        foreach (var column in TableMap.Of(rowType).Columns)
        {
            if (column.Property.IsDefined(typeof(HeldAttribute)))
                foreach (var amount in rows.Select(row => Whole(column.Get(row))))
                    if (amount is < 0 or > MostHeld)
                        throw new InvalidDataException(
                            $"The cloud save holds {amount} as a {rowType.Name}.{column.Name}."
                        );
            if (namesRows && column.Property.GetCustomAttribute<RowRefAttribute>() is { } link && rows.Count > 0)
                ThrowIfUnknown(rowType, column, link, rows);
        }
    }

    /// <exception cref="InvalidDataException">The text is no save, or holds what cannot be.</exception>
    public static void ThrowIfImplausible(string text) =>
        ThrowIfImplausible(CloudSaveText.Read(CloudSaveText.Split(text)));

    private static void ThrowIfUnknown(Type rowType, Column column, RowRefAttribute link, List<SqlData> rows)
    {
        // Without the config's tables the restore cannot be judged, and the start meets their fault at its data step.
        if (DataMgr.Instance.ConfigValues(link.Table, link.Column) is not { } known)
            return;
        foreach (var id in rows.Select(row => Whole(column.Get(row))))
            if (id is not (0 or -1) && !known.Contains(id))
                throw new InvalidDataException(
                    $"The cloud save's {rowType.Name} names {id}, which no {link.Table.Name} is."
                );
    }

    private static long Whole(object? value) => System.Convert.ToInt64(value, Util.Culture);
}
