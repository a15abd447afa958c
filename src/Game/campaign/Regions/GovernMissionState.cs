namespace FrameWork.Chapter;

/// <summary>Who holds a <see cref="GovernMission"/>: its boss, the player, or nobody until it is won again.</summary>
public enum GovernMissionState
{
    Boss = 0,
    Govern = 1,
    Level = 2,
}
