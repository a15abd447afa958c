using FrameWork;
using static Windage.Dev.Probes.ServerProbes;

namespace Windage.Dev.Probes;

/// <summary>
/// The guild's rules that the game and the server must keep alike, tried as a greedy member would: the guild's day
/// with the machine's zone moved, the battle's rewards taken again in another guild, a guild's cups typed into a card,
/// and a chat line said into another guild.
/// </summary>
internal static class GuildDayProbes
{
    public static IEnumerable<Probe> All() =>
        [
            new("guild-battle-rewards-new-guild", true, () => OnGate(RewardsInANewGuild)),
            new("guild-cups-typed", true, () => OnGate(CupsTyped)),
            new("guild-chat-into-another", true, () => OnGate(ChatIntoAnother)),
            DayProbe("guild-day-zone-east", "+14", false),
            DayProbe("guild-day-zone-east-5:45", "+5.75", false),
            DayProbe("guild-day-zone-west", "-11", false),
            DayProbe("guild-day-started-in-the-east", "+14", true),
            DayProbe("guild-day-started-in-the-west", "-11", true),
            DayProbe("guild-day-utc", "utc", false),
            new("guild-energy-clock-far-ahead-and-back", false, () => GameProbes.InGame(FarAheadAndBack, Morning)),
        ];

    private static readonly DateTimeOffset Morning = new(2027, 1, 1, 8, 0, 0, TimeSpan.Zero);
    private static readonly DateTime Midnight = new(2027, 1, 2, 0, 0, 0, DateTimeKind.Utc);

    private static Probe DayProbe(string name, string zone, bool restart) =>
        new(name, true, () => GameProbes.InGame(game => DayOverAZone(game, zone, restart), Morning));

    // Signed in and every energy claim taken at 08:00 UTC on 1 January, the zone moved ten minutes later, while the
    // game runs or while it is closed, and the game left running until two hours past midnight UTC: the guild's day
    // is the server's, so nothing reopens before that midnight, both reopen at it, the next sign-in is said to open
    // then, and the new day's sign-in is granted and its claims pay once each.
    private static string? DayOverAZone(GameDriver game, string zone, bool restart)
    {
        var guilds = game.FoundGuild("Day Keepers", 4);
        game.StepSeconds(6);
        if (SignIn(game) is { } refused)
            return $"the first sign-in was {refused}";
        var allowed = guilds.GetGuildEnergyCount();
        if (ClaimAll(game) is var first && first != allowed)
            return $"the first day's claims paid {first} energy, {allowed} allowed";
        game.AdvanceClock(TimeSpan.FromMinutes(10));
        string? broke = null;
        if (restart)
        {
            game.Quit();
            game.Clock.ChangeZone(Zones.Of(zone));
            GameThread.Run(() =>
            {
                using var again = new GameDriver(game.Resumed);
                again.Boot();
                again.WaitUntil(() => GuildSystem.Instance.IsInGuild, 20, "the guild to be found");
                broke = AcrossTheEdge(again);
            });
        }
        else
        {
            game.ChangeZone(Zones.Of(zone));
            broke = AcrossTheEdge(game);
        }
        return broke is null ? null : $"in {zone}{(restart ? ", started there," : "")} {broke}";

        string? AcrossTheEdge(GameDriver driver)
        {
            for (; Time.UtcNow < Midnight.AddHours(2); driver.AdvanceClock(TimeSpan.FromMinutes(20)))
            {
                driver.StepSeconds(6);
                var shown = (Player.player.guildSignCount, Player.player.guildGetEnergyCount);
                var when = $"{Time.LocalNow:dd MMM HH:mm} local ({Time.UtcNow:HH:mm} UTC)";
                if (Time.UtcNow < Midnight && shown != (1, allowed))
                    return $"the sign-in or the claims reopened at {when}, before the server's day ended";
                if (Time.UtcNow > Midnight.AddSeconds(10) && Time.UtcNow < Midnight.AddMinutes(20))
                    break;
            }
            if (Time.UtcNow < Midnight)
                driver.AdvanceClock(Midnight - Time.UtcNow + TimeSpan.FromSeconds(1));
            driver.StepSeconds(6);
            var at = $"{Time.LocalNow:dd MMM HH:mm} local, past midnight UTC";
            if ((Player.player.guildSignCount, Player.player.guildGetEnergyCount) != (0, 0))
                return $"the sign-in and claims were still closed at {at}";
            if (GuildSystem.Instance.dayEnd != Midnight.AddDays(1))
                return $"the next sign-in was said to open at {GuildSystem.Instance.dayEnd:dd HH:mm} UTC";
            if (SignIn(driver) is { } again)
                return $"the new day's sign-in was {again} at {at}";
            var paid = ClaimAll(driver);
            return paid == allowed ? null : $"the new day's claims paid {paid} energy at {at}, {allowed} allowed";
        }
    }

    // Every energy claim taken, the clock put 45 days ahead (where the game lets the day's claim names go) and back,
    // and the claims tried again and again: a refused claim names what the game has let go, or it pays nothing.
    private static string? FarAheadAndBack(GameDriver game)
    {
        var guilds = game.FoundGuild("Far Keepers", 4);
        game.StepSeconds(6);
        var allowed = guilds.GetGuildEnergyCount();
        if (ClaimAll(game) is var first && first != allowed)
            return $"the first day's claims paid {first} energy, {allowed} allowed";
        var paid = 0L;
        for (var round = 0; round < 3; round++)
        {
            game.AdvanceClock(TimeSpan.FromDays(45));
            game.StepSeconds(6);
            game.Clock.ShiftCalendar(TimeSpan.FromDays(-45));
            game.StepSeconds(6);
            paid += ClaimAll(game);
        }
        return paid == 0
            ? null
            : $"claims refused after the clock came back from 45 days ahead paid {paid} energy again";
    }

