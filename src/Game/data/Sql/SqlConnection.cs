using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Windage.Routes;

namespace FrameWork.Data;

/// <summary>An open SQLCipher file whose tables are mapped from row types. Not thread-safe.</summary>
public sealed class SqlConnection : IDisposable
{
    private const int BusyTimeoutMilliseconds = 100;

    // The pages that the log may hold before they are copied into the file, as SQLite's own rule has it.
    private const int LogPagesToCopy = 1000;

    private readonly sqlite3 _db;
    private readonly Dictionary<string, SqlStatement> _statements = [];

    // Held here, so that the collector leaves the native side its callback.
    private delegate_commit? _commitHook;
    private SqlNative.LogHook? _logHook;

    static SqlConnection() => Batteries_V2.Init();

    /// <param name="path">The file.</param>
    /// <param name="password">Empty for a file that is not encrypted.</param>
    /// <param name="flags">How to open it.</param>
    public SqlConnection(string path, string password, SqlOpenFlags flags)
    {
        string? key = password.Length > 0 ? SqlKey.For(path, password) : null;
        int result = raw.sqlite3_open_v2(path, out _db, (int)flags, null);
        try
        {
            SqlErrors.Check(result, _db);
            if (key != null)
                SqlErrors.Check(raw.sqlite3_key(_db, Encoding.ASCII.GetBytes(key)), _db);
            raw.sqlite3_busy_timeout(_db, BusyTimeoutMilliseconds);
            // Only this process ever opens a file that it writes (the data folder is claimed by one copy of the game),
            // so the index of the write-ahead log is kept in its own memory, not in a map of a file beside it: a file
            // that the system may make unwritable at any time, as it does one marked immutable, where a write through
            // the map would kill the process rather than fail. Set before the first read, or SQLite maps the file.
            if (!IsReadOnly)
                Execute("pragma locking_mode = exclusive");
            // A wrong key only shows at the first read.
            Scalar("select count(*) from sqlite_master");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The innermost open transaction.</summary>
    public SqlTransaction? Transaction { get; internal set; }

    /// <summary>Whether SQLite could open the file only for reading, as it does one that the system lets nobody write.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(_db, "main") == 1;

    internal bool IsInTransaction => !_db.IsClosed && raw.sqlite3_get_autocommit(_db) == 0;

    /// <summary>Runs as each outermost transaction begins: what it throws refuses the transaction, which changes nothing.</summary>
    internal Action? BeforeWrite { get; set; }

    /// <summary>Whether the file's name no longer leads to the file held open; null where SQLite cannot say.</summary>
    internal bool? HasMoved() => SqliteFiles.HasMoved(_db);

    /// <summary>Reads the file's bytes as they stand on disk, through SQLite's own handle of it; false where it cannot.</summary>
    internal bool ReadOwnFile(byte[] into, int count, long offset) => SqliteFiles.ReadHeld(_db, into, count, offset);

    /// <summary>
    /// Copies the log into the file as SQLite would on its own, once it holds enough pages, but only as
    /// <paramref name="mayCopy"/> allows, and tells <paramref name="copied"/> after: for a watch of the file, which must
    /// know each write that the game makes to it. A failed copy is left for the next commit, as SQLite leaves it.
    /// </summary>
    internal void CopyLogWhen(Func<bool> mayCopy, Action copied)
    {
        _logHook = (_, _, _, pages) =>
        {
            // Nothing may leave here for the native side that called it.
            try
            {
                if (pages >= LogPagesToCopy && mayCopy())
                {
                    raw.sqlite3_wal_checkpoint(_db, "main");
                    copied();
                }
            }
            catch (Exception failure)
            {
                Log.Warning($"The log could not be copied into its file: {failure.Message}");
            }
            return SqlNative.Done;
        };
        SqlNative.sqlite3_wal_hook(_db.DangerousGetHandle(), _logHook, IntPtr.Zero);
    }

    public SqlTransaction Begin() => new(this);

    /// <summary>Makes commits cheap enough for the main thread; a crash still cannot tear one.</summary>
    public void UseWriteAheadLog()
    {
        Execute("pragma journal_mode = wal");
        Execute("pragma synchronous = normal");
    }

    /// <summary>Reads every page and throws <see cref="InvalidDataException"/> if one is unsound.</summary>
    public void Verify()
    {
        if (Scalar("pragma quick_check(1)") is var verdict and not "ok")
            throw new InvalidDataException(verdict);
    }

    public bool HasTable(TableMap table) =>
        Scalar("select name from sqlite_master where type = 'table' and name = ? collate nocase", table.Name) != null;

    /// <summary>The value of a column in the first row of the file's table; null without the table, the column or a row.</summary>
    public string? FirstValue(TableMap table, string column)
    {
        if (
            !HasTable(table)
            || Scalar("select 1 from pragma_table_info(?) where name = ? collate nocase", table.Name, column) == null
        )
            return null;
        return Scalar($"select [{column}] from [{table.Name}] order by rowid limit 1");
    }

    /// <summary>
    /// The columns of the row type that the file's table lacks, in column order. Throws
    /// <see cref="InvalidDataException"/> when the table declares one as another type. A column that only the file
    /// knows is passed over, as reading does.
    /// </summary>
    public List<Column> MissingColumns(TableMap table)
    {
        Dictionary<string, string> declared = new(StringComparer.OrdinalIgnoreCase);
        using (var query = new SqlStatement(_db, $"pragma table_info([{table.Name}])"))
            while (query.Step())
                declared[(string)query.Read(1, typeof(string))!] = (string?)query.Read(2, typeof(string)) ?? "";
        List<Column> missing = [];
        foreach (var column in table.Columns)
        {
            if (!declared.TryGetValue(column.Name, out string? type))
                missing.Add(column);
            else if (Affinity(type) != Affinity(column.SqlType))
                throw new InvalidDataException($"{table.Name}.{column.Name} is declared {type}, not {column.SqlType}.");
        }
        return missing;
    }

    /// <summary>Adds a column to the file's table, holding <paramref name="value"/> in every row there is.</summary>
    public void AddColumn(TableMap table, Column column, object? value)
    {
        ObjectDisposedException.ThrowIf(_db.IsClosed, this);
        using (
            var add = new SqlStatement(_db, $"alter table [{table.Name}] add column [{column.Name}] {column.SqlType}")
        )
            add.Run([]);
        using var fill = new SqlStatement(_db, $"update [{table.Name}] set [{column.Name}] = ?");
        fill.Run([value]);
    }

    /// <summary>Creates a table that hands out its own keys, starting with those of the rows given.</summary>
    public void CreateTable(TableMap table, IEnumerable<SqlData> rows)
    {
        using var scope = Begin();
        Scalar(table.CreateSql("integer primary key autoincrement not null"));
        foreach (var row in rows)
            Insert(table, row);
        scope.Commit();
    }

    /// <summary>Creates a table from values in column order; the rows keep their keys and their order.</summary>
    public void CreateFixedTable(TableMap table, IEnumerable<object?[]> rows)
    {
        // An "integer" key would be the row id, and SQLite would return the rows sorted by it.
        Scalar(table.CreateSql("int primary key not null"));
        foreach (var row in rows)
            Execute(table.InsertSql, row);
    }

    // The table's column for each of the query's, or null where the table has none of that name.
    private static Column?[] ColumnsOf(SqlStatement query, TableMap table)
    {
        var columns = new Column?[query.ColumnCount];
        for (var i = 0; i < columns.Length; i++)
            columns[i] = table.Find(query.ColumnName(i));
        return columns;
    }

    /// <summary>Every row in stored order. A column that only one side knows is passed over.</summary>
    public List<SqlData> ReadAll(TableMap table)
    {
        Transaction?.WritePending();
        using var query = new SqlStatement(_db, $"select * from [{table.Name}] order by rowid");
        List<SqlData> rows = [];
        Column?[]? columns = null;
        while (query.Step())
        {
            columns ??= ColumnsOf(query, table);
            var row = (SqlData)table.NewRow();
            for (int i = 0; i < columns.Length; i++)
            {
                if (columns[i] is not { } column)
                    continue;
                if (!query.Fits(i, column.Type))
                    throw new InvalidDataException(
                        $"{table.Name}.{column.Name} holds a value that is no {column.Type.Name}, in row {rows.Count + 1}."
                    );
                if (!query.IsNull(i))
                    column.Load(row, query, i);
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>Inserts the row under a new key and stores that key in it.</summary>
    public void Insert(TableMap table, SqlData row)
    {
        object?[] values = table.Read(row);
        values[^1] = null;
        Execute(table.InsertSql, values);
        row.ID = checked((int)raw.sqlite3_last_insert_rowid(_db));
    }

    /// <summary>Writes values as <see cref="TableMap.Read"/> gives them, the last being the key.</summary>
    public void Update(TableMap table, object?[] values) => Execute(table.UpdateSql, values);

    public void Delete(TableMap table, int id) => Execute($"delete from [{table.Name}] where ID = ?", id);

    public void DeleteAll(TableMap table) => Execute($"delete from [{table.Name}]");

    public void Execute(string sql, params ReadOnlySpan<object?> values) => Statement(sql).Run(values);

    /// <summary>Readies a statement for its first run, which then only binds and steps.</summary>
    public void Prepare(string sql) => Statement(sql);

    private SqlStatement Statement(string sql)
    {
        ObjectDisposedException.ThrowIf(_db.IsClosed, this);
        if (!_statements.TryGetValue(sql, out var statement))
            _statements.Add(sql, statement = new SqlStatement(_db, sql));
        return statement;
    }

    /// <summary>
    /// Lets so many more commits reach the file and refuses every one after, as a game killed at that moment would:
    /// for tests that kill the game in the middle of what it does.
    /// </summary>
    internal void RefuseCommitsAfter(int commits)
    {
        var left = commits;
        _commitHook = _ => left-- > 0 ? 0 : 1;
        raw.sqlite3_commit_hook(_db, _commitHook, null);
    }

    public void Dispose()
    {
        foreach (var statement in _statements.Values)
            statement.Dispose();
        _statements.Clear();
        _db.Dispose();
    }

    // How SQLite takes a declared type: what it makes of the values stored under it.
    private static string Affinity(string declared)
    {
        string type = declared.ToUpperInvariant();
        return type.Contains("INT", StringComparison.Ordinal) ? "integer"
            : type.Contains("CHAR", StringComparison.Ordinal)
            || type.Contains("CLOB", StringComparison.Ordinal)
            || type.Contains("TEXT", StringComparison.Ordinal)
                ? "text"
            : type.Length == 0 || type.Contains("BLOB", StringComparison.Ordinal) ? "blob"
            : type.Contains("REAL", StringComparison.Ordinal)
            || type.Contains("FLOA", StringComparison.Ordinal)
            || type.Contains("DOUB", StringComparison.Ordinal)
                ? "real"
            : "numeric";
    }

    private string? Scalar(string sql, params ReadOnlySpan<object?> values)
    {
        using var query = new SqlStatement(_db, sql);
        query.Bind(values);
        return query.Step() ? (string?)query.Read(0, typeof(string)) : null;
    }
}
