/*
 * Moves the player's selection between chapters, modes and missions and tells listeners about it.
 * The public methods first change currentChapter or its mode's current mission, then raise the
 * typed events, then go through the Announce helpers to EventCenter. Turning a page goes through
 * TurnTo, which also picks the chapter's opening mode, while running past a chapter's last or
 * first mission goes through RunOverTo, which does not. Init must have run first, because
 * currentChapter is null until then.
 */
namespace FrameWork.Chapter;

public sealed partial class ChapterController
{
    public event Action<Chapter, PlayMode, Mission?>? onSelectMission;
    public event Action<Chapter>? onSelectChapter;

    private PlayMode CurrentMode => currentChapter.currentMode;

    /// <summary>
    /// Takes a chapterID such as 101, not a position. An unknown one throws before the assignment,
    /// so the old selection stands. DontDispatch silences only the EventCenter messages;
    /// onSelectChapter is raised either way.
    /// </summary>
    public void SelectChapter(int chapterId, bool DontDispatch = false)
    {
        currentChapter =
            GetChapter(chapterId)
            ?? throw new ArgumentException($"There is no chapter {chapterId}.", nameof(chapterId));
        onSelectChapter?.Invoke(currentChapter);
        if (!DontDispatch)
            AnnounceChapter();
    }

    /// <summary>Leaves a locked chapter for the furthest open one.</summary>
    public void ResetCurrentChapter()
    {
        if (!currentChapter.IsUnLock())
            SelectChapter(GetNearestChapter().chapterID);
    }

    public void SelectNextChapter()
    {
        // On the last chapter GetNextChapter returns the current one, so TurnTo refuses and
        // nothing is raised.
        if (!TurnTo(GetNextChapter()))
            return;
        onSelectMission?.Invoke(currentChapter, CurrentMode, CurrentMode.currentMission);
        onSelectChapter?.Invoke(currentChapter);
        AnnounceChapter();
    }

    public void SelectPreviousChapter()
    {
        if (!TurnTo(GetPreviousChapter()))
            return;
        onSelectChapter?.Invoke(currentChapter);
        onSelectMission?.Invoke(currentChapter, CurrentMode, CurrentMode.currentMission);
        AnnounceChapter();
    }

    /// <summary>The current chapter must offer the mode. Every chapter plays the first one's monster mode.</summary>
    public void SelectMode(ModeType type)
    {
        var owner = type.PlaysFirstChaptersMissions() ? chapters[0] : currentChapter;
        // The mode is stored in the current chapter even when the first chapter owns it, so that
        // CurrentMode finds it afterwards.
        var mode = currentChapter.currentMode = owner.SelectPlayMode(type);
        (mode as DailyMissionMode)?.SetCurrrentMission();
        onSelectMission?.Invoke(currentChapter, mode, mode.currentMission);
        EventCenter.Dispatch(ConstKey.Event_OnSelectMode, mode);
        AnnounceLevel();
    }

    public void SelectMission(Mission? mission) => AnnounceMission(CurrentMode.SelectAMission(mission));

    /// <summary>
    /// The neighbouring chapter is tried only when the mode has no next mission. On the last
    /// chapter that neighbour is the current chapter itself, so its current mission is announced
    /// again.
    /// </summary>
    public void SelectNextMission(bool autoNextChapter = false) =>
        AnnounceMission(CurrentMode.SelectNextMission() ?? (autoNextChapter ? RunOverTo(GetNextChapter()) : null));

    public void SelectPreviousMission(bool autoPreviousChapter = false) =>
        AnnounceMission(
            CurrentMode.SelectPreviousMission() ?? (autoPreviousChapter ? RunOverTo(GetPreviousChapter()) : null)
        );

    /// <summary>Selects the mode that the current chapter should open in, and tells nobody.</summary>
    public void CheckMissonResult() => new OpeningMode(currentChapter).Select();

    private bool TurnTo(Chapter chapter)
    {
        if (chapter == currentChapter)
            return false;
        AudioController.Instance.PlayOneShot(AudioName.Page_slide);
        currentChapter = chapter;
        // Has to follow the assignment, since it works on currentChapter.
        CheckMissonResult();
        return true;
    }

    /// <summary>
    /// The new chapter keeps the mode it already had. If that mode has no current mission, the
    /// result is null and AnnounceMission stays silent, yet the chapter has changed.
    /// </summary>
    private Mission? RunOverTo(Chapter chapter)
    {
        currentChapter = chapter;
        return CurrentMode.currentMission;
    }

    private void AnnounceMission(Mission? mission)
    {
        if (mission is null)
            return;
        onSelectMission?.Invoke(currentChapter, CurrentMode, mission);
        AnnounceLevel();
    }

    private void AnnounceChapter()
    {
        AnnounceLevel();
        EventCenter.Dispatch(ConstKey.Event_EnterLevelSelect);
        EventCenter.Dispatch(ConstKey.Event_SelectChapter, currentChapter.chapterID);
    }

    /// <summary>
    /// The mission may be null here; only AnnounceMission filters that out beforehand.
    /// </summary>
    private void AnnounceLevel() => EventCenter.Dispatch(ConstKey.Event_OnSelectLevel, CurrentMode.currentMission);
}
