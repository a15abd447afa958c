namespace Windage.Server.Guilds;

/// <summary>
/// A guild week, from Monday midnight UTC: the chests and contributions count within it, and its guild battle is
/// paired on the Monday, fought from Tuesday until Sunday and rewarded over the Sunday.
/// </summary>
internal sealed record GuildWeek(long Index)
{
    private static readonly DateTimeOffset FirstMonday = new(2024, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>A guild day, from midnight UTC, in seconds.</summary>
    public const long DayLength = 86_400;
    private const long Length = 7 * DayLength;

    public long Start => FirstMonday.ToUnixTimeSeconds() + Index * Length;

    public long End => Start + Length;

    /// <summary>When the fight begins; the pairing takes the day before.</summary>
    public long FightStart => Start + DayLength;

    /// <summary>When the fight ends and the rewards are known.</summary>
    public long FightEnd => Start + 6 * DayLength;

    public GuildWeek Previous => new(Index - 1);

    public static GuildWeek At(long now) => new(Math.Max(0, (now - FirstMonday.ToUnixTimeSeconds()) / Length));

    /// <summary>The day number that daily claims are counted by.</summary>
    public static long DayOf(long now) => now / DayLength;
}
