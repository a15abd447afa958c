namespace FrameWork.Data;

/// <summary>A chapter that the player governs.</summary>
public sealed class PlayerGovernData : SqlData
{
    [Key]
    public int chapterID { get; set; }

    [Unbounded]
    public int playerGovernValue { get; set; } // the governance value (starts at 100)

    [MemberOf<PlayerGovernState>]
    public int lastState { get; set; } // the governance state, a PlayerGovernState number

    [Unbounded]
    public DateTime lastRefreshTime { get; set; } // when the governance state was last refreshed

    [Held]
    public int currentMissionIndex { get; set; }

    public static PlayerGovernData[]? DefineDefault() => null;
}
