namespace FrameWork.Chapter;

/// <summary>What a held <see cref="GovernMission"/> has waiting: a tribute, a fight, or nothing.</summary>
public enum GovernState
{
    Govern = 0,
    Level = 1,
    Wait = 2,
}
