namespace FrameWork;

/// <summary>
/// What the daily and weekly ranking windows add to the hourly one: their list's tasks on a tab beside the ranking,
/// the table of what each place pays behind the help button, and the player's estimated place while the fetched lines
/// do not hold it.
/// </summary>
public abstract class PVPTaskRankingWindow<TList> : PVPRankingWindow
    where TList : ScoredRankListBase<TList>, new()
{
    public UIBtnBase taskBtn = null!,
        RankListBtn = null!;
    public SceneObject taskContent = null!,
        RankListContent = null!;

    [RuntimeOnly]
    public bool isTaskList = true;

    protected static TList List => ScoredRankListBase<TList>.Instance;

    /// <summary>Which list the award table shows.</summary>
    protected abstract RankListEnum Kind { get; }

    protected override ChallengeSystem_Player PlayerRecord => List.playerInfo;
    protected override Dictionary<int, RankListPlayerInfo> Entries => List.PlayerDir;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Tip_btn.AddListener(() => PopWinCtrl.Instance.PopWinImmediately(WinName.RankListAwardPopWin, [Kind]));
        taskBtn.AddListener(() => SelectTab(tasks: true));
        RankListBtn.AddListener(() => SelectTab(tasks: false));
    }

    protected override void Enter(Action onList) => List.EnterActivityUI(onList);

    protected override void Exit() => List.ExitActivityUI();

    protected override RankListPlayerInfo? Absent()
    {
        var own = new RankListPlayerInfo();
        var index = (int)List.SetRankPercentLastSeason();
        own.SetPlayerSelfData(index, List.playerInfo.score, List.GetRewardJsonData(index));
        return own;
    }

    protected void SelectTab(bool tasks)
    {
        isTaskList = tasks;
        taskBtn.ShowChosen(tasks);
        RankListBtn.ShowChosen(!tasks);
        taskContent.SetActive(tasks);
        RankListContent.SetActive(!tasks);
    }
}
