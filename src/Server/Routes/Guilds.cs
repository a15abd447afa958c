using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Windage.Routes;
using Windage.Server.Guilds;
using Windage.Server.Standings;

namespace Windage.Server.Routes;

/// <summary>
/// Guilds and their members. Membership lasts until the member leaves or is removed; only officers answer
/// requests, remove members or change the guild, each only below their own rank; the president may hand the guild
/// over. Every call acts for the signed-in player and no other.
/// </summary>
internal sealed class Guilds : IGateFeature
{
    /// <summary>A guild list shows at most this many.</summary>
    private const int MostListed = 50;

    /// <summary>The guild ranking.</summary>
    private const int RankedGuilds = 100;
    private const int GuildIdLength = 12;

    public string Schema => GuildStore.Schema;

    public void Map(RouteTable routes)
    {
        routes.Get(Api.Guild.Own, OwnGuild);
        routes.Post(Api.Guild.Own, Search);
        routes.Post(Api.Guild.FindPlayer, call => GateCall.Ok(new { player = PlayerOf(call, call.Text("id")) }));
        routes.Post(Api.Guild.List, List);
        routes.Post(Api.Guild.Create, Create);
        routes.Post(Api.Guild.Update, Update);
        routes.Post(Api.Guild.Join, Join);
        routes.Get(Api.Guild.Exit, Exit);
        routes.Get(Api.Guild.Applicants, Applicants);
        routes.Post(Api.Guild.Approve, Approve);
        routes.Post(Api.Guild.Kick, Kick);
        routes.Post(Api.Guild.PromoteOrDemote, PromoteOrDemote);
        routes.Get(Api.Guild.Ranking, Ranking);
        routes.Post(Api.Guild.Player, PutCard);
        routes.Post(Api.Guild.Report, Report);
    }

    /// <summary>The store, with the bot guilds seated.</summary>
    public static GuildStore Store(GateCall call)
    {
        var store = GuildStore.Of(call.Db);
        GuildBots.Seat(store, call.Now);
        return store;
    }

    /// <summary>The caller's guild, whose officers may act at <paramref name="least"/> rank.</summary>
    public static (MemberRow Me, GuildRow Guild) Mine(GateCall call, GuildStore store, Rank least = Rank.Member)
    {
        var me = store.Membership(call.PlayerId) ?? throw new Refusal(Refusal.Forbidden, "Not in a guild.");
        if (me.Position < (int)least)
            throw new Refusal(Refusal.Forbidden, "Only an officer may do that.");
        return (me, store.Guild(me.Guild)!);
    }

    // A player's own guild is never a bot guild that no one has looked at, and a request to one is answered only once
    // the player has seen it: a first start, which asks for the player's guild among its first answers, leaves the
    // seating of the bot guilds to the first look at the guilds.
    private static object OwnGuild(GateCall call)
    {
        var store = GuildStore.Of(call.Db);
        GuildBots.NoteFirstCall(store, call.Now);
        store.Beat(call.PlayerId, call.Now);
        GuildBots.AnswerRequestsOf(store, call.PlayerId, call.Now);
        var guild = store.Membership(call.PlayerId) is { } me ? store.Guild(me.Guild) : null;
        return GateCall.Reply(
            new PlayersGuild(new(guild?.Id ?? "", guild?.Name ?? ""), GuildDays.Day(store, call.PlayerId, call.Now))
        );
    }

    private static object Search(GateCall call)
    {
        var store = Store(call);
        if (store.Tidied(call.Optional("id")) is not { } guild)
            return GateCall.Ok(new { guild = new { id = "" } });
        GuildBots.Advance(store, guild, call.Now);
        return GateCall.Ok(new { guild = GuildViews.Full(store, store.Guild(guild.Id)!, call.Now) });
    }

    private static object PlayerOf(GateCall call, string player)
    {
        var store = Store(call);
        if (!player.StartsWith("bot-", StringComparison.Ordinal) && store.StoredCard(player) is null)
            throw new Refusal(404, "No such player.");
        return GuildViews.Player(store, player, call.Now);
    }

