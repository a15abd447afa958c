namespace FrameWork.Chapter;

/// <summary>One way to play a chapter: an ordered list of missions, of which one is selected.</summary>
public abstract partial class PlayMode
{
    protected PlayMode(int chapterID, ModeType type, List<MissionData>? data)
    {
        this.chapterID = chapterID;
        this.type = type;
        levelPassTimes = SavedPasses?.passTimes ?? 0;
        InitMode(data);
    }

    public int chapterID { get; }
    public Chapter chapter { get; private set; } = null!;
    public ModeType type { get; }

    /// <summary>Empty only for a monster mode without rows.</summary>
    public List<Mission> missionList { get; } = [];
    public virtual Mission? currentMission
    {
        get;
        protected set
        {
            var before = field;
            DataMgr.Instance.OnRollback(() => field = before);
            field = value;
        }
    }

    /// <summary>The clears so far, in the modes that count them.</summary>
    public int levelPassTimes { get; private set; }

    /// <summary>Whether the missions' stars are saved and shown.</summary>
    public virtual bool haveStarTask => false;

    /// <summary>The text key of the alarm that the battle sounds while enemies attack the player.</summary>
    public virtual string AttackAlarmKey => "hud.spotted";

    /// <summary>Whether the mission's window shows the eagle's eye that the battle offers.</summary>
    public virtual bool ShowsEagleEye => true;

    /// <summary>Whether the mission's window of a mode beside the main line offers to skip the mission for an advertisement.</summary>
    public virtual bool OffersSkip => true;

    /// <summary>Whether the chapter opens on this mode again while its missions last, once the player has chosen it.</summary>
    public virtual bool StaysChosen => true;

    /// <summary>The gold that the mission's window shows for a mission, where the mode pays otherwise than its row says.</summary>
    public virtual long? ShownGold(Mission mission) => null;

    private static SqlService<ModePassData> PassTable => DataMgr.Instance.GetSqlService<ModePassData>();
    private ModePassData? SavedPasses =>
        PassTable.Where(row => row.chapterID == chapterID && row.modeType == (int)type);

    public void InitPlayerMode(List<PlayerProgressData> playerData)
    {
        foreach (var mission in missionList)
            mission.InitMission(playerData);
        chapter = ChapterController.Instance.GetChapter(chapterID)!;
    }

    public virtual void InitMission() => currentMission = GetLastMission();

    /// <summary>The first mission not yet won, or else the last.</summary>
    public Mission? GetLastMission() =>
        missionList.Find(mission => mission.station != MissionStation.Complete) ?? missionList.LastOrDefault();

    public virtual int GetCompleteMissionCount() =>
        missionList.Count(mission => mission.station == MissionStation.Complete);

    public abstract bool CanSelectNextMission();

    public abstract bool CanSelectPreviousMission();

    public abstract bool IsFirstMission();

    public abstract bool IsLatestMission();

    public abstract Mission? SelectAMission(Mission? mission);

    /// <summary>Null when the selection stays.</summary>
    public abstract Mission? SelectNextMission();

    /// <inheritdoc cref="SelectNextMission"/>
    public abstract Mission? SelectPreviousMission();

    public abstract bool IsComplete();

    public abstract bool IsLocked();

    /// <summary>Called after a mission's first win, when it has saved itself and opened its successors.</summary>
    public abstract void OnMissionComplete(Mission mission);

    /// <summary>No mode skips: see <see cref="Mission.SkipMission"/>.</summary>
    public virtual Mission? SkipMission() => null;

    /// <summary>A hook for a mode that shapes its battles' procedure.</summary>
    public virtual void InitCtrl(object procedure) { }

    /// <summary>A hook for a mode that reorders the steps after its battles.</summary>
    public virtual void SortFinishAction(RunTimeSequence sequence) { }

    public void RefMissionData(Mission mission)
    {
        for (int i = 0; i < missionList.Count; i++)
            if (missionList[i].missionID == mission.missionID)
                missionList[i] = mission;
    }

    public int GetModeMissionPassedTime() => levelPassTimes;

    public void SaveModeMissionPassedTime()
    {
        if (SavedPasses is { } saved)
        {
            saved.passTimes = levelPassTimes + 1;
            PassTable.Update(saved);
        }
        else
            PassTable.Insert(
                new ModePassData
                {
                    chapterID = chapterID,
                    modeType = (int)type,
                    passTimes = levelPassTimes + 1,
                }
            );
        levelPassTimes++;
        DataMgr.Instance.OnRollback(() => levelPassTimes--);
    }

    /// <summary>Runs inside the base constructor, so it may use nothing of the subclass.</summary>
    protected virtual Mission CreateMission(MissionData row, int index) => new(row, index, chapterID);

    private void InitMode(List<MissionData>? data)
    {
        foreach (var row in data ?? [])
            missionList.Add(CreateMission(row, missionList.Count + 1));
    }
}
