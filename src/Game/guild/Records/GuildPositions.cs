namespace FrameWork;

/// <summary>A member's rank in a guild; the server uses the same numbers.</summary>
public enum GuildPositions
{
    Member = 0,
    Elders = 1,
    VicePresident = 2,
    President = 3,
}
