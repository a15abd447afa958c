using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A pop-up of what the player's place in an ended season earned. However it closes, the rewards are paid once:
/// the season that pays them says what else happens in that one save.
/// </summary>
public abstract class SeasonEndGiftWindow : PopupView
{
    public UIBtnBase confirm = null!,
        cancel = null!;
    public TextLabel title = null!;
    public SceneObject awardParent = null!;
    public SeasonEndRankAward award = null!;

    /// <summary>What opens after the rewards are paid: the pop-ups of the runes that a chest gave.</summary>
    [RuntimeOnly]
    public List<Action> PopEvent = [];

    [RuntimeOnly]
    public RankInfo? oldInfo;

    private GameObjectPool? pool;
    private bool _taken;

    /// <summary>The key of the window's title.</summary>
    protected abstract string TitleKey { get; }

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
        title.Text = Text(TitleKey);
        ShowRewards();
    }

    /// <summary>Every way out takes the rewards.</summary>
    public override void OnPhysicalBack()
    {
        if (_taken)
            return;
        _taken = true;
        PopEvent.Clear();
        oldInfo = RankSystem.Instance.currentRankInfo;
        Pay(oldInfo);
        foreach (var show in PopEvent)
            show();
        AfterPaid(oldInfo);
        CloseSelf();
    }

    /// <summary>Lists the season's rewards, a cell each.</summary>
    protected abstract void ShowRewards();

    /// <summary>Pays the rewards, queueing in <see cref="PopEvent"/> what should open after.</summary>
    protected abstract void Pay(RankInfo rank);

    /// <summary>What follows the paid pop-ups, before this closes.</summary>
    protected virtual void AfterPaid(RankInfo rank) { }

    protected SeasonEndRankAward Cell() => pool!.Spawn().Get<SeasonEndRankAward>()!;
}