    /// <summary>The guilds by development, or those whose names begin with what was typed.</summary>
    private static object List(GateCall call)
    {
        var store = Store(call);
        var size = Math.Clamp(
            int.TryParse(call.Optional("pageSize"), out var asked) ? asked : MostListed,
            1,
            MostListed
        );
        var page = Math.Max(1, int.TryParse(call.Optional("pageNo"), out var number) ? number : 1);
        var name = PlayerText.Key(call.Optional("name").Trim());
        var guilds =
            name == ""
                ? store.Guilds("ORDER BY dev DESC LIMIT @0 OFFSET @1", size, (page - 1) * size)
                : store.Guilds(
                    "WHERE lname >= @0 AND lname < @1 ORDER BY lname LIMIT @2 OFFSET @3",
                    name,
                    name + "\uffff",
                    size,
                    (page - 1) * size
                );
        return GateCall.Ok(new { guilds = guilds.ConvertAll(guild => GuildViews.Plain(store, guild, call.Now)) });
    }

    private static object Create(GateCall call)
    {
        var store = Store(call);
        var card = CardFrom(call, call.Text("player"));
        if (store.Membership(call.PlayerId) is not null)
            throw new Refusal(Refusal.Forbidden, "Already in a guild.");
        // Trimmed before it is judged: a name of spaces is no name.
        var name = call.Optional("name").Trim();
        var desc = call.Optional("desc").Trim();
        if (name == "" || GuildRules.Weight(name) > GuildRules.MaxNameWeight)
            throw Refusal.BadField("name");
        if (PlayerText.NameFlaw(name) is { } flaw)
            throw flaw.Refusal();
        CheckDescription(desc);
        if (store.NameTaken(name))
            throw new Refusal(Refusal.Conflict, "That name is taken.");
        var (icon, type, limit) = Settings(call);
        var id = RandomNumberGenerator.GetHexString(GuildIdLength, lowercase: true);
        store.Insert(new(id, name, icon, desc, type, limit, 0, call.Now, false, call.Now + 60, call.Now));
        store.PutCard(card);
        store.AddMember(id, call.PlayerId, (int)Rank.President, call.Now, false);
        store.Notice(id, "guild.sysFounded", call.Now, card.Name);
        return GateCall.Ok(new { guild = id });
    }

    private static object Update(GateCall call)
    {
        var store = Store(call);
        var (_, guild) = Mine(call, store, Rank.VicePresident);
        if (call.Text("id") != guild.Id)
            throw new Refusal(Refusal.Forbidden, "That is another guild.");
        var desc = call.Optional("desc").Trim();
        CheckDescription(desc);
        var (icon, type, limit) = Settings(call);
        store.Db.Run(
            "UPDATE Guilds SET icon = @1, desc = @2, type = @3, cups = @4 WHERE id = @0",
            guild.Id,
            icon,
            desc,
            type,
            type == 0 ? 0 : limit
        );
        return GateCall.Ok(new { guild = guild.Id });
    }

    private static void CheckDescription(string desc)
    {
        if (GuildRules.Weight(desc) > GuildRules.MaxDescWeight)
            throw Refusal.BadField("desc");
        if (PlayerText.FreeFlaw(desc) is { } flaw)
            throw flaw.Refusal();
        if (PlayerText.HoldsListedWord(desc))
            throw new Refusal(PlayerText.ListedWord, "The motto holds a word that is not allowed.");
    }

    private static (int Icon, int Type, int Limit) Settings(GateCall call)
    {
        var icon = call.Number("icon");
        var type = call.Number("type");
        var limit = int.TryParse(call.Optional("limit"), out var cups) ? cups : 0;
        if (icon is < 1 or > GuildRules.Avatars)
            throw Refusal.BadField("icon");
        if (type is not (0 or 1))
            throw Refusal.BadField("type");
        if (limit is < 0 or > GuildRules.MaxCupLimit)
            throw Refusal.BadField("limit");
        return (icon, type, limit);
    }

