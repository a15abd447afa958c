using System.Text.Json.Serialization;
using Windage.Routes;
using Windage.Server.Copies;

namespace Windage.Server.Routes;

/// <summary>
/// Keeps each player's cloud copy, as the text that the game sent, and answers it with what the server's records hold
/// of the account, so that the game can settle a copy stored before them. A copy that those records contradict is
/// refused rather than stored, and so is a text that is no copy.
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
                    new(Stored(call) ?? "", AccountRecords.Of(call))
                );
            }
        );
        routes.Post(
            Path,
            call =>
            {
                call.RequireOwn("id");
                call.Limits.CountUpload(call.PlayerId);
                var content = call.Text("content");
                // A text that is no copy would put out the copy kept, and restore nothing in its place.
                var text =
                    CopyText.Unpack(content, out var isTooLarge)
                    ?? throw new Refusal(
                        Refusal.BadRequest,
                        isTooLarge
                            ? "The cloud copy is larger than any career's."
                            : "The cloud copy is not packed as the game packs one."
                    );
                Judge(call, text);
                call.Db.Run("INSERT OR REPLACE INTO Archives VALUES (@0, @1)", call.PlayerId, content);
                return GateCall.Ok();
            }
        );
    }

    private static string? Stored(GateCall call) =>
        call.Db.Value<string>("SELECT content FROM Archives WHERE player = @0", call.PlayerId);

    private static void Judge(GateCall call, string text)
    {
        CopyClaims copy;
        try
        {
            copy = CopyText.Claims(text, end => DateTime.SpecifyKind(end, DateTimeKind.Local).ToUniversalTime());
        }
        catch (FormatException)
        {
            throw new Refusal(Refusal.BadRequest, "The cloud copy is not a save.");
        }
        if (CopyJudge.Contradictions(copy, AccountRecords.Of(call)) is [var first, ..])
            throw new Refusal(CopyFields.Refused, first.Why);
    }
}

/// <summary>The account's cloud copy as it was sent, with what the server's records hold of the account.</summary>
internal sealed record StoredCopy(
    [property: JsonPropertyName("content")] string Content,
    [property: JsonPropertyName("records")] CopyRecords Records
);
