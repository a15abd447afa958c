using Windage.Server.Standings;

namespace Windage.Server.Guilds;

/// <summary>
/// The bots that keep the guilds alive: guilds of bots seated the first time that anyone looks at the guilds (as they
/// were at the first call about a guild), and bot members who contribute and fight by the clock, ask to join players'
/// guilds, chat now and then and answer requests to join their own. What a bot earns is worked out from the time, so
/// that moving the clock moves them.
/// </summary>
internal static class GuildBots
{
    public const int BotGuilds = 24;
    private const long Day = 86_400;

    /// <summary>A bot asks to join a player's guild about this often, in seconds, and its president answers a
    /// player's request after <see cref="AnswerAfter"/>.</summary>
    private const long ArrivalEvery = 600;
    private const long AnswerAfter = 120;

    /// <summary>Bots say something about this often in a guild, and at most this many lines at a time.</summary>
    private const long ChatEvery = 1800;
    private const int ChatBurst = 3;

    /// <summary>Open requests that a guild holds at most from bots.</summary>
    private const int BotApplications = 5;

    private static readonly string[] GuildNames =
    [
        "Long Shadows",
        "Quiet Ridge",
        "Salt Basin Rifles",
        "Night Owls",
        "Cold Iron",
        "Lantern Watch",
        "Tar Roof Crew",
        "Dry Wash Drifters",
        "Harbour Hawks",
        "Steady Hands",
        "Far Shot Club",
        "Grey Wolves",
        "Pier Nine",
        "Red Kite",
        "Frostgate Few",
        "The Spotters",
        "Still Water",
        "High Perch",
        "Dust Devils",
        "Copper Sights",
        "Last Light",
        "Windage Works",
        "Falcon Row",
        "Silent Marks",
    ];

    // The game shows a player of another language its own words in place of these, found by their English text in its
    // guild-bots texts: a line changed here changes there too, which the content check sees.
    private static readonly string[] Mottos =
    [
        "Daily players welcome. Sign in and claim your energy.",
        "We fight every guild battle. Be online on Tuesdays.",
        "Relaxed guild, no pressure. Say hi in chat.",
        "Top 50 guild. Cups over the limit please.",
        "One shot, one point. Help us fill the chest.",
        "Friendly marksmen from everywhere.",
    ];

    private static readonly string[] Lines =
    [
        "Morning all!",
        "Who is up for the arena?",
        "Just got a head shot from 300 m, still shaking",
        "Chest is almost full, keep it up",
        "Remember to sign in today",
        "gg everyone",
        "Anyone tried the new rifle parts?",
        "We are ahead in the guild battle!",
        "Back later, good luck",
        "Thanks for the approval :)",
        "Night shift reporting in",
        "That last match was close",
    ];

    /// <summary>
    /// Notes when the guilds were first asked about, by a call that needs no bot guild (a player's own guild, asked for at
    /// every start), so that the bots seated at the first look at the guilds are as they would have been then.
    /// </summary>
    public static void NoteFirstCall(GuildStore store, long now) =>
        store.Db.Run("INSERT OR IGNORE INTO GuildSeating VALUES (1, @0)", now);

    /// <summary>Seats the bot guilds once a store has none, as of the first call about a guild.</summary>
    public static void Seat(GuildStore store, long now)
    {
        if (store.Db.Value<long>("SELECT COUNT(*) FROM Guilds WHERE bot = 1") > 0)
            return;
        now = store.Db.Value<long?>("SELECT at FROM GuildSeating") ?? now;
        for (var i = 0; i < BotGuilds; i++)
        {
            var seed = Seed($"guild:{i}");
            var level = 1 + (int)(seed % 8);
            var id = $"botguild-{i}";
            store.Insert(
                new(
                    id,
                    GuildNames[i],
                    1 + (int)(seed % GuildRules.Avatars),
                    Mottos[seed % (ulong)Mottos.Length],
                    (int)((seed >> 8) % 2),
                    (int)((seed >> 12) % 5) * 200,
                    GuildRules.LevelDevelopment[level - 1] + (long)(seed % 200),
                    now,
                    true,
                    0,
                    now - ChatEvery * ChatBurst
                )
            );
            var members = 6 + (int)((seed >> 16) % (ulong)(GuildRules.Population(level) - 8));
            for (var k = 0; k < members; k++)
            {
                var position = k switch
                {
                    0 => Rank.President,
                    1 or 2 => Rank.VicePresident,
                    < 6 => Rank.Elder,
                    _ => Rank.Member,
                };
                var player = $"bot-{i}-{k}";
                store.AddMember(id, player, (int)position, now - Day * (3 + (long)(Seed(player) % 40)), true);
            }
        }
    }

