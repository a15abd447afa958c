using Windage.Routes;
using Windage.Server.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Copies;

/// <summary>
/// What the server has seen an account do and has granted it, as far as a cloud copy can be held against it: the
/// latest season of each mode that it has a line in, the mails that its game said it claimed, and the ends that its
/// purchases gave.
/// </summary>
internal sealed record AccountRecords(
    int ArenaSeason,
    int ArenaSeasonBefore,
    int CoopSeason,
    int CoopSeasonBefore,
    IReadOnlyList<long> ClaimedMail,
    IReadOnlyDictionary<string, long>? Ends
)
{
    public static AccountRecords Of(GateCall call)
    {
        var boards = SeasonBoards.Of(call);
        var (arena, arenaBefore) = LatestPlayed(
            id => boards.Find(new Standings.ArenaSeason(id).Board, call.PlayerId) is not null,
            Standings.ArenaSeason.At(call.Time).Id
        );
        var (coop, coopBefore) = LatestPlayed(
            id => boards.Find(new Standings.CoopSeason(id).Board, call.PlayerId) is not null,
            Standings.CoopSeason.At(call.Time).Id
        );
        return new(
            arena,
            Waiting(call, SeasonLedger.Arena, arena, arenaBefore),
            coop,
            Waiting(call, SeasonLedger.Coop, coop, coopBefore),
            Mailbox.Claimed(call),
            PurchaseEnds.Of(call)
        );
    }

    // The season that the latest was entered from (for an enter from before the server kept it, the one played before
    // the latest), while its rewards wait: 0 once the game has said it paid them.
    private static int Waiting(GateCall call, string mode, int latest, int playedBefore)
    {
        var ended = SeasonLedger.EnteredFrom(call, mode, latest) ?? playedBefore;
        return ended > 0 && !SeasonLedger.IsPaid(call, mode, ended) ? ended : 0;
    }

    /// <summary>Why the copy cannot be this account's, by what the server has seen; null when nothing says so.</summary>
    public string? Contradiction(CloudCopy copy, string account)
    {
        if (copy.Account is { Length: > 0 } named && named != account)
            return "The cloud copy is another account's.";
        if (IsSetBack(copy.ArenaSeason, ArenaSeason, ArenaSeasonBefore))
            return $"The cloud copy's arena season {copy.ArenaSeason} is behind season {ArenaSeason}, which the account has played.";
        if (IsSetBack(copy.CoopSeason, CoopSeason, CoopSeasonBefore))
            return $"The cloud copy's co-op season {copy.CoopSeason} is behind season {CoopSeason}, which the account has played.";
        foreach (var mail in ClaimedMail)
            if (!copy.ClaimedMail.Contains(mail))
                return $"The cloud copy has not claimed mail {mail}, which the account has claimed.";
        // A game that names its account tells its ends before every upload; one that has told none has bought nothing.
        foreach (var (name, end) in copy.Ends)
            if (!CopyFields.IsTold(end, Ends?.GetValueOrDefault(name) ?? 0))
                return $"The cloud copy's {name} is later than any purchase of the account's gave.";
        return null;
    }

    /// <summary>
    /// A copy may stand in the latest season that the account has played, or in the one that it entered that from
    /// while that one's rewards wait to be paid (the game enters a new season first, and pays the ended one when the
    /// arena's lobby opens); any other season before the latest is set back: entering the running season from it would
    /// pay a season that the account never played, or left long ago. A copy that holds no season sets none back.
    /// </summary>
    public static bool IsSetBack(int? season, int latest, int before) =>
        season is { } id && id < latest && id != before;

    // The latest season with a line of the player's, from the running one down, and the one with a line before it; 0
    // for none.
    private static (int Latest, int Before) LatestPlayed(Func<int, bool> played, int running)
    {
        var latest = 0;
        for (var id = running; id >= 1; id--)
            if (!played(id))
                continue;
            else if (latest == 0)
                latest = id;
            else
                return (latest, id);
        return (latest, 0);
    }
}
