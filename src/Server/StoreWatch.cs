using Microsoft.Data.Sqlite;
using Windage.Routes;

namespace Windage.Server;

/// <summary>What the store's names lead to now, beside the files that the server holds open.</summary>
/// <param name="IsStoreOwn">The store's name still leads to the store that is open, and is what it was (no link put in its place).</param>
/// <param name="IsStoreAsLeft">The open store holds what the server last wrote to it: nobody wrote another copy into it.</param>
/// <param name="IsLogOwn">The log's name still leads to the log that is open.</param>
/// <param name="HasLogName">Some file bears the log's name, the open one or another.</param>
/// <param name="IsLogWhole">The open log still holds what was written to it: nobody emptied or shortened it.</param>
internal readonly record struct StoreState(
    bool IsStoreOwn,
    bool IsStoreAsLeft,
    bool IsLogOwn,
    bool HasLogName,
    bool IsLogWhole
)
{
    public bool IsOwn => IsStoreOwn && IsStoreAsLeft && IsLogOwn && IsLogWhole;
}

/// <summary>
/// Keeps which files the store and its log are as they open (the system's device and number, not their names) and
/// tells whether the names still lead to them. A backup or sync tool that copies a file and moves the copy over it, a
/// file deleted, emptied, or moved with a link left in its place: each leaves a name that no longer leads to what the
/// server writes, and what it wrote would be lost with the files that nobody can open again. An older copy written into
/// the store itself keeps its name and number, and the server would lay its log's newer pages over the older ones: the
/// server writes the store only as it copies the log into it, which it does through the watch (<see cref="Copy"/>), and
/// the store written since by anyone else, to other bytes, is no longer as it left it.
/// </summary>
internal sealed class StoreWatch
{
    private readonly FileIdentity? _store;
    private readonly FileIdentity? _storeName;
    private readonly FileIdentity? _log;
    private readonly Func<bool?> _hasStoreMoved;

    // The length of the log as last seen whole. The log only grows while the store is open: SQLite begins it again
    // from its start, over what it holds, and never shortens it, so a shorter one was shortened by another hand.
    private long _logLength;

    // Once the log was found emptied it stays so: the open store's index of it names frames that are gone.
    private volatile bool _wasEmptied;

    // The bytes of the log that SQLite's index counts, or null where it could not read them.
    private readonly Func<long?> _bytesIndexed;

    // What the store held as the server last copied its log into it, and whether it was found written by another since;
    // once it was, it stays so: its pages are no longer those that the log was written over.
    private readonly OwnWrites _own;
    private volatile bool _wasWrittenIn;

    // Held while the store is written by a copy of the log and taken for the server's own after, so that no look finds
    // the server's own write for another's. The requests' connection reads the store for the requests' turn.
    private readonly Lock _writing = new();
    private readonly SqliteConnection _requests;

    /// <param name="hasStoreMoved">SQLite's own answer, where the system cannot number files.</param>
    /// <param name="bytesIndexed">
    /// The bytes of the log that SQLite's index counts, asked only of a log found shorter than it was; null if the log
    /// could not be read as the index has it.
    /// </param>
    /// <param name="requests">The requests' connection, through whose handle the store is read in their turn.</param>
    public StoreWatch(
        string store,
        string log,
        Func<bool?> hasStoreMoved,
        Func<long?> bytesIndexed,
        SqliteConnection requests
    )
    {
        (Store, Log, _hasStoreMoved, _bytesIndexed, _requests) = (store, log, hasStoreMoved, bytesIndexed, requests);
        _own = new(store, ReadThrough(requests), SqliteFiles.HeldLength(requests.Handle!));
        _store = StoreFiles.Look(store)?.Identity;
        _storeName = StoreFiles.Look(store, followLink: false)?.Identity;
        var opened = StoreFiles.Look(log, followLink: false);
        (_log, _logLength) = (opened?.Identity, opened?.Length ?? 0);
        HasLog = File.Exists(log);
    }

    public string Store { get; }

    public string Log { get; }

    // Whether the log was beside the store once it opened; SQLite keeps it there for as long as the store is open.
    private bool HasLog { get; }