    /// <summary>An open guild takes the player at once; a restricted one keeps the request for its officers.</summary>
    private static object Join(GateCall call)
    {
        var store = Store(call);
        var card = CardFrom(call, call.Text("player"));
        if (store.Membership(call.PlayerId) is not null)
            throw new Refusal(Refusal.Forbidden, "Already in a guild.");
        // A guild whose last member's account has gone went with it.
        var guild = store.Tidied(call.Text("id")) ?? throw new Refusal(404, "No such guild.");
        if (store.MemberCount(guild.Id) >= GuildRules.Population(GuildBots.Level(store, guild, call.Now)))
            throw new Refusal(Refusal.Conflict, "The guild is full.");
        // Judged by the cups that the arena's boards know, which the card holds no more than.
        if (KnownCups(call) < guild.Limit)
            throw new Refusal(Refusal.Forbidden, "Too few cups.");
        store.PutCard(card);
        if (guild.Type == 0)
        {
            store.AddMember(guild.Id, call.PlayerId, (int)Rank.Member, call.Now, false);
            store.Notice(guild.Id, "guild.sysJoined", call.Now, card.Name);
        }
        else
            store.Db.Run(
                "INSERT OR REPLACE INTO GuildApplications VALUES (@0, @1, @2, 0)",
                guild.Id,
                call.PlayerId,
                call.Now
            );
        return GateCall.Ok(new { guild = guild.Id });
    }

    private static object Exit(GateCall call)
    {
        var store = Store(call);
        Leave(store, Mine(call, store).Me, call.Now);
        return GateCall.Ok();
    }

    /// <summary>
    /// The caller's account is about to go: it leaves its guild as a member who leaves does, so that its presidency
    /// passes on and a guild that it was the last of goes with it.
    /// </summary>
    public static void LeaveWithAccount(GateCall call)
    {
        var store = GuildStore.Of(call.Db);
        if (store.Membership(call.PlayerId) is { } me)
            Leave(store, me, call.Now);
    }

    private static void Leave(GuildStore store, MemberRow me, long now)
    {
        store.Notice(me.Guild, "guild.sysLeft", now, GuildViews.CardOf(store, me.Player, now).Name);
        store.RemoveMember(me);
    }

    private static object Applicants(GateCall call)
    {
        var store = Store(call);
        var (_, guild) = Mine(call, store, Rank.Elder);
        store.Tidy(guild.Id);
        GuildBots.Advance(store, guild, call.Now);
        var players = store.Db.Rows(
            row => row.GetString(0),
            "SELECT player FROM GuildApplications WHERE guild = @0 ORDER BY at",
            guild.Id
        );
        return GateCall.Ok(
            new
            {
                players = players.ConvertAll(player =>
                {
                    var card = GuildViews.CardOf(store, player, call.Now);
                    return new
                    {
                        id = player,
                        name = card.Name,
                        icon = card.Icon,
                        cup = card.Cup,
                    };
                }),
            }
        );
    }

    /// <summary>501: the guild has no room. 410: the request is gone, or its player has joined another guild.</summary>
    private static object Approve(GateCall call)
    {
        var store = Store(call);
        var (_, guild) = Mine(call, store, Rank.Elder);
        if (call.Text("id") != guild.Id)
            throw new Refusal(Refusal.Forbidden, "That is another guild.");
        var player = call.Text("pid");
        var applied =
            store.Db.Value<long>(
                "SELECT COUNT(*) FROM GuildApplications WHERE guild = @0 AND player = @1",
                guild.Id,
                player
            ) > 0;
        if (call.Number("result") != 1)
        {
            store.Db.Run("DELETE FROM GuildApplications WHERE guild = @0 AND player = @1", guild.Id, player);
            return GateCall.Ok();
        }
        if (!applied || store.Membership(player) is not null)
        {
            store.Db.Run("DELETE FROM GuildApplications WHERE guild = @0 AND player = @1", guild.Id, player);
            return new { code = 410, msg = "The request is no longer open." };
        }
        if (store.MemberCount(guild.Id) >= GuildRules.Population(GuildBots.Level(store, guild, call.Now)))
            throw new Refusal(501, "The guild is full.");
        store.AddMember(
            guild.Id,
            player,
            (int)Rank.Member,
            call.Now,
            player.StartsWith("bot-", StringComparison.Ordinal)
        );
        store.Notice(guild.Id, "guild.sysJoined", call.Now, GuildViews.CardOf(store, player, call.Now).Name);
        return GateCall.Ok();
    }

