namespace FrameWork.Data;

/// <summary>A mission that the player has reached.</summary>
public sealed class PlayerProgressData : SqlData
{
    public int missionID { get; set; }
    public int station { get; set; } // a MissionStation
    public int chapterID { get; set; }

    // The mission's completed star tasks (a list kept by the campaign).
    public string? completeTaskIDs { get; set; }
    public string? completeTaskParas { get; set; }
    public bool adsSkip { get; set; } // the mission was skipped by watching an advertisement

    public static PlayerProgressData[] DefineDefault() =>
        [
            new()
            {
                missionID = 100101,
                station = (int)MissionStation.Running,
                chapterID = 101,
            },
        ];
}
