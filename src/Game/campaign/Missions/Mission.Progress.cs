namespace FrameWork.Chapter;

public partial class Mission
{
    // Preferences that ask the level select window to announce a new mission.
    public const string BlackListOpenedKey = "IsPopSelctLevelThree";
    public const string RewardOpenedKey = "IsPopSelctLevelTwo";

    public MissionStation station
    {
        get => State.Station;
        set => State = State with { Station = value };
    }

    /// <summary>The star tasks met in the best win; there are as many as the mission has stars.</summary>
    public TaskID[] completeTaskIDs
    {
        get => State.Tasks;
        set => State = State with { Tasks = value };
    }

    /// <summary>The first parameter of each of those tasks.</summary>
    public string[] completeTaskParas
    {
        get => State.Parameters;
        set => State = State with { Parameters = value };
    }

    /// <summary>A main mission that was lost once may be skipped for an advertisement.</summary>
    public bool adsMainSkip
    {
        get => State.MaySkip;
        set => State = State with { MaySkip = value };
    }

    /// <summary>The battle being left was passed for an advertisement. Not saved.</summary>
    public bool adsSkip { get; set; }

    private static SqlService<PlayerProgressData> SavedProgress => DataMgr.Instance.GetSqlService<PlayerProgressData>();

    private Progress State
    {
        get;
        set
        {
            var before = field;
            DataMgr.Instance.OnRollback(() => field = before);
            field = value;
        }
    } = new(row.previousMission == NoPreviousMission ? MissionStation.Running : MissionStation.Locked, [], [], false);

    private PlayerProgressData? SavedRow =>
        SavedProgress.Where(saved => saved.missionID == missionID && saved.chapterID == chapterID);

    public virtual void InitMission(List<PlayerProgressData> progress)
    {
        State = progress.Find(saved => saved.missionID == missionID) is { } found
            ? Restore(found)
            : State with
            {
                Tasks = [],
                Parameters = [],
            };
        chapter = Campaign.GetChapter(chapterID)!;
        mode = chapter.modeList[modeType];
    }

    /// <summary>The missions that name this one as their way in.</summary>
    public Mission[] SearchAllChapter(Chapter[] chapters)
    {
        string id = missionID.ToString(Util.Culture);
        return
        [
            .. from other in chapters.SelectMany(each => each.AllMissions())
            where other.previousMission != NoPreviousMission
            from previous in other.previousMissions
            where previous == id
            select other,
        ];
    }

    public void UnlockMission()
    {
        if (mode.type is ModeType.BlackList or ModeType.Reward)
            LocalFileMgr.SetInt(mode.type == ModeType.BlackList ? BlackListOpenedKey : RewardOpenedKey, 1);
        if (station != MissionStation.Locked)
            return;
        Save(MissionStation.Running);
        mode.InitMission();
    }

    /// <summary>A new row for this mission, as open.</summary>
    public PlayerProgressData GetProgressDataModel()
    {
        var model = new PlayerProgressData
        {
            chapterID = chapterID,
            missionID = missionID,
            station = (int)MissionStation.Running,
        };
        WriteStars(model);
        return model;
    }

    public string GetCompleteTaskIDsSavedStr() =>
        string.Join(ConstKey.Spite0, completeTaskIDs.Select(task => (int)task));

    public string GetCompleteTaskParasSavedStr() => string.Join(ConstKey.Spite0, completeTaskParas);

    /// <summary>Marks the mission as won, and opens nothing.</summary>
    public void ConsoleCompleteMission() => Save(MissionStation.Complete);

    public void ConsoleUnLockMission()
    {
        Save(MissionStation.Running);
        if (mode.type == ModeType.BossGovern)
            mode.OnMissionComplete(this);
    }

    private static Progress Restore(PlayerProgressData saved)
    {
        TaskID[] tasks = [.. Split(saved.completeTaskIDs).Select(id => (TaskID)Util.ToInt(id))];
        // A lone empty parameter is saved as an empty text, and readers pair the two lists by position.
        string[] parameters = Split(saved.completeTaskParas);
        string[] missing = [.. tasks.Skip(parameters.Length).Select(_ => "")];
        return new((MissionStation)saved.station, tasks, [.. parameters, .. missing], saved.adsSkip);

        static string[] Split(string? text) => string.IsNullOrEmpty(text) ? [] : text.Split(ConstKey.Spite0);
    }

    private void Save(MissionStation reached)
    {
        var found = SavedRow;
        var saved = found ?? GetProgressDataModel();
        saved.station = (int)reached;
        WriteStars(saved);
        if (found is null)
            SavedProgress.Insert(saved);
        else
            SavedProgress.Update(saved);
        station = reached;
    }

    private void WriteStars(PlayerProgressData saved)
    {
        if (!mode.haveStarTask)
            return;
        saved.completeTaskIDs = GetCompleteTaskIDsSavedStr();
        saved.completeTaskParas = GetCompleteTaskParasSavedStr();
    }

    private readonly record struct Progress(MissionStation Station, TaskID[] Tasks, string[] Parameters, bool MaySkip);
}
