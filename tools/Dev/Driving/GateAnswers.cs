using System.Collections.Concurrent;
using System.Net;
using FrameWork;
using Newtonsoft.Json.Linq;

namespace Windage.Dev;

/// <summary>
/// Stands between a game and its server and keeps, route by route, what the game asked and what the server answered,
/// as the server gave it: whether the server took what the game sent, whatever the game made of the answer.
/// </summary>
internal sealed class GateAnswers(params string[] routes)
    : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private const string GatePath = "/game/";

    private readonly ConcurrentDictionary<string, int> _asked = [];
    private readonly ConcurrentDictionary<string, ConcurrentQueue<GateReply>> _answers = [];

    /// <summary>The requests made on the route so far, answered or not.</summary>
    public int Asked(string route) => _asked.GetValueOrDefault(route);

    /// <summary>The server's answers on the route, in the order they came; one that was no reply has the code "none".</summary>
    public List<GateReply> Answers(string route) => [.. _answers.GetValueOrDefault(route) ?? []];

    protected override async Task<HttpResponseMessage> SendAsync(
        HttpRequestMessage request,
        CancellationToken cancellationToken
    )
    {
        var route = request.RequestUri?.AbsolutePath.Split(GatePath, 2) is [_, var path] ? path : "";
        if (!routes.Contains(route))
            return await base.SendAsync(request, cancellationToken);
        _asked.AddOrUpdate(route, 1, (_, count) => count + 1);
        var response = await base.SendAsync(request, cancellationToken);
        // Kept whole, so that the game reads the answer after this.
        await response.Content.LoadIntoBufferAsync(cancellationToken);
        var text = await response.Content.ReadAsStringAsync(cancellationToken);
        GateReply reply;
        try
        {
            reply =
                response.StatusCode == HttpStatusCode.OK
                    ? GateReply.Parse(text)
                    : new($"HTTP {(int)response.StatusCode}", JValue.CreateNull(), text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            reply = new("none", JValue.CreateNull(), text[..Math.Min(text.Length, 80)]);
        }
        _answers.GetOrAdd(route, _ => []).Enqueue(reply);
        return response;
    }
}
