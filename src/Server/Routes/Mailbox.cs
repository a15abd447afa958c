using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>Each player's mail. The game remembers what has been read and claimed, by the mail's id.</summary>
internal sealed class Mailbox : IGateFeature
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    // The longest step between two reads of the mail that counts as the clock going on as it should: as long as a mail
    // lives, which covers the days between a player's games however seldom they come. A step beyond it is a jump.
    private static readonly long SaneStepSeconds = (long)Lifetime.TotalSeconds;

    // How long the clock must be seen to go on from the far side of a jump before the jump counts as time that passed.
    private static readonly long JumpHeldSeconds = (long)TimeSpan.FromDays(1).TotalSeconds;

    // The game keeps what was claimed by the mail's id, so a new database must not number its mail as a lost one did:
    // each begins at a random point, far above the ids of the mails that the game makes itself and far below the
    // largest id that the game reads.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Mail (
                id INTEGER PRIMARY KEY AUTOINCREMENT, player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE,
                title TEXT NOT NULL, body TEXT NOT NULL, rewards TEXT NOT NULL, sent INTEGER NOT NULL, expires INTEGER NOT NULL);
            INSERT INTO sqlite_sequence SELECT 'Mail', 1000000 + abs(random() % 1000000000)
                WHERE NOT EXISTS (SELECT 1 FROM sqlite_sequence WHERE name = 'Mail');
            CREATE INDEX IF NOT EXISTS MailByPlayer ON Mail (player);
            CREATE TABLE IF NOT EXISTS MailClaims (mail INTEGER PRIMARY KEY REFERENCES Mail ON DELETE CASCADE);
            CREATE TABLE IF NOT EXISTS MailClock (
                id INTEGER PRIMARY KEY CHECK (id = 1), counted INTEGER NOT NULL, seen INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS MailJump (
                id INTEGER PRIMARY KEY CHECK (id = 1), size INTEGER NOT NULL, far INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS SigningBonuses (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, mail INTEGER NOT NULL,
                PRIMARY KEY (player, mail)) WITHOUT ROWID;
            """;

    public static void Welcome(GateCall call, string player)
    {
        Send(
            call,
            player,
            // Text keys, which the game shows in its player's language.
            BonusTitle,
            "mail.bonus.body",
            """{"gold":500,"gem":20}"""
        );
        call.Db.Run("INSERT INTO SigningBonuses VALUES (@0, last_insert_rowid())", player);
    }

    private const string BonusTitle = "mail.bonus";

    /// <param name="rewards">JSON with any of gem, gold, pvp_gold, and the id lists weapon and head.</param>
    public static void Send(GateCall call, string player, string title, string body, string rewards) =>
        call.Db.Run(
            "INSERT INTO Mail VALUES (NULL, @0, @1, @2, @3, @4, @5)",
            player,
            title,
            body,
            rewards,
            call.Now,
            (call.Time + Lifetime).ToUnixTimeSeconds()
        );

    public void Map(RouteTable routes)
    {
        routes.Get(Api.Mail, Read);
        routes.Post(Api.MailClaimed, Claim);
    }

    /// <summary>The player's mails that its game has said it claimed, while the server keeps them.</summary>
    public static List<long> Claimed(GateCall call) =>
        call.Db.Rows(
            row => row.GetInt64(0),
            "SELECT id FROM Mail JOIN MailClaims ON mail = id WHERE player = @0 ORDER BY id",
            call.PlayerId
        );

    // Told once the claim's rewards are saved, and again while the box shows the mail unclaimed to the server. A mail
    // that the server no longer keeps can be shown to nobody, and is answered as claimed.
    private static object Claim(GateCall call)
    {
        call.RequireOwn("uid");
        if (!long.TryParse(call.Optional("id"), out var id))
            throw Refusal.BadField("id");
        if (call.Db.Value<string>("SELECT player FROM Mail WHERE id = @0", id) is { } owner && owner != call.PlayerId)
            throw new Refusal(Refusal.Forbidden, "That belongs to another player.");
        call.Db.Run("INSERT OR IGNORE INTO MailClaims SELECT id FROM Mail WHERE id = @0", id);
        return GateCall.Ok();
    }

    // A mail is gone for good once its time is up on the counted clock, so that a clock put back cannot bring it again.
    // One that only the clock as it reads now has passed is kept, unseen, and is sent again if the clock goes back.
    private static object Read(GateCall call)
    {
        call.RequireOwn("uid");
        // The bonus is named for good, so that a game that took it before it kept the record of a bonus taken knows it
        // by its id long after the mail is gone; a store from before these names takes them from the mail it holds.
        call.Db.Run(
            "INSERT OR IGNORE INTO SigningBonuses SELECT player, id FROM Mail WHERE player = @0 AND title = @1",
            call.PlayerId,
            BonusTitle
        );
        call.Db.Run("DELETE FROM Mail WHERE player = @0 AND expires <= @1", call.PlayerId, CountedNow(call));
        var mails = call.Db.Rows(
            row => new Mail(
                row.GetInt32(0),
                "The Agency",
                row.GetString(1),
                row.GetString(2),
                JsonNode.Parse(row.GetString(3)),
                row.GetInt64(4),
                row.GetInt64(5),
                0,
                !row.IsDBNull(6)
            ),
            """
            SELECT id, title, body, rewards, sent, expires, MailClaims.mail FROM Mail LEFT JOIN MailClaims ON MailClaims.mail = id
                WHERE player = @0 AND expires > @1 ORDER BY id
            """,
            call.PlayerId,
            call.Now
        );
        var bonuses = call.Db.Rows(
            row => row.GetInt64(0),
            "SELECT mail FROM SigningBonuses WHERE player = @0",
            call.PlayerId
        );
        return GateCall.Reply(new MailBox(mails, bonuses));
    }

    // How far the clock has been seen to go on between two reads of the mail, and never beyond what it reads now. A
    // step of at most a mail's lifetime counts at once. A longer one (a clock set to a later year, or put right after a
    // long time away) is held apart: it counts once the clock has been seen to go on from its far side for a day, and
    // is dropped if the clock goes back before that side. A mail that only such a jump has passed is owed until then.
    private static long CountedNow(GateCall call)
    {
        var now = call.Now;
        var kept = call.Db.Rows(row => (row.GetInt64(0), row.GetInt64(1)), "SELECT counted, seen FROM MailClock");
        // A store that has mail from before its first read counts from the last mail that it sent.
        var (counted, seen) = kept is [var last]
            ? last
            : (Math.Min(now, call.Db.Value<long?>("SELECT max(sent) FROM Mail") ?? now), now);
        var jump = call.Db.Rows(row => (Size: row.GetInt64(0), Far: row.GetInt64(1)), "SELECT size, far FROM MailJump")
            is [var held]
            ? held
            : ((long Size, long Far)?)null;
        var step = now - seen;
        if (step >= 0 && step <= SaneStepSeconds)
            counted += step;
        else if (step > SaneStepSeconds)
            jump = ((jump?.Size ?? 0) + step, now);
        else if (jump is { } back && now < back.Far)
            jump = null;
        if (jump is { } done && now - done.Far >= JumpHeldSeconds)
        {
            counted += done.Size;
            jump = null;
        }
        counted = Math.Min(counted, now);
        call.Db.Run("INSERT OR REPLACE INTO MailClock VALUES (1, @0, @1)", counted, now);
        if (jump is { } pending)
            call.Db.Run("INSERT OR REPLACE INTO MailJump VALUES (1, @0, @1)", pending.Size, pending.Far);
        else
            call.Db.Run("DELETE FROM MailJump");
        return counted;
    }
}

/// <summary>The player's mails, and the ids of the signing bonuses it was ever sent.</summary>
internal sealed record MailBox(
    [property: JsonPropertyName("mails")] List<Mail> Mails,
    [property: JsonPropertyName("bonuses")] List<long> Bonuses
);

/// <summary>A mail as the game's mailbox shows it; its title and body are text keys, its rewards JSON.</summary>
internal sealed record Mail(
    [property: JsonPropertyName("id")] int Id,
    [property: JsonPropertyName("sender")] string Sender,
    [property: JsonPropertyName("title")] string Title,
    [property: JsonPropertyName("context")] string Context,
    [property: JsonPropertyName("rewards")] JsonNode? Rewards,
    [property: JsonPropertyName("sendTime")] long SendTime,
    [property: JsonPropertyName("expireTime")] long ExpireTime,
    [property: JsonPropertyName("type")] int Type,
    [property: JsonPropertyName("claimed")] bool Claimed
);
