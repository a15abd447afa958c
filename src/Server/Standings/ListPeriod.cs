namespace Windage.Server.Standings;

/// <summary>The three kinds of rank list, each a run of equal periods on the server's clock.</summary>
internal enum ListKind
{
    Hour,
    Day,
    Week,
}

/// <summary>
/// One period of a rank list: an hour from the top of the hour, a day from midnight, or a week from Monday midnight,
/// all in UTC. Its team text names it to the game and back.
/// </summary>
internal readonly record struct ListPeriod(ListKind Kind, long Start)
{
    // 1970-01-05 was the first Monday after the epoch.
    private const long FirstMonday = 4 * 86_400;

    public long Length =>
        Kind switch
        {
            ListKind.Hour => 3_600,
            ListKind.Day => 86_400,
            _ => 604_800,
        };

    public long End => Start + Length;

    public string Team => $"{Name(Kind)}-{Start}";

    public string Board => "list:" + Team;

    public ListPeriod Previous => new(Kind, Start - Length);

    public static ListPeriod At(ListKind kind, long now)
    {
        var length = new ListPeriod(kind, 0).Length;
        var offset = kind == ListKind.Week ? FirstMonday : 0;
        return new(kind, Math.DivRem(now - offset, length).Quotient * length + offset);
    }

    /// <summary>The period that a team text names, if it is of this kind and has begun.</summary>
    public static ListPeriod? Of(ListKind kind, string team, long now)
    {
        var prefix = Name(kind) + "-";
        if (!team.StartsWith(prefix, StringComparison.Ordinal) || !long.TryParse(team[prefix.Length..], out var start))
            return null;
        var period = new ListPeriod(kind, start);
        return start >= 0 && start <= now && At(kind, start).Start == start ? period : null;
    }

    private static string Name(ListKind kind) =>
        kind switch
        {
            ListKind.Hour => "hour",
            ListKind.Day => "day",
            _ => "week",
        };
}
