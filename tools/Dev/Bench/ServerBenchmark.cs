using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Windage.Routes;
using Windage.Server;

namespace Windage.Dev.Bench;

/// <summary>
/// The game server with a million players on the arena's board: how long the top hundred with the asker's own place
/// and a posted result take at the 99th percentile over loopback, and how many mixed requests it answers a second.
/// </summary>
public sealed class ServerBenchmark : IBenchmark
{
    private const int Players = 1_000_000;
    private const int Askers = 10;
    private const int Samples = 2_000;
    private const int Clients = 8;

    // The mixed requests against as many of the cheapest (see the testing notes).
    private const double MixedTimesBare = 3;

    public string Name => "server";

    public IEnumerable<Measurement> Run()
    {
        using var folder = new ScratchFolder();
        using var server = new GameServer(
            Path.Combine(folder.Path, "server.db"),
            new MatchClock(),
            fault => Console.Error.WriteLine(fault),
            new ServerSettings(ArenaBots: Players)
        );
        using var gate = GateHost.Shared.Mount(server);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = Clients });
        var client = new Client(http, gate.Address);

        var watch = Stopwatch.StartNew();
        var askers = Enumerable.Range(0, Askers).Select(_ => client.SignIn()).ToList();
        var season = (int)client.Call(HttpMethod.Get, "activity/pvp/season", "", askers[0])["name"]!;
        foreach (var asker in askers)
            client.Call(
                HttpMethod.Post,
                "activity/pvp/season",
                $"{asker.Form}&cup=0&season=-1&name=Bench&level=1",
                asker
            );
        var seated = watch.Elapsed.TotalSeconds;

        var board = Percentile(
            Samples,
            i =>
                client.Call(
                    HttpMethod.Get,
                    $"activity/pvp/rank/current?{askers[i % Askers].Form}&rank=0",
                    "",
                    askers[i % Askers]
                )
        );
        var posts = Percentile(
            Samples,
            i =>
                client.Call(
                    HttpMethod.Post,
                    "activity/pvp/finish",
                    $"{askers[i % Askers].Form}&cup={i % 150}&season={season}&name=Bench&level=1",
                    askers[i % Askers]
                )
        );
        // The floor: as many requests of the cheapest route, the season's name, asked the same way, before the mixed and
        // after, the quicker counting. It is what the loopback, the listener, the sign-in's check and a reply cost on
        // this machine as it is. A mixed run that is not counted goes first, so that every route of both has been
        // asked as often before it is timed: the rivals' names, asked nowhere above, were compiled in the timed run.
        MixedSeconds(client, askers, season);
        var floor = MixedSeconds(client, askers, season, seasonsOnly: true);
        var mixed = MixedSeconds(client, askers, season);
        floor = Math.Min(floor, MixedSeconds(client, askers, season, seasonsOnly: true));
        // The same question asked of the server in the process, without the network: what the store itself costs.
        var inside = Percentile(
            Samples,
            i =>
            {
                var asker = askers[i % Askers];
                var fields = new Dictionary<string, string>
                {
                    ["playerId"] = asker.Id,
                    ["clientId"] = "bench",
                    ["rank"] = "0",
                };
                server.Answer(new("GET", Api.Arena.CurrentBoard, fields, asker.Token));
            }
        );
        var bare = Percentile(Samples, i => client.Call(HttpMethod.Get, "activity/pvp/season", "", askers[i % Askers]));
        return
        [
            new("server.seat_million_s", seated),
            new("server.board_p99_ms", board, 5),
            new("server.post_p99_ms", posts, 5),
            new("server.mixed_2000_s", mixed),
            new("server.mixed_2000_floor_s", floor),
            new("server.mixed_2000_times_bare", mixed / floor, MixedTimesBare),
            new("server.season_p99_ms", bare, 1),
            new("server.board_inside_p99_ms", inside),
        ];
    }

    private static double Percentile(int samples, Action<int> ask)
    {
        var times = new double[samples];
        for (var i = 0; i < samples; i++)
        {
            var watch = Stopwatch.StartNew();
            ask(i);
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[(int)(samples * 0.99)];
    }

    /// <summary>
    /// The seconds that 2,000 boards, posts, names and seasons take, asked by several clients at once; or as many
    /// seasons alone. Each client waits for its answers on a thread of its own: waiting on the pool's, as they did, they
    /// left the listener none on four cores, and every client stood still together for the second that the pool took
    /// to add one, some runs more than once.
    /// </summary>
    private static double MixedSeconds(Client client, List<Asker> askers, int season, bool seasonsOnly = false)
    {
        var watch = Stopwatch.StartNew();
        var clients = Enumerable
            .Range(0, Clients)
            .Select(worker => new Thread(() => Ask(worker)) { IsBackground = true })
            .ToList();
        clients.ForEach(thread => thread.Start());
        clients.ForEach(thread => thread.Join());
        return watch.Elapsed.TotalSeconds;

        void Ask(int worker)
        {
            for (var i = worker; i < Samples; i += Clients)
            {
                var asker = askers[i % Askers];
                _ = (seasonsOnly ? 3 : i % 4) switch
                {
                    0 => client.Call(HttpMethod.Get, $"activity/pvp/rank/current?{asker.Form}&rank=0", "", asker),
                    1 => client.Call(
                        HttpMethod.Post,
                        "activity/pvp/finish",
                        $"{asker.Form}&cup={i % 150}&season={season}&name=Bench",
                        asker
                    ),
                    2 => client.Call(HttpMethod.Get, $"activity/pvp/name?i={i % 100}", "", asker),
                    _ => client.Call(HttpMethod.Get, "activity/pvp/season", "", asker),
                };
            }
        }
    }

    /// <summary>
    /// The server's clock, a minute on at each request, as though a match were played between any two: an asker's
    /// posted rise is one that the matches could have given, as the game's is, rather than one that the server refuses
    /// for coming too soon. The bench's sixteen thousand requests fit in the nineteen days that its season has left to
    /// run.
    /// </summary>
    private sealed class MatchClock : TimeProvider
    {
        private static readonly DateTimeOffset Start = new(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
        private long _reads;

        public override DateTimeOffset GetUtcNow() => Start + TimeSpan.FromMinutes(Interlocked.Increment(ref _reads));
    }

    private sealed record Asker(string Id, string Token)
    {
        public string Form => $"playerId={Id}&clientId=bench";
    }

    private sealed class Client(HttpClient http, string address)
    {
        public Asker SignIn()
        {
            var reply = Send(HttpMethod.Post, "user/login", "type=visitor", "");
            return new((string)reply["userId"]!, (string)reply["token"]!);
        }

        /// <summary>The reply's data; a refusal stops the benchmark, since its figures would mean nothing.</summary>
        public JsonNode Call(HttpMethod method, string route, string form, Asker asker)
        {
            var reply = Send(method, route, form, asker.Token);
            if ((int?)reply["code"] != 200)
                throw new InvalidOperationException($"The server refused {route}: {reply.ToJsonString()}");
            return reply["data"]!;
        }

        private JsonNode Send(HttpMethod method, string route, string form, string token)
        {
            using var request = new HttpRequestMessage(method, $"{address}{Api.Version}{route}");
            if (method == HttpMethod.Post)
                request.Content = new StringContent(form, null, "application/x-www-form-urlencoded");
            request.Headers.Authorization = new("Bearer", token);
            using var response = http.Send(request);
            if (response.StatusCode != HttpStatusCode.OK)
                throw new InvalidOperationException($"The server answered {route} with {response.StatusCode}.");
            return JsonNode.Parse(response.Content.ReadAsStream())!;
        }
    }
}
