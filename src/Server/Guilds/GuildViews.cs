/*
 * Builds the objects that replies carry for guilds, their members and single players, joining
 * stored rows with figures worked out for bots. One `now` gives both the guild week and the bots'
 * figures, so the parts of a reply describe the same moment. Full and Player take a player's looks
 * from CardOf and the week's share from WeekContribution, while Plain needs only the guild's
 * total. The property names of the anonymous objects become the JSON names, so renaming one
 * changes the reply.
 */
namespace Windage.Server.Guilds;

/// <summary>How guilds and players are written in the replies that the game reads.</summary>
internal static class GuildViews
{
    /// <summary>
    /// The id's prefix alone decides: a "bot-" id never reads a stored card. A player without one
    /// gets a blank card with the id in its first place, so callers read a card without a null
    /// check.
    /// </summary>
    public static Card CardOf(GuildStore store, string player, long now) =>
        player.StartsWith("bot-", StringComparison.Ordinal)
            ? GuildBots.CardOf(player, now)
            : store.StoredCard(player) ?? new(player, "", "", 1, 0, 0, -1, "", "", 0, 0, 0, 0, 0);

    /// <summary>A member's contribution this week: a player's from the scores, a bot's from the clock.</summary>
    public static int WeekContribution(
        MemberRow member,
        GuildWeek week,
        long now,
        Dictionary<string, (int Con, int Score)> scores
    ) =>
        member.IsBot
            ? GuildBots.Earned(member.Player, Math.Max(member.Joined, week.Start), now)
            : scores.GetValueOrDefault(member.Player).Con;

    /// <summary>The guild's contribution this week, which opens its chests and orders the ranking.</summary>
    public static int WeekContribution(GuildStore store, GuildRow guild, long now)
    {
        var week = GuildWeek.At(now);
        var scores = store.Scores(week.Index, guild.Id);
        // Sums the scores stored for this guild and week without asking whether their players are
        // still members.
        var total = scores.Values.Sum(score => score.Con);
        // Players are passed over because the sum already holds their share: scores of 30 and 20
        // with one bot at 15 give 65.
        foreach (var member in store.Members(guild.Id))
            if (member.IsBot)
                total += WeekContribution(member, week, now, scores);
        return total;
    }

    /// <summary>An entry of a list, a ranking or a battle side.</summary>
    public static object Plain(GuildStore store, GuildRow guild, long now) =>
        new
        {
            id = guild.Id,
            name = guild.Name,
            icon = guild.Icon,
            level = GuildBots.Level(store, guild, now),
            type = guild.Type,
            limit = guild.Limit,
            con = WeekContribution(store, guild, now),
            count = store.MemberCount(guild.Id),
        };

    /// <summary>The whole guild, with its members.</summary>
    public static object Full(GuildStore store, GuildRow guild, long now)
    {
        var week = GuildWeek.At(now);
        var scores = store.Scores(week.Index, guild.Id);
        var members = store.Members(guild.Id);
        var contribution = scores.Values.Sum(score => score.Con);
        var players = new List<object>();
        foreach (var member in members)
        {
            var card = CardOf(store, member.Player, now);
            // A player with no score row reads the default pair, so 0; a bot that joined midweek
            // earns from its joining, not from Monday.
            var con = WeekContribution(member, week, now, scores);
            // Only bots add to the sum, as in the guild's WeekContribution, so this total matches
            // the one that Plain shows for the same moment.
            if (member.IsBot)
                contribution += con;
            players.Add(
                new
                {
                    id = member.Player,
                    name = card.Name,
                    icon = card.Icon,
                    pos = member.Position,
                    con,
                    cup = card.Cup,
                    heartbeat = card.Heartbeat,
                }
            );
        }
        // Read once for both `level` and `dev`, so the two cannot disagree within a reply.
        var development = GuildBots.Development(store, guild, now);
        return new
        {
            id = guild.Id,
            name = guild.Name,
            icon = guild.Icon,
            level = GuildRules.LevelOf(development),
            type = guild.Type,
            limit = guild.Limit,
            con = contribution,
            desc = guild.Desc,
            dev = development,
            score = Routes.GuildBattles.Score(store, guild.Id, week, now),
            time = DateTimeOffset.FromUnixTimeSeconds(guild.Created).ToString("yyyy-MM-dd HH:mm:ss"),
            players,
        };
    }

    /// <summary>A player as the game's general form reads one.</summary>
    public static object Player(GuildStore store, string player, long now)
    {
        var card = CardOf(store, player, now);
        var member = store.Membership(player);
        var week = GuildWeek.At(now);
        // Without a membership there is no guild whose scores could be read, so the share is 0, as
        // are `pos` and `createAt` below.
        var con = member is null ? 0 : WeekContribution(member, week, now, store.Scores(week.Index, member.Guild));
        return new
        {
            id = player,
            name = card.Name,
            icon = card.Icon,
            pos = member?.Position ?? 0,
            score = con,
            role = card.Role,
            cup = card.Cup,
            weapon = card.Weapon,
            rank = card.Rank,
            chapter = card.Chapter,
            rankName = card.RankName,
            rankIcon = card.RankIcon,
            weaponDamage = card.WeaponDamage,
            weaponStrenge = card.WeaponStrenge,
            chapterRate = card.ChapterRate,
            timestamp = card.Heartbeat,
            createAt = member?.Joined ?? 0,
        };
    }
}
