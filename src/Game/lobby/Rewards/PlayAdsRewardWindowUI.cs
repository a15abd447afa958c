/*
 * Offers one kind of currency for a rewarded advertisement. Refresh reads the kind, style and
 * optional milestone from the arguments and shows the matching amount. The ads button closes the
 * window, copies the offer and passes WatchAd a callback to Grant, which pays, fills the reward
 * tip and reports the earning. From Refresh until OnCloseComplete the window also listens to
 * OnCloseAds, so that it can close itself.
 */
using static FrameWork.Menus;
using static FrameWork.RewardTipController;

namespace FrameWork;

/// <summary>
/// Offers diamonds, gold or arena gold for an advertisement. It closes as the advertisement starts; the reward comes
/// only when the advertisement reports that it was watched.
/// </summary>
public sealed class PlayAdsRewardWindowUI : PopupView
{
    public const int DiamondsPerShare = 10;
    public const int ArenaGoldShares = 6;
    public const int ArenaGoldPerShare = 50;

    /// <summary>Gold doubles with each chapter from this much in the first.</summary>
    public const int FirstChapterGold = 700;

    public enum WindowStyle
    {
        PVE = 0,
        PVP = 1,
    }

    public UIBtnBase CancelButton = null!,
        AdsButton = null!;
    public TextLabel DiamondText = null!,
        GoldText = null!,
        PVPGoldText = null!;
    public SceneObject DiamondObj = null!,
        GoldObj = null!,
        PVPGoldObj = null!;
    public SpriteRenderersDoColor? spriteRenderersDoColor;

    /// <summary>
    /// The base of the power in GoldAmount: 2 doubles the gold with each chapter, while 1 would
    /// keep it at 700.
    /// </summary>
    public int increase = 2;

    public PurchaseType type { get; private set; }
    public WindowStyle windowStyle { get; private set; }
    public int diamondCount { get; private set; }
    public bool milepost { get; private set; }
    public int milepostID { get; private set; }

    private static float Multiplier => (float)GamePlay.Instance.addRewardPercent;

    /// <summary>
    /// Rounds the multiplier up before it multiplies, so 1.5 gives 2 × 10 = 20 diamonds, not 15.
    /// </summary>
    public static int DiamondAmount => (int)MathF.Ceiling(Multiplier) * DiamondsPerShare;

    /// <summary>
    /// Rounds up after multiplying the shares, unlike the diamonds: 1.5 gives 9 shares, or 450, and
    /// 1.1 gives 6.6, rounded to 7 shares, or 350.
    /// </summary>
    public static int ArenaGoldAmount => (int)MathF.Ceiling(ArenaGoldShares * Multiplier) * ArenaGoldPerShare;

    /// <summary>
    /// With an increase of 2, chapter 1 gives 700 and chapter 3 gives 2² × 700 = 2800.
    /// </summary>
    public long GoldAmount =>
        (long)(Math.Pow(increase, ChapterController.Instance.GetNearestChapter().index - 1) * FirstChapterGold);

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        AdsButton.AddListener(OnClickAds);
        GoldText.Text = GoldAmount.ToString(Util.Culture);
        PVPGoldText.Text = ArenaGoldAmount.ToString(Util.Culture);
    }

    /// <summary>The kind of reward, the style, and optionally a diamond count and a milestone to tell of it.</summary>
    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        type = args is [PurchaseType kind, ..] ? kind : default;
        milepost = false;
        // Matches exactly four arguments. Otherwise the count and id of an earlier showing remain,
        // and the false milepost keeps Grant from using that id.
        if (args is [_, _, int count, int milestone])
            (diamondCount, milepostID, milepost) = (count, milestone, true);
        DiamondText.Text = DiamondAmount.ToString(Util.Culture);
        DiamondObj.SetActive(type == PurchaseType.Diamond);
        PVPGoldObj.SetActive(type == PurchaseType.PVPGold);
        GoldObj.SetActive(type == PurchaseType.Gold);
        if (type == PurchaseType.Gold)
            GoldText.Text = GoldAmount.ToString(Util.Culture);
        // Removing the handler first keeps a single subscription when Refresh runs again before a
        // close; removing an absent handler does nothing.
        UIAdsController.Instance.OnCloseAds -= OnCloseAds;
        UIAdsController.Instance.OnCloseAds += OnCloseAds;
        // A missing second argument, or one of another type, means PVE.
        windowStyle = args is [_, WindowStyle style, ..] ? style : WindowStyle.PVE;
    }

    public override void OnShowStart()
    {
        base.OnShowStart();
        spriteRenderersDoColor?.Show();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        spriteRenderersDoColor?.Hide();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Ends the subscription made in Refresh; otherwise the controller would go on calling a
        // closed window.
        UIAdsController.Instance.OnCloseAds -= OnCloseAds;
    }

    /// <summary>
    /// Changes the slot and position that the next click on the ads button uses, until another
    /// Refresh sets the style again.
    /// </summary>
    public void SwitchWidowStype(WindowStyle style) => windowStyle = style;

    private void OnClickAds()
    {
        CloseSelf();
        var (slot, position) =
            windowStyle == WindowStyle.PVP
                ? (RewardAdsType.PVPMainWindow, "PVP_DoubleMainReward")
                : (RewardAdsType.DiamondWindow, "DoubleMainReward");
        // Copies the offer before the advertisement starts, because a Refresh in the meantime
        // could overwrite these fields. Diamond and arena gold amounts are not copied: Grant works
        // them out when it runs.
        var (kind, gold, milestone, milestoneId) = (type, GoldAmount, milepost, milepostID);
        WatchAd(slot, position, () => Grant(kind, gold, milestone, milestoneId));
    }

    /// <summary>
    /// Static, so it cannot read the window's fields and depends on the copies that OnClickAds
    /// passes in.
    /// </summary>
    private static void Grant(PurchaseType kind, long gold, bool milestone, int milestoneId)
    {
        // A kind outside these three gives 0, which is neither paid nor reported.
        var amount = kind switch
        {
            PurchaseType.Gold => gold,
            PurchaseType.PVPGold => ArenaGoldAmount,
            PurchaseType.Diamond => DiamondAmount,
            _ => 0L,
        };
        switch (kind)
        {
            case PurchaseType.Gold:
                Profile.gold.Earn(amount);
                AddReward(new(RewardType.Coin, amount));
                break;
            case PurchaseType.PVPGold:
                Profile.pvpGold.Earn(amount);
                AddReward(new(RewardType.PVPGold, amount));
                break;
            case PurchaseType.Diamond:
                Profile.diamond.Earn(amount);
                AddReward(new(RewardType.Diamond, amount));
                // Sent after the diamonds are paid, so listeners to the milestone event find the
                // balance already raised.
                if (milestone)
                    EventCenter.Dispatch(ConstKey.Event_PVP_MilepostRef, milestoneId);
                break;
        }
        if (amount > 0)
            EconomyAnalytics.Earned(kind, amount, "playads_pop");
        ShowRewardTip();
    }

    /// <summary>Once no rewarded advertisement is left to play, the offer goes.</summary>
    private void OnCloseAds()
    {
        if (!UIAdsController.Instance.CanPlay(AdsType.Reward))
            CloseSelf();
    }
}
