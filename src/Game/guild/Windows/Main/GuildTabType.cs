namespace FrameWork;

/// <summary>The tabs of the guild window.</summary>
public enum GuildTabType
{
    GuildAllInfo = 0,
    Recruit = 1,
    Welfare = 2,
    Chat = 3,
    Chest = 4,
}
