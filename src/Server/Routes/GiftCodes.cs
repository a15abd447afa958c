using System.Text.Json.Nodes;
using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>
/// Redeems gift codes. Codes of one batch are the same gift, which a player gets once. A redemption waits for the game
/// to say that it has saved the reward: until then the attempt that redeemed it (an id that the game keeps until its
/// save holds the code) is answered the same reward again, so that a reply that never arrived, or a reward that the
/// game could not take that day, is not a code spent for nothing. Any other attempt of the player, such as another
/// copy of the account asking at the same moment, is refused as a used code: a code pays an account once.
/// </summary>
internal sealed class GiftCodes : IGateFeature
{
    private enum Failure
    {
        AlreadyUsed = 4001,
        Unknown,
        BatchClaimed,
        Expired,
        UsedUp,
        NotYet,
    }

    // Times are Unix seconds; a null sets no limit. The two codes given here are public.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS GiftCodes (
                code TEXT PRIMARY KEY COLLATE NOCASE, batch TEXT NOT NULL, reward TEXT NOT NULL,
                starts INTEGER, ends INTEGER, usesLeft INTEGER);
            CREATE TABLE IF NOT EXISTS Redemptions (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, batch TEXT NOT NULL, code TEXT NOT NULL,
                PRIMARY KEY (player, batch));
            CREATE TABLE IF NOT EXISTS UnsavedRedemptions (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, batch TEXT NOT NULL, code TEXT NOT NULL,
                reward TEXT NOT NULL, PRIMARY KEY (player, batch));
            CREATE TABLE IF NOT EXISTS RedemptionAttempts (
                player TEXT NOT NULL REFERENCES Players ON DELETE CASCADE, batch TEXT NOT NULL, attempt TEXT NOT NULL,
                PRIMARY KEY (player, batch));
            INSERT OR IGNORE INTO GiftCodes (code, batch, reward) VALUES
                ('WINDAGE', 'launch', '{"gold":1000,"gem":30}'),
                ('STEADYAIM', 'arena', '{"pvp_gold":500}');
            """;

    public void Map(RouteTable routes)
    {
        routes.Get(Api.Redeem, Redeem);
        routes.Get(Api.RedeemSaved, Saved);
    }

    // An attempt is the game's own id of a try, a Guid written as 32 digits; one of any other length names nobody.
    private const int LongestAttempt = 64;

    private static object Redeem(GateCall call)
    {
        call.RequireOwn("playerId");
        // A redemption that names no attempt would belong to nobody: every later try, the game's own among them, would
        // be another attempt, and refused. It is refused before the code is looked at, so that it spends nothing.
        var attempt = call.Optional("attempt");
        if (attempt.Length is 0 or > LongestAttempt)
            throw Refusal.BadField("attempt");
        var found = call.Db.Rows(
            row => new Gift(
                row.GetString(0),
                row.GetString(1),
                row.GetString(2),
                row.GetInt64(3),
                row.GetInt64(4),
                row.GetInt64(5)
            ),
            "SELECT code, batch, reward, ifnull(starts, 0), ifnull(ends, @1), ifnull(usesLeft, 1) FROM GiftCodes WHERE code = @0",
            call.Optional("code"),
            long.MaxValue
        );
        var gift = found.SingleOrDefault() ?? throw Refuse(Failure.Unknown);
        if (
            call.Db.Value<string>(
                "SELECT code FROM Redemptions WHERE player = @0 AND batch = @1",
                call.PlayerId,
                gift.Batch
            ) is
            { } used
        )
            throw Refuse(used == gift.Code ? Failure.AlreadyUsed : Failure.BatchClaimed);
        // Redeemed and not yet saved: the same reward again to the attempt that redeemed it, whatever the code's dates
        // and uses say now. A redemption kept from before attempts were named, or kept under the empty attempt that a
        // call naming none once left, goes to the first attempt that asks.
        var unsaved = call.Db.Rows(
            row =>
                (Code: row.GetString(0), Reward: row.GetString(1), Attempt: row.IsDBNull(2) ? null : row.GetString(2)),
            "SELECT u.code, u.reward, a.attempt FROM UnsavedRedemptions u LEFT JOIN RedemptionAttempts a ON a.player = u.player AND a.batch = u.batch WHERE u.player = @0 AND u.batch = @1",
            call.PlayerId,
            gift.Batch
        );
        if (unsaved is [var waiting])
        {
            if (waiting.Code != gift.Code)
                throw Refuse(Failure.BatchClaimed);
            if (waiting.Attempt is { Length: > 0 } owner && owner != attempt)
                throw Refuse(Failure.AlreadyUsed);
            call.Db.Run(
                "INSERT OR REPLACE INTO RedemptionAttempts VALUES (@0, @1, @2)",
                call.PlayerId,
                gift.Batch,
                attempt
            );
            return GateCall.Ok(new { reward = JsonNode.Parse(waiting.Reward) });
        }
        if (call.Now < gift.Starts)
            throw Refuse(Failure.NotYet);
        if (call.Now >= gift.Ends)
            throw Refuse(Failure.Expired);
        if (gift.UsesLeft <= 0)
            throw Refuse(Failure.UsedUp);

        call.Db.Run(
            "INSERT INTO UnsavedRedemptions VALUES (@0, @1, @2, @3)",
            call.PlayerId,
            gift.Batch,
            gift.Code,
            gift.Reward
        );
        call.Db.Run(
            "INSERT OR REPLACE INTO RedemptionAttempts VALUES (@0, @1, @2)",
            call.PlayerId,
            gift.Batch,
            attempt
        );
        call.Db.Run("UPDATE GiftCodes SET usesLeft = usesLeft - 1 WHERE code = @0", gift.Code);
        return GateCall.Ok(new { reward = JsonNode.Parse(gift.Reward) });
    }

    // Told again, or of a code that waits for nothing, it answers the same: the game may say it more than once.
    private static object Saved(GateCall call)
    {
        call.RequireOwn("playerId");
        var code = call.Optional("code");
        call.Db.Run(
            "INSERT OR IGNORE INTO Redemptions SELECT player, batch, code FROM UnsavedRedemptions WHERE player = @0 AND code = @1 COLLATE NOCASE",
            call.PlayerId,
            code
        );
        call.Db.Run(
            "DELETE FROM RedemptionAttempts WHERE player = @0 AND batch IN (SELECT batch FROM UnsavedRedemptions WHERE player = @0 AND code = @1 COLLATE NOCASE)",
            call.PlayerId,
            code
        );
        call.Db.Run(
            "DELETE FROM UnsavedRedemptions WHERE player = @0 AND code = @1 COLLATE NOCASE",
            call.PlayerId,
            code
        );
        return GateCall.Ok(new { });
    }

    // The game reads the reason from the message.
    private static Refusal Refuse(Failure reason) => new((int)reason, $"{(int)reason}");

    private sealed record Gift(string Code, string Batch, string Reward, long Starts, long Ends, long UsesLeft);
}
