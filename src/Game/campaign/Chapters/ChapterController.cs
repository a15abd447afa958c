namespace FrameWork.Chapter;

/// <summary>Owns the campaign's chapters, and what the player has selected among them.</summary>
public sealed partial class ChapterController : Singleton<ChapterController>
{
    /// <summary>The playable chapters and the teaser behind them.</summary>
    public const int ChapterCount = ConstKey.maxChapter + 1;
    public const int FirstChapterID = 101;

    /// <summary>A mission was won for the first time; with it come the missions that it opens.</summary>
    public event Action<Mission, Mission[]>? onMissionComplete;
    public event Action<Chapter>? onChapterComplete;

    /// <summary>Position p holds the chapter whose index is p + 1.</summary>
    public Chapter[] chapters { get; private set; } = [];

    public Chapter currentChapter
    {
        get;
        set
        {
            var before = field;
            DataMgr.Instance.OnRollback(() => field = before);
            field = value;
        }
    } = null!;

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        process.Reset();
        var progress = DataMgr.Instance.GetSqlService<PlayerProgressData>().WhereList();
        var rows = DataMgr.Instance.GetSqlService<ChapterData>().tableList;
        if (rows.Count < ChapterCount)
            throw new InvalidDataException($"ChapterData has {rows.Count} rows; the campaign needs {ChapterCount}.");
        chapters = [.. rows.Take(ChapterCount).Select(row => new Chapter(row))];
        chapters[^1].made = false;
        foreach (var chapter in chapters)
            chapter.InitPlayerData(progress);
        foreach (var chapter in chapters)
            chapter.InitCurrentMission();
        currentChapter = GetNearestChapter();

        GamePlay.Instance.OnGameUpdate -= EndIntrusionWhenDue;
        GamePlay.Instance.OnGameUpdate += EndIntrusionWhenDue;
        StartMonsterIntrusion();
        return process.SetComplete();
    }

    /// <summary>The furthest chapter that the player has opened.</summary>
    public Chapter GetNearestChapter() => Array.FindLast(chapters, static chapter => chapter.IsUnLock()) ?? chapters[0];

    public IEnumerable<Mission> AllMissions() => chapters.SelectMany(chapter => chapter.AllMissions());

    public Mission? FindMission(int missionID)
    {
        foreach (var chapter in chapters)
        foreach (var mode in chapter.modeList.Values)
        foreach (var mission in mode.missionList)
            if (mission.missionID == missionID)
                return mission;
        return null;
    }

    /// <summary>False also for a mission that does not exist.</summary>
    public bool IsMissionComplete(int missionID) => FindMission(missionID)?.station == MissionStation.Complete;

    public Chapter? GetChapter(int id) => Array.Find(chapters, chapter => chapter.chapterID == id);

    public Chapter? GetChapterByIndex(int index) => Array.Find(chapters, chapter => chapter.index == index);

    public Chapter? GetChapterByArrayIndex(int position) => chapters.ElementAtOrDefault(position);

    /// <summary>The current chapter itself when it is the last.</summary>
    public Chapter GetNextChapter() => GetNextChapter(currentChapter) ?? currentChapter;

    public Chapter? GetNextChapter(Chapter chapter) => GetChapterByArrayIndex(Array.IndexOf(chapters, chapter) + 1);

    /// <summary>The current chapter itself when it is the first.</summary>
    public Chapter GetPreviousChapter() =>
        GetChapterByArrayIndex(Array.IndexOf(chapters, currentChapter) - 1) ?? currentChapter;

    /// <summary>Despite its name: true when another chapter follows the current one.</summary>
    public bool IsLatestChapter() => currentChapter != chapters[^1];

    /// <summary>Despite its name: true when another chapter comes before the current one.</summary>
    public bool IsFristChapter() => currentChapter != chapters[0];

    public bool CanSelectNextChapter() => false;

    public Chapter? GetWeaponChpater(WeaponInfo weapon) =>
        Array.Find(chapters, chapter => chapter.missionWeapon.Contains(weapon));

    public int GetPassChapterNum() => chapters.Count(chapter => chapter.IsComplete());

    /// <summary>A mission's level; null when it is missing or has yet to be downloaded.</summary>
    public LevelInfo? GetLevelData(uint levelID) => GetLevelText(levelID) is { } json ? LevelInfo.Parse(json) : null;

    /// <summary>The text of a mission's level; null when it is missing or has yet to be downloaded.</summary>
    public string? GetLevelText(uint levelID) =>
        LiveResMgr.Instance.Package.IsNeedDownloadFromRemote(LevelInfo.PathOf(levelID))
            ? null
            : Assets.Find<TextAsset>(LevelInfo.PathOf(levelID))?.Text;

    /// <summary>Reads, on a worker, the levels of the missions that the map will offer first in the current chapter.</summary>
    public void ReadLevelsAhead()
    {
        foreach (var mode in currentChapter.modeList.Values)
            mode.currentMission?.ReadLevelAhead();
    }

    /// <summary>A level in the older, single-table format.</summary>
    public GameLevelInfo? GetLevelData(int levelID) =>
        DataMgr.Instance.GetDataArray<GameLevelData>(false)?.FirstOrDefault(level => level.levelID == levelID)
            is { } data
            ? new GameLevelInfo(data)
            : null;

    public void OnMissionComplete(Mission mission, Mission[] unlocked) => onMissionComplete?.Invoke(mission, unlocked);

    /// <summary>Moves on to the next chapter, even a locked one: see <see cref="ResetCurrentChapter"/>.</summary>
    public void OnChapterComplete()
    {
        var completed = currentChapter;
        currentChapter = GetNextChapter();
        EventCenter.Dispatch(ConstKey.Event_OnChapterComplete, currentChapter.index - 1);
        onChapterComplete?.Invoke(completed);
    }
}
