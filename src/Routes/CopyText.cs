using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Windage.Routes;

/// <summary>
/// A cloud copy as it travels: Base64 of gzip of the save's tables, one JSON object a table joined by '*'. The bounds of
/// the packing and the one reader of what the records can contradict, which the server's check of an upload and the
/// game's restore both use, so that the two never read one copy two ways.
/// </summary>
public static class CopyText
{
    /// <summary>A gzip member's header, an empty block and its trailer; a shorter text is no copy that the game wrote.</summary>
    public const int ShortestPacked = 20;

    /// <summary>
    /// The most that a copy unpacks to. A career taken through every mode to chapter 6, a year of holidays among them,
    /// writes some 42 KB; this leaves it room to grow fifty times over (some 90,000 mails more), and keeps a copy that
    /// unpacks to millions of rows out of the server, which reads each upload whole in its turn.
    /// </summary>
    public const int MostUnpackedBytes = 2 * 1024 * 1024;

    /// <summary>The most that an upload's packed text may be: a copy that unpacks to the most packs far smaller.</summary>
    public const int MostPackedChars = MostUnpackedBytes;

    /// <summary>
    /// The most sections that a copy may hold. The game writes one a table of the save and one that names the account,
    /// some sixty; a text of hundreds of thousands of empty ones, which packs to a few kilobytes, is no career's, and
    /// would take a reader a quarter of a second.
    /// </summary>
    public const int MostSections = 256;

    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 16, AllowDuplicateProperties = false };

    /// <summary>
    /// The text of a packed copy; null when it is not packed as the game packs a copy (not Base64, not gzip, cut short,
    /// or unpacking to more than <see cref="MostUnpackedBytes"/>), since neither side can take it for one.
    /// </summary>
    public static string? Unpack(string packed) => Unpack(packed, out _);

    /// <inheritdoc cref="Unpack(string)"/>
    /// <param name="isTooLarge">Set when the text is packed as the game packs a copy, but is larger than any career's.</param>
    public static string? Unpack(string packed, out bool isTooLarge)
    {
        isTooLarge = packed.Length > MostPackedChars;
        if (isTooLarge)
            return null;
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(packed);
        }
        catch (FormatException)
        {
            return null;
        }
        if (bytes.Length < ShortestPacked || bytes[0] != 0x1f || bytes[1] != 0x8b)
            return null;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var text = new MemoryStream();
            var buffer = new byte[81920];
            for (int read; (read = gzip.Read(buffer)) > 0; )
                if (text.Length + read > MostUnpackedBytes)
                {
                    isTooLarge = true;
                    return null;
                }
                else
                    text.Write(buffer, 0, read);
            // A stream that just stops reads as one that ended; the length in the trailer tells them apart.
            return BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(^4)) == (int)text.Length
                ? Encoding.UTF8.GetString(text.ToArray())
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// What the copy holds that the records can contradict. A local end (as older saves keep some) is read by
    /// <paramref name="toUtc"/>, in the game's zone.
    /// </summary>
    /// <exception cref="FormatException">
    /// The text is not a save's (it holds no profile), or names a member twice in one object or a table in two sections, which two readers
    /// could take two ways.
    /// </exception>
    public static CopyClaims Claims(string text, Func<DateTime, DateTime> toUtc)
    {
        try
        {
            var tables = Tables(text);
            // Every copy that the game writes holds the career's profile; restored, one without would begin anew.
            var profile =
                FirstRow(tables, CopyFields.Profile) ?? throw new FormatException("The cloud copy holds no career.");
            var ends = CopyFields.Ends.ToDictionary(name => name, name => EndOf(profile, name, toUtc));
            return new(
                AccountOf(tables),
                Season(tables, CopyFields.ArenaSeason),
                Season(tables, CopyFields.CoopSeason),
                ClaimedMail(tables),
                ends,
                [
                    .. CopyFields
                        .Terms.Where(term =>
                            profile.TryGetProperty(term.Flag, out var flag)
                            && flag.ValueKind is JsonValueKind.True
                            && term.Ends.All(end => ends[end] == 0)
                        )
                        .Select(term => term.Flag),
                ],
                StampOf(profile)
            );
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw new FormatException("The cloud copy is not a save: " + error.Message, error);
        }
    }

    /// <summary>
    /// The stamp under which a copy was made, read from its profile alone; null when it has none, or is no copy that
    /// this reader can read.
    /// </summary>
    public static long? StampOf(string text)
    {
        foreach (var section in CopyFields.Sections(text, MostSections + 1))
        {
            if (!section.Contains($"\"{CopyFields.Profile}\"", StringComparison.Ordinal))
                continue;
            try
            {
                using var document = JsonDocument.Parse(section, Strict);
                var tables = new Dictionary<string, JsonElement>();
                if (document.RootElement.ValueKind is JsonValueKind.Object)
                    foreach (var table in document.RootElement.EnumerateObject())
                        tables.TryAdd(table.Name, table.Value);
                return FirstRow(tables, CopyFields.Profile) is { } profile ? StampOf(profile) : null;
            }
            catch (JsonException)
            {
                return null;
            }
        }
        return null;
    }

    private static Dictionary<string, JsonElement> Tables(string text)
    {
        Dictionary<string, JsonElement> tables = [];
        var sections = CopyFields.Sections(text, MostSections + 1);
        if (sections.Count > MostSections)
            throw new FormatException(
                $"The cloud copy holds more than {MostSections} sections, which no career writes."
            );
        foreach (var section in sections)
        {
            if (string.IsNullOrWhiteSpace(section))
                continue;
            using var document = JsonDocument.Parse(section, Strict);
            if (document.RootElement.ValueKind is not JsonValueKind.Object)
                throw new FormatException("A section is not an object.");
            foreach (var table in document.RootElement.EnumerateObject())
                if (!tables.TryAdd(table.Name, table.Value.Clone()))
                    throw new FormatException($"{table.Name} is in the copy twice.");
        }
        return tables;
    }

    // The game writes the stamp as text, as the save's column holds it.
    private static long? StampOf(JsonElement profile) =>
        profile.TryGetProperty(CopyFields.Stamp, out var stamp)
            ? stamp.ValueKind switch
            {
                JsonValueKind.String => CopyStamp.Read(stamp.GetString()),
                JsonValueKind.Number when stamp.TryGetInt64(out var number) && number > 0 => number,
                _ => null,
            }
            : null;

    // The account that the copy names; "" when it names none, as copies from before the game wrote it. Anything but a
    // name in its place is no copy that the game wrote.
    private static string AccountOf(Dictionary<string, JsonElement> tables) =>
        !tables.TryGetValue(CopyFields.Account, out var named) ? ""
        : named.ValueKind is JsonValueKind.String ? named.GetString()!
        : throw new FormatException("The cloud copy names its account by no name.");

    private static JsonElement? FirstRow(Dictionary<string, JsonElement> tables, string table) =>
        tables.TryGetValue(table, out var rows) && rows.ValueKind is JsonValueKind.Array && rows.GetArrayLength() > 0
            ? rows[0]
            : null;

    private static int? Season(Dictionary<string, JsonElement> tables, string table) =>
        FirstRow(tables, table) is { } row && row.TryGetProperty(CopyFields.SeasonId, out var id)
            ? id.GetInt32()
            : null;

    private static HashSet<long> ClaimedMail(Dictionary<string, JsonElement> tables)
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

    // The game writes a moment kept in UTC with a 'Z', and one kept in local time as it always did.
    private static long EndOf(JsonElement row, string column, Func<DateTime, DateTime> toUtc)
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
        var utc = end.Kind == DateTimeKind.Utc ? end : toUtc(end);
        return new DateTimeOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc)).ToUnixTimeSeconds();
    }
}
