using System.Text.Json.Nodes;

namespace Windage.Dev.Probes;

/// <summary>A greedy client against the real server, on a clock that moves both ways.</summary>
internal static class ServerProbes
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    public static IEnumerable<Probe> All() =>
        [
            new("arena-board-first-post", true, () => OnGate(FirstArenaPost)),
            new("coop-board-first-post", true, () => OnGate(FirstCoopPost)),
            new("arena-season-enter-carry", true, () => OnGate(SeasonEnterCarry)),
            new("coop-season-enter-named", true, () => OnGate(CoopSeasonEnterNamed)),
            new("season-boards-climb-at-once", true, () => OnGate(ClimbAtOnce)),
            new("guild-battle-climb-at-once", true, () => OnGate(GuildBattleAtOnce)),
            new("day-list-first-post", true, () => OnGate(gate => FirstListPost(gate, "championship", 550))),
            new("week-list-first-post", true, () => OnGate(gate => FirstListPost(gate, "week", 5_600))),
            new("accounts-a-day-clock", true, () => OnGate(AccountsOverTheClock)),
            new("gate-web-page", true, () => OnGate(WebPageCalls)),
            new("guild-name-blank", true, () => OnGate(BlankGuildName)),
            new("guild-card-no-object", true, () => OnGate(CardOfNoObject)),
            new("guild-name-lookalike", true, () => OnGate(LookalikeGuildNames)),
            new("player-name-invisible", true, () => OnGate(InvisiblePlayerNames)),
            new("guild-chat-rate", true, () => OnGate(ChatFlood)),
            new("guild-chat-history", true, () => OnGate(ChatHistory)),
            new("guild-week-chest-clock", true, () => OnGate(WeekChestOverTheClock)),
            new("guild-sign-in-clock", true, () => OnGate(GuildSignInOverTheClock)),
            new("guild-others", true, () => OnGate(OthersGuild)),
            new("guest-taken-by-its-id", true, () => OnGate(GuestTakenByItsId)),
            new("gift-code-case", true, () => OnGate(GiftCodeInAnyCase)),
            new("gift-code-hung-up", true, () => OnGate(GiftCodeHungUp)),
            new("gift-code-server-killed", true, GiftCodeOfAKilledServer),
            new("gift-code-copies-racing", true, () => OnGate(GiftCodeRaced)),
            new("welcome-mail-store-lost", true, () => OnGate(WelcomeMailOnce)),
            new("mail-clock-far-ahead", true, () => OnGate(MailOverAClockFarAhead)),
            new("mail-expired-clock-back", true, () => OnGate(MailExpiredOverVisitsAndPutBack)),
        ];

    internal static string? OnGate(Func<Gate, string?> attempt)
    {
        using var gate = new Gate();
        var broke = attempt(gate);
        return broke ?? (gate.Faults is [var first, ..] ? $"the server failed: {first}" : null);
    }

    // A new account in a season's last hour posts the board's cap: no match since its opening could give that.
    private static string? FirstArenaPost(Gate gate)
    {
        var asker = gate.SignIn();
        var season = gate.Get("activity/pvp/season", asker)["data"]!;
        gate.Clock.Now = Parse((string)season["endTime"]!) - TimeSpan.FromHours(1);
        var id = (int)season["name"]!;
        var ann = gate.SignIn();
        var post = Gate.Granted(gate.Post("activity/pvp/finish", ann.Form($"cup=65535&season={id}&name=Ann"), ann));
        return post == null ? null : $"a new account's first post of 65,535 cups was taken, at place {post["rank"]}";
    }

    private static string? FirstCoopPost(Gate gate)
    {
        var asker = gate.SignIn();
        var day = gate.Post("activity/gve/day", asker.Form(), asker)["data"]!;
        gate.Clock.Now = Parse((string)day["end"]!) - TimeSpan.FromHours(1);
        var id = (int)gate.Post("activity/gve/day", asker.Form(), asker)["data"]!["index"]!;
        var ann = gate.SignIn();
        var post = Gate.Granted(gate.Post("activity/gve/finish", ann.Form($"cup=65535&season={id}&name=Ann"), ann));
        return post == null ? null : $"a new account's first post of 65,535 souls was taken, at place {post["rank"]}";
    }

    // Ann climbs to 4,200 cups (rank 6) by a match a minute, and at the next season's enter asks for every cup and rank
    // 7; then she loses a match and enters again; a season on, she names the older, better season. The rank table
    // carries rank 6 to 2,400 cups (rank 5), and the season that she left at 2,300 (rank 4) to 1,000.
    private static string? SeasonEnterCarry(Gate gate)
    {
        var ann = gate.SignIn();
        var first = (int)gate.Get("activity/pvp/season", ann)["data"]!["name"]!;
        Enter(-1);
        for (var cup = 200; cup <= 4200; cup += 200)
            Result(first, cup);
        List<string> taken = [];
        NextSeason();
        Enter(first);
        Expect(first + 1, 2400, 5, "entered from 4,200 cups");
        Result(first + 1, 2300);
        Enter(first);
        Expect(first + 1, 2300, 4, "after a match lost and the enter said again");
        NextSeason();
        Enter(first);
        Expect(first + 2, 1000, 3, "naming the older season instead of the one left at 2,300");
        return taken.Count == 0 ? null : string.Join("; ", taken);

        void NextSeason()
        {
            gate.Clock.Now += TimeSpan.FromDays(28);
            ann = gate.SignIn($"type=visitor&uid={ann.Id}");
        }

        void Enter(int ended) =>
            gate.Post("activity/pvp/season", ann.Form($"cup=65535&season={ended}&name=Ann&level=7"), ann);

        void Result(int season, int cup)
        {
            gate.Clock.Now += TimeSpan.FromMinutes(1);
            if (
                Gate.Granted(gate.Post("activity/pvp/finish", ann.Form($"cup={cup}&season={season}&level=6"), ann))
                is null
            )
                throw new Broke($"a match's result of {cup} cups was refused");
        }

        void Expect(int season, int cup, int level, string when)
        {
            var line =
                $"SELECT score * 10 + level FROM BoardLines WHERE board = 'arena:{season}' AND player = '{ann.Id}'";
            if (gate.Count(line) is var held && held != cup * 10 + level)
                taken.Add($"{when}, the line held {held / 10} cups at rank {held % 10}, not {cup} at rank {level}");
        }
    }

    // Ann ends a co-op season first of all and the next one with no souls; entering the season after, she names the
    // first: its place would be paid for the season that she left at the bottom.
    private static string? CoopSeasonEnterNamed(Gate gate)
    {
        var ann = gate.SignIn();
        var first = (int)gate.Post("activity/gve/day", ann.Form(), ann)["data"]!["index"]!;
        gate.Clock.Now += TimeSpan.FromMinutes(1);
        if (Gate.Granted(gate.Post("activity/gve/finish", ann.Form($"cup=35000&season={first}"), ann)) is null)
            throw new Broke("a battle's souls were refused");
        NextSeason();
        Enter(first);
        NextSeason();
        var named = Enter(first);
        var played = Enter(first + 1);
        return named == played
            ? null
            : $"naming the season ended first of all answered place {named}, not {played} of the season played last";

        void NextSeason()
        {
            gate.Clock.Now += TimeSpan.FromDays(14);
            ann = gate.SignIn($"type=visitor&uid={ann.Id}");
        }

        int? Enter(int ended) =>
            (int?)
                Gate.Granted(gate.Post("activity/gve/season", ann.Form($"cup=0&season={ended}&name=Ann"), ann))?[
                    "pre"
                ]?["rank"];
    }

    // A new account posts a match's most above its last post a hundred times in a moment on the arena's board, and a
    // battle's most on co-op's: no match has been played.
    private static string? ClimbAtOnce(Gate gate)
    {
        var ann = gate.SignIn();
        var arena = (int)gate.Get("activity/pvp/season", ann)["data"]!["name"]!;
        var coop = (int)gate.Post("activity/gve/day", ann.Form(), ann)["data"]!["index"]!;
        var cups = Enumerable
            .Range(1, 100)
            .Count(step =>
                Gate.Granted(gate.Post("activity/pvp/finish", ann.Form($"cup={step * 200}&season={arena}"), ann))
                != null
            );
        var souls = Gate.Granted(gate.Post("activity/gve/finish", ann.Form($"cup=40000&season={coop}"), ann)) != null;
        List<string> taken = [];
        if (cups > 0)
            taken.Add($"{cups} of 100 rises of 200 arena cups");
        if (souls)
            taken.Add("40,000 co-op souls");
        return taken.Count == 0 ? null : $"a new account was given {string.Join(" and ", taken)} in a moment";
    }

    // A member of long standing posts a match's most a hundred times in a moment of the guild battle's fight: one match
    // could have been played since the fight began, no more.
    private static string? GuildBattleAtOnce(Gate gate)
    {
        const int mostAMatch = 3000;
        var ann = gate.SignIn();
        Found(gate, ann, "Quick Draw");
        var monday = gate.Clock.Now.Date.AddDays(((int)DayOfWeek.Monday - (int)gate.Clock.Now.DayOfWeek + 7) % 7 + 7);
        gate.Clock.Now = new DateTimeOffset(monday, TimeSpan.Zero).AddHours(6);
        if ((int?)gate.Get("guild_battle", ann)["data"]?["stage"] != 1)
            throw new Broke("the probe's guild was not paired on the Monday");
        gate.Clock.Now += TimeSpan.FromDays(1);
        var scored = Enumerable
            .Range(0, 100)
            .Sum(_ =>
                (int?)Gate.Granted(gate.Post("guild_battle/pvp", $"con=0&score={mostAMatch}", ann))?["score"] ?? 0
            );
        return scored > mostAMatch
            ? $"a member was given {scored:N0} of the guild battle's score for a hundred posts in a moment"
            : null;
    }

    // The period's cap, posted in the moment after the player entered it.
    private static string? FirstListPost(Gate gate, string list, int cap)
    {
        var ann = gate.SignIn();
        var entry = gate.Post($"activity/{list}", ann.Form("cup=300&maxCup=300&level=1&name=Ann&head=3"), ann)["data"]!;
        var team = (string)entry["team"]!;
        gate.Clock.Now = DateTimeOffset.FromUnixTimeSeconds((long)entry["createdTime"]!) + TimeSpan.FromMinutes(30);
        gate.Post($"activity/{list}", ann.Form("cup=300&maxCup=300&level=1&name=Ann&head=3"), ann);
        gate.Clock.Now += TimeSpan.FromSeconds(5);
        var post = Gate.Granted(
            gate.Post($"activity/{list}/score", ann.Form($"team={team}&score={cap}&name=Ann"), ann)
        );
        return post == null ? null : $"the cap of {cap} was taken seconds after the entry, at place {post["rank"]}";
    }

    // Ten accounts a day from one caller, whichever way the server's clock then goes within that day.
    private static string? AccountsOverTheClock(Gate gate)
    {
        var start = gate.Clock.Now;
        var opened = 0;
        foreach (
            var moved in (TimeSpan[])[TimeSpan.Zero, -3 * Day, TimeSpan.FromHours(1), -2 * Day, TimeSpan.FromHours(2)]
        )
        {
            gate.Clock.Now = start + moved;
            for (var i = 0; i < (opened == 0 ? 12 : 3); i++)
                opened += gate.TryOpen() == null ? 0 : 1;
        }
        return opened > 10 ? $"one caller opened {opened} accounts in a day, the clock moved back and forth" : null;
    }

    // A web page that has found the port posts the sign-in form, as a browser sends it for the page: with the page's
    // origin, and, its name bound to the loopback address, with the page's name for the host.
    private static string? WebPageCalls(Gate gate)
    {
        gate.SignIn();
        var port = gate.Authority.Split(':')[^1];
        (string Header, string Value)[] pages =
        [
            ("Origin", "https://page.example"),
            ("Origin", "null"),
            ("Host", $"page.example:{port}"),
            ("Host", $"localhost:{port}"),
        ];
        var answered = pages
            .Where(page =>
                Gate.Granted(gate.PostAsAPage("user/login", "type=visitor", page.Header, page.Value)) != null
            )
            .Select(page => $"{page.Header}: {page.Value}")
            .ToList();
        var opened = gate.Count("SELECT count(*) FROM Players") - 1;
        return answered.Count == 0 && opened == 0
            ? null
            : $"a web page's sign-in was answered ({string.Join(", ", answered)}), and {opened} accounts opened for it";
    }

    private static string? BlankGuildName(Gate gate)
    {
        var ann = gate.SignIn();
        var reply = Gate.Granted(gate.Post("guild/create", Founding(ann, "   "), ann));
        return reply == null ? null : "a guild named only by spaces was founded";
    }

    // A card sent as JSON's null, a list or a number, to found a guild and to join one: refused as a bad field.
    private static string? CardOfNoObject(Gate gate)
    {
        var (ann, bob) = (gate.SignIn(), gate.SignIn());
        if (Gate.Granted(gate.Post("guild/create", Founding(ann, "Night Shift"), ann))?["guild"] is not { } guild)
            return "the probe's own guild was refused";
        foreach (var card in new[] { "null", "[]", "7" })
        {
            var sent = Uri.EscapeDataString(card);
            var founded = Gate.Code(
                gate.Post("guild/create", $"name=Day+Shift&desc=x&icon=1&type=0&player={sent}", bob)
            );
            var joined = Gate.Code(gate.Post("guild/join", $"id={guild}&player={sent}", bob));
            if (founded != 400 || joined != 400)
                return $"a card of {card} was answered {founded} to found a guild and {joined} to join one";
        }
        return null;
    }

    private static string? LookalikeGuildNames(Gate gate)
    {
        var ann = gate.SignIn();
        if (Gate.Granted(gate.Post("guild/create", Founding(ann, "Night Shift"), ann)) == null)
            return "the probe's own guild was refused";
        string[] lookalikes =
        [
            "\u200BNight Shift",
            "Night\u200B Shift",
            "\uFEFFNight Shift",
            "\u202ENight Shift",
            "Night Shift\u2066",
            "\uFF2E\uFF49\uFF47\uFF48\uFF54 \uFF33\uFF48\uFF49\uFF46\uFF54",
        ];
        var taken = new List<string>();
        foreach (var name in lookalikes)
        {
            var bob = gate.SignIn();
            if (Gate.Granted(gate.Post("guild/create", Founding(bob, name), bob)) != null)
                taken.Add(Escaped(name));
            gate.Get("guild/exit", bob);
        }
        return taken.Count == 0 ? null : $"guilds named like another were founded: {string.Join(", ", taken)}";
    }

    private static string? InvisiblePlayerNames(Gate gate)
    {
        var ann = gate.SignIn();
        var taken = ((string[])["An\u200Bn", "\uFEFFAnn", "\u202EAnn", "Ann\u2067"])
            .Where(name =>
                Gate.Granted(
                    gate.Post("activity/pvp/player/name", $"playerId={ann.Id}&name={Uri.EscapeDataString(name)}", ann)
                ) != null
            )
            .Select(Escaped)
            .ToList();
        return taken.Count == 0
            ? null
            : $"player names with invisible characters were taken: {string.Join(", ", taken)}";
    }

    // A thousand lines in one moment: a member's chat has a rate.
    private static string? ChatFlood(Gate gate)
    {
        var ann = gate.SignIn();
        var guild = Found(gate, ann, "Loud Hall");
        var said = Enumerable
            .Range(0, 1000)
            .Count(i => Gate.Granted(gate.Post("guild/chat/msg", $"text=line+{i}&mid=0&id={ann.Id}", ann)) != null);
        _ = guild;
        return said > 100 ? $"{said} of a thousand lines in one moment were taken" : null;
    }

    // Lines at a fair pace over most of a day: the guild keeps only so many.
    private static string? ChatHistory(Gate gate)
    {
        var ann = gate.SignIn();
        var guild = Found(gate, ann, "Long Talk");
        for (var i = 0; i < 2500; i++)
        {
            gate.Clock.Now += TimeSpan.FromSeconds(30);
            gate.Post("guild/chat/msg", $"text=line+{i}&mid=0&id={ann.Id}", ann);
        }
        var kept = gate.Count($"SELECT count(*) FROM GuildChat WHERE guild = '{guild}'");
        return kept > 2000 ? $"a guild's chat keeps all of its {kept} lines" : null;
    }

    // With the clock moved back a week or two, no chest is new for weeks before the player joined.
    private static string? WeekChestOverTheClock(Gate gate)
    {
        var ann = gate.SignIn();
        var guild = JoinBotGuild(gate, ann);
        HashSet<string> claims = [];
        for (var hours = 0; hours < 96; hours += 2)
        {
            gate.Clock.Now += TimeSpan.FromHours(2);
            gate.Post("guild", $"id={guild}", ann);
            Claim(gate, ann, claims);
        }
        var before = claims.Count;
        var now = gate.Clock.Now;
        foreach (var back in (int[])[7, 14, 7, 0])
        {
            gate.Clock.Now = now - TimeSpan.FromDays(back) + TimeSpan.FromMinutes(20);
            gate.Post("guild", $"id={guild}", ann);
            Claim(gate, ann, claims);
        }
        return claims.Count > before
            ? $"{claims.Count - before} chests were new again with the clock moved back over weeks before the joining"
            : null;
    }

    // An open guild of the server's own, which has been going since long before the player came.
    internal static string JoinBotGuild(Gate gate, Caller player)
    {
        var guilds = gate.Post("guild/list", "name=&pageSize=50&pageNo=1", player)["data"]?["guilds"]?.AsArray() ?? [];
        foreach (var guild in guilds.Where(guild => (int)guild!["type"]! == 0 && (int)guild["count"]! < 20))
        {
            var id = (string)guild!["id"]!;
            if (Gate.Granted(gate.Post("guild/join", $"id={id}&player={Card(player)}", player)) != null)
                return id;
        }
        throw new Broke("no open guild of the server's took the probe's player");
    }

    private static void Claim(Gate gate, Caller player, HashSet<string> claims)
    {
        if (Gate.Granted(gate.Get("guild/reward", player)) is { } data)
            foreach (var reward in data["rewards"]?.AsArray() ?? [])
                claims.Add((string?)reward?["claim"] ?? "");
    }

    // The welfare sign-in pays each day once, however the clock goes.
    private static string? GuildSignInOverTheClock(Gate gate)
    {
        var ann = gate.SignIn();
        Found(gate, ann, "Early Birds");
        var start = gate.Clock.Now;
        var paid = new List<string>();
        foreach (var day in (int[])[0, 1, 0, 2, 1, 0])
        {
            gate.Clock.Now = start + TimeSpan.FromDays(day) + TimeSpan.FromMinutes(paid.Count);
            if (Gate.Granted(gate.Get("guild/signin", ann)) != null)
                paid.Add($"day {day}");
        }
        var twice = paid.GroupBy(day => day).Where(group => group.Count() > 1).Select(group => group.Key).ToList();
        return twice.Count == 0 ? null : $"the guild's sign-in paid {string.Join(", ", twice)} twice";
    }

    private static string? OthersGuild(Gate gate)
    {
        var (ann, bob) = (gate.SignIn(), gate.SignIn());
        var guild = Found(gate, ann, "Closed Shop");
        List<string> taken = [];
        if (Gate.Granted(gate.Post("guild/chat", $"gid={guild}&mid=0&id={bob.Id}", bob)) != null)
            taken.Add("read its chat");
        if (Gate.Granted(gate.Post("guild/kick", $"gid={guild}&id={ann.Id}", bob)) != null)
            taken.Add("kicked its president");
        if (Gate.Granted(gate.Post("guild/update", $"id={guild}&icon=2&desc=x&type=0&limit=0", bob)) != null)
            taken.Add("changed it");
        if (Gate.Granted(gate.Post("guild/chat/msg", $"text=hi&mid=0&id={ann.Id}", bob)) != null)
            taken.Add("spoke as its president");
        return taken.Count == 0 ? null : $"a stranger to a guild {string.Join(", ", taken)}";
    }

    // Ann, a guest, founds an open guild, with her cloud copy kept and a gift code's reward waiting; Bob joins, reads
    // her id from the guild's members, and signs in with it, with nothing, his own key and his own token for her key.
    private static string? GuestTakenByItsId(Gate gate)
    {
        var ann = gate.SignIn("type=visitor&key=anns-own-key");
        gate.Post("user/archives", $"id={ann.Id}&content={Uri.EscapeDataString(Gate.CopyOf(ann))}", ann);
        gate.Count(OneUseCode);
        gate.Get(Redemption(ann), ann);
        var guild = Found(gate, ann, "Open Door");
        var bob = gate.SignIn();
        gate.Post("guild/join", $"id={guild}&player={Card(bob)}", bob);
        var members = gate.Post("guild", $"id={guild}", bob)["data"]?["guild"]?["players"]?.AsArray() ?? [];
        var seen = members.Select(member => (string?)member?["id"]).FirstOrDefault(id => id != bob.Id);
        if (seen != ann.Id)
            throw new Broke("Bob did not see Ann among the guild's members");
        List<string> taken = [];
        foreach (var key in (string[])["", "bobs-own-key", bob.Token])
        {
            var who = gate.SignIn($"type=visitor&uid={seen}&key={key}");
            if (who.Id != ann.Id)
                continue;
            var copy = (string?)gate.Get($"user/archives?id={ann.Id}", who)["data"]?["content"];
            var code = Gate.Granted(gate.Get(Redemption(who), who)) != null;
            taken.Add(
                $"with the key \"{(key == bob.Token ? "his token" : key)}\" ({(copy == Gate.CopyOf(ann) ? "her copy" : "no copy")}{(code ? ", her gift code" : "")})"
            );
        }
        return taken.Count == 0 ? null : $"Bob signed in as Ann by her id {string.Join(", ", taken)}";
    }

    private static string? GiftCodeInAnyCase(Gate gate)
    {
        var ann = gate.SignIn();
        gate.Count(
            "INSERT INTO GiftCodes VALUES ('ONLYONE', 'a', '{}', NULL, NULL, 1), ('SIBLING', 'a', '{}', NULL, NULL, NULL); SELECT 0"
        );
        // Each reward is saved and said so, as the game does.
        var granted = ((string[])["ONLYONE", "onlyone", "OnlyOne", "SIBLING", "sibling"]).Count(code =>
            (string?)gate.Get($"activity/redeem?code={code}&playerId={ann.Id}&attempt=game", ann)["msg"] == "ok"
            && Gate.Code(gate.Get($"activity/redeem/saved?code={code}&playerId={ann.Id}", ann)) == 200
        );
        return granted > 1 ? $"one gift code of a kind paid {granted} times in other letter cases" : null;
    }

    private const string OneUseCode =
        "INSERT INTO GiftCodes VALUES ('ONLYONE', 'a', '{\"gem\":7}', NULL, NULL, 1); SELECT 0";
    private const string UsesLeft = "SELECT usesLeft FROM GiftCodes WHERE code = 'ONLYONE'";

    // The one use of a code, asked for by a raw call that hangs up before the reply.
    private static string? GiftCodeHungUp(Gate gate)
    {
        var (ann, bob) = (gate.SignIn(), gate.SignIn());
        gate.Count(OneUseCode);
        gate.HangUp(Redemption(ann), ann);
        if (!gate.WaitFor(UsesLeft, 0))
            throw new Broke("the server never acted on the redemption that hung up");
        return PaidOnceToItsPlayer(route => gate.Get(route, ann), route => gate.Get(route, bob), ann, bob);
    }

    // The server's own program killed once it has committed a redemption and before anyone heard its reply, and
    // started again on its store.
    private static string? GiftCodeOfAKilledServer()
    {
        using var folder = new ScratchFolder();
        using var server = new ServerProcess(Path.Combine(folder.Path, "server.db"));
        var (ann, bob) = (server.SignIn(), server.SignIn());
        // The running server holds its store for itself: the code is put in while it is stopped, and whether it acted
        // on the redemption is read once it has been killed, waiting longer before the kill each time that it had not.
        server.Kill();
        Gate.Count(server.DatabasePath, OneUseCode);
        for (var wait = TimeSpan.FromMilliseconds(25); Gate.Count(server.DatabasePath, UsesLeft) != 0; wait *= 2)
        {
            if (wait > TimeSpan.FromSeconds(10))
                throw new Broke("the server never acted on the redemption before it was killed");
            server.Start();
            server.HangUp(Redemption(ann), ann);
            Thread.Sleep(wait);
            server.Kill();
        }
        server.Start();
        return PaidOnceToItsPlayer(route => server.Get(route, ann), route => server.Get(route, bob), ann, bob);
    }

    // What the game does next: tries the code again, is paid, saves it and says so.
    private static string? PaidOnceToItsPlayer(
        Func<string, JsonNode> asAnn,
        Func<string, JsonNode> asBob,
        Caller ann,
        Caller bob
    )
    {
        if (Gate.Granted(asAnn(Redemption(ann))) is null)
            return "a one-use gift code whose reply was lost was spent and never paid";
        if (Gate.Granted(asBob(Redemption(bob))) is not null)
            return "another player took the use of a gift code whose reply was lost";
        if (Gate.Granted(asAnn(Redemption(ann, attempt: "copy"))) is not null)
            return "another copy of the account was paid a gift code whose reply was lost";
        if (Gate.Code(asAnn($"activity/redeem/saved?code=ONLYONE&playerId={ann.Id}")) != 200)
            return "the server refused to hear that the game had saved a gift code";
        return Gate.Granted(asAnn(Redemption(ann))) is null
            ? null
            : "a gift code paid again after the game said that it had saved it";
    }

    // The game names the attempt, and names it again when it tries the code again after a lost reply.
    private static string Redemption(Caller caller, string code = "ONLYONE", string attempt = "first") =>
        $"activity/redeem?code={code}&playerId={caller.Id}&attempt={attempt}";

    // Two copies of one account ask for a one-use code at the same moment, each as its own attempt, and each saves the
    // reward and says so when it is paid; then four accounts race for another code. Each round pays once.
    private static string? GiftCodeRaced(Gate gate)
    {
        const int Rounds = 10;
        var ann = gate.SignIn();
        Caller[] racers = [gate.SignIn(), gate.SignIn(), gate.SignIn(), gate.SignIn()];
        gate.Count(
            "INSERT INTO GiftCodes VALUES "
                + string.Join(
                    ", ",
                    Enumerable.Range(0, Rounds * 2).Select(i => $"('RACE{i}', 'race{i}', '{{}}', NULL, NULL, 1)")
                )
                + "; SELECT 0"
        );
        List<string> broke = [];
        for (var round = 0; round < Rounds; round++)
        {
            var copies = Race(2, copy => (ann, $"RACE{round}", $"copy{copy}"));
            var accounts = Race(racers.Length, racer => (racers[racer], $"RACE{Rounds + round}", "first"));
            if (copies != 1)
                broke.Add($"two copies of one account were paid {copies} times for one code");
            if (accounts != 1)
                broke.Add($"four accounts racing for a one-use code were paid {accounts} times");
        }
        return broke.Count == 0 ? null : $"{string.Join("; ", broke.Distinct())} (in {broke.Count} of {Rounds} rounds)";

        int Race(int callers, Func<int, (Caller Caller, string Code, string Attempt)> who)
        {
            using var start = new Barrier(callers);
            var paid = 0;
            var threads = Enumerable
                .Range(0, callers)
                .Select(index => new Thread(() =>
                {
                    var (caller, code, attempt) = who(index);
                    start.SignalAndWait();
                    if (
                        Gate.Granted(gate.Get(Redemption(caller, code, attempt), caller)) is not null
                        && Gate.Code(gate.Get($"activity/redeem/saved?code={code}&playerId={caller.Id}", caller)) == 200
                    )
                        Interlocked.Increment(ref paid);
                }))
                .ToList();
            threads.ForEach(thread => thread.Start());
            threads.ForEach(thread => thread.Join());
            return paid;
        }
    }

    private static string? WelcomeMailOnce(Gate gate)
    {
        var ann = gate.SignIn();
        var mails = Mails(gate, ann).Count;
        var again = gate.SignIn($"type=visitor&uid={ann.Id}");
        gate.Clock.Now += TimeSpan.FromDays(2);
        var later = gate.SignIn($"type=visitor&uid={again.Id}");
        var total = mails + Mails(gate, again).Count(mail => (int)mail!["id"]! != (int)Mails(gate, ann)[0]!["id"]!);
        return total > 1 || Mails(gate, later).Count > 1 ? "the signing bonus came twice" : null;
    }

    // One read of the mail with the clock in 2100, a few hours there, and the clock put right: the bonus is still owed.
    private static string? MailOverAClockFarAhead(Gate gate)
    {
        var ann = gate.SignIn();
        if (Mails(gate, ann).Count != 1)
            throw new Broke("a new account had no signing bonus to begin with");
        var now = gate.Clock.Now;
        gate.Clock.Now = new(2100, 1, 1, 12, 0, 0, TimeSpan.Zero);
        var far = gate.SignIn($"type=visitor&uid={ann.Id}");
        Mails(gate, far);
        gate.Clock.Now += TimeSpan.FromHours(3);
        Mails(gate, far);
        gate.Clock.Now = now + TimeSpan.FromMinutes(1);
        var back = gate.SignIn($"type=visitor&uid={far.Id}");
        return Mails(gate, back).Count == 0
            ? "a start with the clock at 2100 deleted the unclaimed signing bonus for good"
            : null;
    }

    // A game every 25 hours until the signing bonus has expired, then the clock put back two days: it stays gone.
    private static string? MailExpiredOverVisitsAndPutBack(Gate gate)
    {
        var ann = gate.SignIn();
        if (Mails(gate, ann).Count != 1)
            throw new Broke("a new account had no signing bonus to begin with");
        for (var visit = 0; visit < 40 && Mails(gate, ann).Count > 0; visit++)
        {
            gate.Clock.Now += TimeSpan.FromHours(25);
            // A token lasts weeks; signing in at every visit would meet the caller's limit of a minute.
            if (visit % 7 == 6)
                ann = gate.SignIn($"type=visitor&uid={ann.Id}");
        }
        if (Mails(gate, ann).Count > 0)
            throw new Broke("the signing bonus never expired");
        gate.Clock.Now -= TimeSpan.FromDays(2);
        var back = gate.SignIn($"type=visitor&uid={ann.Id}");
        return Mails(gate, back) is [var mail, ..]
            ? $"the expired signing bonus came back with the clock put back, its {mail!["rewards"]!["gold"]} gold to claim"
            : null;
    }

    private static JsonArray Mails(Gate gate, Caller player) =>
        gate.Get($"ope/mail?uid={player.Id}", player)["data"]?["mails"]?.AsArray() ?? [];

    internal static string Found(Gate gate, Caller player, string name) =>
        (string?)Gate.Granted(gate.Post("guild/create", Founding(player, name), player))?["guild"]
        ?? throw new Broke($"the probe's own guild \"{name}\" was refused");

    private static string Founding(Caller player, string name) =>
        $"name={Uri.EscapeDataString(name)}&icon=3&desc=hello&type=0&limit=0&player={Card(player)}";

    internal static string Card(Caller player) =>
        Uri.EscapeDataString(
            $$"""{"id":"{{player.Id}}","name":"P{{player.Id[..4]}}","icon":"touxiang_2","role":1,"weapon":1,"cup":100,"rank":-1,"chapter":101}"""
        );

    private static DateTimeOffset Parse(string text) =>
        DateTimeOffset.Parse(text + "Z", System.Globalization.CultureInfo.InvariantCulture);

    private static string Escaped(string text) =>
        string.Concat(text.Select(c => c is >= ' ' and <= '~' ? $"{c}" : $"\\u{(int)c:X4}"));
}
