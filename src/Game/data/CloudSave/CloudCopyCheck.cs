using System.Reflection;

namespace FrameWork.Data;

/// <summary>
/// What a restore may bring in. A copy from the server is a reply like any other: one that holds what no career can
/// hold is refused whole, rather than restored or offered to the player. Every column of every table that the copy
/// carries declares its rule (<see cref="CopyRuleAttribute"/>), or names a config row (<see cref="RowRefAttribute"/>),
/// which must be one that the game's tables hold; the columns marked <see cref="KeyAttribute"/> name one row each.
/// </summary>
public static class CloudCopyCheck
{
    /// <summary>Far more of a currency than any career earns, and well inside what the sums of the game can add to.</summary>
    public const long MostHeld = 1_000_000_000_000;

    /// <summary>Far more battles or missions than any career plays: one a minute, day and night, for almost two years.</summary>
    public const long MostPlayed = 1_000_000;

    /// <summary>Whether the column declares what a copy may hold in it.</summary>
    public static bool IsRuled(Column column) =>
        column.Property.IsDefined(typeof(CopyRuleAttribute))
        || column.Property.IsDefined(typeof(RowRefAttribute))
        || column.Property.IsDefined(typeof(MemberOfAttribute));

    /// <param name="tables">The copy's tables.</param>
    /// <param name="namesRows">False to leave unjudged what the config's tables bound, for a caller that cannot wait
    /// for them to be read.</param>
    public static CopyVerdict Judge(IReadOnlyDictionary<Type, List<SqlData>> tables, bool namesRows = true)
    {
        var copy = new CloudCopy(tables);
        foreach (var (rowType, rows) in tables)
        {
            var table = TableMap.Of(rowType);
            foreach (var column in table.Columns)
            {
                foreach (var rule in column.Property.GetCustomAttributes<CopyRuleAttribute>())
                    if (namesRows || !rule.ReadsConfig)
                        foreach (var row in rows)
                            if (rule.Fault(copy, row, column.Get(row)) is { } fault)
                                return new(
                                    rule.Kind,
                                    $"The cloud save's {table.Name}.{column.Name} holds {fault}.",
                                    table.Name,
                                    column.Name
                                );
                if (column.Property.GetCustomAttribute<MemberOfAttribute>() is { } members)
                    if (NoMember(table, column, members, rows) is { } stranger)
                        return stranger;
                if (namesRows && column.Property.GetCustomAttribute<RowRefAttribute>() is { } link && rows.Count > 0)
                    if (Unknown(table, column, link, rows) is { } unknown)
                        return unknown;
            }
            if (Twice(table, rows) is { } twice)
                return twice;
        }
        return CopyVerdict.Sound;
    }

    /// <summary>The copy's text judged; a text that is no save is refused as malformed.</summary>
    public static CopyVerdict Judge(string text)
    {
        try
        {
            return Judge(CloudSaveText.Read(CloudSaveText.Split(text)));
        }
        catch (InvalidDataException error)
        {
            return new(CopyFault.Malformed, error.Message);
        }
    }

    /// <inheritdoc cref="Judge(IReadOnlyDictionary{Type, List{SqlData}}, bool)"/>
    /// <exception cref="InvalidDataException">A table holds an amount or a row that cannot be; <see cref="VerdictOf"/>
    /// gives the verdict.</exception>
    public static void ThrowIfImplausible(IReadOnlyDictionary<Type, List<SqlData>> tables, bool namesRows = true)
    {
        if (Judge(tables, namesRows) is not { IsSound: false } verdict)
            return;
        var refusal = new InvalidDataException(verdict.Reason);
        refusal.Data[nameof(CopyVerdict)] = verdict;
        throw refusal;
    }

    /// <summary>The verdict that refused a copy; a malformed one for another error while the copy was read.</summary>
    public static CopyVerdict VerdictOf(Exception error) =>
        error.Data[nameof(CopyVerdict)] as CopyVerdict ?? new(CopyFault.Malformed, error.Message);

    /// <exception cref="InvalidDataException">The text is no save, or holds what cannot be.</exception>
    public static void ThrowIfImplausible(string text) =>
        ThrowIfImplausible(CloudSaveText.Read(CloudSaveText.Split(text)));

    private static CopyVerdict? Unknown(TableMap table, Column column, RowRefAttribute link, List<SqlData> rows)
    {
        // Without the config's tables the restore cannot be judged, and the start meets their fault at its data step.
        if (DataMgr.Instance.ConfigValues(link.Table, link.Column) is not { } known)
            return null;
        foreach (var id in rows.Select(row => Whole(column.Get(row))))
            if (id is not (0 or -1) && !known.Contains(id))
                return new(
                    CopyFault.UnknownRow,
                    $"The cloud save's {table.Name} names {id}, which no {link.Table.Name} is.",
                    table.Name,
                    column.Name
                );
        return null;
    }

    // A state or a kind is one that the game knows; 0 names none.
    private static CopyVerdict? NoMember(TableMap table, Column column, MemberOfAttribute members, List<SqlData> rows)
    {
        foreach (var value in rows.Select(row => Whole(column.Get(row))))
            if (
                value != 0
                && (value is < int.MinValue or > int.MaxValue || !Enum.IsDefined(members.Enumeration, (int)value))
            )
                return new(
                    CopyFault.OutOfRange,
                    $"The cloud save's {table.Name}.{column.Name} holds {value}, which is no {members.Enumeration.Name}.",
                    table.Name,
                    column.Name
                );
        return null;
    }

    private static CopyVerdict? Twice(TableMap table, List<SqlData> rows)
    {
        var keys = table.Columns.Where(column => column.Property.IsDefined(typeof(KeyAttribute))).ToList();
        if (keys.Count == 0)
            return null;
        HashSet<string> seen = [];
        foreach (var row in rows)
        {
            var key = string.Join(", ", keys.Select(column => $"{column.Name} {column.Get(row)}"));
            if (!seen.Add(key))
                return new(
                    CopyFault.Twice,
                    $"The cloud save holds two rows of {table.Name} for {key}.",
                    table.Name,
                    string.Join(", ", keys.Select(column => column.Name))
                );
        }
        return null;
    }

    private static long Whole(object? value) => System.Convert.ToInt64(value, Util.Culture);
}
