using Windage.Routes;
using Windage.Server.Routes;
using Windage.Server.Standings;

namespace Windage.Server.Copies;

/// <summary>
/// What the server has seen an account do and has granted it, as far as a cloud copy can be held against it: the
/// latest season of each mode that it has a line in, the mails that its game said it claimed, and the ends that its
/// purchases gave. <see cref="CopyJudge"/> holds a copy to them.
/// </summary>
internal static class AccountRecords
{
    public static CopyRecords Of(GateCall call)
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
            call.PlayerId,
            arena,
            Waiting(call, SeasonLedger.Arena, arena, arenaBefore),
            coop,
            Waiting(call, SeasonLedger.Coop, coop, coopBefore),
            Mailbox.Claimed(call),
            PurchaseEnds.Of(call)
        );
    }

    // The seasons whose rewards wait, that the latest was entered from: the season that its enter named (for an enter
    // from before the server kept it, the one played before the latest), and the one that that was entered from, and so
    // on while their rewards wait. The game pays an ended season only when the mode's lobby opens, so a save may enter
    // several seasons while one waits, and a store begun anew may not have heard of a payment. A season told paid ends
    // the chain.
    private static List<int> Waiting(GateCall call, string mode, int latest, int playedBefore)
    {
        List<int> waiting = [];
        for (
            var season = SeasonLedger.EnteredFrom(call, mode, latest) ?? playedBefore;
            season > 0
                && season < (waiting is [.., var last] ? last : latest)
                && !SeasonLedger.IsPaid(call, mode, season);
            season = SeasonLedger.EnteredFrom(call, mode, season) ?? 0
        )
            waiting.Add(season);
        return waiting;
    }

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
