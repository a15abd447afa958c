using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Windage.Server;

namespace Windage.Dev.Probes;

/// <summary>
/// The real server, alone on loopback with a store of its own and a clock that the probe moves at will, and a client
/// that posts whatever it likes.
/// </summary>
internal sealed class Gate : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly GameServer _server;
    private readonly MountedGate _mounted;
    private readonly GateClient _client = new();

    public Gate()
    {
        _server = new(DatabasePath, Clock, Faults.Add);
        _mounted = GateHost.Shared.Mount(_server);
        _client.Address = _mounted.Address;
    }

    public MovableClock Clock { get; } = new(new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero));

    /// <summary>What the server reported as its own failures; a probe that meets one has broken it.</summary>
    public List<string> Faults { get; } = [];

    private string DatabasePath => Path.Combine(_folder.Path, "server.db");

    public Caller SignIn(string form = "type=visitor") => _client.SignIn(form);

    /// <summary>A small cloud copy of the caller's, packed as the game packs one.</summary>
    public static string CopyOf(Caller caller) =>
        FrameWork.CompressTools.CompressString(
            $"{{\"PlayerData\":[{{\"level\":1}}]}}*{{\"{Windage.Routes.CopyFields.Account}\":\"{caller.Id}\"}}"
        );

    /// <summary>Opens an account, or returns null when the server refuses.</summary>
    public Caller? TryOpen() => _client.TrySignIn("type=visitor", out _);

    /// <summary>Opens an account by a call from another local address, or returns null when the server refuses.</summary>
    public Caller? TryOpenFrom(System.Net.IPAddress local)
    {
        using var client = new GateClient(local) { Address = _client.Address };
        return client.TrySignIn("type=visitor", out _);
    }

    public JsonNode Get(string route, Caller? caller) => _client.Get(route, caller);

    public JsonNode Post(string route, string form, Caller? caller) => _client.Post(route, form, caller);

    /// <inheritdoc cref="GateClient.PostAsAPage"/>
    public JsonNode PostAsAPage(string route, string form, string header, string value) =>
        _client.PostAsAPage(route, form, header, value);

    /// <summary>The host and port that the gate serves at, as the game names them.</summary>
    public string Authority => new Uri(_mounted.Address).Authority;

    /// <inheritdoc cref="GateClient.HangUp"/>
    public void HangUp(string route, Caller caller) => _client.HangUp(route, caller);

    /// <summary>Waits, for a few seconds at most, until the server's store answers <paramref name="sql"/> with the value.</summary>
    public static bool WaitFor(string databasePath, string sql, long value)
    {
        var until = Environment.TickCount64 + 10_000;
        while (Environment.TickCount64 < until)
        {
            if (Count(databasePath, sql) == value)
                return true;
            Thread.Sleep(20);
        }
        return false;
    }

    public bool WaitFor(string sql, long value) => WaitFor(DatabasePath, sql, value);

    /// <summary>The reply's data, where the server granted the request; otherwise null.</summary>
    public static JsonNode? Granted(JsonNode reply) => Code(reply) == 200 ? reply["data"] ?? reply : null;

    public static int Code(JsonNode reply) => reply["code"] is { } code ? (int)code : -1;

    /// <summary>A number from the server's own store.</summary>
    public long Count(string sql) => Count(DatabasePath, sql);

    public static long Count(string databasePath, string sql)
    {
        using var database = new SqliteConnection($"Data Source={databasePath};Pooling=false");
        database.Open();
        return (long)new SqliteCommand(sql, database).ExecuteScalar()!;
    }

    public void Dispose()
    {
        _client.Dispose();
        _mounted.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }
}

/// <summary>A signed-in account.</summary>
internal sealed record Caller(string Id, string Token)
{
    public string Form(string rest = "") => $"playerId={Id}&clientId=probe&{rest}";
}

/// <summary>A clock that stands still until it is moved, either way.</summary>
internal sealed class MovableClock(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
