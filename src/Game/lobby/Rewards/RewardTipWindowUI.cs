/*
 * Shows a batch of rewards in cells and can double some of them for an advertisement. Refresh only
 * sets the look; Init takes the batch, hides the old cells and fills new ones, keeping the sums in
 * _shownCounts. The ads button remembers the batch on show, and its callback pays the marked
 * rewards again and raises the cells if that batch is still there. Closing goes through
 * OnPhysicalBack, which hands the back action to CloseThen.
 */
using static FrameWork.Menus;
using static FrameWork.RewardTipController;

namespace FrameWork;

/// <summary>Shows what the player has just received. Its argument is true for the co-op look.</summary>
public sealed class RewardTipWindowUI : PopupView
{
    public SceneObject GoldReward = null!,
        DiamondReward = null!,
        PVPReward = null!,
        energyReward = null!,
        pvpenergyReward = null!,
        HunterObj = null!;
    public SceneObject ThanksGivingReward = null!,
        Tangguo = null!,
        PumpkinObj = null!,
        CheckPassScore = null!,
        HeadFrameReward = null!,
        Btnlight = null!;
    public List<SceneObject> talentList = [];
    public Transform content = null!;
    public Image HeadFrameRewardIcon = null!,
        hud = null!;
    public Sprite PVEHud = null!,
        GVEHud = null!;
    public TextLabel titleText = null!;
    public UIBtnBase CollectButton = null!,
        CloseButton = null!,
        ADSbtn = null!;

    /// <summary>
    /// The sum each cell shows for the current batch. Init clears it and Add updates it; a cell
    /// without an entry counts as 0.
    /// </summary>
    private readonly Dictionary<SceneObject, long> _shownCounts = [];
    /// <summary>
    /// Also identifies the batch: PlayAdsCallBack compares this reference to learn whether Init has
    /// since brought another.
    /// </summary>
    private RewardTipInfo[] rewardInfo = [];

    /// <summary>Runs once when it closes. Set it after <see cref="Init(RewardTipInfo[])"/>.</summary>
    [RuntimeOnly]
    public Action? back { get; set; }

    public override void OnChildStart()
    {
        CollectButton.AddListener(OnPhysicalBack);
        CloseButton.AddListener(OnPhysicalBack);
        ADSbtn.AddListener(OnClickADSbtn);
    }

    public override void Refresh(object?[] args)
    {
        var isGVE = args is [true, ..];
        hud.Sprite = isGVE ? GVEHud : PVEHud;
        Btnlight.SetActive(isGVE);
    }

    public void Init(RewardTipInfo[] rewards)
    {
        rewardInfo = rewards;
        // Drops the action of the previous batch, which is why a caller must set its own after
        // Init.
        back = null;
        ADSbtn.Owner.SetActive(rewards.Any(reward => reward.ads));
        _shownCounts.Clear();
        // Hides what an earlier batch left on; only cells that the loop below fills come back.
        foreach (var cell in content.Children)
            cell.Owner.SetActive(false);

        // Each talent reward takes the next cell, so two roles never share one. When the cells run
        // out, further talent rewards are not shown.
        var roleCells = new Queue<SceneObject>(talentList);
        foreach (var reward in rewards)
        {
            // Set on every pass, so the last reward decides the title: a special title followed by
            // a reward without one ends as "New004".
            titleText.Text = Text(string.IsNullOrEmpty(reward.speicalTitleText) ? "New004" : reward.speicalTitleText);
            if (CellOf(reward.type) is { } cell)
                Add(cell, reward.count, countUp: false);
            else if (reward is { type: RewardType.HeadFrame, info: { } frame })
                ShowHeadFrame(frame);
            else if (reward.type == RewardType.talent && roleCells.TryDequeue(out var roleCell))
                ShowRoleGold(roleCell, reward);
        }
    }

