namespace Windage.Server;

/// <summary>
/// How often one caller may try to sign in, open accounts, talk in a guild's chat and upload its cloud copy. It counts time as it passes, not as the server's
/// clock reads, so that a clock put back or forward forgets nothing; refused tries count too, or guessing would be free.
/// </summary>
internal sealed class CallerLimits(TimeProvider clock)
{
    public const int SignInsAMinute = 20;

    /// <summary>More than anyone types, and few enough that a guild's chat stays readable.</summary>
    public const int ChatLinesAMinute = 20;

    /// <summary>
    /// Uploads of a player's cloud copy: the game sends one at a time, after what it saved, so a busy minute in the
    /// shop stays well below; each is read whole inside its turn, which others wait for.
    /// </summary>
    public const int UploadsAMinute = 60;

    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    private readonly Dictionary<string, List<long>> _tries = [];
    private readonly Dictionary<string, List<long>> _openings = [];
    private readonly Dictionary<string, List<long>> _lines = [];
    private readonly Dictionary<string, List<long>> _uploads = [];
    private bool _storedOpeningsRead;

    /// <summary>Counts a try, or refuses it when the caller has had its share of the last minute.</summary>
    public void CountSignIn(string caller)
    {
        if (Recent(_tries, caller, Minute).Count >= SignInsAMinute)
            throw new Refusal(Refusal.TooMany, "Too many sign-ins: try again in a minute.");
        _tries[caller].Add(clock.GetTimestamp());
    }

    /// <summary>
    /// The accounts that the caller has opened in the last day. The first look takes in the openings that the store
    /// kept from earlier runs, by their stamps; one stamped in the clock's future was made before the clock was put
    /// back, and counts as made now.
    /// </summary>
    public int OpenedToday(GateCall call)
    {
        if (!_storedOpeningsRead)
        {
            _storedOpeningsRead = true;
            foreach (
                var (caller, at) in call.Db.Rows(
                    row => (row.GetString(0), row.GetInt64(1)),
                    "SELECT caller, at FROM Openings WHERE at > @0",
                    call.Now - (long)Day.TotalSeconds
                )
            )
                Recent(_openings, caller, Day)
                    .Add(clock.GetTimestamp() - Math.Max(0, call.Now - at) * clock.TimestampFrequency);
        }
        return Recent(_openings, call.Request.Caller, Day).Count;
    }

    /// <summary>Counts an opening, which a request that is undone takes back.</summary>
    public void CountOpening(string caller, Database db)
    {
        var mine = Recent(_openings, caller, Day);
        mine.Add(clock.GetTimestamp());
        db.OnRollback(() => mine.RemoveAt(mine.Count - 1));
    }

    /// <summary>Counts a member's chat line, or refuses it when the member has said enough for a minute.</summary>
    public void CountChatLine(string player, Database db)
    {
        var mine = Recent(_lines, player, Minute);
        if (mine.Count >= ChatLinesAMinute)
            throw new Refusal(Refusal.TooMany, "Too many lines: wait a moment.");
        mine.Add(clock.GetTimestamp());
        db.OnRollback(() => mine.RemoveAt(mine.Count - 1));
    }

    /// <summary>Counts an upload of a player's cloud copy, or refuses it when the player has sent its minute's share.</summary>
    public void CountUpload(string player)
    {
        var mine = Recent(_uploads, player, Minute);
        if (mine.Count >= UploadsAMinute)
            throw new Refusal(Refusal.TooMany, "Too many uploads of the cloud copy: wait a moment.");
        mine.Add(clock.GetTimestamp());
    }

    private List<long> Recent(Dictionary<string, List<long>> counts, string caller, TimeSpan window)
    {
        foreach (var (other, times) in counts)
        {
            times.RemoveAll(time => clock.GetElapsedTime(time) >= window);
            if (times.Count == 0 && other != caller)
                counts.Remove(other);
        }
        return counts.TryGetValue(caller, out var known) ? known : counts[caller] = [];
    }
}
