using Windage.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// The hourly, daily and weekly rank lists. Every player who asks is in the running period's list with its bots; a
/// player writes only the player's own line, by no more than the period's tasks can score, and never down. The
/// final reward of an ended period is answered again if asked again, so that a game that died before it kept the
/// reward loses nothing; the game keeps which lists it was paid for.
/// </summary>
internal sealed class RankLists : IGateFeature
{
    /// <summary>The lines that a list shows, bots included.</summary>
    public const int ListedLines = 50;

    private const int Portraits = 17;
    private const int Levels = 7;

    public string Schema =>
        ListBots.Schema
        + """
            CREATE TABLE IF NOT EXISTS ListClaims (
                board TEXT NOT NULL, player TEXT NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (board, player)) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS WeekPurchases (player TEXT PRIMARY KEY, mode TEXT NOT NULL, at INTEGER NOT NULL) WITHOUT ROWID;
            """;

    public void Map(RouteTable routes)
    {
        foreach (
            var (kind, path) in new[]
            {
                (ListKind.Hour, Api.RankLists.Hour),
                (ListKind.Day, Api.RankLists.Day),
                (ListKind.Week, Api.RankLists.Week),
            }
        )
        {
            routes.Post(path, call => Entry(call, kind));
            routes.Post(
                path + Api.RankLists.Board,
                call => kind == ListKind.Hour ? HourLines(call) : Ranking(call, kind)
            );
            routes.Post(path + Api.RankLists.Score, call => Score(call, kind));
            routes.Post(path + Api.RankLists.Reward, call => Reward(call, kind));
        }
        routes.Post(Api.RankLists.WeekConfig, WeekConfig);
        routes.Post(
            Api.RankLists.WeekPurchase,
            call =>
            {
                var mode = call.Optional("mode");
                if (mode.Length > 32 || mode.Any(char.IsControl))
                    throw Refusal.BadField("mode");
                call.Db.Run("INSERT OR REPLACE INTO WeekPurchases VALUES (@0, @1, @2)", call.PlayerId, mode, call.Now);
                return GateCall.Ok();
            }
        );
    }

    /// <summary>
    /// The player's entry: the last period, while the player scored in it and has not asked for its reward, else the
    /// running one.
    /// </summary>
    private static object Entry(GateCall call, ListKind kind)
    {
        call.RequireOwn("playerId");
        var running = ListPeriod.At(kind, call.Now);
        var boards = Leaderboards.Of(call.Db);
        var last = running.Previous;
        var period =
            boards.Find(last.Board, call.PlayerId) is { Score: > 0 } && !IsClaimed(call, last) ? last : running;
        var board = Board(call, period);
        var mine = boards.Find(board, call.PlayerId);
        if (mine is null && period.Equals(running))
            boards.Put(board, Line(call, 0), call.Now);
        var data = new Dictionary<string, object>
        {
            ["open"] = true,
            ["rank"] = mine is { Score: > 0 } ? PlaceOf(call, kind, board, mine.Score) : -1,
            ["score"] = mine?.Score ?? 0,
            ["createdTime"] = period.Start,
            ["team"] = period.Team,
        };
        if (kind == ListKind.Day)
            data["task"] = ListRules.DayMissions(period).Select(mission => mission.Reply).ToArray();
        return GateCall.Ok(data);
    }

    private static object HourLines(GateCall call)
    {
        call.RequireOwn("playerId");
        var period = Period(call, ListKind.Hour, "team");
        var board = Board(call, period);
        var lines = Leaderboards.Of(call.Db).Top(board, ListedLines);
        var tiers = ListRules.HourTiers;
        return GateCall.Ok(
            lines
                .Select(
                    (line, i) =>
                    {
                        var place = Leaderboards.Of(call.Db).PlaceOf(board, line.Score);
                        return new
                        {
                            playerId = line.Player == call.PlayerId ? line.Player : "",
                            rank = place,
                            robot = line.Player.StartsWith("bot:", StringComparison.Ordinal),
                            name = line.Name,
                            head = line.Head,
                            score = line.Score,
                            level = line.Level,
                            rewards = TierOf(tiers, place)?.Reply(i) ?? [],
                        };
                    }
                )
                .ToArray()
        );
    }

    private static object Ranking(GateCall call, ListKind kind)
    {
        call.RequireOwn("playerId");
        var period = Period(call, kind, "team");
        var board = Board(call, period);
        var boards = Leaderboards.Of(call.Db);
        var lines = boards.Top(board, ListedLines);
        var data = new Dictionary<string, object>
        {
            ["scores"] = lines.Select(line => line.Score).Distinct().ToArray(),
            ["lastScore"] = boards.LowestOf(board, ListedLines),
            ["playerNum"] = boards.Count(board),
            ["ranks"] = lines
                .Select(line => new
                {
                    playerId = line.Player == call.PlayerId ? line.Player : "",
                    score = line.Score,
                    name = line.Name,
                    head = line.Head,
                    level = line.Level,
                    robot = line.Player.StartsWith("bot:", StringComparison.Ordinal),
                })
                .ToArray(),
        };
        if (kind == ListKind.Day)
            data["rewards"] = Tiers(kind);
        return GateCall.Ok(data);
    }

