namespace FrameWork;

/// <summary>The order of the member list that the player chose; kept in the profile.</summary>
public enum GuildMemberSort
{
    None = 0,
    CupUp = 1,
    CupDown = 2,
    ContributionUp = 3,
    ContributionDown = 4,
    PositionUp = 5,
    PositionDown = 6,
    OnlineTimeUp = 7,
    OnlineTimeDown = 8,
}
