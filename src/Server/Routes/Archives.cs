using System.Text.Json.Serialization;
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
                // Written as its own type: the start waits for this reply.
                return new Answered<StoredCopy>(
                    GateCall.Success,
                    "ok",
                    new(Stored(call) ?? "", Reply(AccountRecords.Of(call), call.PlayerId))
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

    private static CopyRecords Reply(AccountRecords records, string account) =>
        new(
            account,
            records.ArenaSeason,
            records.ArenaSeasonBefore,
            records.CoopSeason,
            records.CoopSeasonBefore,
            records.ClaimedMail,
            records.Ends
        );
}

/// <summary>The account's cloud copy as it was sent, with what the server's records hold of the account.</summary>
internal sealed record StoredCopy(
    [property: JsonPropertyName("content")] string Content,
    [property: JsonPropertyName("records")] CopyRecords Records
);

internal sealed record CopyRecords(
    [property: JsonPropertyName("account")] string Account,
    [property: JsonPropertyName("arenaSeason")] int ArenaSeason,
    [property: JsonPropertyName("arenaSeasonBefore")] int ArenaSeasonBefore,
    [property: JsonPropertyName("coopSeason")] int CoopSeason,
    [property: JsonPropertyName("coopSeasonBefore")] int CoopSeasonBefore,
    [property: JsonPropertyName("claimedMail")] IReadOnlyList<long> ClaimedMail,
    [property: JsonPropertyName("ends")] IReadOnlyDictionary<string, long>? Ends
);