    public override void OnPhysicalBack()
    {
        // Empties the field before the action can run. A second back press finds nothing to run,
        // and an action that opens a new batch can set back without losing it here.
        var onClosed = back;
        back = null;
        CloseThen(onClosed);
    }

    private static TextFlash CounterOf(SceneObject cell) => cell.GetInChildren<TextFlash>(includeInactive: true)!;

    private static IGoodObject? DoubledGoodOf(RewardType type) =>
        type switch
        {
            RewardType.Coin => Profile.gold,
            RewardType.Diamond => Profile.diamond,
            RewardType.PVPGold => Profile.pvpGold,
            RewardType.Energy => Profile.energyValue,
            RewardType.PVPEnergy => Profile.pvpEnergyValue,
            _ => null,
        };

    /// <summary>
    /// Null sends Init on to the head frame and talent cases; a kind that fits neither is not
    /// shown.
    /// </summary>
    private SceneObject? CellOf(RewardType type) =>
        type switch
        {
            RewardType.Coin => GoldReward,
            RewardType.Diamond => DiamondReward,
            RewardType.PVPGold => PVPReward,
            RewardType.Energy => energyReward,
            RewardType.PVPEnergy => pvpenergyReward,
            RewardType.HunterGold => HunterObj,
            RewardType.CheckPassScore => CheckPassScore,
            RewardType.Pumpkin => PumpkinObj,
            // Candy keeps its own cell in every holiday: a harvest fair's pack pays candy beside its points, and one
            // cell for both would add them up under one picture.
            RewardType.CurrencyIntegral => Tangguo,
            RewardType.ThanksGiving => ThanksGivingReward,
            _ => null,
        };

    // Rewards of one kind share a cell, which shows their sum.
    private void Add(SceneObject cell, long count, bool countUp)
    {
        // For coins of 100 and then 50, the first call stores 100, and the second finds 100 and
        // stores 150. With countUp the counter gets 100 and 150 as its two values; without it, 150
        // twice.
        var before = _shownCounts.GetValueOrDefault(cell);
        var total = _shownCounts[cell] = before + count;
        cell.SetActive(true);
        CounterOf(cell).SetValue(countUp ? before : total, total);
    }

    private void ShowHeadFrame(IGoodObject frame)
    {
        HeadFrameReward.SetActive(true);
        Util.LoadSprite(HeadFrameRewardIcon, "UI/Jibie/" + frame.icon);
        // A portrait has no amount, so its name goes into the counter's text.
        CounterOf(HeadFrameReward).text.Text = PortraitNames.Of(frame);
    }

    private void ShowRoleGold(SceneObject cell, RewardTipInfo reward)
    {
        // The amount shows even when the role is not found; only the picture then stays as it was.
        Add(cell, reward.count, countUp: false);
        if (
            reward.info is RoleGold gold
            && CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(gold.roleID) is { } role
        )
            Util.LoadSprite(
                cell.Transform.FindDescendant("Image")!.Get<Image>()!,
                "UI/PVPGold/" + role.roleData.talentIcon
            );
    }

    private void OnClickADSbtn()
    {
        // Captured before the advertisement, so the callback pays for the batch that was on show
        // at the click, even if Init has replaced it since.
        var offered = rewardInfo;
        WatchAd(RewardAdsType.DoubleReward, "DoubleReward", () => PlayAdsCallBack(offered));
    }

    private void PlayAdsCallBack(RewardTipInfo[] offered)
    {
        ADSbtn.Owner.SetActive(false);
        foreach (var reward in offered.Where(reward => reward.ads))
        {
            // Clears the mark on the shared reward object before paying, so a repeated callback
            // skips it and cannot pay twice.
            reward.ads = false;
            DoubledGoodOf(reward.type)?.GetObjDirect(reward.count);
            // The payment above does not depend on this check; only the cells do, since they may
            // now belong to another batch.
            if (offered == rewardInfo && CellOf(reward.type) is { } cell)
                Add(cell, reward.count, countUp: true);
        }
    }
}
