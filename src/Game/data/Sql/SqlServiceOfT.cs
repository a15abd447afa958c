namespace FrameWork.Data;

/// <summary>
/// One table, held whole in memory. Reads never touch the file; a write goes to both at once, and
/// to neither when it fails. Inside a transaction an updated row reaches the file at its commit, once however
/// often it changed. Callers share the cached row objects.
/// </summary>
public sealed class SqlService<T> : SqlService, ISqlService
    where T : SqlData
{
    // Callers change a row before they call Update, so undoing needs the values as last written.
    private readonly Dictionary<int, object?[]> _written = [];

    public SqlService(string dbName, SqlOpenFlags flag, SqlConnection connection)
    {
        openFlag = flag;
        Load(dbName, connection);
    }

    public override TableMap Table { get; } = TableMap.Of<T>();

    /// <summary>The cache itself, in stored order.</summary>
    public List<T> tableList { get; } = [];
    public string DbName { get; private set; } = "";
    public string tableName => Table.Name;
    public SqlOpenFlags openFlag { get; }

    public override int GetTableLength() => tableList.Count;

    public override IEnumerable<SqlData> Rows => tableList;

    /// <summary>The first row that matches, or the first of all without a predicate.</summary>
    public T? Where(Func<T, bool>? predicate = null)
    {
        foreach (var row in tableList)
            if (predicate == null || predicate(row))
                return row;
        return null;
    }

    public T? FirstOrDefault(Func<T, bool> predicate) => Where(predicate);

    /// <summary>The row with an id that the game cannot do without.</summary>
    public T Get(int id)
    {
        foreach (var row in tableList)
            if (row.ID == id)
                return row;
        throw new KeyNotFoundException($"The table {tableName} has no row {id}.");
    }

    /// <summary>A new list of the rows that match; without a predicate, the cache itself.</summary>
    public List<T> WhereList(Func<T, bool>? predicate = null) =>
        predicate == null ? tableList : [.. tableList.Where(predicate)];

    /// <summary>The first match and the rows after it, matching or not; null when none matches.</summary>
    public List<T>? WhereList(Func<T, bool> predicate, int count)
    {
        int first = tableList.FindIndex(predicate.Invoke);
        return first < 0 ? null : tableList.GetRange(first, Math.Clamp(count, 1, tableList.Count - first));
    }

    /// <summary>Appends the row and gives it its key.</summary>
    public void Insert(T value)
    {
        GameDebug.LogError("DbName = " + DbName);
        InsertAll([value]);
    }

    public override void InsertAll(object? obj)
    {
        if (obj is T[] rows)
            InsertAll(rows);
    }

    public void InsertAll(T?[] value) =>
        Write(
            (connection, scope) =>
            {
                foreach (var row in value)
                {
                    if (row == null)
                        continue;
                    int oldId = row.ID;
                    connection.Insert(Table, row);
                    tableList.Add(row);
                    _written[row.ID] = Table.Read(row);
                    scope.OnRollback(() =>
                    {
                        tableList.Remove(row);
                        _written.Remove(row.ID);
                        row.ID = oldId;
                    });
                }
            }
        );

    /// <summary>Writes every column of a row that the caller has changed.</summary>
    public void Update(SqlData data) => Write((connection, scope) => Save(connection, scope, data));

    /// <summary>Sets one column of the first match and writes that row.</summary>
    public void Update(Func<T, bool>? predicata, string argName, object? value)
    {
        GameDebug.Log("写入数据库");
        if (Where(predicata) is { } row)
            SetAndSave([row], [argName], [value]);
        else
            GameDebug.LogError("更新表出错");
    }

    /// <summary>Sets columns of every match, pairing names and values by position.</summary>
    public void UpdateAll(Func<T, bool>? predicate, string[] argName, object?[] value) =>
        SetAndSave(WhereList(predicate), argName, value);

    /// <summary>Deletes the first match.</summary>
    public void Delete(Func<T, bool>? predicata)
    {
        if (Where(predicata) is { } row)
            DeleteList([row]);
    }

    public void DeleteList(IEnumerable<T> rows)
    {
        // The caller may hand in the cache itself.
        T[] doomed = [.. rows];
        if (doomed.Length == 0)
            return;
        Write(
            (connection, scope) =>
            {
                KeepCacheForRollback(scope);
                foreach (var row in doomed)
                {
                    connection.Delete(Table, row.ID);
                    tableList.RemoveAll(cached => cached.ID == row.ID);
                    _written.Remove(row.ID);
                }
            }
        );
    }

    public override void DeleteAll() =>
        Write(
            (connection, scope) =>
            {
                KeepCacheForRollback(scope);
                connection.DeleteAll(Table);
                tableList.Clear();
                _written.Clear();
            }
        );

    /// <summary>Has nothing to flush or close: writes are immediate and the file is <see cref="DataMgr"/>'s.</summary>
    public void Dispose() { }

    internal override void Load(string dbName, SqlConnection connection)
    {
        if (openFlag.HasFlag(SqlOpenFlags.Create) && !connection.HasTable(Table))
            connection.CreateTable(Table, Table.DefaultRows());
        var rows = connection.ReadAll(Table);

        // Whoever still holds a row of an earlier file must not overwrite the new owner of its key.
        foreach (var stale in tableList)
            stale.ID = 0;
        tableList.Clear();
        _written.Clear();

        DbName = dbName;
        foreach (var row in rows)
        {
            tableList.Add((T)row);
            if (openFlag.HasFlag(SqlOpenFlags.ReadWrite))
                _written[row.ID] = Table.Read(row);
        }
    }

    private void SetAndSave(List<T> rows, string[] names, object?[] values)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(values.Length, names.Length);
        Column[] columns = [.. names.Zip(values, ColumnFor)];
        Write(
            (connection, scope) =>
            {
                foreach (var row in rows)
                {
                    foreach (var (column, value) in columns.Zip(values))
                    {
                        object? before = column.Get(row);
                        scope.OnRollback(() => column.Set(row, before));
                        column.Set(row, value);
                    }
                    Save(connection, scope, row);
                }
            }
        );
    }

    private Column ColumnFor(string name, object? value)
    {
        var column = Table.Find(name) ?? throw new ArgumentException($"The table {tableName} has no column {name}.");
        return column.Accepts(value)
            ? column
            : throw new ArgumentException(
                $"{tableName}.{name} holds {column.Type.Name}, not {value?.GetType().Name ?? "null"}."
            );
    }

    private void Save(SqlConnection connection, SqlTransaction scope, SqlData row)
    {
        object?[] values = Table.Read(row);
        if (_written.TryGetValue(row.ID, out object?[]? before))
        {
            _written[row.ID] = values;
            scope.OnRollback(() =>
            {
                Table.Write(row, before);
                _written[row.ID] = before;
            });
            // A cached row changed inside a wider transaction is written once, at its end; a rolled-back part
            // has put the row's values back by then, and a row deleted since is not written.
            if (scope.IsNested)
            {
                var id = row.ID;
                scope.WriteAtCommit(
                    row,
                    () =>
                    {
                        if (row.ID == id && _written.ContainsKey(id))
                            connection.Update(Table, Table.Read(row));
                    }
                );
                return;
            }
        }
        connection.Update(Table, values);
    }

    private void KeepCacheForRollback(SqlTransaction scope)
    {
        T[] rows = [.. tableList];
        KeyValuePair<int, object?[]>[] written = [.. _written];
        scope.OnRollback(() =>
        {
            tableList.Clear();
            tableList.AddRange(rows);
            foreach (var (id, values) in written)
                _written[id] = values;
        });
    }

    private void Write(Action<SqlConnection, SqlTransaction> write)
    {
        var connection =
            DataMgr.Instance.GetSqlConnection(DbName)
            ?? throw new InvalidOperationException($"{tableName} cannot be written: {DbName} is not open.");
        using var scope = connection.Begin();
        write(connection, scope);
        scope.Commit();
    }
}
