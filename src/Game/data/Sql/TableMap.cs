/*
 * Maps a row class to a SQL table by reflection: the class name is the table name, and each public
 * property with a setter is a column. Of builds a type's map on first request and keeps it for
 * later callers. The SQL texts and Read share one column order, values first and key last, so the
 * array that Read returns fits the placeholders of both the insert and the update.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace FrameWork.Data;

/// <summary>The table that a row type stands for: its name, its columns and its default rows.</summary>
public sealed class TableMap
{
    private const string Key = nameof(SqlData.ID);

    private static readonly ConcurrentDictionary<Type, TableMap> Maps = new();

    private readonly Dictionary<string, Column> _byName = [];

    private TableMap(Type rowType)
    {
        RowType = rowType;
        var properties = rowType.GetProperties(BindingFlags.Public | BindingFlags.Instance);
        // GetProperties promises no order, so the metadata tokens, which follow declaration within
        // a class, set it.
        Array.Sort(properties, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        List<Column> values = [];
        foreach (var property in properties)
        {
            if (!property.CanWrite)
                continue;
            var column = _byName[property.Name] = new Column(property);
            if (column.Name != Key)
                values.Add(column);
        }
        Values = values;
        // A row type with no writable ID fails here with a KeyNotFoundException. With ID, A and B
        // declared, Values is A, B and Columns is A, B, ID.
        Columns = [.. values, _byName[Key]];
    }

    public Type RowType { get; }
    public string Name => RowType.Name;

    /// <summary>Every column in declaration order, with the key last.</summary>
    public IReadOnlyList<Column> Columns { get; }

    /// <summary>The columns without the key.</summary>
    public IReadOnlyList<Column> Values { get; }

    internal string InsertSql =>
        field ??= $"insert into [{Name}] ({Join(Columns, "[{0}]")}) values ({Join(Columns, "?")})";
    internal string UpdateSql => field ??= $"update [{Name}] set {Join(Values, "[{0}] = ?")} where {Key} = ?";

    public static TableMap Of<T>()
        where T : SqlData => Of(typeof(T));

    /// <summary>
    /// Threads that race here may each build a map, but they all get the one that was stored.
    /// </summary>
    public static TableMap Of(Type rowType) => Maps.GetOrAdd(rowType, type => new TableMap(type));

    public Column? Find(string name) => _byName.GetValueOrDefault(name);

    public object NewRow() => Activator.CreateInstance(RowType)!;

    /// <summary>What the row type's static <c>DefineDefault</c> gives; empty when it has none.</summary>
    public SqlData[] DefaultRows() =>
        RowType
            .GetMethod("DefineDefault", BindingFlags.Public | BindingFlags.Static)
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null) as SqlData[]
        ?? [];

    /// <summary>The row's values in column order.</summary>
    public object?[] Read(object row)
    {
        var values = new object?[Columns.Count];
        for (int i = 0; i < values.Length; i++)
            values[i] = Columns[i].Get(row);
        return values;
    }

    /// <summary>Puts back what <see cref="Read"/> gave.</summary>
    public void Write(object row, object?[] values)
    {
        // The array must be in the order of Columns; a shorter one leaves the remaining columns as
        // they are.
        for (int i = 0; i < values.Length; i++)
            Columns[i].Set(row, values[i]);
    }

    internal string CreateSql(string keyDeclaration) =>
        $"create table [{Name}] ({string.Join(", ", Values.Select(column => $"[{column.Name}] {column.SqlType}"))}, {Key} {keyDeclaration})";

    /// <summary>
    /// A pattern without {0} is just repeated: three columns with "?" give "?, ?, ?".
    /// </summary>
    private static string Join(IEnumerable<Column> columns, string pattern) =>
        string.Join(", ", columns.Select(column => pattern.Replace("{0}", column.Name)));
}
