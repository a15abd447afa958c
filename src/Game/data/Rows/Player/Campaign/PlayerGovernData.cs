namespace FrameWork.Data;

/// <summary>A chapter that the player governs.</summary>
public sealed class PlayerGovernData : SqlData
{
    public int chapterID { get; set; }
    public int playerGovernValue { get; set; } // the governance value (starts at 100)
    public int lastState { get; set; } // the governance state, a PlayerGovernState number
    public DateTime lastRefreshTime { get; set; } // when the governance state was last refreshed
    public int currentMissionIndex { get; set; }

    public static PlayerGovernData[]? DefineDefault() => null;
}
