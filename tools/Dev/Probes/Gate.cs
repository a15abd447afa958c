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

    /// <summary>The reply's data, where the server granted the request; otherwise null.</summary>
    public static JsonNode? Granted(JsonNode reply) => Code(reply) == 200 ? reply["data"] ?? reply : null;

    public static int Code(JsonNode reply) => reply["code"] is { } code ? (int)code : -1;

    /// <summary>A number from the server's own store.</summary>
    public long Count(string sql)
    {
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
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
