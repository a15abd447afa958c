/*
 * Checks the cells of a table against the attributes on its columns. Check pairs each column's
 * attributes with the table's rows, Names picks the names out of a cell, and Fault judges one name
 * under one attribute. Looking up a row in another table goes through SourceTables, which may read
 * that table at that moment.
 */
using System.Reflection;
using FrameWork.Data;

namespace Windage.Packer.Tables;

/// <summary>Looks up what the cells of a table name, as the attributes on its columns direct.</summary>
public sealed class TableRules(SourceTables sources)
{
    /// <summary>
    /// The formatted values of a referenced column, gathered once so that later names cost one set
    /// lookup.
    /// </summary>
    private readonly Dictionary<(Type Table, string Column), HashSet<string>> _keys = [];

    /// <summary>
    /// The query is lazy: nothing is checked, and no text key is noted, until the result is
    /// enumerated.
    /// </summary>
    public IEnumerable<ContentProblem> Check(Type rowType) =>
        from column in TableMap.Of(rowType).Values
        from rule in column.Property.GetCustomAttributes()
        from row in sources[rowType]
        from name in Names(CellValue.Format(row[column]), rule)
        let fault = Fault(rule, name, row.Where)
        where fault != null
        select new ContentProblem(row.Where, $"{column.Name}: {fault}");

    private static IEnumerable<string> Names(string cell, System.Attribute rule) =>
        (rule is ColumnRuleAttribute { Separator: not '\0' and var separator } ? cell.Split(separator) : [cell]).Where(
            name => name is not ("" or "0" or "-1")
        );

    private string? Fault(System.Attribute rule, string name, SourceLine where)
    {
        // A text key is only noted with its line for later use; the switch finds no fault in it.
        if (rule is TextKeyAttribute)
            Runtime.Get<TextMentions>().Add(name, where);
        return rule switch
        {
            RowRefAttribute link when !KeysOf(link).Contains(name) =>
                $"{link.Table.Name} has no row whose {link.Column} is {name}",
            MemberOfAttribute { Enumeration: var type } when !Enum.IsDefined(type, name) => Spelling.Unknown(
                type.Name,
                name,
                Enum.GetNames(type)
            ),
            AssetPathAttribute asset when !Assets.Exists(asset.Folder + name) =>
                $"there is no asset {asset.Folder}{name}",
            _ => null,
        };
    }

    private HashSet<string> KeysOf(RowRefAttribute link)
    {
        if (_keys.TryGetValue((link.Table, link.Column), out var keys))
            return keys;
        // A column missing here is a mistake in the attribute, not in the content, hence a
        // different exception.
        var column =
            TableMap.Of(link.Table).Find(link.Column) ?? throw new MissingMemberException(link.Table.Name, link.Column);
        // Keys are compared as text, so the values go through the same Format as the cells that
        // refer to them.
        return _keys[(link.Table, link.Column)] = [.. sources[link.Table].Select(row => CellValue.Format(row[column]))];
    }
}
