using System.Text.Json.Serialization;

namespace Windage.Routes;

/// <summary>
/// What the server has seen an account do and has granted it, as a cloud copy is held to it: the latest season of each
/// mode that it has a line in and the ones before it whose rewards may still wait, the mails that its game said it
/// claimed, and the ends that its purchases gave (null while its game has told none). The reply of the copy carries it
/// as it stands.
/// </summary>
public sealed record CopyRecords(
    [property: JsonPropertyName("account")] string Account,
    [property: JsonPropertyName("arenaSeason")] int ArenaSeason,
    [property: JsonPropertyName("arenaSeasonsWaiting")] IReadOnlyList<int> ArenaSeasonsWaiting,
    [property: JsonPropertyName("coopSeason")] int CoopSeason,
    [property: JsonPropertyName("coopSeasonsWaiting")] IReadOnlyList<int> CoopSeasonsWaiting,
    [property: JsonPropertyName("claimedMail")] IReadOnlyList<long> ClaimedMail,
    [property: JsonPropertyName("ends")] IReadOnlyDictionary<string, long>? Ends
);

/// <summary>
/// What a cloud copy holds that the server's records can contradict, as <see cref="CopyText.Claims"/> reads it.
/// <see cref="Unending"/> names the flags of <see cref="CopyFields.Terms"/> that the profile holds without an end, and
/// <see cref="Stamp"/> is the one under which the copy was made, if any.
/// </summary>
public sealed record CopyClaims(
    string Account,
    int? ArenaSeason,
    int? CoopSeason,
    IReadOnlySet<long> ClaimedMail,
    IReadOnlyDictionary<string, long> Ends,
    IReadOnlyList<string> Unending,
    long? Stamp = null
);

/// <summary>What a contradiction is about: the server refuses an upload for any, and a restore puts each right.</summary>
public enum CopyContradictionKind
{
    Account,

    /// <summary>
    /// The copy names no account. The game names its own in every copy that it sends, so the server takes none that
    /// names none; one kept from a game before that is the account's own, since only the account could have sent it.
    /// </summary>
    Unnamed,
    ArenaSeason,
    CoopSeason,
    Mail,
    End,
}

/// <summary>
/// One thing that a copy holds against the records: <see cref="Mail"/> names the mail for a mail, <see cref="End"/> the
/// column and <see cref="Told"/> the end told of it for an end. <see cref="Why"/> is the server's own English.
/// </summary>
public sealed record CopyContradiction(
    CopyContradictionKind Kind,
    string Why,
    long Mail = 0,
    string End = "",
    long Told = 0
);

/// <summary>
/// The one judge of a cloud copy against the server's records, called by the server as an upload comes and by the game
/// as it restores a copy: the same rules, the same records, the same verdict.
/// </summary>
public static class CopyJudge
{
    /// <summary>Everything that the records contradict in the copy, in the order judged; none for a sound copy.</summary>
    public static List<CopyContradiction> Contradictions(CopyClaims copy, CopyRecords records)
    {
        List<CopyContradiction> found = [];
        if (copy.Account.Length == 0)
            found.Add(new(CopyContradictionKind.Unnamed, "The cloud copy names no account."));
        else if (copy.Account != records.Account)
            found.Add(new(CopyContradictionKind.Account, "The cloud copy is another account's."));
        if (IsSetBack(copy.ArenaSeason, records.ArenaSeason, records.ArenaSeasonsWaiting))
            found.Add(
                new(
                    CopyContradictionKind.ArenaSeason,
                    $"The cloud copy's arena season {copy.ArenaSeason} is behind season {records.ArenaSeason}, which the account has played."
                )
            );
        if (IsSetBack(copy.CoopSeason, records.CoopSeason, records.CoopSeasonsWaiting))
            found.Add(
                new(
                    CopyContradictionKind.CoopSeason,
                    $"The cloud copy's co-op season {copy.CoopSeason} is behind season {records.CoopSeason}, which the account has played."
                )
            );
        foreach (var mail in records.ClaimedMail)
            if (!copy.ClaimedMail.Contains(mail))
                found.Add(
                    new(
                        CopyContradictionKind.Mail,
                        $"The cloud copy has not claimed mail {mail}, which the account has claimed.",
                        Mail: mail
                    )
                );
        // No purchase gives a term without its end, whatever the records hold: one that is told stands for it.
        foreach (var flag in copy.Unending)
        {
            var end = CopyFields.Terms.First(term => term.Flag == flag).Ends[0];
            found.Add(
                new(
                    CopyContradictionKind.End,
                    $"The cloud copy holds {flag} with no end, which no purchase gives.",
                    End: end,
                    Told: records.Ends?.GetValueOrDefault(end) ?? 0
                )
            );
        }
        // The game tells its ends before every upload, so an account that has told none has bought nothing, and a copy
        // kept from a game before that, which told none, has no end to stand on either.
        foreach (var (name, end) in copy.Ends)
        {
            var told = records.Ends?.GetValueOrDefault(name) ?? 0;
            if (!IsTold(end, told))
                found.Add(
                    new(
                        CopyContradictionKind.End,
                        $"The cloud copy's {name} is later than any purchase of the account's gave.",
                        End: name,
                        Told: told
                    )
                );
        }
        return found;
    }

    /// <summary>
    /// A copy may stand in the latest season that the account has played, or in one that it entered that from while
    /// that one's rewards wait to be paid (the game enters a new season first, and pays the ended one when the mode's
    /// lobby opens, so a save may enter several before it does); any other season before the latest is set back:
    /// entering the running season from it would pay a season that the account never played, or left long ago. A copy
    /// that holds no season sets none back.
    /// </summary>
    public static bool IsSetBack(int? season, int latest, IReadOnlyList<int> waiting) =>
        season is { } id && id < latest && !waiting.Contains(id);

    /// <summary>Whether a copy's end (Unix seconds) is one that the game told, the slack allowed; 0 is none.</summary>
    public static bool IsTold(long end, long told) => end <= told + (long)CopyFields.EndSlack.TotalSeconds;
}
