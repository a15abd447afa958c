namespace FrameWork.Chapter;

/// <summary>A mode whose missions are played in the order of its list.</summary>
public abstract class MissionLineMode(int chapterID, ModeType type, List<MissionData>? data)
    : PlayMode(chapterID, type, data)
{
    /// <summary>The selected mission's place in the list; -1 when it has none.</summary>
    protected int Position => currentMission is { } mission ? missionList.IndexOf(mission) : -1;

    public override Mission? SelectAMission(Mission? mission) =>
        currentMission = mission ?? missionList.FirstOrDefault();

    public override Mission? SelectNextMission() =>
        currentMission is null ? SelectAt(0)
        : Position < 0 ? null
        : SelectAt(Position + 1);

    public override Mission? SelectPreviousMission() =>
        SelectAt(currentMission is null ? missionList.Count - 1 : Position - 1);

    public override bool IsFirstMission() => currentMission?.index == 1;

    public override bool IsLatestMission() => currentMission?.index == missionList.Count;

    public override bool CanSelectNextMission() =>
        !IsLatestMission() && currentMission?.station == MissionStation.Complete;

    public override bool CanSelectPreviousMission() => !IsFirstMission();

    public override bool IsComplete() => missionList is [.., { station: MissionStation.Complete }];

    /// <summary>A mode opens with its first mission, or with the win of the mission that guards it.</summary>
    public override bool IsLocked() =>
        missionList is not [var first, ..]
        || (!first.IsPreviousMissionComplete() && (first.station == MissionStation.Locked || IsLockedByChapter));

    public override void OnMissionComplete(Mission mission)
    {
        if (SelectAt(GetCurrentMissionIndex()) is not null)
            return;
        currentMission = mission;
        chapter.OnPlayModeComplete(this);
    }

    /// <summary>The place of the first open mission, from 0; the number of missions when none is open.</summary>
    public int GetCurrentMissionIndex() =>
        missionList.TakeWhile(mission => mission.station != MissionStation.Running).Count();

    protected virtual bool IsLockedByChapter => false;

    /// <summary>Gives null, and leaves the selection, for a place outside the list.</summary>
    protected Mission? SelectAt(int position) =>
        missionList.ElementAtOrDefault(position) is { } mission ? currentMission = mission : null;
}
