using Windage.Routes;
using Windage.Server.Copies;

namespace Windage.Server.Routes;

/// <summary>
/// Keeps each player's cloud copy, as the text that the game sent, and answers it with what the server's records hold
/// of the account, so that the game can settle a copy stored before them. A copy that those records contradict is
/// refused rather than stored.
/// </summary>
internal sealed class Archives : IGateFeature
{
    private const string Path = Api.User.Archives;

    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Archives (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, content TEXT NOT NULL);
            """;

    public void Map(RouteTable routes)
    {
        routes.Get(
            Path,
            call =>
            {
                call.RequireOwn("id");
                return GateCall.Ok(
                    new { content = Stored(call) ?? "", records = Reply(AccountRecords.Of(call), call.PlayerId) }
                );
            }
        );
        routes.Post(
            Path,
            call =>
            {
                call.RequireOwn("id");
                var content = call.Text("content");
                if (CloudCopy.Read(content) is { } copy)
                    Judge(call, copy);
                call.Db.Run("INSERT OR REPLACE INTO Archives VALUES (@0, @1)", call.PlayerId, content);
                return GateCall.Ok();
            }
        );
    }

    private static string? Stored(GateCall call) =>
        call.Db.Value<string>("SELECT content FROM Archives WHERE player = @0", call.PlayerId);

    private static void Judge(GateCall call, CloudCopy copy)
    {
        if (AccountRecords.Of(call).Contradiction(copy, call.PlayerId) is { } why)
            throw new Refusal(CopyFields.Refused, why);
    }

    private static object Reply(AccountRecords records, string account) =>
        new
        {
            account,
            arenaSeason = records.ArenaSeason,
            arenaSeasonBefore = records.ArenaSeasonBefore,
            coopSeason = records.CoopSeason,
            coopSeasonBefore = records.CoopSeasonBefore,
            claimedMail = records.ClaimedMail,
            ends = records.Ends,
        };
}
