using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Windage.Routes;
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
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public Gate()
    {
        _server = new(DatabasePath, Clock, Faults.Add);
        _mounted = GateHost.Shared.Mount(_server);
    }

    public MovableClock Clock { get; } = new(new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero));

    /// <summary>What the server reported as its own failures; a probe that meets one has broken it.</summary>
    public List<string> Faults { get; } = [];

    private string DatabasePath => Path.Combine(_folder.Path, "server.db");

    public Caller SignIn(string form = "type=visitor")
    {
        var reply = Post("user/login", form, null);
        if (Code(reply) != 200)
            throw new Broke($"a sign-in was refused: {reply.ToJsonString()}");
        return new((string)reply["userId"]!, (string)reply["token"]!);
    }

    /// <summary>Opens an account, or returns null when the server refuses.</summary>
    public Caller? TryOpen()
    {
        var reply = Post("user/login", "type=visitor", null);
        return Code(reply) == 200 ? new((string)reply["userId"]!, (string)reply["token"]!) : null;
    }

    public JsonNode Get(string route, Caller? caller) => Send(HttpMethod.Get, route, null, caller);

    public JsonNode Post(string route, string form, Caller? caller) =>
        Send(HttpMethod.Post, route, new StringContent(form, null, "application/x-www-form-urlencoded"), caller);

    /// <summary>Sends a GET and hangs up at once, before any reply: the server acts on it, and nobody hears the answer.</summary>
    public void HangUp(string route, Caller caller) =>
        HangUp(new Uri($"{_mounted.Address}{Api.Version}{route}"), caller);

    public static void HangUp(Uri address, Caller caller)
    {
        using var client = new System.Net.Sockets.TcpClient(address.Host, address.Port);
        var request = System.Text.Encoding.ASCII.GetBytes(
            $"GET {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {caller.Token}\r\n\r\n"
        );
        client.GetStream().Write(request);
    }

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
        _http.Dispose();
        _mounted.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    private JsonNode Send(HttpMethod method, string route, HttpContent? body, Caller? caller)
    {
        using var request = new HttpRequestMessage(method, $"{_mounted.Address}{Api.Version}{route}")
        {
            Content = body,
        };
        request.Headers.Authorization = new("Bearer", caller?.Token ?? "");
        using var response = _http.Send(request);
        if (response.StatusCode != HttpStatusCode.OK)
            return new JsonObject { ["code"] = (int)response.StatusCode };
        return JsonNode.Parse(response.Content.ReadAsStream()) ?? new JsonObject();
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