    private static object Kick(GateCall call)
    {
        var store = Store(call);
        var (me, guild) = Mine(call, store, Rank.VicePresident);
        var target = Below(store, me, guild, call.Text("id"));
        store.RemoveMember(target);
        store.Notice(
            guild.Id,
            "guild.sysKicked",
            call.Now,
            GuildViews.CardOf(store, target.Player, call.Now).Name,
            GuildViews.CardOf(store, me.Player, call.Now).Name
        );
        return GateCall.Ok();
    }

    /// <summary>
    /// One step up or down. A vice-president moves members and elders between those two ranks; the president moves
    /// anyone, and promoting a vice-president hands over the presidency.
    /// </summary>
    private static object PromoteOrDemote(GateCall call)
    {
        var store = Store(call);
        var (me, guild) = Mine(call, store, Rank.VicePresident);
        if (call.Text("gid") != guild.Id)
            throw new Refusal(Refusal.Forbidden, "That is another guild.");
        var target = Below(store, me, guild, call.Text("id"));
        var up = call.Number("ope");
        var to =
            target.Position
            + (
                up == 1 ? 1
                : up == -1 ? -1
                : throw Refusal.BadField("ope")
            );
        var highest = me.Position == (int)Rank.President ? (int)Rank.President : (int)Rank.Elder;
        if (to < (int)Rank.Member || to > highest)
            throw new Refusal(Refusal.Forbidden, "That rank is beyond yours to give.");
        if (to == (int)Rank.President)
            store.SetPosition(me.Player, (int)Rank.VicePresident);
        store.SetPosition(target.Player, to);
        var key = to switch
        {
            3 => "guild050",
            2 => "guild051",
            1 => "guild106",
            _ => "guild052",
        };
        // Of three, the third is a text key that the game shows after the second.
        store.Notice(
            guild.Id,
            "guild.sysRank",
            call.Now,
            GuildViews.CardOf(store, target.Player, call.Now).Name,
            "",
            key
        );
        return GateCall.Ok();
    }

    private static MemberRow Below(GuildStore store, MemberRow me, GuildRow guild, string player)
    {
        var target = store.Membership(player);
        if (target is null || target.Guild != guild.Id)
            throw new Refusal(404, "Not a member of this guild.");
        if (target.Position >= me.Position)
            throw new Refusal(Refusal.Forbidden, "Only a member below you.");
        return target;
    }

    private static object Ranking(GateCall call)
    {
        var store = Store(call);
        var guilds = store.Guilds("ORDER BY dev DESC LIMIT @0", RankedGuilds);
        if (store.Membership(call.PlayerId) is { } me && guilds.All(guild => guild.Id != me.Guild))
            guilds.Add(store.Guild(me.Guild)!);
        return GateCall.Ok(new { list = guilds.ConvertAll(guild => GuildViews.Plain(store, guild, call.Now)) });
    }

    private static object PutCard(GateCall call)
    {
        call.RequireOwn("id");
        var store = Store(call);
        store.PutCard(CardFrom(call, call.Request.Fields));
        return GateCall.Ok();
    }

    /// <summary>Kept for whoever looks after the guilds; a player may report only so often.</summary>
    private static object Report(GateCall call)
    {
        var store = Store(call);
        var reported = call.Text("id");
        if (reported == call.PlayerId || reported.Length > 64)
            throw Refusal.BadField("id");
        var today = call.Db.Value<long>(
            "SELECT COUNT(*) FROM GuildReports WHERE reporter = @0 AND at > @1",
            call.PlayerId,
            call.Now - 86_400
        );
        if (today >= GuildRules.ReportsADay)
            throw new Refusal(Refusal.TooMany, "Too many reports today.");
        var reasons = int.TryParse(call.Optional("reasons"), out var bits) ? bits & 0xff : 0;
        call.Db.Run(
            "INSERT INTO GuildReports VALUES (@0, @1, @2, @3, @4)",
            call.PlayerId,
            reported,
            store.Membership(call.PlayerId)?.Guild ?? "",
            reasons,
            call.Now
        );
        return GateCall.Ok();
    }

