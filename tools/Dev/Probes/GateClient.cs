using System.Net;
using System.Text.Json.Nodes;
using Windage.Routes;

namespace Windage.Dev.Probes;

/// <summary>
/// A greedy client of a server's gate, wherever that serves: it signs in and sends whatever a probe likes, and reads a
/// refusal by its status as a reply with that code.
/// </summary>
/// <param name="from">The local address that it calls from, where not the one that the system picks.</param>
internal sealed class GateClient(IPAddress? from = null) : IDisposable
{
    private readonly HttpClient _http = new(
        new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = from is null ? null : (context, cancel) => From(from, context, cancel),
        }
    );

    /// <summary>The base of every route, ending in '/'.</summary>
    public string Address { get; set; } = "";

    public Caller SignIn(string form = "type=visitor") =>
        TrySignIn(form, out var reply) ?? throw new Broke($"a sign-in was refused: {reply.ToJsonString()}");

    /// <summary>The key that this client's guests sign in with, unless a form names another.</summary>
    public string Key { get; } = $"probe-{Guid.NewGuid():N}";

    /// <summary>Signs in, or returns null with the refusal.</summary>
    public Caller? TrySignIn(string form, out JsonNode reply)
    {
        reply = Post("user/login", form.Contains("key=") ? form : $"{form}&key={Key}", null);
        return Gate.Code(reply) == 200 ? new((string)reply["userId"]!, (string)reply["token"]!) : null;
    }

    public JsonNode Get(string route, Caller? caller) => Send(HttpMethod.Get, route, null, caller);

    public JsonNode Post(string route, string form, Caller? caller) =>
        Send(HttpMethod.Post, route, new StringContent(form, null, "application/x-www-form-urlencoded"), caller);

    /// <summary>Sends a GET and hangs up at once, before any reply: the server acts on it, and nobody hears the answer.</summary>
    public void HangUp(string route, Caller caller)
    {
        var address = new Uri($"{Address}{Api.Version}{route}");
        using var client = new System.Net.Sockets.TcpClient(address.Host, address.Port);
        var request = System.Text.Encoding.ASCII.GetBytes(
            $"GET {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {caller.Token}\r\n\r\n"
        );
        client.GetStream().Write(request);
    }

    /// <summary>
    /// Posts a form as a web page would make a browser post it: with a header that the game never sends (the page's
    /// origin) or with the host that the page's own name, bound to the loopback address, makes the browser call.
    /// </summary>
    public JsonNode PostAsAPage(string route, string form, string header, string value)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Address}{Api.Version}{route}")
        {
            Content = new StringContent(form, null, "application/x-www-form-urlencoded"),
        };
        if (header == "Host")
            request.Headers.Host = value;
        else
            request.Headers.Add(header, value);
        return Read(request);
    }

    public void Dispose() => _http.Dispose();

    private static async ValueTask<Stream> From(
        IPAddress local,
        SocketsHttpConnectionContext context,
        CancellationToken cancel
    )
    {
        var socket = new System.Net.Sockets.Socket(
            local.AddressFamily,
            System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Tcp
        );
        try
        {
            socket.Bind(new IPEndPoint(local, 0));
            await socket.ConnectAsync(IPAddress.Parse(context.DnsEndPoint.Host), context.DnsEndPoint.Port, cancel);
            return new System.Net.Sockets.NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    private JsonNode Send(HttpMethod method, string route, HttpContent? body, Caller? caller)
    {
        using var request = new HttpRequestMessage(method, $"{Address}{Api.Version}{route}") { Content = body };
        request.Headers.Authorization = new("Bearer", caller?.Token ?? "");
        return Read(request);
    }

    private JsonNode Read(HttpRequestMessage request)
    {
        using var response = _http.Send(request);
        if (response.StatusCode != HttpStatusCode.OK)
            return new JsonObject { ["code"] = (int)response.StatusCode };
        return JsonNode.Parse(response.Content.ReadAsStream()) ?? new JsonObject();
    }
}
