using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;
using Microsoft.Net.Http.Headers;
using Windage.Routes;

namespace Windage.Server;

/// <summary>
/// Listens on a loopback port and hands each request to the server mounted at its path. A game needs one server;
/// the tests run hundreds of games in a process, and give each its own behind the one listener.
/// </summary>
public sealed class GateHost : IHttpApplication<HttpContext>, IDisposable
{
    private const string GatePath = "/game/";

    /// <summary>
    /// The most that a request may send: an upload of a copy at its bound, and the other fields. A copy's packed text is
    /// Base64, whose '+' and '/' a form sends as three bytes each; packed bytes are near random, so one sign in 32 is
    /// one of them and a copy at its bound is sent in some 2.1 MiB. A quarter more leaves it room for four times as
    /// many. A larger body is refused before it is read, since a form is held whole as it is read.
    /// </summary>
    internal const int MaxRequestBytes = CopyText.MostPackedChars + CopyText.MostPackedChars / 4;

    // Bodies at most this large are read as they come; larger ones, which only a cloud copy's upload sends, take
    // turns, as the server answers them in turn anyway, so that many sent at once hold no more memory than a few.
    private const int SmallBodyBytes = 64 * 1024;
    private const int LargeBodiesAtOnce = 2;

    /// <summary>
    /// How long a large body may hold its place while it is read. The game sends the largest copy over the loopback in
    /// well under a second; one sent slowly (yet above the listener's least rate) would hold its place for an hour, and
    /// two would hold every upload off. Past this it is answered 408 and its connection closed.
    /// </summary>
    public static readonly TimeSpan LargeBodyTime = TimeSpan.FromSeconds(10);

    // A form is held to the request's own limit: a cloud copy may fill most of it, in one value.
    private static readonly FormOptions FormLimits = new()
    {
        ValueLengthLimit = MaxRequestBytes,
        MultipartBodyLengthLimit = MaxRequestBytes,
    };

    private static readonly Lazy<GateHost> SharedHost = new(() => new(port: 0));

    private readonly ConcurrentDictionary<string, GameServer> _servers = [];
    private readonly SemaphoreSlim _largeBodies = new(LargeBodiesAtOnce);

    // Each account's large bodies (and those of no account, as one) take turns among themselves before they take a
    // place, so that one account holds at most one place however many it sends.
    private readonly Dictionary<string, (SemaphoreSlim Turn, int Users)> _accountTurns = [];
    private readonly KestrelServer _listener;
    private readonly string _origin;

    // What the game's own client names as the host it calls: the listener's loopback address and port.
    private readonly string _authority;
    private int _mounted;

    /// <param name="port">0 takes any that is free.</param>
    public GateHost(int port)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = MaxRequestBytes;
        // What is taken from a connection before the gate reads it: a body that waits for its turn waits in the system's
        // buffers rather than in the server's memory.
        options.Limits.MaxRequestBufferSize = SmallBodyBytes;
        options.Listen(IPAddress.Loopback, port);
        var sockets = new SocketTransportFactory(
            Options.Create(new SocketTransportOptions()),
            NullLoggerFactory.Instance
        );
        _listener = new(Options.Create(options), sockets, NullLoggerFactory.Instance);

