using Windage.Routes;
using Windage.Server.Guilds;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The weekly guild battle. A guild that stands on the Monday is paired with a bot guild; from Tuesday to Sunday
/// every arena battle of a member who joined a day before the fight earns its guild score; over the Sunday and
/// until the next battle ends, each side's members are offered the rewards of the milestones that their side's
/// share of the score reached.
/// </summary>
internal sealed class GuildBattles : IGateFeature
{
    private const long Day = 86_400;

    public void Map(RouteTable routes)
    {
        routes.Get(Api.GuildBattle.Week, Battle);
        routes.Post(Api.GuildBattle.Ranking, Ranking);
        routes.Post(Api.GuildBattle.Earned, Earned);
    }

    /// <summary>The guild's battle score in a week: its players' and its bots'.</summary>
    public static int Score(GuildStore store, string guild, GuildWeek week, long now)
    {
        var total = store.Scores(week.Index, guild).Values.Sum(score => score.Score);
        foreach (var member in store.Members(guild))
            if (member.IsBot)
                total += GuildBots.Fought(member, week, now);
        return total;
    }

    /// <summary>The week's foe of a guild, paired on the first look before the fight begins.</summary>
    private static string? Foe(GuildStore store, GuildRow guild, GuildWeek week, long now)
    {
        if (
            store.Db.Value<string>(
                "SELECT foe FROM GuildBattles WHERE week = @0 AND guild = @1",
                week.Index,
                guild.Id
            ) is
            { } foe
        )
            return foe;
        if (now >= week.FightStart)
            return null;
        // Only a member asks: a bot guild that a player has joined fights too, against one of the others.
        var bots = store.Guilds("WHERE bot = 1 AND id <> @0 ORDER BY id", guild.Id);
        if (bots.Count == 0)
            return null;
        var picked = bots[(int)(GuildBots.Seed($"{guild.Id}:{week.Index}") % (ulong)bots.Count)].Id;
        store.Db.Run("INSERT INTO GuildBattles VALUES (@0, @1, @2)", week.Index, guild.Id, picked);
        return picked;
    }

    private static object Battle(GateCall call)
    {
        var store = Guilds.Store(call);
        var now = call.Now;
        var week = GuildWeek.At(now);
        if (store.Membership(call.PlayerId) is not { } me || store.Guild(me.Guild) is not { } guild)
            return GateCall.Ok(Reply(store, "", 0, week.End, week.FightStart, null, null, week, now, null));
        var foeId = Foe(store, guild, week, now);
        var (stage, end) =
            foeId is null ? (2, week.End)
            : now < week.FightStart ? (1, week.FightStart)
            : now < week.FightEnd ? (3, week.FightEnd)
            : (2, week.End);
        var foe = foeId is null ? null : store.Guild(foeId);
        return GateCall.Ok(
            Reply(
                store,
                $"{week.Index}:{guild.Id}",
                stage,
                end,
                week.FightStart,
                guild,
                foe,
                week,
                now,
                Rewards(store, me, guild, now)
            )
        );
    }

    private static object Reply(
        GuildStore store,
        string id,
        int stage,
        long end,
        long fight,
        GuildRow? guild,
        GuildRow? foe,
        GuildWeek week,
        long now,
        (string Id, bool Won, List<object> Rewards)? ended
    ) =>
        new
        {
            id,
            timestamp = end,
            fightTime = fight,
            stage,
            t1 = Side(guild, guild is null || foe is null ? 0 : Score(store, guild.Id, week, now)),
            t2 = Side(foe, foe is null ? 0 : Score(store, foe.Id, week, now)),
            isPreviousWinner = ended?.Won ?? false,
            rewardId = ended?.Id ?? "",
            rewards = ended?.Rewards ?? [],
        };