    /// <summary>
    /// Raises the player's line in the running period; a lower score keeps the line as it is. A rise is refused beyond
    /// what the matches since the player's entry or last rise could have scored; the game posts its whole score each
    /// time, so a later post carries what a refused one held.
    /// </summary>
    private static object Score(GateCall call, ListKind kind)
    {
        call.RequireOwn("playerId");
        var period = Period(call, kind, "team");
        if (period.End <= call.Now)
            throw new Refusal(Refusal.Conflict, "That list is over.");
        var score = call.Number("score");
        if (score < 0 || score > ListRules.MostScore(period))
            throw Refusal.BadField("score");
        var board = Board(call, period);
        var boards = Leaderboards.Of(call.Db);
        var held = boards.Held(board, call.PlayerId);
        var before = held?.Line.Score ?? 0;
        var since = held?.ScoredAt ?? call.Now;
        if (score - before > ListRules.MostGain(call, period, since))
            throw Refusal.BadField("score");
        var kept = Math.Max(score, before);
        boards.Put(board, Line(call, kept), call.Now, held);
        return GateCall.Ok(new { score = kept, rank = boards.PlaceOf(board, kept) });
    }

    /// <summary>The reward of the player's final place in an ended period.</summary>
    private static object Reward(GateCall call, ListKind kind)
    {
        call.RequireOwn("playerId");
        var period = Period(call, kind, "teamId");
        if (period.End > call.Now)
            throw new Refusal(Refusal.Conflict, "That list is still running.");
        var boards = Leaderboards.Of(call.Db);
        var mine = boards.Find(period.Board, call.PlayerId);
        call.Db.Run("INSERT OR IGNORE INTO ListClaims VALUES (@0, @1, @2)", period.Board, call.PlayerId, call.Now);
        if (mine is not { Score: > 0 })
            return GateCall.Ok(new ListTier("0").Reply(0));
        var place = PlaceOf(call, kind, period.Board, mine.Score);
        return GateCall.Ok((TierOf(ListRules.Tiers(kind), place) ?? new ListTier($"{place}")).Reply(place));
    }

    private static object WeekConfig(GateCall call)
    {
        var period = Period(call, ListKind.Week, "team");
        return GateCall.Ok(
            new
            {
                purchase = WeekOffers.All,
                rank = Tiers(ListKind.Week),
                reward = ListRules
                    .WeekChests.Select(chest =>
                    {
                        var row = new Dictionary<string, string>
                        {
                            ["id"] = $"{chest.Order}",
                            ["RewardMode"] = "1",
                            ["order"] = $"{chest.Order}",
                            ["scoreDemand"] = $"{chest.Demand}",
                        };
                        for (var slot = 1; slot <= 5; slot++)
                        {
                            var (type, num) = slot <= chest.Rewards.Length ? chest.Rewards[slot - 1] : (0, "0");
                            row[$"reward{slot}"] = $"{type}";
                            row[$"num{slot}"] = num;
                        }
                        return row;
                    })
                    .ToArray(),
                picture = new[]
                {
                    new
                    {
                        picture = "rune_bloodCore_dazzle",
                        property = "0",
                        color = "255_190_60",
                    },
                },
                group = ListRules
                    .WeekGroups.Select(group => new
                    {
                        group = $"{group.Group}",
                        unlock = $"{group.Unlock}",
                        text = group.Text,
                    })
                    .ToArray(),
                task = ListRules.WeekMissions.Select(mission => mission.Reply).ToArray(),
                week = period.Team,
            }
        );
    }

    private static Dictionary<string, string>[] Tiers(ListKind kind) =>
        ListRules.Tiers(kind).Select((tier, i) => tier.Reply(i + 1)).ToArray();

    private static ListTier? TierOf(ListTier[] tiers, int place) => tiers.FirstOrDefault(tier => tier.Covers(place));

    /// <summary>
    /// The game places the day's and the week's lines densely, equal scores sharing one place, and shows each place's
    /// reward by it; the player's own place and the paid reward go the same way. The hour's lines come placed from here.
    /// </summary>
    private static int PlaceOf(GateCall call, ListKind kind, string board, int score) =>
        kind == ListKind.Hour
            ? Leaderboards.Of(call.Db).PlaceOf(board, score)
            : (int)
                call.Db.Value<long>(
                    "SELECT COUNT(DISTINCT score) FROM BoardLines WHERE board = @0 AND score > @1",
                    board,
                    score
                ) + 1;

    private static bool IsClaimed(GateCall call, ListPeriod period) =>
        call.Db.Value<long>(
            "SELECT COUNT(*) FROM ListClaims WHERE board = @0 AND player = @1",
            period.Board,
            call.PlayerId
        ) > 0;

    private static ListPeriod Period(GateCall call, ListKind kind, string field) =>
        ListPeriod.Of(kind, call.Optional(field), call.Now) ?? throw Refusal.BadField(field);

    /// <summary>The period's board, with its bots seated and moved on.</summary>
    private static string Board(GateCall call, ListPeriod period)
    {
        ListBots.Seat(
            call.Db,
            Leaderboards.Of(call.Db),
            period,
            ListRules.TopBotScore(period),
            Math.Min(call.Now, period.End)
        );
        return period.Board;
    }

    private static Standing Line(GateCall call, int score)
    {
        var name = PlayerCards.ShownName(call);
        var head =
            int.TryParse(call.Optional("head"), out var portrait) && portrait is >= 1 and <= Portraits ? portrait : 1;
        var level = int.TryParse(call.Optional("level"), out var rank) ? Math.Clamp(rank, 1, Levels) : 1;
        return new(call.PlayerId, name, head, score, level);
    }
}
