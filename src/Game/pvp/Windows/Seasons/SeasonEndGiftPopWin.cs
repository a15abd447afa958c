using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// What the player's place in the ended season earned. However it closes, the rewards are paid and the next season
/// begins, in one save: a game that stops before has paid nothing and shows this again, one that stops after pays
/// nothing twice.
/// </summary>
public sealed class SeasonEndGiftPopWin : PopupView
{
    public UIBtnBase confirm = null!,
        cancel = null!;
    public TextLabel title = null!;
    public SceneObject awardParent = null!;
    public SeasonEndRankAward award = null!;

    [RuntimeOnly]
    public LeaderRewardObj? reward;

    /// <summary>What opens after the rewards are paid: the pop-ups of the runes that a chest gave.</summary>
    [RuntimeOnly]
    public List<Action> PopEvent = [];

    [RuntimeOnly]
    public RankInfo? oldInfo;

    private GameObjectPool? pool;
    private bool _taken;

    public override void OnChildStart()
    {
        base.OnChildStart();
        award.Owner.SetActive(false);
        pool = new GameObjectPool(award.Owner, awardParent.Transform);
        confirm.AddListener(OnPhysicalBack);
        cancel.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        _taken = false;
        pool!.RemoveAll();
        title.Text = Text("Leaderboard4");
        reward = LeaderSystem.Instance.GetSelfRewardOnSeasonEnd();
        foreach (var (type, num) in reward.Rewards())
            Cell().Refresh(type, num, 1);
        if (reward.headFrame != 0)
            Cell().Refresh(CheakPassRewardType.headFrame, reward.headFrame, 1);
    }

    /// <summary>Every way out takes the rewards.</summary>
    public override void OnPhysicalBack()
    {
        if (_taken)
            return;
        _taken = true;
        PopEvent.Clear();
        oldInfo = RankSystem.Instance.currentRankInfo;
        var data = GameData.Instance;
        var beginNext = !data.ceshijiangli;
        LeaderSystem.Instance.PaySeasonEnd(PopEvent, beginNext);
        if (!beginNext)
        {
            SeasonSystem.Instance.IsCurrentSeasonOpen = true;
            data.ceshijiangli = false;
        }
        foreach (var show in PopEvent)
            show();
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.NewSeasonRankPopWin, oldInfo);
        CloseSelf();
    }

    private SeasonEndRankAward Cell() => pool!.Spawn().Get<SeasonEndRankAward>()!;
}
