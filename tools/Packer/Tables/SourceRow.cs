using FrameWork.Data;

namespace Windage.Packer.Tables;

/// <summary>A table row as authored: a value for every column, and the line that it came from.</summary>
public sealed class SourceRow(TableMap table, SourceLine where)
{
    private readonly Dictionary<Column, object> _given = [];

    public SourceLine Where => where;

    public int ID
    {
        get => (int)this[table.Columns[^1]];
        set => this[table.Columns[^1]] = value;
    }

    public bool HasId => _given.ContainsKey(table.Columns[^1]);

    public object this[Column column]
    {
        get => _given.GetValueOrDefault(column) ?? CellValue.Default(column);
        set => _given[column] = value;
    }

    /// <summary>The values in column order.</summary>
    public object?[] ToArray() => [.. table.Columns.Select(column => this[column])];

    /// <summary>The row as formulas see it.</summary>
    public YamlMap ToYaml()
    {
        var map = new YamlMap(where);
        foreach (var column in table.Columns)
            map.Set(column.Name, map.Scalar(CellValue.Format(this[column])));
        return map;
    }
}
