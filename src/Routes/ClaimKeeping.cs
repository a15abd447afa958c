namespace Windage.Routes;

/// <summary>
/// How long a guild day's energy claims are remembered: the server names each claim of the days it keeps, and the game
/// pays a named claim that it holds no name of, so the two let a day go by this one rule, or a claim is paid twice.
/// </summary>
public static class ClaimKeeping
{
    /// <summary>A guild day, from midnight UTC, in seconds.</summary>
    public const long DayLength = 86_400;

    /// <summary>A day is kept while it is one of this many days up to the newest that the player has been told.</summary>
    public const int DaysKept = 31;

    /// <summary>
    /// Whether the day numbered <paramref name="day"/> (Unix seconds over <see cref="DayLength"/>) is still kept once the
    /// player has been told of the day numbered <paramref name="newest"/>. The server counts from the newest day that
    /// it has ever told, and the game from the one that it is told now, which is never later: so a claim that the game
    /// has let go is one that the server no longer names, however its clock has moved since.
    /// </summary>
    public static bool IsKept(long day, long newest) => day > newest - DaysKept;
}
