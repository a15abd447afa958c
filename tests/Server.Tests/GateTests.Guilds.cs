using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Windage.Routes;

namespace Windage.Server.Tests;

// Guilds: membership and ranks, the bots that live in them, the chests, the chat and the weekly battle.
public sealed partial class GateTests
{
    [Fact]
    public void A_guild_name_is_taken_once_and_only_officers_act_each_below_their_own_rank()
    {
        var (ann, bob, cat) = (SignIn("type=visitor"), SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(ann, "Night Shift", type: 0);
        Assert.Equal(409, Code(Post("guild/create", Founding(bob, "night shift"), bob.Token)));
        Assert.Equal(422, Code(Post("guild/create", Founding(bob, "Shitcrew"), bob.Token)));
        Assert.Equal(403, Code(Post("guild/create", Founding(ann, "Stolen"), bob.Token)));
        Assert.Equal(200, Code(Post("guild/join", $"id={guild}&player={Card(bob)}", bob.Token)));
        Assert.Equal(200, Code(Post("guild/join", $"id={guild}&player={Card(cat)}", cat.Token)));

        // A member may not act on anyone; an officer only on those below.
        Assert.Equal(403, Code(Post("guild/kick", $"gid={guild}&id={cat.Id}", bob.Token)));
        Assert.Equal(403, Code(Get("guild/approve/list", bob.Token)));
        Assert.Equal(403, Code(Post("guild/update", $"id={guild}&icon=2&desc=x&type=0&limit=0", bob.Token)));
        Assert.Equal(200, Code(Post("guild/up", $"gid={guild}&ope=1&id={bob.Id}", ann.Token)));
        Assert.Equal(200, Code(Post("guild/up", $"gid={guild}&ope=1&id={bob.Id}", ann.Token)));
        Assert.Equal(200, Code(Post("guild/up", $"gid={guild}&ope=1&id={cat.Id}", bob.Token)));
        Assert.Equal(403, Code(Post("guild/up", $"gid={guild}&ope=1&id={cat.Id}", bob.Token)));
        Assert.Equal(403, Code(Post("guild/kick", $"gid={guild}&id={ann.Id}", bob.Token)));

        // Promoting a vice-president hands over the presidency.
        Assert.Equal(200, Code(Post("guild/up", $"gid={guild}&ope=1&id={bob.Id}", ann.Token)));
        Assert.Equal([2, 3, 1], new[] { ann, bob, cat }.Select(p => Position(guild, p, ann)));
        Assert.Equal(200, Code(Post("guild/kick", $"gid={guild}&id={ann.Id}", bob.Token)));
        Assert.Equal("", (string?)Data(Get("guild", ann.Token))["guild"]!["id"]);

        // The last president to leave hands on to the highest left; the last member dissolves the guild.
        Assert.Equal(200, Code(Get("guild/exit", bob.Token)));
        Assert.Equal(3, Position(guild, cat, cat));
        Assert.Equal(200, Code(Get("guild/exit", cat.Token)));
        Assert.Equal("", (string?)Data(Post("guild", $"id={guild}", cat.Token))["guild"]!["id"]);
    }

    // A deleted account leaves its guild as leaving does: its presidency passes on, and the guild that it was the last
    // of is gone, for a join as for a look, however the account went.
    [Fact]
    public void A_deleted_account_leaves_its_guild_and_a_guild_left_empty_is_gone()
    {
        var (ann, bob, cat, dan) = (
            SignIn("type=visitor"),
            SignIn("type=visitor"),
            SignIn("type=visitor"),
            SignIn("type=visitor")
        );
        var alone = Found(ann, "Lone Star", type: 0);
        var shared = Found(bob, "Two Hands", type: 0);
        Assert.Equal(200, Code(Post("guild/join", $"id={shared}&player={Card(cat)}", cat.Token)));
        Assert.Equal(200, Code(Get("user/unbind", ann.Token)));
        Assert.Equal(200, Code(Get("user/unbind", bob.Token)));

        var join = Post("guild/join", $"id={alone}&player={Card(dan)}", dan.Token);
        Assert.Equal((404, "No such guild."), (Code(join), (string?)join["msg"]));
        Assert.Equal("", (string?)Data(Post("guild", $"id={alone}", dan.Token))["guild"]!["id"]);
        Assert.Equal(3, Position(shared, cat, cat));
        Assert.Equal(200, Code(Post("guild/join", $"id={shared}&player={Card(dan)}", dan.Token)));

        // A guest let go after half a year leaves with no call of its own, and its guild goes at the next look.
        var eve = SignIn("type=visitor");
        var idle = Found(eve, "Idle Hands", type: 0);
        ServeDays(200, $"type=visitor&uid={dan.Id}");
        var fay = SignIn("type=visitor");
        Assert.Equal(404, Code(Post("guild/join", $"id={idle}&player={Card(fay)}", fay.Token)));
    }

    // A name must show what it is: one of spaces is none, one with invisible or direction-turning characters could
    // pass for another, and a full-width one is the plain one.
    [Theory]
    [InlineData("   ", 400)]
    [InlineData("Night\u200BShift", 400)]
    [InlineData("\uFEFFNight Shift", 400)]
    [InlineData("tfihS thgiN\u202E", 400)]
    [InlineData("Night\u2066Shift", 400)]
    [InlineData("\u3164\u3164", 400)]
    [InlineData("\uFF2E\uFF49\uFF47\uFF48\uFF54 Shift", 409)]
    [InlineData("NIGHT SHIFT", 409)]
    [InlineData("\uD835\uDC0Dight Shift", 409)]
    [InlineData("<b>Ace</b>", 200)]
    public void A_guild_name_is_refused_when_it_hides_or_passes_for_another(string name, int code)
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        Found(ann, "Night Shift", type: 0);
        Assert.Equal(code, Code(Post("guild/create", Founding(bob, name), bob.Token)));
    }

