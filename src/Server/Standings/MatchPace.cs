namespace Windage.Server.Standings;

/// <summary>
/// How fast a score that the game reports may rise: by a match's most for each shortest match that the time since
/// the player's last post holds, in proportion, so that a post at once gains nothing and a hundred posts in a moment
/// gain no more than one. The arena's and co-op's boards, the rank lists and the guild battle all rise so.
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
    /// Since when the player has had time to play for a score: its last post, or with none the later of the account's
    /// opening and <paramref name="start"/>, where what the score counts for began, since no match of it can come
    /// before either. A new account's first post cannot take the top of a board.
    /// </summary>
    public static long Since(GateCall call, long? lastPost, long start) =>
        lastPost ?? Math.Max(call.Db.Value<long>("SELECT created FROM Players WHERE id = @0", call.PlayerId), start);
}
