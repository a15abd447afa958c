namespace FrameWork.GameGuide;

/// <summary>Owns the guides: loads them, knows which are running, and records those that are finished.</summary>
public sealed class GuideSystem : Singleton<GuideSystem>
{
    public const string Folder = "GuideData";

    /// <summary>How long the mask may cover the screen with nothing on it to click.</summary>
    public const float StallSeconds = 3;

    private const int Finished = 1;

    /// <summary>The guides that leave the back key working.</summary>
    private static readonly int[] notStrongGuidance =
    [
        1001,
        10011,
        10021,
        10103,
        10104,
        10161,
        10191,
        10102,
        10101,
        10012,
        1028,
        1027,
        40002,
        40001,
        40003,
        40004,
        40005,
        1010,
        10111,
        10121,
        10120,
    ];

    private float _stalledFor;
    private Task<List<(string Path, GameGuide.Reading? Guide, string? Mistake)>>? _readAhead;

    public GuideUIController uiController { get; private set; } = null!;
    public List<GameGuide> gameGuides { get; } = [];

    /// <summary>The guides that have started and not yet succeeded.</summary>
    public List<int> RuningGuideID { get; } = [];

    // What the upgrade window is showing, for the pointer that follows its button.
    public bool isShowEnterPveBtn { get; set; }
    public WeaponLevelUpBtnType weaponLevelUpBtnType { get; set; }

    /// <summary>While set, a battle's result window waits.</summary>
    public bool IsDelayPopResult { get; set; }

    internal static SqlService<PlayerGuideData> Rows => DataMgr.Instance.GetSqlService<PlayerGuideData>();

    /// <summary>
    /// Starts reading the guides' texts, and making their nodes and triggers, on a worker in turn while the start
    /// signs in and opens the save; <see cref="Init"/> then only puts them to work on the game thread.
    /// </summary>
    public void ReadAhead() => _readAhead ??= Background.InTurn(ReadAll);

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        RuningGuideID.Clear();
        process.IsDone = false;
        uiController = UICommpont.Instance.guideUIController;
        uiController.Owner.SetActive(true);
        var read = _readAhead?.GetAwaiter().GetResult() ?? ReadAll();
        _readAhead = null;
        foreach (var (path, guide, mistake) in read)
        {
            if (guide is not null)
                gameGuides.Add(new GameGuide(guide));
            else
                Log.Error($"The guide {path} is left out: {mistake}");
        }
        GameDebug.Log($"教学系统:找到教学{gameGuides.Count}条");
        foreach (var guide in gameGuides)
            Log.Guard(guide.Init);
        GamePlay.Instance.OnGameUpdate += FreeStalledInput;
        GamePlay.Instance.OnGameUpdate += StepAsideForPopUps;
        return process.SetComplete();
    }

    /// <summary>Records a guide as finished. If it is running, it runs on.</summary>
    public void CompleteGuide(int guideid)
    {
        Record(guideid);
        EventCenter.Dispatch(ConstKey.Event_TutorialEnd, guideid);
    }

    public bool CheckGuideSuccess(int id) => Rows.Where(row => row.guideID == id)?.station == Finished;

    public bool OnGuideComplete(int id) => CheckGuideSuccess(id);

    public bool JudegeOnRunning(int id) => RuningGuideID.Contains(id);

    /// <summary>Whether a guide that blocks the back key is running.</summary>
    public bool OnStrongGuidance()
    {
        var index = RuningGuideID.FindIndex(static id => !notStrongGuidance.Contains(id));
        if (index >= 0)
            GameDebug.LogError("RuningGuideID" + RuningGuideID[index]);
        return index >= 0;
    }

    public void CheckPhysicalReturn() => UIController.Instance.SetPhysicalReturn(OnStrongGuidance());

    public void EndGameGuide() => gameGuides.ForEach(guide => guide.GuideSuccess());

    public void EndGameGuideOne(int guideid) =>
        gameGuides.FindAll(guide => guide.id == guideid).ForEach(guide => guide.GuideSuccess());

    public bool OnGameGuid() => gameGuides.Exists(guide => guide.IsOnTutorial());

    public bool OnGameGuideByID(int id) =>
        gameGuides.Exists(guide =>
        {
            GameDebug.Log(guide.id + "|id");
            return guide.id == id && guide.IsOnTutorial();
        });

    public void GetGameGuidID()
    {
        foreach (var guide in gameGuides.Where(guide => guide.IsOnTutorial()))
            GameDebug.Log("进行中的id" + guide.id);
    }

    internal static void Record(int id)
    {
        if (Rows.Where(row => row.guideID == id) is null)
            Rows.Insert(new PlayerGuideData { guideID = id, station = Finished });
        else
            Rows.Update(row => row.guideID == id, nameof(PlayerGuideData.station), Finished);
    }

    private static List<(string Path, GameGuide.Reading? Guide, string? Mistake)> ReadAll() =>
        [.. Assets.List<TextAsset>(Folder).Select(Read)];

    private static (string, GameGuide.Reading?, string?) Read(string path)
    {
        try
        {
            return (path, GameGuide.Read(Assets.Load<TextAsset>(path).Text), null);
        }
        catch (InvalidDataException mistake)
        {
            return (path, null, mistake.Message);
        }
    }

    // A pop-up that the game has put over a guide's window in the menus is the player's to answer: a guide that
    // points elsewhere steps aside, freeing the input, and starts over once its window is on top again (its trigger of
    // that window's opening fires then). Left there, its mask and words covered the pop-up, and took its keys.
    private void StepAsideForPopUps()
    {
        var windows = UIController.Instance;
        if (
            windows.uiGameStation != GameStation.UI
            || windows.WinCount == 0
            || windows.isLoading
            || windows.isFreezed
            || !(uiController.IsMaskOpen || uiController.uiGuideNode is not null)
        )
            return;
        var top = windows.GetLastWinName();
        if (!windows.IsPopup(top))
            return;
        var steppedAside = false;
        for (var i = 0; i < gameGuides.Count; i++)
        {
            if (gameGuides[i].CurrentNode is GuideNodeUIClick { isRuning: true } node && node.config.ui != top)
            {
                gameGuides[i].GuideFail();
                steppedAside = true;
            }
        }
        if (steppedAside && !gameGuides.Exists(static guide => guide.CurrentNode is not null))
            uiController.ResetAll();
    }

    private void FreeStalledInput()
    {
        var windows = UIController.Instance;
        if (
            !uiController.IsMaskOpen
            || windows.isLoading
            || windows.isFreezed
            || gameGuides.Exists(static guide => guide.CurrentNode is { CanGoOn: true })
        )
        {
            _stalledFor = 0;
            return;
        }
        if ((_stalledFor += Time.UnscaledDelta) < StallSeconds)
            return;
        foreach (var guide in gameGuides)
            guide.GuideFail();
        uiController.ResetAll();
    }
}