    /// <summary>
    /// The rewards of the last ended battle of the guild: this week's after its fight, else last week's. They are the
    /// member's only where the member could score in it, a member since a day before the fight began: so a player who
    /// changes guild after the fight, or joins one then, is offered no second set, nor that of a fight it never saw.
    /// </summary>
    private static (string Id, bool Won, List<object> Rewards)? Rewards(
        GuildStore store,
        MemberRow me,
        GuildRow guild,
        long now
    )
    {
        var week = GuildWeek.At(now);
        var ended = now >= week.FightEnd ? week : week.Previous;
        if (!ScoredIn(me, ended))
            return null;
        if (
            store.Db.Value<string>("SELECT foe FROM GuildBattles WHERE week = @0 AND guild = @1", ended.Index, guild.Id)
            is not { } foe
        )
            return null;
        var end = ended.FightEnd;
        var (own, theirs) = (Score(store, guild.Id, ended, end), Score(store, foe, ended, end));
        var share = own + theirs == 0 ? 0.5f : (float)own / (own + theirs);
        var rewards = new List<object>();
        foreach (var (at, kind, amount) in GuildRules.Milestones)
            if (share >= at)
                rewards.Add(new { type = kind, num = amount });
        return ($"{ended.Index}:{guild.Id}", own > theirs, rewards);
    }

    /// <summary>Whether the member's matches score in the week's fight: a member since a day before it began.</summary>
    private static bool ScoredIn(MemberRow member, GuildWeek week) =>
        member.Joined + GuildRules.ScoringWait < week.FightStart;

    private static object Side(GuildRow? guild, int score) =>
        new
        {
            tid = guild?.Id ?? "",
            name = guild?.Name ?? "",
            icon = guild?.Icon ?? 0,
            score,
        };

    private static object Ranking(GateCall call)
    {
        var store = Guilds.Store(call);
        var (me, guild) = Guilds.Mine(call, store);
        var week = GuildWeek.At(call.Now);
        var scores = store.Scores(week.Index, guild.Id);
        var lines = store
            .Members(guild.Id)
            .Select(member =>
            {
                var score = member.IsBot
                    ? GuildBots.Fought(member, week, call.Now)
                    : scores.GetValueOrDefault(member.Player).Score;
                return (Member: member, Score: score);
            })
            .OrderByDescending(line => line.Score)
            .ToList();
        var ranks = lines
            .Select((line, place) => Line(store, line.Member, line.Score, line.Score > 0 ? place + 1 : -1, call.Now))
            .ToList();
        var mine = lines.FindIndex(line => line.Member.Player == me.Player);
        return GateCall.Ok(
            new { ranks, me = Line(store, me, lines[mine].Score, lines[mine].Score > 0 ? mine + 1 : -1, call.Now) }
        );
    }

    private static object Line(GuildStore store, MemberRow member, int score, int rank, long now)
    {
        var card = GuildViews.CardOf(store, member.Player, now);
        return new
        {
            id = member.Player,
            name = card.Name,
            icon = card.Icon,
            pos = member.Position,
            score,
            rank,
        };
    }

    /// <summary>
    /// What one arena battle earned: the contribution, within a battle's most and the day's cap, and the battle
    /// score, counted only while the fight runs and only for a member who joined a day before it began, and no more
    /// than the time since the member's last post, or with none since the fight began, holds matches
    /// (<see cref="MatchPace"/>): each post adds to the score, so a hundred in a moment add no more than one.
    /// </summary>
    private static object Earned(GateCall call)
    {
        var store = Guilds.Store(call);
        var (me, guild) = Guilds.Mine(call, store);
        var now = call.Now;
        var week = GuildWeek.At(now);
        var con = call.Number("con");
        var score = call.Number("score");
        if (con is < 0 or > GuildRules.MostContributionABattle || score is < 0 or > GuildRules.MostScoreABattle)
            throw Refusal.BadField(con is < 0 or > GuildRules.MostContributionABattle ? "con" : "score");
        var today = store.Today(me.Player, now);
        con = store.IsClosedDay(me, now) ? 0 : Math.Min(con, Math.Max(0, GuildRules.DailyContribution - today.Con));
        var fighting =
            now >= week.FightStart
            && now < week.FightEnd
            && ScoredIn(me, week)
            && Foe(store, guild, week, now) is not null;
        var since = MatchPace.Since(call, store.LastPost(me.Player), week.FightStart);
        score = fighting ? (int)Math.Min(score, MatchPace.MostRise(GuildRules.MostScoreABattle, now - since)) : 0;
        store.Posted(me.Player, now);
        store.PutToday(me.Player, now, today with { Con = today.Con + con });
        store.AddScore(week.Index, me.Player, guild.Id, con, score);
        store.AddDevelopment(guild.Id, con);
        return GateCall.Ok(
            new
            {
                con,
                score,
                day = GuildDays.Day(store, me.Player, now),
            }
        );
    }
}
