using Microsoft.Data.Sqlite;

namespace Windage.Server;

/// <summary>
/// Copies the write-ahead log into the store on a thread and a connection of its own, so that requests seldom wait for
/// it. A copy is made safe on the disk before the log may begin again, which took 5 to 25 ms on a busy machine: a
/// request that fell on it held every other caller's turn for that long.
/// </summary>
/// <remarks>
/// SQLite begins the log again only once a copy has caught up with it, which one that a write overtakes has not; under
/// a steady stream of writes the log would grow until a request's own commit copied it (at
/// <see cref="RequestsCopyAt"/> pages). So once the log has grown long, the copy is ended in the requests' turn,
/// where what is left to copy is the few pages written since.
/// </remarks>
internal sealed class Checkpointer : IDisposable
{
    /// <summary>
    /// Rows written before a copy is asked for: every write, so that the store itself holds what was answered within a
    /// moment, and a log that another program empties or ruins loses no more than that moment. Copies asked for while
    /// one runs are made as one, so a burst of writes costs a copy or two.
    /// </summary>
    public const int RowsBetween = 1;

    /// <summary>The pages of the log past which a copy is ended in the requests' turn.</summary>
    public const int EndedAt = 2000;

    /// <summary>The pages of the log at which a request's commit copies it after all.</summary>
    public const int RequestsCopyAt = 4000;

    // How long the thread waits for the turn before it looks again whether the store is closing, which happens in
    // the turn.
    private static readonly TimeSpan TurnWait = TimeSpan.FromMilliseconds(20);

    private readonly SqliteConnection _connection;
    private readonly Lock _turn;
    private readonly StoreWatch _watch;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _wanted = new(0);
    private volatile bool _isClosing;
    private int _isWanted;

    /// <param name="turn">What the requests take turns by.</param>
    /// <param name="watch">
    /// Through which each copy is made: a log that was emptied under the server must not be copied, nor one into a store
    /// that another program wrote.
    /// </param>
    public Checkpointer(string connectionString, Lock turn, StoreWatch watch)
    {
        (_turn, _watch) = (turn, watch);
        _connection = new(connectionString);
        _connection.Open();
        using (var command = _connection.CreateCommand())
        {
            // As the requests' connection writes, so the copy makes the store safe as often as theirs would.
            command.CommandText = "PRAGMA synchronous = NORMAL;";
            command.ExecuteNonQuery();
        }
        _thread = new(Work) { IsBackground = true, Name = "Server checkpoints" };
        _thread.Start();
    }

    /// <summary>Asks for a copy; one already asked for and not yet begun answers for both.</summary>
    public void Want()
    {
        if (Interlocked.Exchange(ref _isWanted, 1) == 0)
            _wanted.Release();
    }

    /// <summary>Lets the close leave the log as it is, neither copied into the store nor deleted.</summary>
    public void KeepLogOnClose() => Database.NoCopyOnClose(_connection);

    /// <summary>
    /// Closes the connection, the last of the store's once the requests' has closed, which copies what is left of the
    /// log and deletes it.
    /// </summary>
    public void Dispose()
    {
        if (_isClosing)
            return;
        _isClosing = true;
        _wanted.Release();
        _thread.Join();
        _connection.Dispose();
        _wanted.Dispose();
    }

    private void Work()
    {
        while (true)
        {
            _wanted.Wait();
            if (_isClosing)
                return;
            Interlocked.Exchange(ref _isWanted, 0);
            Copy();
        }
    }

    private void Copy()
    {
        if (Checkpoint() is not { } log || log < EndedAt)
            return;
        while (!_isClosing)
        {
            if (!_turn.TryEnter(TurnWait))
                continue;
            // Nothing writes meanwhile, so this copy catches up, and the log begins again at the next write.
            try
            {
                if (!_isClosing)
                    Checkpoint();
            }
            finally
            {
                _turn.Exit();
            }
            return;
        }
    }

    // A passive copy takes what no reader still needs and waits for no one. Whatever fails here (a store that may not be
    // written, or one found damaged) fails the next request too, which tells of it. Gives the pages that the log held.
    private int? Checkpoint() =>
        _watch.IsLogWhole()
            ? _watch.Copy(
                () =>
                    SQLitePCL.raw.sqlite3_wal_checkpoint_v2(
                        _connection.Handle,
                        null,
                        SQLitePCL.raw.SQLITE_CHECKPOINT_PASSIVE,
                        out var log,
                        out _
                    ) == SQLitePCL.raw.SQLITE_OK
                        ? log
                        : null,
                _connection
            )
            : null;
}
