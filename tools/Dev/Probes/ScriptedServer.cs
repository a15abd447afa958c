using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using Windage.Routes;

namespace Windage.Dev.Probes;

/// <summary>
/// Stands between the game and its own server, and answers a route as the probe says: with a lie made from the real
/// answer, or with what the route answered before.
/// </summary>
internal sealed class ScriptedServer : GateInterceptor
{
    private const string Version = Api.Version;

    private readonly ConcurrentDictionary<string, Func<string, string>> _lies = [];
    private readonly ConcurrentDictionary<string, string> _heard = [];
    private readonly ConcurrentDictionary<string, bool> _lost = [];

    /// <summary>From now on, the route's answers are what the lie makes of the real ones.</summary>
    public void Lie(string route, Func<string, string> lie) => _lies[route] = lie;

    /// <summary>From now on, the server's time is told <paramref name="by"/> ahead of the server's own clock.</summary>
    public void RunAhead(TimeSpan by) =>
        Lie(
            "ServerTime/",
            answer =>
            {
                var reply = JsonNode.Parse(answer)!;
                var time = DateTime.Parse((string)reply["data"]!["currentTime"]!, CultureInfo.InvariantCulture);
                reply["data"]!["currentTime"] = (time + by).ToString(
                    "yyyy-MM-dd HH:mm:ss",
                    CultureInfo.InvariantCulture
                );
                return reply.ToJsonString();
            }
        );

    /// <summary>From now on, counts the answers on the route, which go through as they came.</summary>
    public Func<int> Count(string route)
    {
        var count = 0;
        Lie(
            route,
            answer =>
            {
                Interlocked.Increment(ref count);
                return answer;
            }
        );
        return () => Volatile.Read(ref count);
    }

    public void Honest(string route)
    {
        _lies.TryRemove(route, out _);
        _lost.TryRemove(route, out _);
    }

    /// <summary>From now on, the route's answers are lost on the way, as a proxy that drops them would lose them.</summary>
    public void Lose(string route) => _lost[route] = true;

    /// <summary>From now on, the route answers as it last did, whatever the server says.</summary>
    public void Replay(string route)
    {
        var kept = _heard.GetValueOrDefault(route) ?? throw new Broke($"the game never asked for {route}");
        _lies[route] = _ => kept;
    }

    protected override bool Loses(string route) => _lost.ContainsKey(Relative(route));

    protected override string Rewrite(string route, string answer)
    {
        route = Relative(route);
        if (_lies.TryGetValue(route, out var lie))
            return lie(answer);
        _heard[route] = answer;
        return answer;
    }

    private static string Relative(string route) =>
        route.StartsWith(Version, StringComparison.Ordinal) ? route[Version.Length..] : route;
}