    /// <summary>Looks at the names now. In the requests' turn, which is the only one that notes the log's length.</summary>
    public StoreState Look()
    {
        var isStoreOwn = StoreFiles.KnowsIdentities
            ? _store is { } store
                && StoreFiles.Look(Store)?.Identity == store
                && StoreFiles.Look(Store, followLink: false)?.Identity == _storeName
            : !(_hasStoreMoved() ?? !File.Exists(Store));
        // Asked only of the store at its own name, whose time of writing is the open store's. A copy under way leaves
        // it for the next look.
        var isStoreAsLeft = !_wasWrittenIn;
        if (isStoreOwn && isStoreAsLeft && _writing.TryEnter())
            try
            {
                isStoreAsLeft = !IsWrittenIn(_requests);
            }
            finally
            {
                _writing.Exit();
            }
        var hasLogName = File.Exists(Log);
        if (!StoreFiles.KnowsIdentities || _log is null)
            return new(isStoreOwn, isStoreAsLeft, !HasLog || hasLogName, hasLogName, IsLogWhole: true);
        var now = StoreFiles.Look(Log, followLink: false);
        var isLogOwn = now?.Identity == _log;
        if (isLogOwn && !_wasEmptied)
        {
            var length = now!.Value.Length;
            // SQLite empties a log only once it is copied whole into the store, and then counts no frame in it, and
            // any connection of this process may have done so since: its index says whether the log holds its frames.
            // Over a store written by another, nothing is copied to ask it, and the log is kept aside whole or not.
            var isWhole = Whole(length) ?? (!isStoreAsLeft || _bytesIndexed() <= length);
            if (isWhole)
                Interlocked.Exchange(ref _logLength, length);
            else
                _wasEmptied = true;
        }
        return new(isStoreOwn, isStoreAsLeft, isLogOwn, hasLogName || now is not null, !_wasEmptied);
    }

    /// <summary>
    /// Copies the log into the store by <paramref name="copy"/>, which gives the frames that the log held, or null where
    /// it failed, and takes the store as it stands after for the server's own; nothing is copied into a store that
    /// another program has written since (null). Every write that the server makes to the store is made so. Asked from
    /// any thread, each with its own connection.
    /// </summary>
    /// <param name="through">The connection that copies, through whose handle the store is read.</param>
    /// <param name="wait">
    /// Whether to wait for a copy that another thread makes; a commit's own copy is left for that one instead.
    /// </param>
    public int? Copy(Func<int?> copy, SqliteConnection through, bool wait = true)
    {
        if (wait)
            _writing.Enter();
        else if (!_writing.TryEnter())
            return null;
        try
        {
            if (IsWrittenIn(through))
                return null;
            var frames = copy();
            _own.Take(ReadThrough(through), SqliteFiles.HeldLength(through.Handle!));
            return frames;
        }
        finally
        {
            _writing.Exit();
        }
    }

    // Under the writing lock.
    private bool IsWrittenIn(SqliteConnection through)
    {
        if (!_wasWrittenIn && _own.IsWrittenByAnother(ReadThrough(through), SqliteFiles.HeldLength(through.Handle!)))
            _wasWrittenIn = true;
        return _wasWrittenIn;
    }

    private static FileBytes ReadThrough(SqliteConnection connection) =>
        (into, count, offset) => SqliteFiles.ReadHeld(connection.Handle!, into, count, offset);

    /// <summary>
    /// Whether the open log may be copied into the store: not when it was emptied, whose frames would copy as zeros over
    /// the store's pages. Asked from any thread.
    /// </summary>
    public bool IsLogWhole()
    {
        if (_wasEmptied || !StoreFiles.KnowsIdentities || _log is null)
            return !_wasEmptied;
        if (StoreFiles.Look(Log, followLink: false) is not ({ } identity, var length) || identity != _log)
            return true;
        // A shorter one waits for the requests' turn to tell whose doing it was; nothing is copied from it meanwhile.
        if (Whole(length) is not { } isWhole)
            return false;
        if (!isWhole)
            _wasEmptied = true;
        return !_wasEmptied;
    }

    /// <summary>Notes that the log was begun again from nothing by the server itself, as a full copy into the store does.</summary>
    public void LogWasEmptiedHere() => Interlocked.Exchange(ref _logLength, 0);

    // Whether the log holds all that was written to it, or null for one shorter than it was, which SQLite itself may
    // have emptied and begun again. One that begins with other bytes than a log's is never SQLite's doing.
    private bool? Whole(long length) =>
        length >= SqliteFiles.LogHeaderBytes && SqliteFiles.BeginsAsALog(Log) == false ? false
        : length >= Interlocked.Read(ref _logLength) ? true
        : null;
}
