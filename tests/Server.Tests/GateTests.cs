using System.Net;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Windage.Routes;

namespace Windage.Server.Tests;

public sealed partial class GateTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory().FullName;
    private readonly TestClock _clock = new();
    private readonly List<string> _faults = [];
    private readonly List<(StoreTrouble, string)> _troubles = [];
    private readonly List<string> _notes = [];
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private GameServer _server;
    private MountedGate _gate;

    public GateTests() => (_server, _gate) = Start();

    private (GameServer, MountedGate) Start()
    {
        var server = new GameServer(DatabasePath, _clock, _faults.Add)
        {
            Troubled = (trouble, path) => _troubles.Add((trouble, path)),
            Noted = _notes.Add,
        };
        return (server, GateHost.Shared.Mount(server));
    }

    /// <summary>Stops the server, lets <paramref name="meanwhile"/> act on its store, and starts another on it, as a game started again does.</summary>
    private void Restart(Action meanwhile)
    {
        _gate.Dispose();
        _server.Dispose();
        meanwhile();
        (_server, _gate) = Start();
    }

    private string DatabasePath => Path.Combine(_folder, "server.db");

    [Fact]
    public void A_missing_or_expired_token_and_another_players_things_are_refused()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var mine = Copy(ann.Id);
        Assert.Equal(200, Code(Upload(ann, mine)));

        string[] annsThings =
        [
            $"user/archives?id={ann.Id}",
            $"ope/mail?uid={ann.Id}",
            $"activity/redeem?code=WINDAGE&playerId={ann.Id}&attempt=first",
        ];
        Assert.All(
            annsThings,
            route =>
                Assert.Equal(
                    [-1, -1, 403, 200],
                    ((string[])["", "forged", bob.Token, ann.Token]).Select(token => Code(Get(route, token)))
                )
        );
        Assert.Equal(403, Code(Post("user/archives", $"id={ann.Id}&content=theirs", bob.Token)));
        Assert.Equal(403, Code(Post("activity/pvp/player/name", $"playerId={ann.Id}&name=Bob", bob.Token)));
        Assert.Equal(mine, (string?)Get(annsThings[0], ann.Token)["data"]!["content"]);

        _clock.Now += TimeSpan.FromDays(30);
        Assert.Equal(-1, Code(Get(annsThings[0], ann.Token)));
    }

    [Fact]
    public void A_bound_account_opens_only_to_its_provider_until_it_is_deleted()
    {
        const string provider = "type=googlepc&sdkId=g1&token=secret";
        var guest = SignIn("type=visitor");
        Assert.Equal(guest.Id, SignIn($"type=visitor&uid={guest.Id}").Id);
        Assert.Equal("g1", (string?)Post("user/bind", "type=googlepc&uid=g1&token=secret", guest.Token)["sdkId"]);
        Assert.Equal("g1", (string?)Get("user/bind", guest.Token)["data"]!["g"]);

        Assert.Equal(guest.Id, SignIn(provider).Id);
        Assert.Equal(3002, Code(Post("user/login", "type=googlepc&sdkId=g1&token=guess")));
        Assert.Equal(3002, Code(Post("user/login", $"type=visitor&uid={guest.Id}")));
        var other = SignIn($"type=facebook&sdkId=f1&token=x&uid={guest.Id}");
        Assert.NotEqual(guest.Id, other.Id);
        Assert.Equal(2002, Code(Post("user/bind", "type=googlepc&uid=g1&token=secret", other.Token)));

        Assert.Equal(200, Code(Get("user/unbind", guest.Token)));
        Assert.Equal(-1, Code(Get("user/bind", guest.Token)));
        Assert.NotEqual(guest.Id, SignIn(provider).Id);
    }

    [Fact]
    public void A_new_player_has_one_gift_in_the_mail_and_may_choose_a_name()
    {
        var player = SignIn($"type=visitor&uid={SignIn("type=visitor").Id}");
        var mail = Assert.Single(Get($"ope/mail?uid={player.Id}", player.Token)["data"]!["mails"]!.AsArray())!;
        Assert.True((int)mail["rewards"]!["gold"]! > 0);
        Assert.True((int)mail["id"]! > 100003, "It would share its id with a mail that the game makes.");

        Assert.Equal(
            [200, 400, 400],
            ((string[])["Ann", " ", new('a', 16)]).Select(name =>
                Code(Post("activity/pvp/player/name", $"playerId={player.Id}&name={name}", player.Token))
            )
        );
        Assert.Equal(200, Code(Post("activity/pvp/player/head", $"playerId={player.Id}&head=3", player.Token)));
    }

    [Fact]
    public void A_gift_code_is_refused_with_its_reason()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            new SqliteCommand(
                """
                INSERT INTO GiftCodes VALUES ('ONLYONE', 'a', '{}', NULL, NULL, 1), ('SIBLING', 'a', '{}', NULL, NULL, NULL),
                    ('TOOLATE', 'b', '{}', NULL, 5, NULL), ('TOOSOON', 'c', '{}', 9999999999, NULL, NULL)
                """,
                database
            ).ExecuteNonQuery();
        }

        Assert.Equal("ok", Redeem("ONLYONE", ann));
        Assert.Equal(200, Code(Get($"activity/redeem/saved?code=ONLYONE&playerId={ann.Id}", ann.Token)));
        string[] codes = ["onlyone", "UNKNOWN", "SIBLING", "TOOLATE", "TOOSOON"];
        Assert.Equal(["4001", "4002", "4003", "4004", "4006"], codes.Select(code => Redeem(code, ann)));
        Assert.Equal("4005", Redeem("ONLYONE", bob));

        string Redeem(string code, Session player) =>
            (string)Get($"activity/redeem?code={code}&playerId={player.Id}&attempt=a{player.Id}", player.Token)["msg"]!;
    }

    // A redemption must belong to an attempt, or the game's own try after it would be another attempt, and refused. A
    // redemption kept under the empty attempt that such a call once left goes to the first attempt that asks.
    [Fact]
    public void A_gift_code_asked_for_by_no_attempt_is_refused_and_spends_nothing()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            new SqliteCommand(
                $$"""
                INSERT INTO GiftCodes VALUES ('ONLYONE', 'a', '{"gem":7}', NULL, NULL, 1), ('LEFTOVER', 'b', '{"gem":9}', NULL, NULL, 0);
                INSERT INTO UnsavedRedemptions VALUES ('{{bob.Id}}', 'b', 'LEFTOVER', '{"gem":9}');
                INSERT INTO RedemptionAttempts VALUES ('{{bob.Id}}', 'b', '');
                """,
                database
            ).ExecuteNonQuery();
        }

        foreach (var none in (string[])["", "&attempt=", "&attempt=" + new string('a', 65)])
        {
            var refused = Get($"activity/redeem?code=ONLYONE&playerId={ann.Id}{none}", ann.Token);
            Assert.Equal(400, Code(refused));
        }
        Assert.Equal("7", Reward("ONLYONE", ann, "game"));
        Assert.Equal(
            ("9", "9", "4001"),
            (Reward("LEFTOVER", bob, "game"), Reward("LEFTOVER", bob, "game"), Reward("LEFTOVER", bob, "other"))
        );

        string Reward(string code, Session player, string attempt) =>
            Get($"activity/redeem?code={code}&playerId={player.Id}&attempt={attempt}", player.Token) is var reply
            && Code(reply) == 200
                ? reply["data"]!["reward"]!["gem"]!.ToJsonString()
                : (string)reply["msg"]!;
    }

    // The reply may be lost, or the game unable to take the reward that day: until the game says that it has saved
    // the reward, the attempt that redeemed the code gets the same reward again, past its end, and nobody else gets it:
    // not another player, nor another copy of the same account (another attempt).
    [Fact]
    public void A_gift_code_answers_its_player_the_same_reward_until_the_game_has_saved_it()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            new SqliteCommand(
                $$"""
                INSERT INTO GiftCodes VALUES ('ONLYONE', 'a', '{"gem":7}', NULL, {{_clock.Now.ToUnixTimeSeconds()
                    + 60}}, 1),
                    ('SIBLING', 'a', '{"gem":9}', NULL, NULL, NULL)
                """,
                database
            ).ExecuteNonQuery();
        }

        Assert.Equal(["7", "7"], ((string[])["ONLYONE", "onlyone"]).Select(code => Reward(code, ann)));
        Assert.Equal("4005", Reward("ONLYONE", bob));
        Assert.Equal("4001", Reward("ONLYONE", ann, "copy"));
        _clock.Now += TimeSpan.FromMinutes(2);
        Assert.Equal(("7", "4003"), (Reward("ONLYONE", ann), Reward("SIBLING", ann)));

        Assert.Equal(403, Saved("ONLYONE", ann, bob.Token));
        Assert.Equal("7", Reward("ONLYONE", ann));
        Assert.Equal([200, 200], ((string[])["onlyone", "ONLYONE"]).Select(code => Saved(code, ann, ann.Token)));
        Assert.Equal(("4001", "4003"), (Reward("ONLYONE", ann), Reward("SIBLING", ann)));
        Assert.Equal("4001", Reward("ONLYONE", ann, "copy"));

        string Reward(string code, Session player, string attempt = "first") =>
            Get($"activity/redeem?code={code}&playerId={player.Id}&attempt={attempt}", player.Token) is var reply
            && Code(reply) == 200
                ? reply["data"]!["reward"]!["gem"]!.ToJsonString()
                : (string)reply["msg"]!;

        int Saved(string code, Session player, string token) =>
            Code(Get($"activity/redeem/saved?code={code}&playerId={player.Id}", token));
    }

    // A database that SQLite cannot read as one, as it opens or at the first request, is kept under a name of its own,
    // and a new one begins: the server answers, reports the fault, and tells of the trouble once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_damaged_database_is_set_aside_for_a_new_one_and_an_unknown_route_is_an_error_of_that_request_only(
        bool isOpenedFirst
    )
    {
        var damage = new byte[8192];
        new Random(7).NextBytes(damage);
        File.WriteAllBytes(DatabasePath, damage);
        if (isOpenedFirst)
            _server.Open();

        Assert.Equal(200, Code(Post("user/login", "type=visitor")));
        var keptAs = DatabasePath + ".damaged1";
        Assert.Equal([(StoreTrouble.Damaged, keptAs)], _troubles);
        Assert.Equal(damage, File.ReadAllBytes(keptAs));
        Assert.Contains(keptAs, Assert.Single(_faults));
        _faults.Clear();
        Assert.Equal(
            HttpStatusCode.NotFound,
            (await _http.GetAsync(_gate.Address + Api.Version + "nothing")).StatusCode
        );
        Assert.Equal(200, Code(Post("user/login", "type=visitor")));
        Assert.Single(_troubles);
    }

    // A store whose first pages are sound and whose mail's pages were overwritten opens, and would fail every request
    // that reads the mail: it is found damaged as it opens, kept aside and begun anew, and the player is told once.
    [Fact]
    public void A_store_with_a_tables_pages_overwritten_is_set_aside_for_a_new_one()
    {
        var ann = SignIn("type=visitor");
        Assert.Single(Mails(ann));
        Restart(() => Overwrite("Mail"));

        var keptAs = DatabasePath + ".damaged1";
        var again = SignIn($"type=visitor&uid={ann.Id}");
        Assert.Equal([(StoreTrouble.Damaged, keptAs)], _troubles);
        Assert.Contains(keptAs, Assert.Single(_faults));
        _faults.Clear();
        Assert.NotEqual(ann.Id, again.Id);
        Assert.Single(Mails(again));
        Assert.True(File.Exists(keptAs));
    }

    // The same damage done while the server runs, and met by a request once another writer has made it read the pages
    // again: the store is set aside at once, so the next request begins anew rather than meeting the damage again.
    [Fact]
    public void A_store_found_damaged_by_a_request_is_set_aside_at_once()
    {
        var ann = SignIn("type=visitor");
        Assert.Single(Mails(ann));
        // Once the server has copied its log into the store, which this copy then finds nothing left of to copy: a copy
        // of another connection would write the store where the server does not know of it.
        Thread.Sleep(TimeSpan.FromMilliseconds(1500));
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            // The server's own copy of the log may be under way, which makes this one wait its turn.
            while ((long)new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", database).ExecuteScalar()! != 0)
                Thread.Sleep(10);
        }
        // A failing disk leaves the file's time of writing as the server's last copy of its log left it, unlike a
        // program that writes into the store, whose writing the server tells of as soon as it looks.
        var written = File.GetLastWriteTimeUtc(DatabasePath);
        Overwrite("Mail");
        File.SetLastWriteTimeUtc(DatabasePath, written);
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            new SqliteCommand("PRAGMA user_version = 1", database).ExecuteNonQuery();
        }

        Assert.Equal(500, Code(Get($"ope/mail?uid={ann.Id}", ann.Token)));
        var keptAs = DatabasePath + ".damaged1";
        Assert.Equal([(StoreTrouble.Damaged, keptAs)], _troubles);
        Assert.Contains($"it is kept as {keptAs}", Assert.Single(_faults));
        _faults.Clear();
        var again = SignIn($"type=visitor&uid={ann.Id}");
        Assert.NotEqual(ann.Id, again.Id);
        Assert.Single(Mails(again));
        Assert.Single(_troubles);
    }

    // The index of the store's write-ahead log lives in the server's memory, not in a map of a file beside the store:
    // the system may make that file unwritable while the server runs, and a write through the map would kill the whole
    // process rather than fail a request. Whatever the folder's name, and the store is still read by this process.
    [Theory]
    [InlineData("server.db")]
    [InlineData("a folder?#%&é/server 1.db")]
    public void The_store_keeps_the_index_of_its_log_in_memory(string name)
    {
        var path = Path.Combine(_folder, name);
        using (var server = new GameServer(path, _clock, _faults.Add))
        {
            var login = new Dictionary<string, string> { ["type"] = "visitor", ["key"] = OwnKey };
            Assert.Equal(200, server.Answer(new("POST", Api.User.Login, login, "")).Status);
            Assert.True(File.Exists(path + "-wal"));
            Assert.False(File.Exists(path + "-shm"));
            using var database = new SqliteConnection($"Data Source={path};Pooling=false");
            database.Open();
            Assert.Equal(1L, new SqliteCommand("SELECT count(*) FROM Players", database).ExecuteScalar());
            Assert.False(File.Exists(path + "-shm"));
        }
        Assert.Empty(_faults);
    }

    // A server stopped and let go of again, as the game's own is when the game shuts down after it was stopped, closes
    // its store once: the second close would find the log that the first removed and take it for one deleted under it.
    [Fact]
    public void A_server_let_go_of_twice_closes_its_store_once()
    {
        var path = Path.Combine(_folder, "twice.db");
        var server = new GameServer(path, _clock, _faults.Add);
        var login = new Dictionary<string, string> { ["type"] = "visitor", ["key"] = OwnKey };
        Assert.Equal(200, server.Answer(new("POST", Api.User.Login, login, "")).Status);
        server.Dispose();
        server.Dispose();
        Assert.Empty(_faults);
        using var database = new SqliteConnection($"Data Source={path};Pooling=false");
        database.Open();
        Assert.Equal(1L, new SqliteCommand("SELECT count(*) FROM Players", database).ExecuteScalar());
    }

    // The log is copied into the store beside the requests, and the copy ended in their turn once a stream of writes
    // without a pause has kept it long: a store closed in the midst of that keeps every row, and leaves no log behind.
    [Fact]
    public void A_store_written_without_a_pause_keeps_every_row_and_closes_whole()
    {
        var ann = SignIn("type=visitor");
        for (var i = 0; i < 3_000; i++)
        {
            var names = new Dictionary<string, string> { ["i"] = $"{i % 100}" };
            Assert.Equal(200, _server.Answer(new("GET", Api.Arena.Names, names, ann.Token)).Status);
        }
        Restart(() =>
        {
            Assert.False(File.Exists(DatabasePath + "-wal"));
            using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
            database.Open();
            Assert.Equal("ok", new SqliteCommand("PRAGMA integrity_check", database).ExecuteScalar());
            Assert.Equal(0L, new SqliteCommand("SELECT next FROM NameGroups", database).ExecuteScalar());
        });
        Assert.Empty(_faults);
    }

    // Overwrites the pages of a table with noise, the first page and every other table's left as they were.
    private void Overwrite(string table)
    {
        long page,
            size;
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            page = (long)
                new SqliteCommand(
                    $"SELECT rootpage FROM sqlite_schema WHERE name = '{table}'",
                    database
                ).ExecuteScalar()!;
            size = (long)new SqliteCommand("PRAGMA page_size", database).ExecuteScalar()!;
        }
        var noise = new byte[size];
        new Random(11).NextBytes(noise);
        using var file = File.OpenWrite(DatabasePath);
        file.Position = (page - 1) * size;
        file.Write(noise);
    }

    [Fact]
    // The new account of a player whose account the store lost is greeted as any other: the game, which knows whether
    // its career took a bonus, passes it over if so.
    public void A_server_that_loses_its_store_greets_every_new_account_and_never_reuses_a_mail_id()
    {
        var player = SignIn("type=visitor");
        var bonus = (int)Mails(player).Single()!["id"]!;

        _server.Reset();
        var returning = SignIn($"type=visitor&uid={player.Id}");
        Assert.NotEqual(player.Id, returning.Id);
        var greeting = (int)Mails(returning).Single()!["id"]!;
        var newcomer = SignIn("type=visitor");
        Assert.Equal(3, new[] { bonus, greeting, (int)Mails(newcomer).Single()!["id"]! }.Distinct().Count());

        // A mail expired on a clock that went on a day at a time is gone for good, whichever way the clock then goes.
        var again = newcomer;
        for (var day = 0; day < 31; day++)
        {
            _clock.Now += TimeSpan.FromDays(1);
            again = SignIn($"type=visitor&uid={again.Id}");
            Assert.Equal(day < 29 ? 1 : 0, Mails(again).Count);
        }
        _clock.Now -= TimeSpan.FromDays(2);
        Assert.Empty(Mails(again));
    }

    // One start with the clock set far ahead must not destroy what the player was owed.
    [Fact]
    public void A_mail_passed_only_by_a_clock_that_jumped_ahead_comes_back_when_it_is_put_right()
    {
        var player = SignIn("type=visitor");
        var bonus = (int)Mails(player).Single()!["id"]!;
        var now = _clock.Now;

        foreach (
            var ahead in (TimeSpan[])[TimeSpan.FromDays(365), new DateTimeOffset(2100, 1, 1, 0, 0, 0, default) - now]
        )
        {
            _clock.Now = now + ahead;
            var far = SignIn($"type=visitor&uid={player.Id}");
            Assert.Empty(Mails(far));
            _clock.Now += TimeSpan.FromHours(5);
            Assert.Empty(Mails(far));
            _clock.Now = now + TimeSpan.FromMinutes(1);
            player = SignIn($"type=visitor&uid={far.Id}");
            Assert.Equal(bonus, (int)Mails(player).Single()!["id"]!);
        }
    }

    // Games a day and more apart, or a first game after the clock was put right from far behind, are time that passed:
    // a mail that has expired over them stays gone when the clock is then put back.
    [Theory]
    [InlineData(25, 0)]
    [InlineData(24 * 6, 0)]
    [InlineData(25, 40)]
    public void A_mail_expired_over_games_far_apart_stays_gone_with_the_clock_put_back(int hoursApart, int daysAway)
    {
        Mails(SignIn("type=visitor"));
        _clock.Now += TimeSpan.FromDays(daysAway);
        var player = SignIn("type=visitor");
        Assert.Single(Mails(player));
        _clock.Now += TimeSpan.FromDays(1);
        player = SignIn($"type=visitor&uid={player.Id}");
        Assert.Single(Mails(player));
        while (Mails(player).Count > 0)
        {
            _clock.Now += TimeSpan.FromHours(hoursApart);
            player = SignIn($"type=visitor&uid={player.Id}");
        }
        _clock.Now -= TimeSpan.FromDays(2);
        player = SignIn($"type=visitor&uid={player.Id}");
        Assert.Empty(Mails(player));
    }

    [Fact]
    public void A_caller_signs_in_and_opens_accounts_only_so_often_and_idle_guests_are_let_go()
    {
        var idle = SignIn("type=visitor");
        var bound = SignIn("type=googlepc&sdkId=g1&token=secret");
        for (var opened = 2; opened < 10; opened++)
            SignIn("type=visitor");
        Assert.Equal(429, Code(Post("user/login", "type=visitor")));
        Assert.Equal(idle.Id, SignIn($"type=visitor&uid={idle.Id}").Id);
        for (var tried = 12; tried < 20; tried++)
            Assert.Equal(3002, Code(Post("user/login", "type=googlepc&sdkId=g1&token=guess")));
        Assert.Equal(429, Code(Post("user/login", $"type=visitor&uid={idle.Id}")));

        ServeDays(181, "type=googlepc&sdkId=g1&token=secret");
        var newcomer = SignIn("type=visitor");
        Assert.NotEqual(idle.Id, SignIn($"type=visitor&uid={idle.Id}").Id);
        Assert.Equal(newcomer.Id, SignIn($"type=visitor&uid={newcomer.Id}").Id);
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        Assert.Equal(3L, new SqliteCommand("SELECT count(*) FROM Players", database).ExecuteScalar());
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(3)]
    [InlineData(-14)]
    public void A_callers_limits_hold_when_the_servers_clock_is_moved(int days)
    {
        for (var opened = 0; opened < 10; opened++)
            SignIn("type=visitor");
        _clock.Shift(TimeSpan.FromDays(days));
        Assert.Equal(429, Code(Post("user/login", "type=visitor")));
        _clock.Shift(TimeSpan.FromDays(-days));
        Assert.Equal(429, Code(Post("user/login", "type=visitor")));
        for (var tried = 12; tried < 20; tried++)
            Post("user/login", "type=visitor");
        _clock.Shift(TimeSpan.FromDays(days));
        _clock.Now += TimeSpan.FromSeconds(59);
        Assert.Equal("Too many sign-ins: try again in a minute.", (string)Post("user/login", "type=visitor")["msg"]!);

        // A day later by the time that has passed, the caller opens accounts again.
        _clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(200, Code(Post("user/login", "type=visitor")));
    }

    [Fact]
    public void A_form_is_held_to_the_requests_limit_and_a_broken_one_is_refused()
    {
        var player = SignIn("type=visitor");
        var copy = CopyPackedTo(player.Id, CopyText.MostPackedChars);
        Assert.Equal(200, Code(Upload(player, copy)));
        Assert.Equal(
            copy.Length,
            ((string)Get($"user/archives?id={player.Id}", player.Token)["data"]!["content"]!).Length
        );

        using var broken = new StringContent("--edge\r\nContent-Disposition: form-data; name=\"id\"\r\n\r\nx");
        broken.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "edge") } };
        Assert.Equal(400, Code(Send(HttpMethod.Post, "user/archives", broken, player.Token)));
        // No career's copy is larger: a body past what one at the bound is sent in is refused before it is read, and
        // asked first, before it is sent.
        using var tooLarge = new HttpRequestMessage(HttpMethod.Post, _gate.Address + Api.User.Archives)
        {
            Content = new StringContent(
                $"id={player.Id}&content={new string('c', 5 * 1024 * 1024)}",
                null,
                "application/x-www-form-urlencoded"
            ),
        };
        tooLarge.Headers.ExpectContinue = true;
        using var refused = _http.Send(tooLarge);
        Assert.Equal(413, Code(JsonNode.Parse(refused.Content.ReadAsStream())!));
    }

    public void Dispose()
    {
        _http.Dispose();
        _gate.Dispose();
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
        Assert.Empty(_faults);
    }

    private static int Code(JsonNode reply) => (int)reply["code"]!;

    private JsonArray Mails(Session player) =>
        Get($"ope/mail?uid={player.Id}", player.Token)["data"]!["mails"]!.AsArray();

    // The key that the game of this computer signs its guests in with, unless a test names another.
    private const string OwnKey = "key-of-the-tests-own-game";

    private Session SignIn(string form)
    {
        var reply = Post("user/login", form.Contains("key=") ? form : $"{form}&key={OwnKey}");
        return new((string)reply["userId"]!, (string)reply["token"]!);
    }

    private JsonNode Get(string route, string token) => Send(HttpMethod.Get, route, null, token);

    private JsonNode Post(string route, string form, string token = "") =>
        Send(HttpMethod.Post, route, new StringContent(form, null, "application/x-www-form-urlencoded"), token);

    private JsonNode Send(HttpMethod method, string route, HttpContent? body, string token)
    {
        using var request = new HttpRequestMessage(method, $"{_gate.Address}{Api.Version}{route}") { Content = body };
        request.Headers.Authorization = new("Bearer", token);
        using var response = _http.Send(request);
        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }

    private sealed record Session(string Id, string Token);

    private sealed class TestClock : TimeProvider
    {
        private DateTimeOffset _now = new(2031, 5, 1, 12, 0, 0, TimeSpan.Zero);
        private long _passed;

        /// <summary>Set later, the time between passes; set earlier, the calendar goes back and no time passes.</summary>
        public DateTimeOffset Now
        {
            get => _now;
            set
            {
                _passed += Math.Max(0, (value - _now).Ticks);
                _now = value;
            }
        }

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        /// <summary>Moves the calendar while no time passes, as a user or a faulty time service can.</summary>
        public void Shift(TimeSpan by) => _now += by;

        public override long GetTimestamp() => _passed;

        public override DateTimeOffset GetUtcNow() => _now;
    }
}