        // The listener outlives its first caller, and must not hold on to that caller's context.
        Task started;
        using (ExecutionContext.SuppressFlow())
            started = Task.Run(() => _listener.StartAsync(this, CancellationToken.None));
        started.GetAwaiter().GetResult();
        _origin = _listener.Features.GetRequiredFeature<IServerAddressesFeature>().Addresses.First();
        _authority = new Uri(_origin).Authority;
    }

    /// <summary>Started on first use, and kept for the process.</summary>
    public static GateHost Shared => SharedHost.Value;

    /// <summary>The first server is at "/game/"; later ones have a number before that.</summary>
    public MountedGate Mount(GameServer server)
    {
        var prefix = Interlocked.Increment(ref _mounted) is > 1 and var number ? $"/{number}" : "";
        _servers[prefix] = server;
        return new(_origin + prefix + GatePath, () => _servers.TryRemove(prefix, out _));
    }

    public void Dispose()
    {
        _listener.Dispose();
        _largeBodies.Dispose();
    }

    HttpContext IHttpApplication<HttpContext>.CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features);

    void IHttpApplication<HttpContext>.DisposeContext(HttpContext context, Exception? exception) { }

    async Task IHttpApplication<HttpContext>.ProcessRequestAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        if (!IsFromTheGame(request))
        {
            await Send(response, GameServer.Failure(HttpStatusCode.Forbidden), context.RequestAborted);
            return;
        }
        if (
            $"{request.Path}".Split(GatePath, 2) is not [var prefix, var route]
            || !_servers.TryGetValue(prefix, out var server)
        )
        {
            response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        // A body that says that it is too large is refused at once, rather than after its turn.
        if (request.ContentLength > MaxRequestBytes)
        {
            await Send(response, GameServer.Failure(HttpStatusCode.RequestEntityTooLarge), context.RequestAborted);
            return;
        }
        var isLarge = request.HasFormContentType && request.ContentLength is null or > SmallBodyBytes;
        var account = isLarge ? server.AccountOf(BearerOf(request)) ?? "" : "";
        var accountTurn = isLarge ? JoinTurn(account) : null;
        var (hasTurn, hasPlace) = (false, false);
        using var reading = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        (int, byte[]) reply;
        try
        {
            if (accountTurn is not null)
            {
                await accountTurn.WaitAsync(context.RequestAborted);
                hasTurn = true;
                await _largeBodies.WaitAsync(context.RequestAborted);
                hasPlace = true;
                reading.CancelAfter(LargeBodyTime);
            }
            var fields = request.Query.ToDictionary(field => field.Key, field => $"{field.Value}");
            if (await ReadForm(request, fields, reading.Token) is { } refusal)
            {
                await Send(response, refusal, context.RequestAborted);
                return;
            }
            var asked = new GateRequest(request.Method, route, fields, BearerOf(request), CallerOf(context));
            reply = server.AnswerInUtf8(asked);
        }
        catch (OperationCanceledException)
            when (reading.IsCancellationRequested && !context.RequestAborted.IsCancellationRequested)
        {
            await Send(response, GameServer.Failure(HttpStatusCode.RequestTimeout), context.RequestAborted);
            context.Abort();
            return;
        }
        finally
        {
            if (hasPlace)
                _largeBodies.Release();
            if (accountTurn is not null)
                LeaveTurn(account, accountTurn, hasTurn);
        }
        await Send(response, reply, context.RequestAborted);
    }

    private SemaphoreSlim JoinTurn(string account)
    {
        lock (_accountTurns)
        {
            var (turn, users) = _accountTurns.TryGetValue(account, out var known) ? known : (new(1), 0);
            _accountTurns[account] = (turn, users + 1);
            return turn;
        }
    }

    // The turn is let go if it was taken (the place is taken only after it), and forgotten once nobody waits for it.
    private void LeaveTurn(string account, SemaphoreSlim turn, bool wasTaken)
    {
        lock (_accountTurns)
        {
            if (wasTaken)
                turn.Release();
            var users = _accountTurns[account].Users - 1;
            if (users > 0)
                _accountTurns[account] = (turn, users);
            else
            {
                _accountTurns.Remove(account);
                turn.Dispose();
            }
        }
    }

    private static Task Send(HttpResponse response, (int Status, string Json) reply, CancellationToken aborted) =>
        Send(response, (reply.Status, Encoding.UTF8.GetBytes(reply.Json)), aborted);

    // Sent whole with its length, in one write, rather than in chunks that the caller waits for the end of.
    private static async Task Send(HttpResponse response, (int Status, byte[] Json) reply, CancellationToken aborted)
    {
        response.StatusCode = reply.Status;
        response.ContentType = "application/json";
        response.ContentLength = reply.Json.Length;
        await response.Body.WriteAsync(reply.Json, aborted);
    }

    /// <summary>
    /// Whether the request comes from a program on this computer, as the game's client is, rather than from a web page:
    /// a browser names the page's origin in what a page sends, and a page's own name, bound to the loopback address,
    /// in the host it calls. The game names neither.
    /// </summary>
    private bool IsFromTheGame(HttpRequest request) =>
        !request.Headers.ContainsKey(HeaderNames.Origin)
        && string.Equals(request.Host.Value, _authority, StringComparison.OrdinalIgnoreCase);

    /// <summary>Adds the form's fields. A form that cannot be read is answered as the gate answers a route that it lacks.</summary>
    private static async Task<(int, string)?> ReadForm(
        HttpRequest request,
        Dictionary<string, string> fields,
        CancellationToken aborted
    )
    {
        if (!request.HasFormContentType)
            return null;
        try
        {
            foreach (var (name, value) in await new FormFeature(request, FormLimits).ReadFormAsync(aborted))
                fields[name] = value.ToString();
            return null;
        }
        catch (Microsoft.AspNetCore.Http.BadHttpRequestException tooLong)
            when (tooLong.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return GameServer.Failure(HttpStatusCode.RequestEntityTooLarge);
        }
        catch (Exception broken)
            when (!aborted.IsCancellationRequested
                && broken is InvalidDataException or Microsoft.AspNetCore.Http.BadHttpRequestException or IOException
            )
        {
            return GameServer.Failure(HttpStatusCode.BadRequest);
        }
    }

    private static string BearerOf(HttpRequest request) =>
        $"{request.Headers.Authorization}".Split(' ') is ["Bearer", var bearer] ? bearer : "";

    /// <summary>
    /// Who the limits count a request against: its address, except that every loopback address (all of 127.0.0.0/8
    /// and ::1, however written) is this computer, and one caller, whichever of them a program sends from.
    /// </summary>
    private static string CallerOf(IPAddress? address) =>
        address switch
        {
            null => "",
            { IsIPv4MappedToIPv6: true } => CallerOf(address.MapToIPv4()),
            _ when IPAddress.IsLoopback(address) => "loopback",
            _ => $"{address}",
        };

    private static string CallerOf(HttpContext context) => CallerOf(context.Connection.RemoteIpAddress);
}

/// <summary>A server's place on a host, until it is disposed.</summary>
public sealed class MountedGate(string address, Action unmount) : IDisposable
{
    /// <summary>The base of every route, ending in '/'.</summary>
    public string Address => address;

    public void Dispose() => unmount();
}
