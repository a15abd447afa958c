using System.Text.Json.Serialization;
using Windage.Routes;
using Windage.Server.Guilds;

namespace Windage.Server.Routes;

/// <summary>
/// A member's daily guild life: one sign-in and the level's energy claims a day, the week's chests (each claimed
/// once a week by each player), and the guild's chat, filtered by the game's word list, with the system's notices.
/// </summary>
internal sealed class GuildDays : IGateFeature
{
    /// <summary>A first look at the chat shows this many of its newest lines; a later one at most this many more.</summary>
    private const int RecentLines = 50;
    private const int NewerLines = 100;

    public void Map(RouteTable routes)
    {
        routes.Get(Api.Guild.SignIn, SignIn);
        routes.Get(Api.Guild.Energy, Energy);
        routes.Get(Api.Guild.Chests, Chests);
        routes.Get(
            Api.Guild.Period,
            call =>
            {
                Guilds.Mine(call, Guilds.Store(call));
                return GateCall.Ok(new { endTime = GuildWeek.At(call.Now).End });
            }
        );
        routes.Post(Api.Guild.Chat, History);
        routes.Post(Api.Guild.Say, Say);
    }

    private static object SignIn(GateCall call)
    {
        var store = Guilds.Store(call);
        var (me, guild) = Guilds.Mine(call, store);
        var today = store.Today(call.PlayerId, call.Now);
        if (today.Signed)
            throw new Refusal(Refusal.Conflict, "Signed in today already.");
        if (store.IsClosedDay(me, call.Now))
            throw new Refusal(Refusal.Conflict, "That day is closed: it is before you joined.");
        store.PutToday(call.PlayerId, call.Now, today with { Signed = true });
        store.AddDevelopment(guild.Id, GuildRules.SignInDevelopment);
        return GateCall.Ok(
            new
            {
                signin = 1,
                level = GuildBots.Level(store, store.Guild(guild.Id)!, call.Now),
                day = Day(store, call.PlayerId, call.Now),
            }
        );
    }

    /// <summary>
    /// The player's guild day as this server counts it, which the game keeps in place of its own clock's: when the
    /// day began and when the next begins, in Unix seconds, whether the player signed in and what arena battles
    /// earned in it, and a name for every energy claim of the days still kept by the day told now and every one told
    /// before (its day's start and its number in the day), by which the game pays each once.
    /// </summary>
    public static GuildDay Day(GuildStore store, string player, long now)
    {
        store.Told(player, now);
        var start = GuildWeek.DayOf(now) * GuildWeek.DayLength;
        var today = store.Today(player, now);
        var claims = new List<string>();
        foreach (var (day, energy) in store.EnergyDays(player))
            for (var n = 1; n <= energy; n++)
                claims.Add($"{day * GuildWeek.DayLength}:{n}");
        return new(start, start + GuildWeek.DayLength, today.Signed ? 1 : 0, today.Con, claims);
    }

    /// <summary>
    /// Answers how many claims are left today after this one; with none left, refuses and says so, so that a game
    /// that died before it kept its last claim can pay it.
    /// </summary>
    private static object Energy(GateCall call)
    {
        var store = Guilds.Store(call);
        var (me, guild) = Guilds.Mine(call, store);
        var allowed = GuildRules.Energy(GuildBots.Level(store, guild, call.Now));
        var today = store.Today(call.PlayerId, call.Now);
        if (today.Energy >= allowed || store.IsClosedDay(me, call.Now))
            return new
            {
                code = Refusal.Conflict,
                msg = "No energy left to claim today.",
                data = new
                {
                    energy = 0,
                    allowed,
                    day = Day(store, call.PlayerId, call.Now),
                },
            };
        store.PutToday(call.PlayerId, call.Now, today with { Energy = today.Energy + 1 });
        return GateCall.Ok(
            new
            {
                energy = allowed - today.Energy - 1,
                allowed,
                day = Day(store, call.PlayerId, call.Now),
            }
        );
    }

