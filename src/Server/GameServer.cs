using System.Net;
using System.Text.Json;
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

/// <summary>The game's server. It answers one request at a time, each in a transaction of its own.</summary>
public sealed class GameServer(
    string databasePath,
    TimeProvider clock,
    Action<string> reportFault,
    ServerSettings? settings = null
) : IDisposable
{
    private static readonly RouteTable Routes = new();

    private readonly Lock _turn = new();
    private readonly CallerLimits _limits = new(clock);
    private Database? _database;
    private bool _isClosed;

    /// <summary>The HTTP status and the JSON of the reply. A refusal is a status of 200 with a code of its own.</summary>
    public (int Status, string Json) Answer(GateRequest request)
    {
        if (Routes.Find(request.Method, request.Route) is not { } route)
            return Failure(HttpStatusCode.NotFound);
        object reply;
        lock (_turn)
        {
            if (_isClosed)
                return Failure(HttpStatusCode.ServiceUnavailable);
            try
            {
                var database = _database ??= new(databasePath, Routes.Schema);
                reply = database.InTransaction(() =>
                    Run(
                        route,
                        new(request, database, clock.GetUtcNow(), _limits)
                        {
                            Settings = settings ?? ServerSettings.Default,
                        }
                    )
                );
            }
            catch (Refusal refusal)
            {
                reply = new { code = refusal.Code, msg = refusal.Message };
            }
            catch (Exception fault)
            {
                reportFault($"The server failed at {request.Route}: {fault}");
                return Failure(HttpStatusCode.InternalServerError);
            }
        }
        // A reply is made of values that no later request changes, so it is written out after the turn.
        try
        {
            return Json(HttpStatusCode.OK, reply);
        }
        catch (Exception fault) when (fault is NotSupportedException or InvalidOperationException or JsonException)
        {
            reportFault($"The server could not write its reply to {request.Route}: {fault}");
            return Failure(HttpStatusCode.InternalServerError);
        }
    }

    /// <summary>Opens the database now rather than at the first request, which reports it if it cannot be opened.</summary>
    public void Open()
    {
        lock (_turn)
        {
            try
            {
                if (!_isClosed)
                    _database ??= new(databasePath, Routes.Schema);
            }
            catch (Exception fault)
                when (fault is Microsoft.Data.Sqlite.SqliteException or IOException or UnauthorizedAccessException) { }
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
        lock (_turn)
        {
            _isClosed = true;
            _database?.Dispose();
        }
    }

    /// <summary>A request that the gate cannot take: its status, and the same code in the reply.</summary>
    internal static (int Status, string Json) Failure(HttpStatusCode status) =>
        Json(status, new { code = (int)status, msg = $"{status}" });

    private static object Run(Route route, GateCall call) =>
        route.Answer(route.IsOpen ? call : call with { PlayerId = Sessions.PlayerOf(call) });

    private static (int, string) Json(HttpStatusCode status, object reply) =>
        ((int)status, JsonSerializer.Serialize(reply));
}
