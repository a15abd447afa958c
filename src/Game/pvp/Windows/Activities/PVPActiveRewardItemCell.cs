/*
 * SetValue stores the tier, slot and claim state, works out whether the reward can be taken and
 * has RefreshIcon paint the result. A tap runs GetReward, which tests the state again and sends
 * gold and arena gold straight to ReceiveCallBack, diamonds through an advertisement and
 * CompleteDoubleAds. ReceiveCallBack saves the mark and the goods together, then calls SetValue
 * with claimed set, so the cell repaints itself and refuses the next tap. AdsCallBack marks
 * without paying.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One reward of a challenge's tier, claimed by a tap once the tier is reached: gold and arena gold at once, diamonds
/// after a rewarded advertisement.
/// </summary>
public sealed class PVPActiveRewardItemCell : Component
{
    private static readonly Color Lit = Color.FromBytes(115, 68, 192);
    private static readonly Color Claimed = Color.FromBytes(115, 68, 192, 76);
    private static readonly Color Locked = Color.FromBytes(34, 34, 34);

    public Image Icon = null!,
        IconType = null!;
    public TextLabel Num = null!;
    public SceneObject CanReceive = null!,
        ReceivedObj = null!,
        ShiPin = null!;
    public AlphaGroup canvas = null!;

    /// <summary>The plate that the cell tints, and the button that claims it; both on the cell's own node.</summary>
    public Image plate = null!;
    public UIBtnBase button = null!;

    [RuntimeOnly]
    public string rewarditem = "";

    [RuntimeOnly]
    public int num,
        index;

    [RuntimeOnly]
    public PVPRewardData? pvpReward;

    [RuntimeOnly]
    public PVPActivityInfo? pvpActivityInfo;

    [RuntimeOnly]
    public bool Received,
        isCanGet;

    private bool _bound;

    /// <summary>
    /// Slot 1 stands for the claim's Reward_1 and any other slot for Reward_2. Reaching the tier
    /// exactly is enough: 50 points open a condition of 50. An amount of 0 hides the cell and
    /// leaves its pictures untouched.
    /// </summary>
    public void SetValue(string kind, int amount, PVPRewardData tier, int slot, bool claimed, PVPActivityInfo activity)
    {
        if (!_bound)
        {
            _bound = true;
            button.AddListener(GetReward);
        }
        (rewarditem, num, pvpReward, index, Received, pvpActivityInfo) = (kind, amount, tier, slot, claimed, activity);
        isCanGet = !claimed && activity.PlayerIntegral >= tier.condition;
        Owner.SetActive(amount != 0);
        if (amount == 0)
            return;
        RefreshIcon();
        Num.Text = Util.SpiteDot(amount);
    }

    public void RefreshIcon()
    {
        (canvas.Alpha, plate.Color) =
            Received ? (0.3f, Claimed)
            : isCanGet ? (1f, Lit)
            : (0.2f, Locked);
        CanReceive.SetActive(isCanGet);
        button.IsInteractable = isCanGet;
        ReceivedObj.SetActive(Received);
        ShiPin.SetActive(isCanGet && rewarditem == nameof(CheakPassRewardType.diamond));
        // A kind outside these three keeps the pictures already on the cell.
        var (big, small) = rewarditem switch
        {
            "diamond" => ("UI/Gift/Icon_diamond03", "UI/Gift/Icon_diamond"),
            "pvpGold" => ("UI/Gift/Icon_JingJiBi", "UI/Gift/Icon_JingJiBi"),
            "gold" => ("UI/Gift/Icon_money03", "UI/Gift/Icon_money"),
            _ => (null, null),
        };
        if (big is not null)
            Util.LoadSprite(Icon, big);
        if (small is not null)
            Util.LoadSprite(IconType, small);
    }

    /// <summary>The tap: claims the reward when its tier is reached and it has not been claimed.</summary>
    public void GetReward()
    {
        // The fields are checked again because the button's state is only as fresh as the last
        // SetValue.
        if (Received || pvpReward is null || pvpActivityInfo is null)
            return;
        if (pvpActivityInfo.PlayerIntegral < pvpReward.condition)
            return;
        switch (rewarditem)
        {
            case "diamond":
                // Nothing is marked until the advertisement's callback runs, so with none to play
                // the tap shows a tip and the diamonds stay claimable.
                if (UIAdsController.Instance.CanPlay(RewardAdsType.PVPAdsmilepost))
                    WatchAd(RewardAdsType.PVPAdsmilepost, "PVP_EventReward", CompleteDoubleAds);
                else
                    BlackFlyTipSpawner.Instance.SpawnBlackTip(Text("New003"));
                break;
            case "pvpGold":
                ReceiveCallBack(Profile.pvpGold, num);
                Changed("token", "challenge");
                break;
            case "gold":
                ReceiveCallBack(Profile.gold, num);
                Changed("cash", "ad_challenge");
                break;
        }
    }

    /// <summary>
    /// The names sent to analytics are not those of the goods: diamonds go out as gold, gold as
    /// cash and arena gold as token.
    /// </summary>
    public void CompleteDoubleAds()
    {
        ReceiveCallBack(Profile.diamond, num);
        Changed("gold", "ad_challenge");
    }

    /// <summary>Marks the second reward claimed after an advertisement, granting nothing.</summary>
    public void AdsCallBack(int id)
    {
        // Acts only on a cell in slot 2 whose tier has this ID; other cells ignore the call.
        if (pvpReward is null || id != pvpReward.ID || index != 2)
            return;
        Mark(pvpReward);
        SetValue(rewarditem, num, pvpReward, index, true, pvpActivityInfo!);
    }

    /// <summary>Grants the reward and marks it claimed in one save, so that it is never paid twice.</summary>
    public void ReceiveCallBack(IGoodObject goods, long amount)
    {
        if (pvpReward is not { } tier)
            return;
        // The reward tip and the repaint follow the transaction, so an exception thrown out of it
        // skips both and leaves the cell claimable.
        DataMgr.Instance.Transaction(() =>
        {
            Mark(tier);
            goods.GetObjDirect(amount);
        });
        RewardTipController.AddReward(new(new PurchaseItemInfo(goods, amount)));
        RewardTipController.ShowRewardTip();
        ShiPin.SetActive(false);
        SetValue(rewarditem, num, tier, index, true, pvpActivityInfo!);
    }

    /// <summary>
    /// One row per tier holds both marks. Claiming slot 1 inserts a row with Reward_1 set; claiming
    /// slot 2 later finds that row and updates it, keeping the first mark.
    /// </summary>
    private void Mark(PVPRewardData tier)
    {
        var claims = Table<PlayerActivityRewardData>();
        var claim = claims.Where(row => row.RewardID == tier.ID);
        if (claim is null)
        {
            claim = new PlayerActivityRewardData { type = tier.type, RewardID = tier.ID };
            SetMark(claim);
            claims.Insert(claim);
            return;
        }
        SetMark(claim);
        claims.Update(claim);
    }

    private void SetMark(PlayerActivityRewardData claim)
    {
        if (index == 1)
            claim.Reward_1 = true;
        else
            claim.Reward_2 = true;
    }

    private void Changed(string kind, string reason) =>
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + num.ToString(Util.Culture)),
            ("change_type", kind),
            ("change_reason", reason)
        );
}
