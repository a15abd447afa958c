/*
 * Guide conditions about missions, chapters, play modes and the opening levels. Init subscribes to
 * a game event, and the handler passes its verdict to FireIf, which leaves an earlier success
 * standing, or to Follow, which withdraws it when the condition no longer holds. The mission and
 * chapter-number triggers also test the current state in Init, so they can fire before an event
 * arrives. The newbie trigger additionally starts the battles of the opening levels.
 */
namespace FrameWork.GameGuide;

/// <summary>Holds once a listed mission is open.</summary>
public sealed class GuideTriggerMissionUnLock(GuideEntry entry) : GuideTrigger<MissionUnLockConfig>(entry)
{
    /// <summary>
    /// One match in the list is enough. An id with no mission does not count, while a completed
    /// mission does, as only Locked is excluded.
    /// </summary>
    private bool IsOpen =>
        Ids(config.levelID).Any(id => Campaign.FindMission(id) is { station: not MissionStation.Locked });

    public override void Init()
    {
        // A condition that already holds fires at once and needs no subscription.
        if (config.levelID is null or AnyLevel || IsOpen)
            OnEventTrigger();
        else
            Events.On(ConstKey.Event_MissionComplete, OnEventGet);
    }

    public override void OnEventGet() => FireIf(IsOpen);
}

/// <summary>Holds once the player is past a chapter.</summary>
public sealed class GuideTriggerChapterNum(GuideEntry entry) : GuideTrigger<ChapterNumTriggerConfig>(entry)
{
    /// <summary>
    /// Despite its name, levelID is compared with a chapter index, and strictly: for 3, the nearest
    /// chapter must have index 4 or more.
    /// </summary>
    private bool IsPast => config.levelID < Campaign.GetNearestChapter().index;

    public override void Init()
    {
        // Zero or less means no requirement: it fires below without listening. A positive value
        // listens even if the chapter is already past, so later wins fire again until the
        // subscriptions are disposed.
        if (config.levelID > 0)
            Events.On<bool, int>(ConstKey.Event_BattleResult, OnResult);
        FireIf(config.levelID <= 0 || IsPast);
    }

    private void OnResult(bool won, int level)
    {
        if (!won || !IsPast)
            return;
        GameDebug.LogError(nameof(GuideTriggerChapterNum));
        OnEventTrigger();
    }
}

/// <summary>Holds while its chapter is selected.</summary>
public sealed class GuideTriggerOpenChapter(GuideEntry entry) : GuideTrigger<GuideOpenChapterConfig>(entry)
{
    /// <summary>
    /// Selecting another chapter clears hasTriggered. The current selection is not examined here,
    /// so the trigger waits for the next event.
    /// </summary>
    public override void Init() =>
        Events.On<int>(ConstKey.Event_SelectChapter, chapter => Follow(chapter == config.ChapterID));
}

/// <summary>Holds while its play mode is selected.</summary>
public sealed class GuideTriggerSelectModel(GuideEntry entry) : GuideTrigger<SelectModelTriggerConfig>(entry)
{
    public override void Init() =>
        Events.On<PlayMode>(ConstKey.Event_OnSelectMode, mode => Follow(mode.type == config.type));
}

/// <summary>Fires on entering the map of a region that is governed in a given way.</summary>
public sealed class GuideTriggerGrovenStart(GuideEntry entry) : GuideTrigger<GrovenStartTriggerConfig>(entry)
{
    public override void Init() => Events.On(ConstKey.Event_EnterLevelSelect, OnEventGet);

    public override void OnEventGet()
    {
        var chapter = Campaign.currentChapter;
        // Chapter 1 and those above 6 skip the download check; chapter 4, for example, needs
        // "chapter4" to be downloaded.
        var isThere = chapter.index is 1 or > 6 || DownloadMgr.IsAllDownloaded($"chapter{chapter.index}");
        FireIf(isThere && chapter.governInfo.playerGovernState == config.PlayerGovernStateMode);
    }
}

/// <summary>Fires whenever the main window has opened.</summary>
public sealed class GuideTriggerNewbieStart : GuideTrigger
{
    /// <summary>
    /// Order matters, because FirstOpenLevel returns the first match.
    /// </summary>
    private static readonly int[] Levels = [100101, 100102, 100103];

    public int nextLevel { get; private set; } = Levels[0];

    /// <summary>The first of the opening missions that has not been won, or 0.</summary>
    public static int FirstOpenLevel() =>
        Array.Find(
            Levels,
            level =>
            {
                // A mission that cannot be found is passed over, not treated as open.
                if (Campaign.FindMission(level) is not { } mission)
                    return false;
                GameDebug.Log($"Newbie Start GetNextLevel Level {level} Mission Station {mission.station}");
                // A locked mission counts as not won too. With 100101 complete and 100102 not, the
                // result is 100102; with no match, Array.Find returns 0, the default of int.
                return mission.station != MissionStation.Complete;
            }
        );

    public override void Init()
    {
        nextLevel = FirstOpenLevel();
        Events.On(ConstKey.Event_GamePlay, () => GameDebug.Log("Newbie Start OnGameStart Event"));
        Events.On<WinName, string>(UIController.OpenEvent, OnOpen);
        Events.On<WinName>(UIController.CloseStartEvent, OnClose);
        GameDebug.Log("Newbie Start Init Complete");
    }

    /// <summary>
    /// Uses the level stored by Init or NextLevel, without looking it up again.
    /// </summary>
    public void EnterLevel() => Enter("Newbie Start EnterLevel ");

    public void NextLevel()
    {
        // Looked up afresh, so that a level won since the last call is skipped.
        nextLevel = FirstOpenLevel();
        Enter("Newbie Start NextLevel ");
    }

    private static void OnClose(WinName window)
    {
        if (window == WinName.MainUI)
            GameDebug.Log("Newbie Start Close MianUI Change To Base");
    }

    private void OnOpen(WinName window, string stage)
    {
        // The open event carries a stage, and only "Complete" for the main window counts.
        if (window != WinName.MainUI || stage != "Complete")
            return;
        OnEventTrigger();
        GameDebug.Log("Newbie Start Open MianUI ChangeAction");
    }

    private void Enter(string trace)
    {
        GameDebug.Log(trace + nextLevel);
        // 0 means that no opening level is left, so no battle starts.
        if (nextLevel != 0)
            BattleController.Instance.Campaign.GuidUIEnterBattle(nextLevel);
    }
}
