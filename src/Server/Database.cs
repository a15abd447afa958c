using System.Text;
using Microsoft.Data.Sqlite;
using Windage.Routes;

namespace Windage.Server;

/// <summary>The server's SQLite file. In a statement, @0, @1... stand for the values that follow it.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly string _connectionString;
    private readonly string _path;
    private readonly Lock _turn;
    private readonly Dictionary<Type, object> _companions = [];
    private readonly List<Action> _undo = [];

    // Each statement is compiled once and kept: every text is a constant of the code, with its values bound.
    private readonly Dictionary<string, SqliteCommand> _statements = [];

    // Made once the first rows are to be copied, so that a store that is only read, or a game's start, pays nothing for
    // it.
    private Checkpointer? _checkpointer;

    // Rows written since the log was last copied into the store.
    private long _rowsUncopied;

    // Which files the store and its log are, by what the system numbers them.
    private StoreWatch? _watch;

    private bool _isDisposed;

    // What befell the store's files, once it was found and its keeping done; null while they are the server's own.
    private StoreState? _estranged;

    // Held here, so that the collector leaves the native side its callback.
    private StoreFiles.LogHook? _commitCopy;

    /// <param name="turn">What the requests take turns by, which the copying of the log takes now and then too.</param>
    public Database(string path, string schema, Lock turn)
    {
        SQLitePCL.Batteries_V2.Init();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _turn = turn;
        _path = Path.GetFullPath(path);
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = HeldByThisProcess(path),
            Pooling = false,
            ForeignKeys = true,
        }.ToString();
        _connection = new(_connectionString);
        try
        {
            _connection.Open();
            // Another server that serves this file holds it from its first read to its end, as it is opened on Unix. It
            // is asked once, rather than for the half a minute that the wrapper would go on asking, which would only
            // hold this start.
            if (
                SQLitePCL.raw.sqlite3_exec(_connection.Handle, "SELECT count(*) FROM sqlite_schema") is var asked
                && asked is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED
            )
                throw new SqliteException($"Another server is using the database {path}.", asked);
            // SQLite opens a file that the system lets nobody write for reading only, and every request that writes
            // would then fail: the database is not taken.
            if (SQLitePCL.raw.sqlite3_db_readonly(_connection.Handle, "main") == 1)
                throw new SqliteException($"The database {path} may not be written.", SQLitePCL.raw.SQLITE_READONLY);
            // A store whose first page is sound opens even when a table's pages are damaged, and then fails every
            // request that meets them: it is checked whole as it opens, as a damaged first page would be found.
            if (Value<string>("PRAGMA quick_check(1)") is not "ok" and var found)
                throw new SqliteException(
                    $"The database {path} is damaged: {found ?? "it cannot be checked"}.",
                    SQLitePCL.raw.SQLITE_CORRUPT
                );
            // The log is copied into the store beside the requests (the checkpointer); a request copies it only when
            // that has fallen far behind.
            Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            InTransaction(() => Run(schema));
            _watch = new(_path, LogOf(_path), () => StoreFiles.HasMoved(_connection), LogBytesIndexed, _connection);
            CopyAtCommits(_watch);
            NoteWritten(0);
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    // Only this process opens the store while it runs, so it holds the file for itself and keeps the index of the
    // write-ahead log in its own memory, which every connection of the process shares, rather than in a map of the
    // -shm file beside it: the system may make that file unwritable at any time, as it does one marked immutable, and
    // a write through the map would then kill the process rather than fail the request. Another process finds the
    // store locked until this one closes it. Windows has no such map to fear, nor this way of opening.
    private static string HeldByThisProcess(string path)
    {
        if (OperatingSystem.IsWindows())
            return path;
        var escaped = Encoding
            .UTF8.GetBytes(Path.GetFullPath(path))
            .Select(b => char.IsAsciiLetterOrDigit((char)b) || "/-._~".Contains((char)b) ? $"{(char)b}" : $"%{b:X2}");
        return $"file:{string.Concat(escaped)}?vfs=unix-excl";
    }

    // SQLite's own copy at a commit would write the store behind the watch's back, which would then take the server's
    // write for another's: a commit copies the log through the watch instead, once it has grown long.
    private void CopyAtCommits(StoreWatch watch)
    {
        _commitCopy = (_, _, _, pages) =>
        {
            // Nothing may leave here for the native side that called it: a copy that failed is left for the next.
            try
            {
                if (pages >= Checkpointer.RequestsCopyAt && watch.IsLogWhole())
                    watch.Copy(
                        () => SQLitePCL.raw.sqlite3_wal_checkpoint(_connection.Handle, "main") == Done ? pages : null,
                        _connection,
                        wait: false
                    );
            }
            catch (Exception unknown) when (unknown is SqliteException or IOException or ObjectDisposedException) { }
            return Done;
        };
        StoreFiles.HearCommits(_connection, _commitCopy);
    }

    private const int Done = 0;

    // SQLite names the log after the file that it opened, which is a link's target.
    private static string LogOf(string path) =>
        (new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path) + "-wal";

    /// <summary>
    /// Whether the store's files are no longer the server's own: deleted, emptied, moved, or others put in their place.
    /// What would be written then is kept in files that nobody can open again. Null while they are its own.
    /// </summary>
    /// <remarks>
    /// As it is first found, what was answered as kept is made safe through the files still open, which are the real
    /// store and log whatever their names now: the open log is copied into the open store and begun again, so that
    /// neither a crash nor a start on what the names now hold loses it. A log emptied under the server is the one case
    /// where that copy would do harm (it copies zeros), and the store is left as its last copy made it.
    /// </remarks>
    public StoreEstrangement? Estranged()
    {
        if (_watch is not { } watch)
            return null;
        var state = watch.Look();
        if (state.IsOwn)
        {
            _estranged = null;
            return null;
        }
        if (_estranged is { } known && known == state)
            return new(state, IsNew: false, null);
        var kept = Keep(watch, state);
        // Seen again after what the keeping moved, so that the next request finds nothing new.
        _estranged = watch.Look();
        return new(state, IsNew: true, kept);
    }

    // Gives what became of what the log held, for the operator.
    private string? Keep(StoreWatch watch, StoreState state)
    {
        // The log's newer pages laid over the older ones of the copy written in, at the close or the next start, would
        // mix the two into one store, damaged or quietly wrong: the copy stands as it was written.
        if (!state.IsStoreAsLeft)
        {
            KeepLogOnClose();
            return state.HasLogName ? MoveAside(watch.Log, "overwritten", "the server's log") : null;
        }
        if (!state.IsLogWhole)
        {
            KeepLogOnClose();
            // Its first frames may still read as a log, which the next start would lay over the newer store.
            return MoveAside(watch.Log, "emptied", "the emptied log");
        }
        if (!CopyLogIntoStore())
            return $"its log could not be copied into the store at {watch.Store}";
        // Left at the log's name beside the store, another's log would be taken as this store's at the next start, and
        // its older pages laid over the newer ones. A store replaced whole keeps the log that came with it.
        return state is { IsStoreOwn: true, IsLogOwn: false, HasLogName: true }
            ? MoveAside(watch.Log, "replaced", "the file put in its log's place")
            : null;
    }

    private static string MoveAside(string path, string why, string what)
    {
        var keptAs = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(number => $"{path}.{why}{number}")
            .First(name => !File.Exists(name));
        try
        {
            File.Move(path, keptAs);
            return $"{what} is kept as {keptAs}";
        }
        catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
        {
            return $"{what} must be moved away before it starts again: {refused.Message}";
        }
    }

    // Copies the whole of the open log into the open store, makes both safe on the disk, and empties the log. The
    // checkpointer may hold the copy for a moment, which this waits out.
    private bool CopyLogIntoStore()
    {
        _watch?.LogWasEmptiedHere();
        return Checkpoint(SQLitePCL.raw.SQLITE_CHECKPOINT_TRUNCATE) is not null;
    }

    // A passive copy of a log found shorter than it was: one that SQLite emptied counts only the frames written since,
    // and one cut short by another hand fails at the first frame that it lacks. A frame is a page and its own header.
    private long? LogBytesIndexed() =>
        FramesIndexed() is { } frames
            ? frames == 0
                ? 0
                : SqliteFiles.LogHeaderBytes + frames * (Value<long>("PRAGMA page_size") + FrameHeaderBytes)
            : null;

    private const int FrameHeaderBytes = 24;

    private long? FramesIndexed() => Checkpoint(SQLitePCL.raw.SQLITE_CHECKPOINT_PASSIVE);

    // Copies the open log into the open store in the way asked for, through the watch, waiting out a checkpointer that
    // holds it for a moment: the frames that the log holds, or null where the copy failed, stayed held, or was not made
    // into a store that another program wrote.
    private int? Checkpoint(int mode) =>
        _watch!.Copy(
            () =>
            {
                for (var tries = 0; tries < CopyTries; tries++)
                {
                    var copied = SQLitePCL.raw.sqlite3_wal_checkpoint_v2(
                        _connection.Handle,
                        null,
                        mode,
                        out var frames,
                        out _
                    );
                    if (copied == SQLitePCL.raw.SQLITE_OK)
                        return frames;
                    if (copied is not (SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED))
                        return null;
                    Thread.Sleep(CopyWait);
                }
                return null;
            },
            _connection
        );

    private const int CopyTries = 200;
    private static readonly TimeSpan CopyWait = TimeSpan.FromMilliseconds(10);

    // SQLite's last connection to close copies the log into the store and deletes the file at the log's name: another's
    // log put there, or frames read back as zeros from one emptied, would be copied or deleted in its stead.
    private void KeepLogOnClose()
    {
        NoCopyOnClose(_connection);
        _checkpointer?.KeepLogOnClose();
    }

    internal static void NoCopyOnClose(SqliteConnection connection) =>
        SQLitePCL.raw.sqlite3_db_config(connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);

    public T InTransaction<T>(Func<T> work)
    {
        _undo.Clear();
        LastWritten = 0;
        // Deferred: a request that only reads takes no write lock. Requests take turns, so none waits for another.
        // The three statements are kept compiled as every other is: compiling them anew for each request took a third
        // of the cheapest one's time.
        Run("BEGIN");
        var written = SQLitePCL.raw.sqlite3_total_changes(_connection.Handle);
        T result;
        try
        {
            result = work();
            Run("COMMIT");
        }
        catch
        {
            for (var i = _undo.Count - 1; i >= 0; i--)
                _undo[i]();
            // Some failures (a full disk, a failed write) end the transaction in SQLite itself.
            if (SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                Run("ROLLBACK");
            throw;
        }
        finally
        {
            _undo.Clear();
        }
        NoteWritten(LastWritten = SQLitePCL.raw.sqlite3_total_changes(_connection.Handle) - written);
        return result;
    }

    private void NoteWritten(long rows)
    {
        _rowsUncopied += rows;
        // Each copy is made through the watch: what the schema wrote before there was one is copied once it is made.
        if (_rowsUncopied < Checkpointer.RowsBetween || _watch is not { } watch)
            return;
        _rowsUncopied = 0;
        try
        {
            (_checkpointer ??= new(_connectionString, _turn, watch)).Want();
        }
        catch (SqliteException)
        {
            // The requests' own commits copy the log then, as SQLite does by itself.
        }
    }

    /// <summary>Undoes a change to what is kept in memory when the request's rows are undone.</summary>
    public void OnRollback(Action undo) => _undo.Add(undo);

    /// <summary>
    /// What a feature keeps in memory beside this file, such as an index. It lives and dies with the open database,
    /// so a lost store loses it too.
    /// </summary>
    public T Companion<T>(Func<Database, T> create)
        where T : class
    {
        if (!_companions.TryGetValue(typeof(T), out var companion))
            _companions[typeof(T)] = companion = create(this);
        return (T)companion;
    }

    /// <summary>Rows that the last transaction wrote.</summary>
    public long LastWritten { get; private set; }

    /// <summary>Returns how many rows changed.</summary>
    public int Run(string sql, params object?[] values) => Command(sql, values).ExecuteNonQuery();

    /// <summary>The first value of the first row, or the default. Integers are <c>long</c>.</summary>
    public T? Value<T>(string sql, params object?[] values) =>
        Command(sql, values).ExecuteScalar() is T value ? value : default;

    public List<T> Rows<T>(Func<SqliteDataReader, T> read, string sql, params object?[] values)
    {
        using var reader = Command(sql, values).ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    public void Dispose()
    {
        if (_isDisposed)
            return;
        _isDisposed = true;
        // What befell the files since the last request is kept before the close can copy or delete the wrong ones.
        if (Estranged() is { State: var state } && !(state.IsStoreAsLeft && state.IsLogOwn && state.IsLogWhole))
            KeepLogOnClose();
        foreach (var statement in _statements.Values)
            statement.Dispose();
        _connection.Dispose();
        _checkpointer?.Dispose();
    }

    private SqliteCommand Command(string sql, object?[] values)
    {
        if (!_statements.TryGetValue(sql, out var command))
        {
            _statements[sql] = command = _connection.CreateCommand();
            command.CommandText = sql;
        }
        var parameters = command.Parameters;
        if (parameters.Count != values.Length)
        {
            parameters.Clear();
            for (var index = 0; index < values.Length; index++)
                parameters.Add(new SqliteParameter($"@{index}", null));
        }
        for (var index = 0; index < values.Length; index++)
            parameters[index].Value = values[index] ?? DBNull.Value;
        return command;
    }
}

/// <summary>What befell the store's files, and, as it was first found, what became of what the server had kept.</summary>
/// <param name="IsNew">Whether it was found just now, rather than at an earlier request.</param>
/// <param name="Kept">Words for the operator beside the usual ones; null when nothing more is to be said.</param>
internal sealed record StoreEstrangement(StoreState State, bool IsNew, string? Kept);
