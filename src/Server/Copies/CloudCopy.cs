using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Windage.Routes;

namespace Windage.Server.Copies;

/// <summary>
/// What the server reads of a cloud copy as the game sends it: Base64 of gzip of the save's tables, one JSON object a
/// table joined by '*'. Only what the server's records can contradict is read.
/// </summary>
internal sealed class CloudCopy
{
    // The gzip header and trailer alone; a shorter text is no copy that the game wrote.
    private const int ShortestMember = 18;

    // As much as the game unpacks; it restores nothing from a copy that unpacks to more.
    private const int MostUnpackedBytes = 32 * 1024 * 1024;

    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 16 };

    /// <summary>The account that the copy names; empty for a copy from before the game named it.</summary>
    public string Account { get; private init; } = "";

    /// <summary>The season that the copy's arena standing belongs to; null when it holds none.</summary>
    public int? ArenaSeason { get; private init; }

    /// <inheritdoc cref="ArenaSeason"/>
    public int? CoopSeason { get; private init; }

    /// <summary>The mails that the copy holds as claimed (or deleted since).</summary>
    public IReadOnlySet<long> ClaimedMail { get; private init; } = new HashSet<long>();

    /// <summary>Each end of something bought that the copy holds, in Unix seconds; 0 for none.</summary>
    public IReadOnlyDictionary<string, long> Ends { get; private init; } = new Dictionary<string, long>();

    /// <summary>
    /// The copy in a form's content; null when the content is not packed as the game packs a copy, since the game
    /// cannot unpack it either and restores nothing from it.
    /// </summary>
    /// <exception cref="Refusal">The content unpacks, but not to tables that the game writes.</exception>
    public static CloudCopy? Read(string content)
    {
        if (Unpack(content) is not { } text)
            return null;
        try
        {
            return FromTables(Tables(text));
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            throw new Refusal(Refusal.BadRequest, "The cloud copy is not a save.");
        }
    }

    private static CloudCopy FromTables(Dictionary<string, JsonElement> tables)
    {
        var profile = FirstRow(tables, CopyFields.Profile);
        return new()
        {
            Account =
                tables.TryGetValue(CopyFields.Account, out var named) && named.ValueKind is JsonValueKind.String
                    ? named.GetString()!
                    : "",
            ArenaSeason = Season(tables, CopyFields.ArenaSeason),
            CoopSeason = Season(tables, CopyFields.CoopSeason),
            ClaimedMail = ClaimedMails(tables),
            Ends = CopyFields.Ends.ToDictionary(name => name, name => profile is { } row ? EndOf(row, name) : 0),
        };
    }

    private static string? Unpack(string content)
    {
        byte[] packed;
        try
        {
            packed = Convert.FromBase64String(content);
        }
        catch (FormatException)
        {
            return null;
        }
        if (packed.Length < ShortestMember || packed[0] != 0x1f || packed[1] != 0x8b)
            return null;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            using var text = new MemoryStream();
            var buffer = new byte[81920];
            for (int read; (read = gzip.Read(buffer)) > 0; )
                if (text.Length + read > MostUnpackedBytes)
                    return null;
                else
                    text.Write(buffer, 0, read);
            // The game refuses a copy cut short, which the trailer's length tells from a whole one.
            return BinaryPrimitives.ReadInt32LittleEndian(packed.AsSpan(^4)) == (int)text.Length
                ? Encoding.UTF8.GetString(text.ToArray())
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static Dictionary<string, JsonElement> Tables(string text)
    {
        Dictionary<string, JsonElement> tables = [];
        foreach (var section in CopyFields.Sections(text).Where(section => !string.IsNullOrWhiteSpace(section)))
        {
            using var document = JsonDocument.Parse(section, Strict);
            foreach (var table in document.RootElement.EnumerateObject())
                tables.TryAdd(table.Name, table.Value.Clone());
        }
        return tables;
    }

    private static JsonElement? FirstRow(Dictionary<string, JsonElement> tables, string table) =>
        tables.TryGetValue(table, out var rows) && rows.ValueKind is JsonValueKind.Array && rows.GetArrayLength() > 0
            ? rows[0]
            : null;

    private static int? Season(Dictionary<string, JsonElement> tables, string table) =>
        FirstRow(tables, table) is { } row && row.TryGetProperty(CopyFields.SeasonId, out var id)
            ? id.GetInt32()
            : null;

    private static HashSet<long> ClaimedMails(Dictionary<string, JsonElement> tables)
    {
        HashSet<long> claimed = [];
        if (!tables.TryGetValue(CopyFields.Mail, out var rows) || rows.ValueKind is not JsonValueKind.Array)
            return claimed;
        foreach (var row in rows.EnumerateArray())
            if (
                row.TryGetProperty(CopyFields.MailId, out var id)
                && row.TryGetProperty(CopyFields.MailState, out var state)
                && CopyFields.Claimed.Contains(state.GetInt32())
            )
                claimed.Add(id.GetInt64());
        return claimed;
    }

    // The game writes a moment kept in UTC with a 'Z', and one kept in local time as it always did: the server runs
    // on the game's own computer, so its zone is the game's.
    private static long EndOf(JsonElement row, string column)
    {
        if (!row.TryGetProperty(column, out var value) || value.ValueKind is not JsonValueKind.String)
            return 0;
        if (
            !DateTime.TryParse(
                value.GetString(),
                CultureInfo.InvariantCulture,
                DateTimeStyles.RoundtripKind,
                out var end
            )
        )
            throw new FormatException($"{column} is no time.");
        if (end == default || end.Year <= 1)
            return 0;
        var utc = end.Kind == DateTimeKind.Utc ? end : DateTime.SpecifyKind(end, DateTimeKind.Local).ToUniversalTime();
        return new DateTimeOffset(utc).ToUnixTimeSeconds();
    }
}
