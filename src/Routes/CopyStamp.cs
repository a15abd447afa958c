using System.Globalization;

namespace Windage.Routes;

/// <summary>
/// The order of a career's cloud copies. Each copy carries the stamp under which it was made (the profile's
/// <c>UpDateDataVersion</c>: Unix seconds by the server's clock, as decimal text), and the game stamps each new copy
/// later than every copy of the career that it has seen, whatever the clock reads, so that a later copy carries a later
/// stamp. The server keeps no copy over a later one: an upload held up on its way and sent after the next one arrives
/// behind it.
/// </summary>
public static class CopyStamp
{
    /// <summary>The stamp for a new copy: now, or just after the latest stamp seen where that is as late.</summary>
    public static long Next(long now, params ReadOnlySpan<long?> seen)
    {
        var next = now;
        foreach (var stamp in seen)
            if (stamp is { } made && made >= next)
                next = made + 1;
        return next;
    }

    /// <summary>
    /// Whether a copy with this stamp was made before the one kept. A copy without a stamp, as a game from before
    /// wrote some, is behind none, and none is behind it.
    /// </summary>
    public static bool IsBehind(long? copy, long? kept) => copy is { } made && kept is { } latest && made < latest;

    /// <summary>A stamp as the save writes it; null for none.</summary>
    public static long? Read(string? text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var stamp) && stamp > 0 ? stamp : null;
}