    /// <summary>
    /// The chests that the guild has opened this week and the player has not yet claimed, claimed now; each is kept by
    /// its week, so none pays twice. A chest
    /// claimed in the last few minutes is answered again, so that a game that died before it kept the reward gets it;
    /// the game keeps which it was paid for.
    /// </summary>
    private static object Chests(GateCall call)
    {
        var store = Guilds.Store(call);
        var (me, guild) = Guilds.Mine(call, store);
        var week = GuildWeek.At(call.Now);
        var contribution = GuildViews.WeekContribution(store, guild, call.Now);
        var rewards = new List<object>();
        // A week that ended before the player joined is none of the player's, whatever the clock now says.
        if (week.End <= me.Joined)
            return GateCall.Ok(new { rewards });
        for (var i = 0; i < GuildRules.Chests.Length; i++)
        {
            var (score, diamonds, gold) = GuildRules.Chests[i];
            var chest = i + 1;
            if (contribution < score)
                break;
            store.Db.Run(
                "INSERT OR IGNORE INTO GuildChestClaims VALUES (@0, @1, @2, @3, @4)",
                call.PlayerId,
                week.Index,
                chest,
                guild.Id,
                call.Now
            );
            var claimedAt = store.Db.Value<long>(
                "SELECT at FROM GuildChestClaims WHERE player = @0 AND week = @1 AND chest = @2",
                call.PlayerId,
                week.Index,
                chest
            );
            if (claimedAt < call.Now - AnsweredAgainFor)
                continue;
            var claim = $"{week.Index}:{chest}";
            rewards.Add(
                new
                {
                    id = chest,
                    type = "diamond",
                    num = diamonds,
                    claim = claim + ":d",
                }
            );
            rewards.Add(
                new
                {
                    id = chest,
                    type = "pvpGold",
                    num = gold,
                    claim = claim + ":g",
                }
            );
        }
        return GateCall.Ok(new { rewards });
    }

    /// <summary>How long a claimed chest is answered again, in seconds.</summary>
    private const long AnsweredAgainFor = 600;

    private static object History(GateCall call)
    {
        call.RequireOwn("id");
        var store = Guilds.Store(call);
        var (_, guild) = Guilds.Mine(call, store);
        if (call.Text("gid") != guild.Id)
            throw new Refusal(Refusal.Forbidden, "That is another guild.");
        GuildBots.Advance(store, guild, call.Now);
        store.Beat(call.PlayerId, call.Now);
        var after = long.TryParse(call.Optional("mid"), out var mid) ? mid : 0;
        var lines =
            after <= 0
                ? store.Db.Rows(Line, $"{Select} WHERE guild = @0 ORDER BY id DESC LIMIT @1", guild.Id, RecentLines)
                : store.Db.Rows(
                    Line,
                    $"{Select} WHERE guild = @0 AND id > @1 ORDER BY id LIMIT @2",
                    guild.Id,
                    after,
                    NewerLines
                );
        var cards = new Dictionary<string, Card>();
        var history = lines
            .OrderBy(line => line.Id)
            .Select(line => new
            {
                id = line.Id,
                textId = line.TextId,
                @params = GuildStore.NoticeArgs(line.Params),
                text = line.Text,
                sender = line.Player == "" ? null : Sender(line.Player),
                timestamp = line.At,
            })
            .ToList();
        return GateCall.Ok(new { history });

        object Sender(string player)
        {
            if (!cards.TryGetValue(player, out var card))
                cards[player] = card = GuildViews.CardOf(store, player, call.Now);
            return new
            {
                id = player,
                name = card.Name,
                icon = card.Icon,
                pos = store.Membership(player)?.Position ?? 0,
            };
        }
    }

    private const string Select = "SELECT id, player, textId, params, text, at FROM GuildChat";

    private static (long Id, string Player, string TextId, string Params, string Text, long At) Line(
        Microsoft.Data.Sqlite.SqliteDataReader row
    ) => (row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetInt64(5));

    private static object Say(GateCall call)
    {
        call.RequireOwn("id");
        var store = Guilds.Store(call);
        var (me, _) = Guilds.Mine(call, store);
        // A line that names a guild must name the speaker's own, as a look at a guild's chat must.
        if (call.Optional("gid") is { Length: > 0 } named && named != me.Guild)
            throw new Refusal(Refusal.Forbidden, "That is another guild.");
        var text = call.Text("text").Trim();
        if (text.Length is 0 or > GuildRules.MaxChatLength)
            throw Refusal.BadField("text");
        if (PlayerText.FreeFlaw(text) is { } flaw)
            throw flaw.Refusal();
        call.Limits.CountChatLine(me.Player, call.Db);
        store.Say(me.Guild, me.Player, PlayerText.Starred(text), call.Now);
        return GateCall.Ok();
    }
}

/// <summary>The player's guild day: when it began and when the next begins, its sign-in and earnings, its claims' names.</summary>
internal sealed record GuildDay(
    [property: JsonPropertyName("start")] long Start,
    [property: JsonPropertyName("next")] long Next,
    [property: JsonPropertyName("signed")] int Signed,
    [property: JsonPropertyName("con")] int Con,
    [property: JsonPropertyName("claims")] List<string> Claims
);
