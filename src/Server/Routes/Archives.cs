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

    // The stamp of the copy kept, where it has one; a copy kept from before stamps were kept has no row, and any copy
    // may follow it.
    public string Schema =>
        """
            CREATE TABLE IF NOT EXISTS Archives (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, content TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS ArchiveStamps (player TEXT PRIMARY KEY REFERENCES Players ON DELETE CASCADE, stamp INTEGER NOT NULL);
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
                if (call.Read is not ReadCopy { Claims: { } copy })
                {
                    var fault = ((ReadCopy)call.Read!).Fault!;
                    call.Notes.Add(
                        $"Refused the cloud copy of {call.PlayerId}, and kept the one before: {fault.Message}"
                    );
                    throw fault;
                }
                Judge(call, copy);
                call.Db.Run("INSERT OR REPLACE INTO Archives VALUES (@0, @1)", call.PlayerId, call.Text("content"));
                if (copy.Stamp is { } stamp)
                    call.Db.Run("INSERT OR REPLACE INTO ArchiveStamps VALUES (@0, @1)", call.PlayerId, stamp);
                else
                    call.Db.Run("DELETE FROM ArchiveStamps WHERE player = @0", call.PlayerId);
                return GateCall.Ok();
            },
            read: request => Read(request.Fields.GetValueOrDefault("content", ""))
        );
    }

    private static string? Stored(GateCall call) =>
        call.Db.Value<string>("SELECT content FROM Archives WHERE player = @0", call.PlayerId);

    // Unpacked and read before the request's turn: the store's other requests need not wait for a copy's reading, and
    // the turn holds only the judging. A text that is no copy would put out the copy kept, and restore nothing.
    private static ReadCopy Read(string content)
    {
        if (content.Length == 0)
            return new(null, Refusal.BadField("content"));
        if (CopyText.Unpack(content, out var isTooLarge) is not { } text)
            return new(
                null,
                new(
                    Refusal.BadRequest,
                    isTooLarge
                        ? "The cloud copy is larger than any career's."
                        : "The cloud copy is not packed as the game packs one."
                )
            );
        try
        {
            return new(
                CopyText.Claims(text, end => DateTime.SpecifyKind(end, DateTimeKind.Local).ToUniversalTime()),
                null
            );
        }
        catch (FormatException)
        {
            return new(null, new(Refusal.BadRequest, "The cloud copy is not a save."));
        }
    }

    // The records of the account, and the copy kept before: a copy made before that one, held up on its way, would put
    // back what the career has done since.
    private static void Judge(GateCall call, CopyClaims copy)
    {
        if (CopyJudge.Contradictions(copy, AccountRecords.Of(call)) is [var first, ..])
        {
            call.Notes.Add($"Refused the cloud copy of {call.PlayerId}, and kept the one before: {first.Why}");
            throw new Refusal(CopyFields.Refused, first.Why);
        }
        var kept = call.Db.Value<long?>("SELECT stamp FROM ArchiveStamps WHERE player = @0", call.PlayerId);
        if (CopyStamp.IsBehind(copy.Stamp, kept))
        {
            var why = $"The cloud copy was made at {copy.Stamp}, before the one kept, made at {kept}.";
            call.Notes.Add($"Refused the cloud copy of {call.PlayerId}, and kept the later one: {why}");
            throw new Refusal(CopyFields.Behind, why);
        }
    }

    // What a copy's reading gave: what it claims, or why it is no copy.
    private sealed record ReadCopy(CopyClaims? Claims, Refusal? Fault);
}

/// <summary>The account's cloud copy as it was sent, with what the server's records hold of the account.</summary>
internal sealed record StoredCopy(
    [property: JsonPropertyName("content")] string Content,
    [property: JsonPropertyName("records")] CopyRecords Records
);
