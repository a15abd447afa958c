using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// What the player's place in the ended co-op season earned, with the head frame of the player's arena rank. However
/// it closes, the rewards are paid and the new co-op season stored, in one save.
/// </summary>
public sealed class GVESeasonEndGiftPopWin : PopupView
{
    public UIBtnBase confirm = null!,
        cancel = null!;
    public TextLabel title = null!;
    public SceneObject awardParent = null!;
    public SeasonEndRankAward award = null!;

    [RuntimeOnly]
    public GVELeaderRewardObj? reward;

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
        title.Text = Text("DevilWar_UI22");
        reward = GVELeaderSystem.Instance.GetSelfRewardOnSeasonEnd();
        foreach (var (type, num) in reward.Rewards())
            pool.Spawn().Get<SeasonEndRankAward>()!.Refresh(type, num, 1);
    }

    /// <summary>Every way out takes the rewards.</summary>
    public override void OnPhysicalBack()
    {
        if (_taken)
            return;
        _taken = true;
        PopEvent.Clear();
        oldInfo = RankSystem.Instance.currentRankInfo;
        GVELeaderSystem.Instance.PaySeasonEnd(PopEvent, oldInfo.headFrame);
        foreach (var show in PopEvent)
            show();
        CloseSelf();
    }
}
