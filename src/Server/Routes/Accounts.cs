using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Serialization;
using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>
/// Signing in, binding and deleting accounts. A guest's id is no secret (a guild shows its members by it), so a guest
/// signs in with its id and its key: a secret that the game makes and keeps, and sends to nobody else. Once an account
/// is bound, only its providers open it, each with the token that it first came with. A caller opens a few accounts a
/// day at most, and a guest that has not signed in for half a year of the server's days is let go, so the database
/// stays small.
/// </summary>
internal sealed class Accounts : IGateFeature
{
    public const int AccountsADay = 10;

    private const string Guest = "visitor";
    private const string Google = "googlepc";
    private const string Apple = "apple";
    private const string Facebook = "facebook";

    // 80 random bits, so that ids do not run into one another.
    private const int GuestIdLength = 20;

    private static readonly TimeSpan Day = TimeSpan.FromDays(1);
    private static readonly TimeSpan Abandoned = TimeSpan.FromDays(180);

    // The server's days that a guest must have missed, besides the clock's half year, to be let go.
    private const int AbandonedServedDays = 180;

    // The most guests let go at one opening, so that a request's turn never waits for thousands of deletions.
    private const int LetGoAtOnce = 20;

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Players (id TEXT PRIMARY KEY, created INTEGER NOT NULL, name TEXT, head INTEGER);
            CREATE TABLE IF NOT EXISTS Bindings (
                provider TEXT NOT NULL, sdkId TEXT NOT NULL, digest TEXT NOT NULL,
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE,
                PRIMARY KEY (provider, sdkId), UNIQUE (player, provider));
            CREATE TABLE IF NOT EXISTS SignIns (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, last INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS GuestKeys (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, digest TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS Openings (caller TEXT NOT NULL, at INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS OpeningsByCaller ON Openings (caller, at);
            CREATE TABLE IF NOT EXISTS ServedDays (id INTEGER PRIMARY KEY CHECK (id = 1), day INTEGER NOT NULL, served INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS SignInDays (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, served INTEGER NOT NULL);
            """ + Sessions.Schema;

    public void Map(RouteTable routes)
    {
        routes.Post(Api.User.Login, SignIn, isOpen: true);
        routes.Post(Api.User.Bind, Bind);
        routes.Get(
            Api.User.Bind,
            call =>
            {
                var (g, a, f) = BoundIds(call, call.PlayerId);
                return GateCall.Ok(
                    new
                    {
                        g,
                        a,
                        f,
                    }
                );
            }
        );
        routes.Get(
            Api.User.Unbind,
            call =>
            {
                Guilds.LeaveWithAccount(call);
                call.Db.Run("DELETE FROM Players WHERE id = @0", call.PlayerId);
                return GateCall.Ok();
            }
        );
    }

    private static object SignIn(GateCall call)
    {
        call.Limits.CountSignIn(call.Request.Caller);
        var served = ServedDay(call);
        var userId = call.Text("type") == Guest ? GuestAccount(call) : ProviderAccount(call);
        call.Db.Run("INSERT OR REPLACE INTO SignIns VALUES (@0, @1)", userId, call.Now);
        call.Db.Run("INSERT OR REPLACE INTO SignInDays VALUES (@0, @1)", userId, served);
        var (token, expire) = Sessions.Open(call, userId);
        var (g, a, f) = BoundIds(call, userId);
        return new SignedIn(GateCall.Success, "ok", token, expire, userId, g, a, f);
    }

    private static string GuestAccount(GateCall call) =>
        IsBound(call, call.Optional("uid"))
            ? throw new Refusal(Refusal.WrongAccount, "Sign in with the linked account.")
            : ResumeGuestOrCreate(call);

    private static string ProviderAccount(GateCall call)
    {
        var sdkId = call.Text("sdkId");
        if (OwnerOf(call, sdkId) is { } owner)
            return owner;
        var player = ResumeGuestOrCreate(call);
        AddBinding(call, sdkId, player);
        return player;
    }

    private static object Bind(GateCall call)
    {
        var sdkId = call.Text("uid");
        if (OwnerOf(call, sdkId) != call.PlayerId && !AddBinding(call, sdkId, call.PlayerId))
            throw new Refusal(Refusal.AccountTaken, "That account is linked to other progress.");
        return new
        {
            code = GateCall.Success,
            msg = "ok",
            sdkId,
        };
    }

    /// <summary>
    /// The guest account that the call names, if the call proves it; otherwise a new account. A caller that names
    /// another's id and cannot prove it is as one whose account the server has lost.
    /// </summary>
    private static string ResumeGuestOrCreate(GateCall call)
    {
        if (
            call.Db.Value<string>("SELECT id FROM Players WHERE id = @0", call.Optional("uid")) is { } known
            && !IsBound(call, known)
            && Proves(call, known)
        )
            return known;
        return Open(call);
    }

    /// <summary>
    /// Whether the call's key is the guest's: the key that it opened the account with, and nothing else once it has
    /// one. A guest from before keys has none: its first sign-in since proves it with a sign-in token that the server
    /// gave it and still keeps, which only its own game was sent, and that token is its key from then on. A token of
    /// a guest that has a key proves nothing, since a token travels with every request and runs out, and a key stays.
    /// No reply carries either to anyone but the guest.
    /// </summary>
    private static bool Proves(GateCall call, string player)
    {
        if (call.Optional("key") is not { Length: > 0 } key)
            return false;
        var digest = Sessions.Digest(key);
        if (call.Db.Value<string>("SELECT digest FROM GuestKeys WHERE player = @0", player) is { } kept)
            return kept == digest;
        if (!Sessions.WasGiven(call, player, digest))
            return false;
        KeepKey(call, player);
        return true;
    }

    /// <summary>Keeps the call's key as the account's, where it has none yet: a sign-in never replaces a key.</summary>
    private static void KeepKey(GateCall call, string player)
    {
        if (call.Optional("key") is { Length: > 0 } key)
            call.Db.Run("INSERT OR IGNORE INTO GuestKeys VALUES (@0, @1)", player, Sessions.Digest(key));
    }

    // Every new account is greeted with a signing bonus, also one for a caller that names an account that is not here
    // (it had one once, on a server that has since lost it): the game takes one a career, and passes over the bonus of
    // a later account, so a career that never claimed its first one, lost with the store, is paid it once.
    private static string Open(GateCall call)
    {
        var caller = call.Request.Caller;
        // The limits count by the time that passes; the rows are for the next run.
        if (call.Limits.OpenedToday(call) >= AccountsADay)
            throw new Refusal(Refusal.TooMany, "Too many new accounts from here today.");
        LetGoOfAbandoned(call);

        var player = RandomNumberGenerator.GetHexString(GuestIdLength);
        call.Db.Run("INSERT INTO Players (id, created) VALUES (@0, @1)", player, call.Now);
        KeepKey(call, player);
        call.Db.Run("DELETE FROM Openings WHERE at <= @0", (call.Time - Day).ToUnixTimeSeconds());
        call.Db.Run("INSERT INTO Openings VALUES (@0, @1)", caller, call.Now);
        call.Limits.CountOpening(caller, call.Db);
        Mailbox.Welcome(call, player);
        return player;
    }

    /// <summary>
    /// The days on which the server has signed players in, counted as its clock first reaches each, and never again for
    /// a day that it has passed: a clock set ahead, by a typed date or a board that lost its time, counts one day, and the
    /// days that follow once it is put right count only from the far side of the jump. However far a clock is moved,
    /// it moves this by one.
    /// </summary>
    private static long ServedDay(GateCall call)
    {
        var today = call.Now / (long)Day.TotalSeconds;
        call.Db.Run(
            """
            INSERT INTO ServedDays VALUES (1, @0, 0)
                ON CONFLICT DO UPDATE SET served = served + 1, day = excluded.day WHERE excluded.day > day
            """,
            today
        );
        return call.Db.Value<long>("SELECT served FROM ServedDays");
    }

    // A guest is let go once it has not signed in for half a year by the clock and for as many of the server's own days
    // (a guest from before those were counted, from when they began), so that one reading of a wrong clock lets go of
    // nobody. Each is named in the log, with what went with it; its guild finds it gone when it is next read.
    private static void LetGoOfAbandoned(GateCall call)
    {
        var gone = call.Db.Rows(
            row => (Id: row.GetString(0), Last: row.GetInt64(1), Kept: row.GetInt64(2) > 0),
            """
            SELECT id, ifnull((SELECT last FROM SignIns WHERE player = id), created),
                EXISTS (SELECT 1 FROM Archives WHERE player = id)
            FROM Players WHERE id NOT IN (SELECT player FROM Bindings)
                AND ifnull((SELECT last FROM SignIns WHERE player = id), created) < @0
                AND ifnull((SELECT served FROM SignInDays WHERE player = id), 0) <= @1
            LIMIT @2
            """,
            (call.Time - Abandoned).ToUnixTimeSeconds(),
            call.Db.Value<long>("SELECT served FROM ServedDays") - AbandonedServedDays,
            LetGoAtOnce
        );
        foreach (var (id, last, kept) in gone)
        {
            call.Db.Run("DELETE FROM Players WHERE id = @0", id);
            var since = DateTimeOffset.FromUnixTimeSeconds(last).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
            call.Notes.Add(
                $"Let go of the guest {id}, not signed in since {since} nor on {AbandonedServedDays} of the server's days since: its progress{(kept ? " and its cloud copy are" : " is")} deleted."
            );
        }
    }

    private static string? OwnerOf(GateCall call, string sdkId)
    {
        var found = call.Db.Rows(
            row => (Player: row.GetString(0), Digest: row.GetString(1)),
            "SELECT player, digest FROM Bindings WHERE provider = @0 AND sdkId = @1",
            Provider(call),
            sdkId
        );
        if (found is not [var binding])
            return null;
        return binding.Digest == Sessions.Digest(call.Text("token"))
            ? binding.Player
            : throw new Refusal(Refusal.WrongAccount, "The provider's token is wrong.");
    }

    private static bool AddBinding(GateCall call, string sdkId, string player) =>
        call.Db.Run(
            "INSERT OR IGNORE INTO Bindings VALUES (@0, @1, @2, @3)",
            Provider(call),
            sdkId,
            Sessions.Digest(call.Text("token")),
            player
        ) == 1;

    private static string Provider(GateCall call) =>
        call.Text("type") is (Google or Apple or Facebook) and var type ? type : throw Refusal.BadField("type");

    private static bool IsBound(GateCall call, string player) =>
        call.Db.Value<long>("SELECT count(*) FROM Bindings WHERE player = @0", player) > 0;

    private static (string Google, string Apple, string Facebook) BoundIds(GateCall call, string player)
    {
        return (IdAt(Google), IdAt(Apple), IdAt(Facebook));

        string IdAt(string provider) =>
            call.Db.Value<string>("SELECT sdkId FROM Bindings WHERE player = @0 AND provider = @1", player, provider)
            ?? "";
    }
}

/// <summary>A sign-in's reply: its token, until when it holds, the account, and the ids bound to it at each provider.</summary>
internal sealed record SignedIn(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("msg")] string Msg,
    [property: JsonPropertyName("token")] string Token,
    [property: JsonPropertyName("expire")] long Expire,
    [property: JsonPropertyName("userId")] string UserId,
    [property: JsonPropertyName("g")] string G,
    [property: JsonPropertyName("a")] string A,
    [property: JsonPropertyName("f")] string F
);
