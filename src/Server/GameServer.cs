using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Windage.Routes;
using Windage.Server.Routes;

namespace Windage.Server;

/// <summary>One request, as the HTTP host has read it. The fields are those of the query and the form.</summary>
/// <param name="Caller">Where it came from, as the host sees it: the address that the sign-in limits count by.</param>
public sealed record GateRequest(
    string Method,
    string Route,
    IReadOnlyDictionary<string, string> Fields,
    string Token,
    string Caller = ""
);

/// <summary>What is wrong with the server's database.</summary>
public enum StoreTrouble
{
    /// <summary>It could not be read, and has been set aside for a new one.</summary>
    Damaged,

    /// <summary>It may not be written, and every request that would write it fails.</summary>
    Unwritable,

    /// <summary>The disk that holds it is full, and every request that would write it fails until there is room.</summary>
    Full,

    /// <summary>Another server holds it, and this one answers nothing from it until that one lets it go.</summary>
    InUse,

    /// <summary>
    /// Its files were deleted, emptied or replaced while it was open, or moved with a link left in their place: nothing
    /// more is kept until the server starts again, or its files are put back.
    /// </summary>
    Gone,
}

/// <summary>The game's server. It answers one request at a time, each in a transaction of its own.</summary>
public sealed class GameServer(
    string databasePath,
    TimeProvider clock,
    Action<string> reportFault,
    ServerSettings? settings = null
) : IDisposable
{
    private static readonly RouteTable Routes = new();

    // The files beside a database that SQLite keeps while it is open: the write-ahead log and its index.
    private static readonly string[] Companions = ["-wal", "-shm"];

    private readonly Lock _turn = new();
    private readonly CallerLimits _limits = new(clock);
    private Database? _database;
    private bool _isClosed;

    /// <summary>
    /// Told, each time such a trouble begins, of a database that could not be read and has been set aside for a new one (with the name that
    /// it is kept as), of one that may not be written (with the file to blame, or the folder on a full disk), of one that
    /// another server holds, or of one whose files are gone (with the database). Called on the thread of the request.
    /// Beside the damage, which the faults name, the trouble is also reported in words that an operator can act on, and
    /// its end in a line of its own.
    /// </summary>
    public Action<StoreTrouble, string>? Troubled { get; set; }

    /// <summary>
    /// Told what the server did of its own accord that an operator should hear of (an account let go, an upload refused),
    /// once the request that did it is over. Called on the thread of the request.
    /// </summary>
    public Action<string>? Noted { get; set; }

    // The trouble already told and not yet ended, so that a store that fails every request is told of once.
    private StoreTrouble? _told;

    /// <summary>The HTTP status and the JSON of the reply. A refusal is a status of 200 with a code of its own.</summary>
    public (int Status, string Json) Answer(GateRequest request) => Written(request, Replies.Write);

    /// <summary>As <see cref="Answer"/>, the JSON written straight to the bytes that the gate sends.</summary>
    internal (int Status, byte[] Json) AnswerInUtf8(GateRequest request) => Written(request, Replies.WriteUtf8);

    private (int Status, T Json) Written<T>(GateRequest request, Func<object, T> write)
    {
        var (status, reply) = Decide(request);
        // A reply is made of values that no later request changes, so it is written out after the turn.
        try
        {
            return ((int)status, write(reply));
        }
        catch (Exception fault) when (fault is NotSupportedException or InvalidOperationException or JsonException)
        {
            reportFault($"The server could not write its reply to {request.Route}: {fault}");
            return ((int)HttpStatusCode.InternalServerError, write(Outcome.Of(HttpStatusCode.InternalServerError)));
        }
    }

    private (HttpStatusCode Status, object Reply) Decide(GateRequest request)
    {
        if (Routes.Find(request.Method, request.Route) is not { } route)
            return Failed(HttpStatusCode.NotFound);
        var read = route.Read?.Invoke(request);
        lock (_turn)
        {
            if (_isClosed)
                return Failed(HttpStatusCode.ServiceUnavailable);
            GateCall? call = null;
            try
            {
                var database = _database ??= OpenDatabase();
                Cleared(StoreTrouble.InUse);
                // A request would be answered from, and kept in, files that nobody can open again.
                if (database.Estranged() is { } estranged)
                {
                    TellEstranged(estranged);
                    return Failed((HttpStatusCode)GateStatus.StoreUnwritable);
                }
                Cleared(StoreTrouble.Gone);
                call = new(request, database, clock.GetUtcNow(), _limits)
                {
                    Settings = settings ?? ServerSettings.Default,
                    Read = read,
                };
                var reply = database.InTransaction(() => Run(route, call));
                // On a disk that is nearly full a small write may still fit: the disk has room again only once it has
                // room for an upload, rather than at every small write that happens to fit.
                if (database.LastWritten > 0)
                {
                    Cleared(StoreTrouble.Unwritable);
                    if (_told == StoreTrouble.Full && HasRoom())
                        Cleared(StoreTrouble.Full);
                }
                Say(call);
                return (HttpStatusCode.OK, reply);
            }
            // What a refused call notes is why it was refused: it wrote nothing.
            catch (Refusal refusal)
            {
                Say(call);
                return (HttpStatusCode.OK, new Outcome(refusal.Code, refusal.Message));
            }
            // Each request tries to open a store that another server holds, until it is let go: it is told once, with no
            // fault of every request.
            catch (Exception held) when (IsHeldElsewhere(held))
            {
                Tell(StoreTrouble.InUse, databasePath);
                return Failed((HttpStatusCode)GateStatus.StoreUnwritable);
            }
            catch (Exception fault)
            {
                // A fault of the disk or of the store's files is told once as it begins, in words that say what to mend,
                // rather than with its stack at every request.
                if (Blame(fault) is var (trouble, path))
                {
                    Tell(trouble, path);
                    return Failed((HttpStatusCode)GateStatus.StoreUnwritable);
                }
                // Pages read back as zeros from a log emptied under the server are its doing, not the store's: the
                // store is not set aside for them.
                if (_database?.Estranged() is { } estranged)
                {
                    TellEstranged(estranged);
                    return Failed((HttpStatusCode)GateStatus.StoreUnwritable);
                }
                if (!IsDamage(fault))
                {
                    reportFault($"The server failed at {request.Route}: {fault}");
                    return Failed(HttpStatusCode.InternalServerError);
                }
                // A store found damaged under way is set aside at once, as one found so as it opens: the next request
                // begins a new one, rather than meeting the damage again.
                try
                {
                    SetAsideDamaged(fault);
                }
                catch (Exception refused) when (refused is IOException or UnauthorizedAccessException)
                {
                    reportFault($"The server's damaged database cannot be set aside: {refused.Message}");
                }
                return Failed(HttpStatusCode.InternalServerError);
            }
        }
    }

    private void Say(GateCall? call)
    {
        if (call is not null && Noted is { } noted)
            call.Notes.ForEach(noted);
    }

    /// <summary>
    /// The account that a token signs in, or null for none (or a store that cannot say): the gate lets an account's
    /// large bodies take turns among themselves, so that one account's cannot hold every place.
    /// </summary>
    internal string? AccountOf(string token)
    {
        if (token.Length == 0)
            return null;
        lock (_turn)
        {
            if (_isClosed || _database is not { } database)
                return null;
            try
            {
                return database.Value<string>(
                    "SELECT player FROM Sessions WHERE digest = @0 AND expires > @1",
                    Sessions.Digest(token),
                    clock.GetUtcNow().ToUnixTimeSeconds()
                );
            }
            catch (SqliteException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Opens the database now rather than at the first request, which reports it if it cannot be opened. Gives what is
    /// wrong with it, if anything is.
    /// </summary>
    public StoreTrouble? Open()
    {
        lock (_turn)
        {
            var before = _told;
            try
            {
                if (!_isClosed)
                    _database ??= OpenDatabase();
            }
            catch (Exception held) when (IsHeldElsewhere(held))
            {
                Tell(StoreTrouble.InUse, databasePath);
                return StoreTrouble.InUse;
            }
            catch (Exception fault) when (fault is SqliteException or IOException or UnauthorizedAccessException)
            {
                if (Blame(fault) is var (trouble, path))
                {
                    Tell(trouble, path);
                    return trouble;
                }
                reportFault($"The server cannot open its database {databasePath}: {fault.Message}");
            }
            return _told != before ? _told : null;
        }
    }

    /// <summary>
    /// Loses everything that the server holds, as a lost or replaced database would: the next request starts a new one.
    /// Soaks and tests use it to check that the game pays nothing twice when its server forgets.
    /// </summary>
    public void Reset()
    {
        lock (_turn)
        {
            _database?.Dispose();
            _database = null;
            foreach (var suffix in (string[])["", "-wal", "-shm"])
                if (File.Exists(databasePath + suffix))
                    File.Delete(databasePath + suffix);
        }
    }

    public void Dispose()
    {
        _watch?.Dispose();
        lock (_turn)
        {
            _isClosed = true;
            _database?.Dispose();
        }
    }

    // The store's files are looked at between requests too, so that what was answered is kept within a moment of a
    // change to them, however long the server then waits for a request: a crash meanwhile would lose it, or the next
    // start lay another's log over it.
    private static readonly TimeSpan WatchEvery = TimeSpan.FromMilliseconds(250);
    private Timer? _watch;

    private void StartWatching()
    {
        if (_watch is not null)
            return;
        // The timer outlives the request that opened the store, and must not hold on to its context.
        using (ExecutionContext.SuppressFlow())
            _watch = new(_ => LookAtFiles(), null, WatchEvery, WatchEvery);
    }

    private void LookAtFiles()
    {
        // A request under way looks for itself.
        if (!_turn.TryEnter(0))
            return;
        try
        {
            if (_isClosed || _database is not { } database)
                return;
            if (database.Estranged() is { } estranged)
                TellEstranged(estranged);
            else
                Cleared(StoreTrouble.Gone);
        }
        catch (Exception unknown) when (unknown is SqliteException or IOException or UnauthorizedAccessException)
        {
            // The next request meets it, and tells of it.
        }
        finally
        {
            _turn.Exit();
        }
    }

    // A database that SQLite cannot read as one (its bytes overwritten, say) is kept under another name, with its log,
    // and a new one begins in its place: the server goes on, as a server that lost its store does, and the player is
    // told. One that may not be written is left as it is: nothing in it is lost once it may be again.
    private Database OpenDatabase()
    {
        MendCompanions();
        Database opened;
        try
        {
            opened = new(databasePath, Routes.Schema, _turn);
        }
        catch (SqliteException damage) when (IsDamage(damage))
        {
            SetAsideDamaged(damage);
            opened = new(databasePath, Routes.Schema, _turn);
        }
        StartWatching();
        return opened;
    }

    private void SetAsideDamaged(Exception damage)
    {
        var keptAs = SetAside();
        reportFault($"The server's database could not be read ({damage.Message}); it is kept as {keptAs}.");
        Tell(StoreTrouble.Damaged, keptAs);
    }

    private static bool IsDamage(Exception fault) =>
        fault is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB };

    // What the operator has to mend for the store to be written again, and the file or folder to look at.
    private (StoreTrouble, string)? Blame(Exception fault) =>
        FullDisk.Caused(fault) ? (StoreTrouble.Full, Path.GetDirectoryName(Path.GetFullPath(databasePath))!)
        : IsUnwritable(fault) ? (StoreTrouble.Unwritable, Unwritable() ?? databasePath)
        : null;

    private static bool IsUnwritable(Exception fault) =>
        fault
            is UnauthorizedAccessException
                or SqliteException
                {
                    SqliteErrorCode: SQLitePCL.raw.SQLITE_READONLY
                        or SQLitePCL.raw.SQLITE_PERM
                        or SQLitePCL.raw.SQLITE_CANTOPEN
                        or SQLitePCL.raw.SQLITE_IOERR
                };

    // Another process serving the same file holds it for as long as it runs; within this process nothing waits for
    // the store, since the requests take turns.
    private static bool IsHeldElsewhere(Exception fault) =>
        fault is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED };

    private string SetAside()
    {
        _database?.Dispose();
        _database = null;
        var keptAs = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(number => $"{databasePath}.damaged{number}")
            .First(name => !File.Exists(name));
        File.Move(databasePath, keptAs);
        // The log goes with it, so that what it holds is kept whole; its index is made again from it.
        if (File.Exists(databasePath + "-wal"))
            File.Move(databasePath + "-wal", keptAs + "-wal");
        if (File.Exists(databasePath + "-shm"))
            File.Delete(databasePath + "-shm");
        return keptAs;
    }

    // The log and its index, left read-only beside a database that may be written (by a copy of the folder, or a
    // player who made the database alone writable again), would keep every request failing. The index is made again
    // from the log, so it goes; the log is written anew with the same bytes, so that what it holds is kept. A file
    // that the system lets nobody replace stays, and the trouble is told with its name.
    private void MendCompanions()
    {
        if (!File.Exists(databasePath) || !Writable.Is(databasePath))
            return;
        foreach (var companion in Companions.Select(suffix => databasePath + suffix))
        {
            if (!File.Exists(companion) || Writable.Is(companion))
                continue;
            try
            {
                var bytes = companion.EndsWith("-wal", StringComparison.Ordinal) ? File.ReadAllBytes(companion) : null;
                File.Delete(companion);
                if (bytes is not null)
                    File.WriteAllBytes(companion, bytes);
            }
            catch (Exception refused) when (refused is IOException or UnauthorizedAccessException) { }
        }
    }

    // The first of the database's files that may not be written, if any.
    private string? Unwritable() =>
        ((string[])["", .. Companions])
            .Select(suffix => databasePath + suffix)
            .FirstOrDefault(path => File.Exists(path) && !Writable.Is(path));

    /// <param name="words">What the operator reads, where the trouble's own words do not say enough.</param>
    private void Tell(StoreTrouble trouble, string path, string? words = null)
    {
        // A damaged store is set aside as it is found, so each is its own trouble; the others last until they end.
        if (_told == trouble && trouble != StoreTrouble.Damaged)
            return;
        _told = trouble == StoreTrouble.Damaged ? null : trouble;
        if ((words ?? ToOperator(trouble, path)) is { } said)
            reportFault(said);
        Troubled?.Invoke(trouble, path);
    }

    private void TellEstranged(StoreEstrangement estranged)
    {
        var state = estranged.State;
        var what =
            !state.IsStoreAsLeft
                ? $"The server's store {databasePath} was written into by another program while it served it (an older copy of it copied over it, say): what the server kept that the writing undid is lost, and the store is left as that program left it, with none of the server's newer pages laid over it. It keeps nothing more; start it again to serve the store as it is now."
            : !state.IsLogWhole
                ? $"The server's log {databasePath}-wal was emptied while it served it: what it kept after the log was last copied into the store, a moment before, is lost, and the store is left as that copy made it. It keeps nothing more; start it again to serve the store."
            : state.IsStoreOwn
                ? $"The server's log {databasePath}-wal was deleted or replaced while it served it; what it had kept is in the store, and it keeps nothing more until it is started again."
            : $"The server's store {databasePath} was deleted or replaced while it served it (or moved, and a link left in its place), so it keeps nothing more; what it had kept is in the file that it held open, wherever that is now. Start it again to serve what the path holds now, or put its files back.";
        if (!estranged.IsNew)
            return;
        _told = null;
        Tell(StoreTrouble.Gone, databasePath, what + (estranged.Kept is { } kept ? $" ({kept}.)" : ""));
    }

    // Room for a few uploads of a real career (some 160 KB each), which go into the log and then into the store.
    private const long RoomAgain = 512 * 1024;

    private bool HasRoom()
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(databasePath))!).AvailableFreeSpace
                >= RoomAgain;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    // Said once a trouble has ended: the store keeps what it is sent again.
    private void Cleared(StoreTrouble trouble)
    {
        if (_told != trouble)
            return;
        _told = null;
        reportFault(
            trouble switch
            {
                StoreTrouble.InUse =>
                    $"The server's store {databasePath} is no longer in use by another server; it serves it again.",
                StoreTrouble.Gone =>
                    $"The server's store {databasePath} and its log are its own again; it keeps what it is sent.",
                _ => $"The server's store {databasePath} can be written again; it keeps what it is sent.",
            }
        );
    }

    // A damaged store's fault already says where it is kept, and files that are gone say what befell them.
    private static string? ToOperator(StoreTrouble trouble, string path) =>
        trouble switch
        {
            StoreTrouble.Unwritable =>
                $"The server's store cannot be written, so it keeps nothing: {path} may not be written.",
            StoreTrouble.Full =>
                $"The server's store cannot be written, so it keeps nothing: the disk that holds {path} is full.",
            StoreTrouble.InUse => $"The server's store {path} is in use by another server.",
            _ => null,
        };

    /// <summary>A request that the gate cannot take: its status, and the same code in the reply.</summary>
    internal static (int Status, string Json) Failure(HttpStatusCode status) =>
        ((int)status, Replies.Write(Outcome.Of(status)));

    private static (HttpStatusCode, object) Failed(HttpStatusCode status) => (status, Outcome.Of(status));

    private static object Run(Route route, GateCall call) =>
        route.Answer(route.IsOpen ? call : call with { PlayerId = Sessions.PlayerOf(call) });
}
