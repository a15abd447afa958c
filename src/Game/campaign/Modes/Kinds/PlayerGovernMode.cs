/*
 * Plays a region's rebellion missions, with the selection held in GovernInfo and not in the mode.
 * Each step changes currenSelectedMissionIndex, and currentMission then looks that place up in
 * missionList. A win goes to CompleteRebellionLevel, which moves the region on and saves it.
 */
namespace FrameWork.Chapter;

/// <summary>The rebellions in a region that the player governs. The region keeps the selection.</summary>
public sealed class PlayerGovernMode(int chapterID, ModeType type, List<MissionData>? data)
    : PlayMode(chapterID, type, data)
{
    // The developer console's free selection takes a rebellion to have ten missions.
    private const int LastFreePosition = 9;

    /// <summary>
    /// Null for a place outside the list. InitMission still writes the base property's field, which
    /// this getter does not read.
    /// </summary>
    public override Mission? currentMission => missionList.ElementAtOrDefault(Selected);

    protected override EntryCheck Check => EntryCheck.None;

    private static bool IsSelectionFree => GameData.Instance.SelectLevel;
    private GovernInfo Region => chapter.governInfo;
    private int Selected => Region.currenSelectedMissionIndex;
    private bool IsInRebellion => Region.playerGovernState == PlayerGovernState.Rebellion;

    public override bool HavePropertyLimit() => false;

    /// <summary>
    /// The argument is ignored, because the region's index alone decides the selection.
    /// </summary>
    public override Mission? SelectAMission(Mission? mission) => currentMission;

    public override Mission? SelectNextMission()
    {
        // Without free selection the step stops at the mission to be won next: with
        // currentMissionIndex 2 it goes from 1 to 2 and no further.
        if (IsSelectionFree || Selected < Region.currentMissionIndex)
            Region.currenSelectedMissionIndex++;
        return currentMission;
    }

    public override Mission? SelectPreviousMission()
    {
        if (Selected > 0 && missionList.Count > 0)
            Region.currenSelectedMissionIndex--;
        return currentMission;
    }

    public override bool CanSelectNextMission()
    {
        GameDebug.Log(Selected);
        return (IsSelectionFree && Selected != LastFreePosition)
            || (IsInRebellion && Selected < Region.currentMissionIndex);
    }

    public override bool CanSelectPreviousMission() => IsInRebellion && !IsFirstMission();

    public override bool IsFirstMission() => Selected == 0;

    public override bool IsLatestMission() => false;

    public override bool IsComplete() => false;

    public override bool IsLocked() => true;

    /// <summary>
    /// Counts the missions before the selected one, so stepping back lowers it.
    /// </summary>
    public override int GetCompleteMissionCount() => Selected;

    public override void OnMissionComplete(Mission mission) =>
        ChapterController.Instance.currentChapter.governInfo.CompleteRebellionLevel();

    protected override Mission CreateMission(MissionData row, int index) => new RebellionMission(row, index);
}
