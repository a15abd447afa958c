namespace FrameWork.Data;

/// <summary>A mission that the player has reached.</summary>
public sealed class PlayerProgressData : SqlData
{
    [Key]
    public int missionID { get; set; }

    [MemberOf<MissionStation>]
    public int station { get; set; } // a MissionStation

    [Unbounded]
    public int chapterID { get; set; }

    // The mission's completed star tasks (a list kept by the campaign).
    [Unbounded]
    public string? completeTaskIDs { get; set; }

    [Unbounded]
    public string? completeTaskParas { get; set; }

    [Unbounded]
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
