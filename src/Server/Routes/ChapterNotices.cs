using Windage.Routes;
using Windage.Server.Guilds;

namespace Windage.Server.Routes;

/// <summary>
/// The chapters that a player reaches: shown on the player's card, and told to the guild as a notice that says only
/// what the server knows, the player's own name and a chapter of the game, once for each chapter.
/// </summary>
internal sealed class ChapterNotices : IGateFeature
{
    // The chapter that each player last told its guild of, and the furthest that each was heard to open, in a guild or
    // not: both by their place in the campaign.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS GuildChapterNotices (
                player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, chapter INTEGER NOT NULL) WITHOUT ROWID;
            CREATE TABLE IF NOT EXISTS PlayerChapters (
                player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, chapter INTEGER NOT NULL) WITHOUT ROWID;
            """;

    /// <summary>
    /// The chapter that a card of the player may show: the one sent where it is a chapter of the game and none past the
    /// furthest that the server has heard the player open, else that furthest one (the first chapter, before any).
    /// </summary>
    public static int CardChapter(GateCall call, string sent)
    {
        var reached = Math.Max(
            call.Db.Value<long>(
                "SELECT COALESCE(MAX(chapter), 0) FROM PlayerChapters WHERE player = @0",
                call.PlayerId
            ),
            // A chapter told to a guild before the furthest was kept apart was heard then.
            call.Db.Value<long>(
                "SELECT COALESCE(MAX(chapter), 0) FROM GuildChapterNotices WHERE player = @0",
                call.PlayerId
            )
        );
        var furthest = GameChapters.ByIndex((int)reached) ?? GameChapters.First;
        return
            int.TryParse(sent, out var id) && GameChapters.ById(id) is { } chapter && chapter.Index <= furthest?.Index
            ? chapter.Id
            : furthest?.Id ?? 0;
    }

    public void Map(RouteTable routes)
    {
        routes.Post(Api.Guild.ChapterNotice, Notice);
        routes.Post(Api.Guild.ChapterReached, Reached);
    }

    // The game names the chapter by its place in the campaign, and its name too, which is not taken: the notice
    // carries the chapter's own text key, and a chapter already told, or one below it, is not told again.
    private static object Notice(GateCall call)
    {
        var chapter = GameChapters.ByIndex(call.Number("id")) ?? throw Refusal.BadField("id");
        var store = Guilds.Store(call);
        Show(store, call.PlayerId, chapter);
        var told = call.Db.Value<long>(
            "SELECT COALESCE(MAX(chapter), 0) FROM GuildChapterNotices WHERE player = @0",
            call.PlayerId
        );
        if (store.Membership(call.PlayerId) is not { } me || told >= chapter.Index)
            return GateCall.Ok();
        call.Db.Run("INSERT OR REPLACE INTO GuildChapterNotices VALUES (@0, @1)", call.PlayerId, chapter.Index);
        // Of three arguments the third is a text key, which the game shows in the player's language.
        store.Notice(
            me.Guild,
            "guild.sysChapter",
            call.Now,
            GuildViews.CardOf(store, me.Player, call.Now).Name,
            "",
            chapter.Name
        );
        return GateCall.Ok();
    }

    private static object Reached(GateCall call)
    {
        var chapter = GameChapters.ById(call.Number("id")) ?? throw Refusal.BadField("id");
        Show(Guilds.Store(call), call.PlayerId, chapter);
        return GateCall.Ok();
    }

    private static void Show(GuildStore store, string player, GameChapter chapter)
    {
        store.Db.Run(
            """
            INSERT INTO PlayerChapters VALUES (@0, @1)
            ON CONFLICT (player) DO UPDATE SET chapter = MAX(chapter, excluded.chapter)
            """,
            player,
            chapter.Index
        );
        if (store.StoredCard(player) is { } card && card.Chapter < chapter.Id)
            store.PutCard(card with { Chapter = chapter.Id });
    }
}