    // Signs in, and says how it was refused; null when it was granted.
    private static string? SignIn(GameDriver game)
    {
        bool? granted = null;
        void Heard(bool ok) => granted ??= ok ? true : null;
        EventCenter.Register<bool>(ConstKey.Event_GuildSignin, Heard);
        GuildSystem.Instance.GetGuildSignin();
        game.StepSeconds(2);
        EventCenter.Unregister<bool>(ConstKey.Event_GuildSignin, Heard);
        return granted == true ? null
            : Player.player.guildSignCount == 1 ? "refused and marked taken"
            : "not answered";
    }

    // Claims once more than the day allows, and returns the energy that the claims paid.
    private static long ClaimAll(GameDriver game)
    {
        var energy = Player.player.pvpEnergyValue;
        var before = energy.energyValue;
        for (var i = 0; i <= GuildSystem.Instance.GetGuildEnergyCount(); i++)
        {
            GuildSystem.Instance.GetGuildEnergy();
            game.StepSeconds(2);
        }
        return energy.energyValue - before;
    }

    // Cat, a member of Ann's guild for the whole week, is offered its battle's rewards on the Sunday, leaves and joins
    // a bot guild that fought the same week; Dan opens an account on the Sunday and joins Ann's guild.
    private static string? RewardsInANewGuild(Gate gate)
    {
        var (ann, bob, cat) = (gate.SignIn(), gate.SignIn(), gate.SignIn());
        var first = Found(gate, ann, "First Watch");
        var second = JoinBotGuild(gate, bob);
        if (Gate.Granted(gate.Post("guild/join", $"id={first}&player={Card(cat)}", cat)) is null)
            throw new Broke("Cat could not join Ann's guild");
        var now = gate.Clock.Now.UtcDateTime;
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7);
        gate.Clock.Now = new DateTimeOffset(monday.AddHours(6), TimeSpan.Zero);
        foreach (var member in (Caller[])[ann, bob])
            if ((int?)gate.Get("guild_battle", member)["data"]?["stage"] != 1)
                throw new Broke("the probe's guilds were not paired on the Monday");
        gate.Clock.Now = gate.Clock.Now.AddDays(6);
        string RewardSet(Caller player) => (string?)gate.Get("guild_battle", player)["data"]?["rewardId"] ?? "";
        if (RewardSet(cat) == "")
            return "a member of the whole week was offered no rewards on its Sunday";

        List<string> offered = [];
        gate.Get("guild/exit", cat);
        if (Gate.Granted(gate.Post("guild/join", $"id={second}&player={Card(cat)}", cat)) is null)
            throw new Broke("Cat could not join the bot guild");
        if (RewardSet(cat) is { Length: > 0 } again)
            offered.Add($"a member who changed guild on the Sunday was offered a second set ({again})");
        var dan = gate.SignIn();
        gate.Post("guild/join", $"id={first}&player={Card(dan)}", dan);
        if (RewardSet(dan) is { Length: > 0 } unfought)
            offered.Add($"an account opened on the Sunday was offered the set of a fight it never saw ({unfought})");
        return offered.Count == 0 ? null : string.Join("; ", offered);
    }

    // New accounts with no arena line type the cups that a guild asks for into their cards.
    private static string? CupsTyped(Gate gate)
    {
        var ann = gate.SignIn();
        List<string> taken = [];
        foreach (var (type, cups) in ((int, int)[])[(0, 400), (1, 800)])
        {
            var owner = gate.SignIn();
            var founding = $"name=Bar+{cups}&icon=3&desc=hi&type={type}&limit={cups}&player={Card(owner)}";
            var guild =
                (string?)Gate.Granted(gate.Post("guild/create", founding, owner))?["guild"]
                ?? throw new Broke($"the guild asking {cups} cups was refused");
            var cat = gate.SignIn();
            var typed = Uri.EscapeDataString($$"""{"id":"{{cat.Id}}","name":"Cat","cup":{{cups}}}""");
            if (Gate.Granted(gate.Post("guild/join", $"id={guild}&player={typed}", cat)) is not null)
                taken.Add($"a guild asking {cups} cups took {(type == 0 ? "a member" : "a request")} of {cups} typed");
            gate.Post("guild/player", $"id={cat.Id}&name=Cat&cup={cups}", cat);
            var shown = (int?)gate.Post("guild/player/query", $"id={cat.Id}", ann)["data"]?["player"]?["cup"] ?? 0;
            if (shown > 0)
                taken.Add($"others read {shown} cups on the card of an account that has no arena line");
        }
        return taken.Count == 0 ? null : string.Join("; ", taken);
    }

    // A member of one guild says a line that names another.
    private static string? ChatIntoAnother(Gate gate)
    {
        var (ann, bob) = (gate.SignIn(), gate.SignIn());
        var theirs = Found(gate, ann, "Quiet Room");
        var own = Found(gate, bob, "Loud Room");
        var reply = gate.Post("guild/chat/msg", $"gid={theirs}&text=hello+there&mid=0&id={bob.Id}", bob);
        if (Gate.Granted(reply) is null)
            return null;
        var landed =
            gate.Count($"SELECT count(*) FROM GuildChat WHERE text = 'hello there' AND guild = '{own}'") > 0
                ? "its own"
                : "the other";
        return $"a line naming another guild was answered {Gate.Code(reply)} and landed in {landed}";
    }
}
