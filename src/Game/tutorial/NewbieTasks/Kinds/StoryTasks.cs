namespace NewbieTask;

/// <summary>Win a given mission; one already won counts as soon as the task exists.</summary>
public sealed class PassMission : NewbieTaskBase
{
    public int missionID { get; private set; }

    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        missionID = Util.ToInt(data.infoNumParame);
        Listen<ModeType>(ConstKey.Newbie_PassMission, _ => Check());
        Check();
    }

    /// <summary>Opens the map at the mission's chapter.</summary>
    public override void GoToTask()
    {
        CloseWindow();
        if (DataMgr.Instance.GetSqlService<MissionData>().Where(row => row.missionID == missionID) is not { } row)
            return;
        ChapterController.Instance.SelectChapter(row.chapterID);
        // From the lobby, choosing the chapter alone would show nothing.
        if (UIController.Instance.GetCurrentBGWin() is not (WinName.LevelSelectUI or WinName.LevelMainSelectUI))
            UIController.Instance.OpenWin(WinName.LevelSelectUI);
    }

    private void Check()
    {
        if (ChapterController.Instance.IsMissionComplete(missionID))
            UpdateParam(1);
    }
}

public sealed class PassAccurateHitMission() : ModeTask(ModeType.PrecisionKill);

public sealed class PassMultipleKillMission() : ModeTask(ModeType.MultipleHits);

public sealed class PassPrisonBreakMission() : ModeTask(ModeType.SneakIn);

public sealed class PassDailyMission() : CountingTask(ConstKey.Newbie_PassDailyMission)
{
    public override void GoToTask() => GoTo(WinName.LevelSelectUI);
}

/// <summary>Kill with a hit on the head, in any battle.</summary>
public sealed class HeadShot() : CountingTask(ConstKey.Newbie_HeadShot)
{
    public override void GoToTask() => GoTo(WinName.LevelSelectUI);
}

/// <summary>Enter a gamble battle.</summary>
public sealed class PlayGamble() : CountingTask(ConstKey.Newbie_PassGamble)
{
    public override void GoToTask()
    {
        // The gamble's own flag is true once it is open.
        if (GambleSystem.Instance.IsLock)
            GoTo(WinName.LevelSelectUI);
        else
            ToastLocked();
    }
}
