using System.Text.Json.Nodes;
using Windage.Routes;

namespace Windage.Server.Routes;

/// <summary>Redeems gift codes. Codes of one batch are the same gift, which a player gets once.</summary>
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
            INSERT OR IGNORE INTO GiftCodes (code, batch, reward) VALUES
                ('WINDAGE', 'launch', '{"gold":1000,"gem":30}'),
                ('STEADYAIM', 'arena', '{"pvp_gold":500}');
            """;

    public void Map(RouteTable routes) => routes.Get(Api.Redeem, Redeem);

    private static object Redeem(GateCall call)
    {
        call.RequireOwn("playerId");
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
        if (call.Now < gift.Starts)
            throw Refuse(Failure.NotYet);
        if (call.Now >= gift.Ends)
            throw Refuse(Failure.Expired);
        if (gift.UsesLeft <= 0)
            throw Refuse(Failure.UsedUp);

        call.Db.Run("INSERT INTO Redemptions VALUES (@0, @1, @2)", call.PlayerId, gift.Batch, gift.Code);
        call.Db.Run("UPDATE GiftCodes SET usesLeft = usesLeft - 1 WHERE code = @0", gift.Code);
        return GateCall.Ok(new { reward = JsonNode.Parse(gift.Reward) });
    }

    // The game reads the reason from the message.
    private static Refusal Refuse(Failure reason) => new((int)reason, $"{(int)reason}");

    private sealed record Gift(string Code, string Batch, string Reward, long Starts, long Ends, long UsesLeft);
}
