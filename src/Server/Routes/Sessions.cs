using System.Security.Cryptography;
using System.Text;

namespace Windage.Server.Routes;

/// <summary>Issues and checks bearer tokens. Only their digests are kept.</summary>
internal static class Sessions
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS Sessions (
            digest TEXT PRIMARY KEY, player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS SessionsByPlayer ON Sessions (player);
        """;

    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    public static (string Token, long Expires) Open(GateCall call, string player)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        var expires = (call.Time + Lifetime).ToUnixTimeSeconds();
        // A guest that has no key yet proves itself with a token that it was given, however old.
        call.Db.Run(
            """
            DELETE FROM Sessions WHERE expires <= @0
                AND (player IN (SELECT player FROM GuestKeys) OR player IN (SELECT player FROM Bindings))
            """,
            call.Now
        );
        call.Db.Run("INSERT INTO Sessions VALUES (@0, @1, @2)", Digest(token), player, expires);
        return (token, expires);
    }

    public static string PlayerOf(GateCall call) =>
        call.Db.Value<string>(
            "SELECT player FROM Sessions WHERE digest = @0 AND expires > @1",
            Digest(call.Request.Token),
            call.Now
        ) ?? throw new Refusal(Refusal.SignedOut, "Please sign in again.");

    /// <summary>Whether the server gave the player a token of that digest, and keeps it, expired or not.</summary>
    public static bool WasGiven(GateCall call, string player, string digest) =>
        call.Db.Value<long>("SELECT count(*) FROM Sessions WHERE digest = @0 AND player = @1", digest, player) > 0;

    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