    /// <summary>A stable number for a name, the same in every run.</summary>
    public static ulong Seed(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var c in text)
            hash = (hash ^ c) * 1099511628211UL;
        return hash;
    }

    public static Card CardOf(string bot, long now)
    {
        var seed = Seed(bot);
        var cup = 300 + (int)(seed % 3200);
        // A bot was last seen up to a day and a half ago, and comes back now and then as the hours pass.
        var hoursAway = (long)(((seed >> 20) + (ulong)(now / 3600)) % 40);
        var seen = now - hoursAway * 3600 - (long)((seed >> 8) % 3000);
        return new(
            bot,
            BotNames.Of((long)(seed & 0x7fffffffffff)),
            $"touxiang_{1 + (int)(seed % 16)}",
            1 + (int)((seed >> 4) % 4),
            0,
            cup,
            -1,
            "",
            "",
            0,
            200 + (int)((seed >> 6) % 1200),
            (seed >> 10) % 100,
            ((seed >> 14) % 100) / 100.0,
            seen
        );
    }

    /// <summary>A bot's contribution a day, and its guild battle score a day of fighting.</summary>
    public static int ContributionRate(string bot) => 30 + (int)(Seed(bot) % 70);

    public static int FightRate(string bot) => 10 + (int)((Seed(bot) >> 24) % 40);

    /// <summary>What a bot has contributed over a span of time.</summary>
    public static int Earned(string bot, long from, long to) =>
        to <= from ? 0 : (int)(ContributionRate(bot) * (to - from) / Day);

    /// <summary>What a bot member has scored in the week's fight so far: nothing if it joined too late.</summary>
    public static int Fought(MemberRow bot, GuildWeek week, long now)
    {
        if (bot.Joined + GuildRules.ScoringWait >= week.FightStart)
            return 0;
        var to = Math.Min(now, week.FightEnd);
        return to <= week.FightStart ? 0 : (int)(FightRate(bot.Player) * (to - week.FightStart) / Day);
    }

    /// <summary>
    /// What has happened in a guild since it was last looked at: bots ask to join a player's guild (joining an open
    /// one at once), say something now and then, and a bot guild's president answers players' requests.
    /// </summary>
    public static void Advance(GuildStore store, GuildRow guild, long now)
    {
        if (guild.IsBot)
            AnswerRequests(store, guild, now);
        else
            Arrive(store, guild, now);
        Chat(store, guild, now);
    }

    private static void Arrive(GuildStore store, GuildRow guild, long now)
    {
        var at = guild.NextArrival;
        for (var arrived = 0; at <= now && arrived < ArrivalBurst; arrived++)
        {
            ArriveOne(store, guild, at);
            at += ArrivalEvery + (long)(Seed(guild.Id + at) % ArrivalEvery);
        }
        if (at != guild.NextArrival)
            store.Db.Run("UPDATE Guilds SET arrival = @1 WHERE id = @0", guild.Id, Math.Max(at, now));
    }

    /// <summary>However long a guild went unseen, no more bots than this come at once.</summary>
    private const int ArrivalBurst = 10;

    private static void ArriveOne(GuildStore store, GuildRow guild, long at)
    {
        var room = GuildRules.Population(Level(store, guild, at)) - store.MemberCount(guild.Id);
        if (room <= 0)
            return;
        var bot = $"bot-x-{Seed(guild.Id + ":" + at) % 1_000_000_007}";
        if (guild.Type == 0)
        {
            store.AddMember(guild.Id, bot, (int)Rank.Member, at, true);
            store.Notice(guild.Id, "guild.sysJoined", at, CardOf(bot, at).Name);
            return;
        }
        if (
            store.Db.Value<long>("SELECT COUNT(*) FROM GuildApplications WHERE guild = @0 AND bot = 1", guild.Id)
            < BotApplications
        )
            store.Db.Run("INSERT OR IGNORE INTO GuildApplications VALUES (@0, @1, @2, 1)", guild.Id, bot, at);
    }

    private static void AnswerRequests(GuildStore store, GuildRow guild, long now)
    {
        var waiting = store.Db.Rows(
            row => (Player: row.GetString(0), At: row.GetInt64(1)),
            "SELECT player, at FROM GuildApplications WHERE guild = @0 AND bot = 0 AND at <= @1",
            guild.Id,
            now - AnswerAfter
        );
        foreach (var (player, _) in waiting)
        {
            var cups = store.StoredCard(player)?.Cup ?? 0;
            var full = store.MemberCount(guild.Id) >= GuildRules.Population(Level(store, guild, now));
            if (store.Membership(player) is not null || full || cups < guild.Limit)
            {
                store.Db.Run("DELETE FROM GuildApplications WHERE guild = @0 AND player = @1", guild.Id, player);
                continue;
            }
            store.AddMember(guild.Id, player, (int)Rank.Member, now, false);
            store.Notice(guild.Id, "guild.sysJoined", now, store.StoredCard(player)?.Name ?? "");
        }
    }

    /// <summary>The requests of a player to bot guilds that have had time to be answered.</summary>
    public static void AnswerRequestsOf(GuildStore store, string player, long now)
    {
        var guilds = store.Guilds(
            "WHERE bot = 1 AND id IN (SELECT guild FROM GuildApplications WHERE player = @0)",
            player
        );
        foreach (var guild in guilds)
            AnswerRequests(store, guild, now);
    }

    private static void Chat(GuildStore store, GuildRow guild, long now)
    {
        var from = Math.Max(guild.LastChat, now - ChatEvery * ChatBurst);
        var last = from;
        var bots = store.Members(guild.Id).Where(member => member.IsBot).ToList();
        if (bots.Count == 0)
            return;
        for (var at = from + ChatEvery; at <= now; at += ChatEvery)
        {
            var seed = Seed(guild.Id + ":" + at);
            var speaker = bots[(int)(seed % (ulong)bots.Count)];
            store.Say(guild.Id, speaker.Player, Lines[(seed >> 16) % (ulong)Lines.Length], at);
            last = at;
        }
        if (last != guild.LastChat)
            store.Db.Run("UPDATE Guilds SET chat = @1 WHERE id = @0", guild.Id, last);
    }

    /// <summary>The guild's development: what players and sign-ins gave it, and what its bots have given since.</summary>
    public static long Development(GuildStore store, GuildRow guild, long now)
    {
        var development = guild.Development;
        foreach (var member in store.Members(guild.Id))
            if (member.IsBot)
                development += Earned(member.Player, Math.Max(member.Joined, guild.Created), now);
        return development;
    }

    public static int Level(GuildStore store, GuildRow guild, long now) =>
        GuildRules.LevelOf(Development(store, guild, now));
}
