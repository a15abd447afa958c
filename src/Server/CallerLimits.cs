namespace Windage.Server;

/// <summary>
/// How often one caller may try to sign in, by the server's clock. Refused tries count too, or guessing would be free.
/// </summary>
internal sealed class CallerLimits
{
    public const int SignInsAMinute = 20;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, Queue<DateTimeOffset>> _tries = [];

    /// <summary>Counts a try, or refuses it when the caller has had its share of the last minute.</summary>
    public void CountSignIn(string caller, DateTimeOffset now)
    {
        foreach (var (other, tries) in _tries)
        {
            while (tries.TryPeek(out var first) && (now - first >= Window || first > now))
                tries.Dequeue();
            if (tries.Count == 0)
                _tries.Remove(other);
        }
        var mine = _tries.TryGetValue(caller, out var known) ? known : _tries[caller] = new();
        if (mine.Count >= SignInsAMinute)
            throw new Refusal(Refusal.TooMany, "Too many sign-ins: try again in a minute.");
        mine.Enqueue(now);
    }
}
