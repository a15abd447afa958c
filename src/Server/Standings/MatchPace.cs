using Windage.Server.Routes;

namespace Windage.Server.Standings;

/// <summary>
/// How fast a score that the game reports may rise: by a match's most for each match that the player began since its
/// last post (<see cref="MatchStarts"/>), or one where the server heard of none, and never by more than a match's most
/// for each shortest match that the time since holds, in proportion. A post at once gains nothing, a hundred posts in
/// a moment gain no more than one, and a post after a week away no more than the matches played in it. The arena's
/// and co-op's boards and the rank lists rise so; the guild battle takes one match's worth a post, by the time alone.
/// </summary>
internal static class MatchPace
{
    /// <summary>Less than any arena match or co-op defence lasts.</summary>
    public const int ShortestMatchSeconds = 60;

    /// <summary>
    /// The most that a score may rise in <paramref name="seconds"/>, for a mode whose match gives at most
    /// <paramref name="mostAMatch"/>: nothing in no time, nor on a clock put back.
    /// </summary>
    public static long MostRise(int mostAMatch, long seconds) =>
        (long)mostAMatch * Math.Max(0, seconds) / ShortestMatchSeconds;

    /// <summary>
    /// The most that a score may rise since <paramref name="since"/> (Unix seconds), for a mode whose match gives at
    /// most <paramref name="mostAMatch"/>: a match's most for each match of <paramref name="mode"/> that the player
    /// began since and that could have ended by now, or for one where there is none (a match begun offline, which
    /// nobody heard of, or a game that does not tell), and within the time's pace. The game posts its whole score, so
    /// a post that carries the matches of others that were refused or never sent is taken once their starts are in.
    /// </summary>
    public static long MostRise(GateCall call, string mode, int mostAMatch, long since)
    {
        var matches = Math.Max(1, MatchStarts.Since(call, mode, since));
        return Math.Min(MostRise(mostAMatch, call.Now - since), mostAMatch * matches);
    }

    /// <summary>
    /// Whether a score may rise by <paramref name="rise"/> since <paramref name="since"/>, by
    /// <see cref="MostRise(GateCall, string, int, long)"/>. A rise of no more than one match's most is judged by the
    /// time alone, since it is allowed whatever the starts say, and the starts are counted only for a larger one.
    /// </summary>
    public static bool Allows(GateCall call, string mode, int mostAMatch, long since, long rise) =>
        rise <= MostRise(mostAMatch, call.Now - since)
        && (rise <= mostAMatch || rise <= (long)mostAMatch * MatchStarts.Since(call, mode, since));

    /// <summary>
    /// Since when the player has had time to play for a score: its last post, or with none the later of the account's
    /// opening and <paramref name="start"/>, where what the score counts for began, since no match of it can come
    /// before either. A new account's first post cannot take the top of a board.
    /// </summary>
    public static long Since(GateCall call, long? lastPost, long start) =>
        lastPost ?? Math.Max(call.Db.Value<long>("SELECT created FROM Players WHERE id = @0", call.PlayerId), start);
}
