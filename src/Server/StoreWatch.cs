using Windage.Routes;

namespace Windage.Server;

/// <summary>What the store's names lead to now, beside the files that the server holds open.</summary>
/// <param name="IsStoreOwn">The store's name still leads to the store that is open, and is what it was (no link put in its place).</param>
/// <param name="IsLogOwn">The log's name still leads to the log that is open.</param>
/// <param name="HasLogName">Some file bears the log's name, the open one or another.</param>
/// <param name="IsLogWhole">The open log still holds what was written to it: nobody emptied or shortened it.</param>
internal readonly record struct StoreState(bool IsStoreOwn, bool IsLogOwn, bool HasLogName, bool IsLogWhole)
{
    public bool IsOwn => IsStoreOwn && IsLogOwn && IsLogWhole;
}

/// <summary>
/// Keeps which files the store and its log are as they open (the system's device and number, not their names) and
/// tells whether the names still lead to them. A backup or sync tool that copies a file and moves the copy over it, a
/// file deleted, emptied, or moved with a link left in its place: each leaves a name that no longer leads to what the
/// server writes, and what it wrote would be lost with the files that nobody can open again.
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

    /// <param name="hasStoreMoved">SQLite's own answer, where the system cannot number files.</param>
    /// <param name="bytesIndexed">
    /// The bytes of the log that SQLite's index counts, asked only of a log found shorter than it was; null if the log
    /// could not be read as the index has it.
    /// </param>
    public StoreWatch(string store, string log, Func<bool?> hasStoreMoved, Func<long?> bytesIndexed)
    {
        (Store, Log, _hasStoreMoved, _bytesIndexed) = (store, log, hasStoreMoved, bytesIndexed);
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
        var hasLogName = File.Exists(Log);
        if (!StoreFiles.KnowsIdentities || _log is null)
            return new(isStoreOwn, !HasLog || hasLogName, hasLogName, IsLogWhole: true);
        var now = StoreFiles.Look(Log, followLink: false);
        var isLogOwn = now?.Identity == _log;
        if (isLogOwn && !_wasEmptied)
        {
            var length = now!.Value.Length;
            // SQLite empties a log only once it is copied whole into the store, and then counts no frame in it, and
            // any connection of this process may have done so since: its index says whether the log holds its frames.
            var isWhole = Whole(length) ?? _bytesIndexed() <= length;
            if (isWhole)
                Interlocked.Exchange(ref _logLength, length);
            else
                _wasEmptied = true;
        }
        return new(isStoreOwn, isLogOwn, hasLogName || now is not null, !_wasEmptied);
    }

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
