using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Windage.Routes;

namespace Windage.Server.Tests;

// The server's own program, started again and again on one store, as an operator runs it: what one run decides must
// not depend on what the process or its clock happened to be.
public sealed class ServerRunTests : IDisposable
{
    private const string Serving = "Serving at ";

    // Where the system's package puts the library that shows a program a clock moved by FAKETIME.
    private static readonly string[] FakeClocks =
    [
        "/usr/lib/x86_64-linux-gnu/faketime/libfaketime.so.1",
        "/usr/lib/aarch64-linux-gnu/faketime/libfaketime.so.1",
        "/usr/lib/faketime/libfaketime.so.1",
    ];

    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    private string Store => Path.Combine(_folder, "server.db");

    // The reported fault: three guests played and uploaded, the server ran once with its clock 200 days ahead while
    // one new player signed up, and with the clock put right each guest's key opened a new, empty account.
    [Fact]
    public void A_run_with_the_clock_far_ahead_lets_go_of_no_guest()
    {
        var fakeClock =
            FakeClocks.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException(
                "This test moves the server's clock with libfaketime, which is not installed: ./test installs it, or apt-get install libfaketime."
            );
        List<(Session Guest, string Key, string Copy)> guests = [];
        using (var run = new Run(Store))
            for (var n = 0; n < 3; n++)
            {
                var guest = SignIn(run, $"type=visitor&key=guest-{n}");
                var copy = Copy(guest.Id);
                Assert.Equal(200, Code(Post(run, "user/archives", $"id={guest.Id}&content={Escaped(copy)}", guest)));
                guests.Add((guest, $"guest-{n}", copy));
            }

        string said;
        using (
            var ahead = new Run(
                Store,
                ("LD_PRELOAD", fakeClock),
                ("FAKETIME", "+200d"),
                ("FAKETIME_DONT_FAKE_MONOTONIC", "1")
            )
        )
        {
            var reply = Post(ahead, "user/login", "type=visitor&key=newcomer");
            // The sign-in's token runs out by the server's clock, which must read the days ahead.
            var expires = DateTimeOffset.FromUnixTimeSeconds((long)reply["expire"]!);
            Assert.True(expires > DateTimeOffset.UtcNow.AddDays(190), $"The server's clock was not moved: {expires}");
            said = ahead.Said();
        }
        Assert.DoesNotContain("Let go", said);

        using var again = new Run(Store);
        foreach (var (guest, key, copy) in guests)
        {
            var back = SignIn(again, $"type=visitor&uid={guest.Id}&key={key}");
            Assert.Equal(guest.Id, back.Id);
            Assert.Equal(copy, (string?)Get(again, $"user/archives?id={guest.Id}", back)["data"]!["content"]);
        }
    }

    // A player who has given no name is shown on the boards by one made up from its id, which must not change when the
    // server is started again.
    [Fact]
    public void A_made_up_name_on_the_boards_is_the_same_in_every_run()
    {
        Session ann;
        using (var run = new Run(Store))
            ann = SignIn(run, "type=visitor&key=anns-key");
        var names = new List<string>();
        for (var start = 0; start < 2; start++)
        {
            using var run = new Run(Store);
            ann = SignIn(run, $"type=visitor&uid={ann.Id}&key=anns-key");
            names.Add(ShownName(run, ann));
        }
        Assert.Equal(names[0], names[1]);
    }

    // Enters the day's list with no name, as a player who never chose one, and reads the name that its line shows.
    private string ShownName(Run run, Session player)
    {
        var form = $"playerId={player.Id}&clientId=c&cup=300&level=1&head=3";
        var team = (string)Post(run, "activity/challenge", form, player)["data"]!["team"]!;
        Assert.Equal(200, Code(Post(run, "activity/challenge/score", $"{form}&team={team}&score=0", player)));
        var ranking = Post(run, "activity/challenge/rank", $"{form}&team={team}", player)["data"]!.AsArray();
        var line = ranking.Single(line => line!.ToJsonString().Contains(player.Id))!;
        return (string)line["name"]!;
    }

    private Session SignIn(Run run, string form)
    {
        var reply = Post(run, "user/login", form);
        return new((string)reply["userId"]!, (string)reply["token"]!);
    }

    private JsonNode Get(Run run, string route, Session player) => Send(run, HttpMethod.Get, route, null, player);

    private JsonNode Post(Run run, string route, string form, Session? player = null) =>
        Send(run, HttpMethod.Post, route, new StringContent(form, null, "application/x-www-form-urlencoded"), player);

    private JsonNode Send(Run run, HttpMethod method, string route, HttpContent? body, Session? player)
    {
        using var request = new HttpRequestMessage(method, $"{run.Address}{Api.Version}{route}") { Content = body };
        request.Headers.Authorization = new("Bearer", player?.Token ?? "");
        using var response = _http.Send(request);
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    private static string Escaped(string text) => Uri.EscapeDataString(text);

    // A copy as the game packs one: the career's profile and the account that it names.
    private static string Copy(string account)
    {
        var text =
            $"{{\"PlayerData\":[{{\"level\":3}}]}}*{new JsonObject { [CopyFields.Account] = account }.ToJsonString()}";
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return Convert.ToBase64String(packed.ToArray());
    }

    public void Dispose()
    {
        _http.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private sealed record Session(string Id, string Token);

    // One run of the server's program on the store given and with what its environment adds; stopped as the system
    // stops a service, and what it wrote to its log kept.
    private sealed class Run : IDisposable
    {
        private readonly Process _process;
        private readonly StringBuilder _said = new();

        public Run(string store, params (string Name, string Value)[] environment)
        {
            var start = BuiltServer.On(store);
            foreach (var (name, value) in environment)
                start.Environment[name] = value;
            _process = Process.Start(start)!;
            _process.ErrorDataReceived += (_, line) =>
            {
                lock (_said)
                    _said.AppendLine(line.Data);
            };
            _process.BeginErrorReadLine();
            var first = _process.StandardOutput.ReadLine() ?? "";
            Assert.True(first.StartsWith(Serving, StringComparison.Ordinal), $"The server did not start: {first}");
            Address = first[Serving.Length..].Trim();
        }

        public string Address { get; }

        /// <summary>Stops the server and gives what it wrote to its log.</summary>
        public string Said()
        {
            Stop();
            lock (_said)
                return _said.ToString();
        }

        private void Stop()
        {
            if (_process.HasExited)
                return;
            Process
                .Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!
                .WaitForExit();
            if (!_process.WaitForExit(TimeSpan.FromSeconds(20)))
                _process.Kill();
            _process.WaitForExit();
        }

        public void Dispose()
        {
            Stop();
            _process.Dispose();
        }
    }
}