    /// <summary>
    /// The caller's cups as the arena's boards hold them: the running season's line, or before the player has entered
    /// it, the one that the last season ended with, which bounds what a season enter can carry. A card shows no more,
    /// and a guild's requirement is judged by them, whatever a card says.
    /// </summary>
    public static int KnownCups(GateCall call)
    {
        var boards = Leaderboards.Of(call.Db);
        var season = ArenaSeason.At(call.Time);
        return (
                boards.Find(season.Board, call.PlayerId)
                ?? (season.Id > 1 ? boards.Find(new ArenaSeason(season.Id - 1).Board, call.PlayerId) : null)
            )?.Score
            ?? 0;
    }

    /// <summary>The player's card from a request's "player" object, which must name the caller.</summary>
    private static Card CardFrom(GateCall call, string json)
    {
        Dictionary<string, string> fields;
        try
        {
            // JSON's null is no card either.
            fields = (
                JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? throw Refusal.BadField("player")
            ).ToDictionary(pair => pair.Key, pair => pair.Value.ToString());
        }
        catch (JsonException)
        {
            throw Refusal.BadField("player");
        }
        if (fields.GetValueOrDefault("id") != call.PlayerId)
            throw new Refusal(Refusal.Forbidden, "That belongs to another player.");
        return CardFrom(call, fields);
    }

    private static Card CardFrom(GateCall call, IReadOnlyDictionary<string, string> fields)
    {
        string Text(string field, int most, Func<string, bool> fair)
        {
            var text = fields.GetValueOrDefault(field, "");
            return text.Length <= most && fair(text) ? text : throw Refusal.BadField(field);
        }
        int Number(string field, int least, int most) =>
            int.TryParse(fields.GetValueOrDefault(field), out var value) ? Math.Clamp(value, least, most) : 0;
        double Share(string field, double most) =>
            double.TryParse(
                fields.GetValueOrDefault(field),
                System.Globalization.NumberStyles.Float,
                System.Globalization.CultureInfo.InvariantCulture,
                out var value
            ) && double.IsFinite(value)
                ? Math.Clamp(value, 0, most)
                : 0;
        // The name that the player-name route keeps needs no judging again: one kept before the rule still shows.
        var name = Text("name", PlayerCards.MaxNameLength, _ => true);
        var kept = call.Db.Value<string>("SELECT name FROM Players WHERE id = @0", call.PlayerId) ?? "";
        if (name == "")
            name = kept;
        else if (name != kept && PlayerText.NameFlaw(name) is { } flaw)
            throw new Refusal(PlayerText.OwnNameRefused, $"The player's name: {flaw.Message}");
        return new(
            call.PlayerId,
            name,
            Text("icon", 40, PlayerText.IsPlain),
            Number("role", 0, 1_000_000),
            Number("weapon", 0, 100_000_000),
            Math.Min(Number("cup", 0, 1_000_000), KnownCups(call)),
            Number("rank", -1, 1_000_000),
            Text("rankName", 40, PlayerText.IsPlain),
            Text("rankIcon", 40, PlayerText.IsPlain),
            ChapterNotices.CardChapter(call, fields.GetValueOrDefault("chapter", "")),
            Number("weaponDamage", 0, 1_000_000),
            Share("weaponStrenge", 100),
            Share("chapterRate", 1),
            call.Now
        );
    }
}

/// <summary>The guild that the player is in, if any (an empty id if none), and the player's guild day.</summary>
internal sealed record PlayersGuild(
    [property: JsonPropertyName("guild")] GuildName Guild,
    [property: JsonPropertyName("day")] GuildDay Day
);

internal sealed record GuildName(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("name")] string Name
);
