using static Windage.Dev.Probes.ServerProbes;

namespace Windage.Dev.Probes;

/// <summary>
/// The guild's rules that the game and the server must keep alike, tried as a greedy member would: the battle's
/// rewards taken again in another guild, a guild's cups typed into a card, and a chat line said into another guild.
/// </summary>
internal static class GuildDayProbes
{
    public static IEnumerable<Probe> All() =>
        [
            new("guild-battle-rewards-new-guild", true, () => OnGate(RewardsInANewGuild)),
            new("guild-cups-typed", true, () => OnGate(CupsTyped)),
            new("guild-chat-into-another", true, () => OnGate(ChatIntoAnother)),
        ];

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