    // A card that is no object (JSON's null, a list, a number) is a field gone wrong, not a failure of the server.
    [Theory]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("7")]
    public void A_card_that_is_no_object_is_refused_as_a_bad_field(string card)
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(ann, "Night Shift", type: 0);
        var sent = Uri.EscapeDataString(card);
        Assert.Equal(400, Code(Post("guild/create", $"name=Day+Shift&desc=x&icon=1&type=0&player={sent}", bob.Token)));
        Assert.Equal(400, Code(Post("guild/join", $"id={guild}&player={sent}", bob.Token)));
    }

    [Theory]
    [InlineData("Ann\u200D")]
    [InlineData("\u202EnnA")]
    [InlineData("A\u2028nn")]
    [InlineData("\u3000\u3000")]
    [InlineData("\u00A0")]
    [InlineData("\u2009\u2003\u200A")]
    [InlineData("Ann\u00A0Lee")]
    [InlineData("\u034F\u034F")]
    [InlineData("\uFE0F")]
    [InlineData("\u17B4\u17B5")]
    [InlineData("\u0301\u0300")]
    [InlineData("Ann\u034F")]
    [InlineData("A\u0301\u0302\u0303\u0304\u0305nn")]
    [InlineData("\u0410nn")]
    public void A_player_name_with_an_invisible_or_direction_character_is_refused_everywhere(string name)
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(bob, "Open Door", type: 0);
        var sent = Uri.EscapeDataString(name);
        Assert.Equal(400, Code(Post("activity/pvp/player/name", $"playerId={ann.Id}&name={sent}", ann.Token)));
        // The player's own name on a card is refused as such, so that the game can say which name must change.
        Assert.Equal(4100, Code(Post("guild/player", Form(ann, $"id={ann.Id}&name={sent}"), ann.Token)));
        var card = Uri.EscapeDataString($$"""{"id":"{{ann.Id}}","name":{{JsonValue.Create(name).ToJsonString()}}}""");
        Assert.Equal(4100, Code(Post("guild/create", $"name=Day+Shift&desc=x&icon=1&type=0&player={card}", ann.Token)));
        Assert.Equal(4100, Code(Post("guild/join", $"id={guild}&player={card}", ann.Token)));
        Assert.Equal(400, Code(Post("guild/create", Founding(ann, name), ann.Token)));

        // A board shows another name instead.
        Post("activity/pvp/season", Form(ann, $"cup=0&season=-1&name={sent}&level=1"), ann.Token);
        var board = Data(Get($"activity/pvp/rank/current?{Form(ann, "rank=0")}", ann.Token));
        Assert.DoesNotContain(board["list"]!.AsArray(), line => (string?)line!["name"] == name);
    }

    [Fact]
    public void Bots_join_an_open_guild_ask_to_join_a_closed_one_and_talk_while_the_clock_runs()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var open = Found(ann, "Open Door", type: 0);
        var closed = Found(bob, "Closed Door", type: 1);
        _clock.Now += TimeSpan.FromHours(3);

        var members = Data(Post("guild", $"id={open}", ann.Token))["guild"]!["players"]!.AsArray();
        Assert.InRange(members.Count, 3, 20);
        var applicants = Data(Get("guild/approve/list", bob.Token))["players"]!.AsArray();
        Assert.InRange(applicants.Count, 1, 5);
        var bot = (string)applicants[0]!["id"]!;
        Assert.Equal(200, Code(Post("guild/approve", $"id={closed}&pid={bot}&result=1", bob.Token)));
        Assert.Equal(410, Code(Post("guild/approve", $"id={closed}&pid={bot}&result=1", bob.Token)));

        var chat = Data(Post("guild/chat", $"gid={open}&mid=0&id={ann.Id}", ann.Token))["history"]!.AsArray();
        Assert.Contains(chat, line => (string?)line!["textId"] == "guild.sysJoined" && line["sender"] is null);
        Assert.Contains(chat, line => line!["sender"] is not null && (string)line["text"]! != "");
        Assert.True(
            chat.Select(line => (long)line!["id"]!).SequenceEqual(chat.Select(line => (long)line!["id"]!).Order())
        );

        Assert.Equal(200, Code(Post("guild/chat/msg", $"text=what+a+shit+shot&mid=0&id={ann.Id}", ann.Token)));
        var newest = (long)chat[^1]!["id"]!;
        var added = Data(Post("guild/chat", $"gid={open}&mid={newest}&id={ann.Id}", ann.Token))["history"]!.AsArray();
        Assert.Equal("what a **** shot", (string?)added.Single()!["text"]);
        Assert.Equal(403, Code(Post("guild/chat", $"gid={closed}&mid=0&id={ann.Id}", ann.Token)));
        Assert.Equal(403, Code(Post("guild/chat/msg", $"text=hi&mid=0&id={bob.Id}", ann.Token)));

        // A line that names another guild is refused as a look at its chat is, and lands in neither.
        Assert.Equal(403, Code(Post("guild/chat/msg", $"gid={closed}&text=hi+there&mid=0&id={ann.Id}", ann.Token)));
        Assert.Equal(200, Code(Post("guild/chat/msg", $"gid={open}&text=hello&mid=0&id={ann.Id}", ann.Token)));
        var said = (string[])
            [
                .. Data(Post("guild/chat", $"gid={open}&mid={newest}&id={ann.Id}", ann.Token))["history"]!
                    .AsArray()
                    .Concat(
                        Data(Post("guild/chat", $"gid={closed}&mid=0&id={bob.Id}", bob.Token))["history"]!.AsArray()
                    )
                    .Where(line => (string?)line!["sender"]?["id"] == ann.Id)
                    .Select(line => (string)line!["text"]!),
            ];
        Assert.Equal(["what a **** shot", "hello"], said);
    }

    [Fact]
    public void A_member_says_only_so_much_a_minute_and_a_guild_keeps_only_its_newest_lines()
    {
        var ann = SignIn("type=visitor");
        var guild = Found(ann, "Talkers", type: 1);
        int Say(int line) => Code(Post("guild/chat/msg", $"text=line+{line}&id={ann.Id}", ann.Token));
        Assert.All(Enumerable.Range(0, 20), line => Assert.Equal(200, Say(line)));
        Assert.Equal(429, Say(20));
        _clock.Shift(TimeSpan.FromDays(-1));
        Assert.Equal(429, Say(20));

        for (var minute = 1; minute <= 26; minute++)
        {
            _clock.Now += TimeSpan.FromMinutes(1);
            Assert.All(Enumerable.Range(0, 20), line => Assert.Equal(200, Say(minute * 20 + line)));
        }
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        using var count = new SqliteCommand($"SELECT count(*) FROM GuildChat WHERE guild = '{guild}'", database);
        Assert.Equal(500L, count.ExecuteScalar());
        var newest = Data(Post("guild/chat", $"gid={guild}&mid=0&id={ann.Id}", ann.Token))["history"]!.AsArray();
        Assert.Equal("line 539", (string?)newest[^1]!["text"]);
    }

    // A name may hold ':', so a notice's arguments travel as an array; a row kept in the older joined form still reads.
    [Fact]
    public void A_notice_carries_its_arguments_whole_whatever_the_names_hold()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(ann, "Colons", type: 0);
        var card = Uri.EscapeDataString($$"""{"id":"{{bob.Id}}","name":"b:o:-1","cup":100}""");
        Assert.Equal(200, Code(Post("guild/join", $"id={guild}&player={card}", bob.Token)));
        Assert.Equal(200, Code(Post("guild/up", $"gid={guild}&ope=1&id={bob.Id}", ann.Token)));
        Assert.Equal(200, Code(Post("guild/kick", $"gid={guild}&id={bob.Id}", ann.Token)));
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            using var old = new SqliteCommand(
                $"INSERT INTO GuildChat (guild, player, textId, params, text, at) VALUES ('{guild}', '', 'guild.sysKicked', 'Old:Timer', '', 0)",
                database
            );
            old.ExecuteNonQuery();
        }

        var notices = Data(Post("guild/chat", $"gid={guild}&mid=0&id={ann.Id}", ann.Token))["history"]!
            .AsArray()
            .Select(line =>
                $"{line!["textId"]} {string.Join('|', line["params"]!.AsArray().Select(arg => (string)arg!))}"
            );
        var founder = $"P{ann.Id[..4]}";
        Assert.Equal(
            [
                $"guild.sysFounded {founder}",
                "guild.sysJoined b:o:-1",
                "guild.sysRank b:o:-1||guild106",
                $"guild.sysKicked b:o:-1|{founder}",
                "guild.sysKicked Old|Timer",
            ],
            notices
        );
    }

    [Fact]
    public void Every_bot_guild_is_either_open_or_asks_to_be_let_in()
    {
        var ann = SignIn("type=visitor");
        var guilds = Data(Post("guild/list", "name=&pageSize=50&pageNo=1", ann.Token))["guilds"]!.AsArray();
        Assert.NotEmpty(guilds);
        Assert.All(guilds, guild => Assert.InRange((int)guild!["type"]!, 0, 1));
    }

    // A start asks for the player's own guild, which needs no bot guild: they are seated at the first look at the
    // guilds, as they would have been at that first call, so that a list days later reads as it did when they were
    // seated at once.
    [Fact]
    public void The_bot_guilds_are_seated_at_the_first_look_as_they_were_at_the_first_call()
    {
        var firstCall = _clock.Now;
        var ann = SignIn("type=visitor");
        Assert.Equal("", (string?)Data(Get("guild", ann.Token))["guild"]!["id"]);
        using (var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false"))
        {
            database.Open();
            Assert.Equal(0L, new SqliteCommand("SELECT count(*) FROM Guilds", database).ExecuteScalar());
        }

        var clock = new TestClock { Now = firstCall };
        using var seatedAtOnce = new GameServer(Path.Combine(_folder, "seated.db"), clock, _faults.Add);
        var bob = seatedAtOnce.Answer(
            new("POST", Api.User.Login, new Dictionary<string, string> { ["type"] = "visitor", ["key"] = OwnKey }, "")
        );
        var bobToken = (string)JsonNode.Parse(bob.Json)!["token"]!;
        string List(GameServer server, string token) =>
            server
                .Answer(new("POST", Api.Guild.List, new Dictionary<string, string> { ["pageSize"] = "50" }, token))
                .Json;
        List(seatedAtOnce, bobToken);

        _clock.Now = clock.Now = firstCall + TimeSpan.FromDays(3);
        var later = List(_server, ann.Token);
        Assert.Contains("botguild-0", later, StringComparison.Ordinal);
        Assert.Equal(List(seatedAtOnce, bobToken), later);
    }

    [Fact]
    public void A_player_asks_a_bot_guild_to_join_and_its_president_answers_after_a_while()
    {
        var ann = SignIn("type=visitor");
        HoldCups(ann, 5000);
        Post("guild/player", Form(ann, "id=" + ann.Id + "&name=Ann&cup=5000"), ann.Token);
        var closed = Data(Post("guild/list", "name=&pageSize=50&pageNo=1", ann.Token))["guilds"]!
            .AsArray()
            .First(guild => (int)guild!["type"]! == 1 && (int)guild["count"]! < 20)!;
        var id = (string)closed["id"]!;
        Assert.Equal(200, Code(Post("guild/join", $"id={id}&player={Card(ann, cup: 5000)}", ann.Token)));
        Assert.Equal("", (string?)Data(Get("guild", ann.Token))["guild"]!["id"]);
        _clock.Now += TimeSpan.FromMinutes(3);
        Assert.Equal(id, (string?)Data(Get("guild", ann.Token))["guild"]!["id"]);
    }

    [Fact]
    public void Each_chest_of_the_week_is_claimed_once_and_energy_only_as_the_level_allows()
    {
        var ann = SignIn("type=visitor");
        var guild = Found(ann, "Chest Hunters", type: 0);
        Assert.Empty(Data(Get("guild/reward", ann.Token))["rewards"]!.AsArray());
        Assert.Equal(200, Code(Get("guild/signin", ann.Token)));
        Assert.Equal(409, Code(Get("guild/signin", ann.Token)));
        Assert.Equal(0, (int)Data(Get("guild/energy", ann.Token))["energy"]!);
        Assert.Equal(409, Code(Get("guild/energy", ann.Token)));

        // Bots join over the hours and contribute until the first chest opens.
        for (var hours = 0; hours < 72; hours += 2)
        {
            _clock.Now += TimeSpan.FromHours(2);
            Post("guild", $"id={guild}", ann.Token);
        }
        var rewards = Data(Get("guild/reward", ann.Token))["rewards"]!.AsArray();
        Assert.NotEmpty(rewards);
        Assert.Equal(1, (int)rewards[0]!["id"]!);
        Assert.All(rewards, reward => Assert.Contains((string)reward!["type"]!, (string[])["diamond", "pvpGold"]));
        Assert.Equal(rewards.Count, rewards.Select(reward => (string)reward!["claim"]!).Distinct().Count());

        // Answered again for a few minutes, for a game that died before it kept them; then never again.
        Assert.Equal(rewards.ToJsonString(), Data(Get("guild/reward", ann.Token))["rewards"]!.ToJsonString());
        _clock.Now += TimeSpan.FromMinutes(11);
        var claimed = rewards.Select(reward => (string)reward!["claim"]!).ToHashSet();
        Assert.DoesNotContain(
            Data(Get("guild/reward", ann.Token))["rewards"]!.AsArray(),
            reward => claimed.Contains((string)reward!["claim"]!)
        );
        Assert.True((long)Data(Get("guild/period", ann.Token))["endTime"]! > _clock.Now.ToUnixTimeSeconds());
    }

    // A claim is kept by its day or week, so a clock put back finds it claimed, and finds nothing before the join.
    [Fact]
    public void A_clock_put_back_pays_no_day_twice_and_no_chest_of_a_week_before_the_player_joined()
    {
        var ann = SignIn("type=visitor");
        HoldCups(ann, 5000);
        Post("guild/player", Form(ann, "id=" + ann.Id + "&name=Ann&cup=5000"), ann.Token);
        var open = Data(Post("guild/list", "name=&pageSize=50&pageNo=1", ann.Token))["guilds"]!
            .AsArray()
            .First(guild => (int)guild!["type"]! == 0 && (int)guild["count"]! < 20)!;
        Assert.Equal(200, Code(Post("guild/join", $"id={open["id"]}&player={Card(ann, cup: 5000)}", ann.Token)));
        Assert.Equal(200, Code(Get("guild/signin", ann.Token)));
        _clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(200, Code(Get("guild/signin", ann.Token)));

        _clock.Shift(TimeSpan.FromDays(-1));
        Assert.Equal(409, Code(Get("guild/signin", ann.Token)));
        for (var weeks = 1; weeks <= 2; weeks++)
        {
            _clock.Shift(TimeSpan.FromDays(-7));
            Assert.Equal(
                (409, 409, 0, 0),
                (
                    Code(Get("guild/signin", ann.Token)),
                    Code(Get("guild/energy", ann.Token)),
                    Data(Get("guild/reward", ann.Token))["rewards"]!.AsArray().Count,
                    (int)Data(Post("guild_battle/pvp", "con=15&score=0", ann.Token))["con"]!
                )
            );
        }
    }

    // The game lets a paid claim's name go by the day that it is told; a clock that went far ahead and came back must
    // find the claims of the days let go no longer named, and those days closed, or the game pays them again.
    [Fact]
    public void A_clock_back_from_far_ahead_names_no_claim_that_the_game_has_let_go()
    {
        var ann = SignIn("type=visitor");
        Found(ann, "Far Clocks", type: 0);
        Assert.Equal(200, Code(Get("guild/energy", ann.Token)));
        var claim = Assert.Single(Claims(Data(Get("guild", ann.Token))));

        // Thirty days on the claim is still named; a day later the game lets it go, and so does the server.
        foreach (var (days, named) in new[] { (30, true), (31, false), (45, false) })
        {
            _clock.Shift(TimeSpan.FromDays(days));
            ann = SignIn($"type=visitor&uid={ann.Id}");
            Assert.Equal(named, Claims(Data(Get("guild", ann.Token))).Contains(claim));
            _clock.Shift(TimeSpan.FromDays(-days));
        }

        ann = SignIn($"type=visitor&uid={ann.Id}");
        var refused = Get("guild/energy", ann.Token);
        Assert.Equal(409, Code(refused));
        Assert.Empty(Claims(refused["data"]!));
        Assert.Equal(409, Code(Get("guild/signin", ann.Token)));

        static List<string> Claims(JsonNode data) =>
            [.. data["day"]!["claims"]!.AsArray().Select(name => (string)name!)];
    }

    [Fact]
    public void A_guild_battle_pairs_on_monday_scores_from_tuesday_and_pays_its_milestones_on_sunday()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var guild = Found(ann, "Week Warriors", type: 0);
        Assert.Equal(2, Stage(ann)["stage"]!.GetValue<int>());

        // Thursday to Monday: the pairing.
        _clock.Now = new DateTimeOffset(2031, 5, 5, 6, 0, 0, TimeSpan.Zero);
        Assert.Equal(200, Code(Post("guild/join", $"id={guild}&player={Card(bob)}", bob.Token)));
        var preparing = Stage(ann);
        Assert.Equal(1, (int)preparing["stage"]!);
        Assert.Equal(guild, (string?)preparing["t1"]!["tid"]);
        Assert.NotEqual("", (string?)preparing["t2"]!["tid"]);

        // Tuesday: the fight. Only a member of more than a day before it scores.
        _clock.Now = _clock.Now.AddDays(1);
        Assert.Equal(3, (int)Stage(ann)["stage"]!);
        Assert.Equal(15, (int)Data(Post("guild_battle/pvp", "con=15&score=900", ann.Token))["score"]! / 60);
        Assert.Equal(0, (int)Data(Post("guild_battle/pvp", "con=15&score=900", bob.Token))["score"]!);
        Assert.Equal(400, Code(Post("guild_battle/pvp", "con=15&score=99999", ann.Token)));
        var ranks = Data(Post("guild_battle/rank", "id=x", ann.Token));
        Assert.Equal(ann.Id, (string?)ranks["ranks"]![0]!["id"]);
        Assert.Equal(1, (int)ranks["me"]!["rank"]!);
        Assert.Equal(-1, (int)Data(Post("guild_battle/rank", "id=x", bob.Token))["me"]!["rank"]!);

        // The day's contribution stops at its cap.
        for (var battle = 0; battle < 20; battle++)
            Post("guild_battle/pvp", "con=20&score=0", ann.Token);
        Assert.Equal(0, (int)Data(Post("guild_battle/pvp", "con=20&score=0", ann.Token))["con"]!);

        // Sunday: the rewards of the shares reached, the same however often asked.
        _clock.Now = _clock.Now.AddDays(5);
        var ended = Stage(ann);
        Assert.Equal(2, (int)ended["stage"]!);
        Assert.NotEqual("", (string?)ended["rewardId"]);
        Assert.Equal(ended.ToJsonString(), Stage(ann).ToJsonString());
        var share = (double)(int)ended["t1"]!["score"]! / ((int)ended["t1"]!["score"]! + (int)ended["t2"]!["score"]!);
        Assert.Equal(share >= 0.25, ended["rewards"]!.AsArray().Count > 0);
        Assert.Equal((int)ended["t1"]!["score"]! > (int)ended["t2"]!["score"]!, (bool)ended["isPreviousWinner"]!);
    }

    // A battle's rewards are a player's once a week, and only where the player could score in its fight: not again in a
    // guild joined after it, nor to an account opened after it.
    [Fact]
    public void A_battles_rewards_go_once_a_week_and_only_to_members_of_its_fight()
    {
        var (ann, bob, cat) = (SignIn("type=visitor"), SignIn("type=visitor"), SignIn("type=visitor"));
        var first = Found(ann, "First Watch", type: 0);
        Found(bob, "Second Watch", type: 0);
        Assert.Equal(200, Code(Post("guild/join", $"id={first}&player={Card(cat)}", cat.Token)));
        _clock.Now = new DateTimeOffset(2031, 5, 5, 6, 0, 0, TimeSpan.Zero);
        Assert.Equal([1, 1], new[] { ann, bob }.Select(player => (int)Stage(player)["stage"]!));

        _clock.Now = _clock.Now.AddDays(6);
        string SetOf(Session player) => (string)Stage(player)["rewardId"]!;
        Assert.NotEqual("", SetOf(cat));
        Assert.Equal(200, Code(Get("guild/exit", cat.Token)));
        var second = (string)Data(Get("guild", bob.Token))["guild"]!["id"]!;
        Assert.Equal(200, Code(Post("guild/join", $"id={second}&player={Card(cat)}", cat.Token)));
        var dan = SignIn("type=visitor");
        Assert.Equal(200, Code(Post("guild/join", $"id={first}&player={Card(dan)}", dan.Token)));

        // The new week answers the last one's rewards until its own fight ends: still to its fighters alone.
        foreach (var days in (int[])[0, 3])
        {
            _clock.Now = _clock.Now.AddDays(days);
            Assert.Equal(
                (true, true, "", "", 0, 0),
                (
                    SetOf(ann) != "",
                    SetOf(bob) != "",
                    SetOf(cat),
                    SetOf(dan),
                    Stage(cat)["rewards"]!.AsArray().Count,
                    Stage(dan)["rewards"]!.AsArray().Count
                )
            );
        }
    }

    // A new player finds only the bots' guilds in the list: one joined must have its battle as a founded one does.
    [Fact]
    public void A_bot_guild_that_a_player_joined_fights_another_and_pays_its_milestones()
    {
        var ann = SignIn("type=visitor");
        _clock.Now = new DateTimeOffset(2031, 5, 3, 6, 0, 0, TimeSpan.Zero);
        HoldCups(ann, 5000);
        Post("guild/player", Form(ann, "id=" + ann.Id + "&name=Ann&cup=5000"), ann.Token);
        var open = Data(Post("guild/list", "name=&pageSize=50&pageNo=1", ann.Token))["guilds"]!
            .AsArray()
            .First(guild => (int)guild!["type"]! == 0 && (int)guild["count"]! < 20)!;
        var id = (string)open["id"]!;
        Assert.Equal(200, Code(Post("guild/join", $"id={id}&player={Card(ann, cup: 5000)}", ann.Token)));

        _clock.Now = _clock.Now.AddDays(2);
        var preparing = Stage(ann);
        Assert.Equal(1, (int)preparing["stage"]!);
        Assert.Equal(id, (string?)preparing["t1"]!["tid"]);
        Assert.NotEqual("", (string?)preparing["t2"]!["tid"]);
        Assert.NotEqual(id, (string?)preparing["t2"]!["tid"]);

        _clock.Now = _clock.Now.AddDays(1);
        Assert.Equal(3, (int)Stage(ann)["stage"]!);
        Assert.True((int)Data(Post("guild_battle/pvp", "con=15&score=900", ann.Token))["score"]! > 0);

        _clock.Now = _clock.Now.AddDays(5);
        var ended = Stage(ann);
        Assert.NotEqual("", (string?)ended["rewardId"]);
        var share = (double)(int)ended["t1"]!["score"]! / ((int)ended["t1"]!["score"]! + (int)ended["t2"]!["score"]!);
        Assert.Equal(share >= 0.25, ended["rewards"]!.AsArray().Count > 0);
    }

    // A guild's cups are judged by what the arena's boards hold of the player, whatever the card says, and the card
    // that others read shows no more.
    [Fact]
    public void A_guilds_cups_are_judged_by_the_arena_line_and_not_by_the_card()
    {
        var (ann, bob) = (SignIn("type=visitor"), SignIn("type=visitor"));
        var open = Found(ann, "High Bar", type: 0, limit: 400);
        var closed = Found(SignIn("type=visitor"), "Higher Bar", type: 1, limit: 800);
        Assert.Equal(403, Code(Post("guild/join", $"id={open}&player={Card(bob, cup: 400)}", bob.Token)));
        Assert.Equal(403, Code(Post("guild/join", $"id={closed}&player={Card(bob, cup: 800)}", bob.Token)));
        Assert.Equal(200, Code(Post("guild/player", Form(bob, $"id={bob.Id}&name=Bob&cup=5000"), bob.Token)));
        Assert.Equal(0, CupsOf(bob, ann));

        HoldCups(bob, 450);
        Assert.Equal(403, Code(Post("guild/join", $"id={closed}&player={Card(bob, cup: 800)}", bob.Token)));
        Assert.Equal(200, Code(Post("guild/join", $"id={open}&player={Card(bob, cup: 5000)}", bob.Token)));
        Assert.Equal(450, CupsOf(bob, ann));
    }

    private int CupsOf(Session player, Session asker) =>
        (int)Data(Post("guild/player/query", $"id={player.Id}", asker.Token))["player"]!["cup"]!;

    /// <summary>Puts the player on the running arena season's board with these cups, as its matches would have.</summary>
    private void HoldCups(Session player, int cups)
    {
        var season = (int)Data(Get("activity/pvp/season", player.Token))["name"]!;
        using var database = new SqliteConnection($"Data Source={DatabasePath};Pooling=false");
        database.Open();
        using var put = new SqliteCommand(
            $"INSERT OR REPLACE INTO BoardLines VALUES ('arena:{season}', '{player.Id}', 'P', 1, {cups}, 1, 0, 0, 0)",
            database
        );
        put.ExecuteNonQuery();
    }

    private JsonNode Stage(Session player) => Data(Get("guild_battle", player.Token));

    private string Found(Session player, string name, int type, int limit = 0)
    {
        var reply = Post("guild/create", Founding(player, name, type, limit), player.Token);
        Assert.Equal(200, Code(reply));
        return (string)reply["data"]!["guild"]!;
    }

    private static string Founding(Session player, string name, int type = 0, int limit = 0) =>
        $"name={Uri.EscapeDataString(name)}&icon=3&desc=hello&type={type}&limit={limit}&player={Card(player)}";

    private static string Card(Session player, int cup = 100) =>
        Uri.EscapeDataString(
            $$"""{"id":"{{player.Id}}","name":"P{{player.Id[..4]}}","icon":"touxiang_2","role":1,"weapon":1,"cup":{{cup}},"rank":-1,"chapter":101}"""
        );

    private int Position(string guild, Session player, Session asker) =>
        (int)
            Data(Post("guild", $"id={guild}", asker.Token))["guild"]!["players"]!
                .AsArray()
                .First(member => (string?)member!["id"] == player.Id)!["pos"]!;
}
