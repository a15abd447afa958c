namespace FrameWork;

/// <summary>The day's rank list, with the day's tasks on a tab of their own.</summary>
public sealed class PVPDayRankingUI : PVPRankingWindow
{
    public SceneObject rankContentT = null!,
        taskContentT = null!;
    public SceneObject taskItem = null!,
        TaskParent = null!;
    public UIBtnBase taskBtn = null!,
        RankListBtn = null!;
    public SceneObject taskContent = null!,
        RankListContent = null!;

    [RuntimeOnly]
    public bool isTaskList = true;

    private GameObjectPool? taskPool;

    private static DayRankListSystem Day => DayRankListSystem.Instance;

    protected override int Shown => 100;
    protected override long Period => DayRankListSystem.DaySeconds;
    protected override ChallengeSystem_Player PlayerRecord => Day.playerInfo;
    protected override Dictionary<int, RankListPlayerInfo> Entries => Day.PlayerDir;

    public override void OnChildStart()
    {
        base.OnChildStart();
        taskItem.SetActive(false);
        taskPool = new GameObjectPool(taskItem, TaskParent.Transform);
        Tip_btn.AddListener(() =>
            PopWinCtrl.Instance.PopWinImmediately(WinName.RankListAwardPopWin, [RankListEnum.DayRankList])
        );
        taskBtn.AddListener(() => SelectTab(tasks: true));
        RankListBtn.AddListener(() => SelectTab(tasks: false));
    }

    public override void Refresh(object?[] args)
    {
        rankContentT.Rect()!.AnchoredPosition = Vector2.Zero;
        taskContentT.Rect()!.AnchoredPosition = Vector2.Zero;
        taskPool!.RemoveAll();
        foreach (var task in DayRankListTaskSystem.Instance.taskDir.Keys)
            taskPool.Spawn().Get<PVPRankingTaskItem>()!.Refresh(task);
        base.Refresh(args);
        EnterList();
        SelectTab(tasks: true);
    }

    protected override void Enter(Action onList) => Day.EnterActivityUI(onList);

    protected override void Exit() => Day.ExitActivityUI();

    protected override RankListPlayerInfo? Absent()
    {
        var own = new RankListPlayerInfo();
        var index = (int)Day.SetRankPercentLastSeason();
        own.SetPlayerSelfData(index, Day.playerInfo.score, Day.GetRewardJsonData(index));
        return own;
    }

    private void SelectTab(bool tasks)
    {
        isTaskList = tasks;
        taskBtn.ShowChosen(tasks);
        RankListBtn.ShowChosen(!tasks);
        taskContent.SetActive(tasks);
        RankListContent.SetActive(!tasks);
    }
}
