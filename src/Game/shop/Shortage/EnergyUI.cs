/*
 * Sells or gives energy in the lobby the player is in: a small refill, a full refill in the story
 * lobby, an advertisement, or a way to the premium window. Refresh reads the caller's arguments,
 * draws the offers and then hooks the listeners that redraw them while the popup is open. The
 * purchase and advertisement paths end in LevelEnterCloseSelf, which resumes the caller's action,
 * closes the popup or leaves it open. The lobby is read from GameData at each use, so no copy of
 * it is kept here.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Refills the energy of the lobby that the player is in. Optional arguments: an <see cref="EnterType"/> and the action to resume.</summary>
public sealed class EnergyUI : PopupView
{
    private const int PriceRow = 1;
    private const int CoopAdDiamonds = 10,
        AdvertisedDiamonds = 5;
    private const float BaseWidth = 800,
        OfferWidth = 440;

    public UIBtnBase CloseButton = null!,
        DiamondBuyFillButton = null!,
        DiamondBuyButton = null!,
        VideoBuyButton = null!,
        GoPremiumButton = null!;
    public TextLabel DiamondFillPriceText = null!,
        DiamondFillCountText = null!,
        DiamondPriceText = null!,
        DiamondCountText = null!;
    public TextLabel adsText = null!,
        adspvpText = null!,
        buyBtnText = null!;
    public SceneObject diamondBuy4 = null!,
        AdsContent = null!,
        AD_PVE = null!,
        AD_PVP = null!,
        GoPremiumContent = null!;
    public Image EnergyIcon1 = null!,
        EnergyIcon2 = null!,
        EnergyIcon3 = null!,
        EnergyIcon4 = null!;
    public Sprite EnergyIcon_pve = null!,
        EnergyIcon_pvp = null!,
        EnergyIcon_gve = null!;
    public UIRect ContentRect = null!;

    /// <summary>The price and points of the refill offer.</summary>
    [RuntimeOnly]
    public int priceCount,
        buyCount = 1;

    /// <summary>The price and points of the full refill, which the story energy alone has.</summary>
    [RuntimeOnly]
    public int priceCount4,
        buyCount4 = 1;

    private readonly Listeners _listeners = new();
    private EnterType enterType;
    private Action? buySuccessCallBack;

    public enum EnterType
    {
        /// <summary>On the way into a mission, which goes on once there is energy enough.</summary>
        Level,
        Hud,
    }

    /// <summary>
    /// The ispvp flag wins over the other two, and co-op needs isgve with ispve off. Everything
    /// else, including both of those flags set or no GameData instance, counts as the story lobby.
    /// </summary>
    private static energyType Lobby =>
        GameData.Instance switch
        {
            { ispvp: true } => energyType.pvp,
            { ispve: false, isgve: true } => energyType.gve,
            _ => energyType.pve,
        };
    private static EnergyValue Energy => Profile.EnergyOf(Lobby)!;
    /// <summary>
    /// 0 means that the free refill is still unused; OnClickDiamondBuyFillButton stores 1 when it
    /// is taken.
    /// </summary>
    private static bool HasFreeRefill => Table<PlayerData>().tableList[0].FreeEnergy == 0;
    private static RewardAdsType AdSlot =>
        Lobby switch
        {
            energyType.pvp => RewardAdsType.PVPEnergy,
            energyType.gve => RewardAdsType.GVEEnergy,
            _ => RewardAdsType.Energy,
        };

    public override void OnChildStart()
    {
        CloseButton.AddListener(OnPhysicalBack);
        DiamondBuyFillButton.AddListener(OnClickDiamondBuyFillButton);
        DiamondBuyButton.AddListener(() => Buy(isFull: true));
        VideoBuyButton.AddListener(OnClickVideoBuyButton);
        GoPremiumButton.AddListener(() =>
        {
            Windows.PopupWin(Lobby == energyType.pve ? WinName.PremiumPopUI : WinName.PVPIntroducePremiumPopUI);
            CloseSelf();
        });
    }

    public override void Refresh(object?[] args)
    {
        // A missing argument, or one of another type, counts as Hud.
        enterType = args.FirstOrDefault() as EnterType? ?? EnterType.Hud;
        buySuccessCallBack = ActionAt(args, 1);
        var isStory = Lobby == energyType.pve;
        var icon =
            isStory ? EnergyIcon_pve
            : Lobby == energyType.pvp ? EnergyIcon_pvp
            : EnergyIcon_gve;
        EnergyIcon1.Sprite = EnergyIcon2.Sprite = EnergyIcon3.Sprite = EnergyIcon4.Sprite = icon;
        buyBtnText.Text = Text(isStory ? "energy7" : "VIP+01");
        // Must be set before RefreshAdsEnergy, which reads this object's active state to work out
        // the popup's width.
        GoPremiumContent.SetActive(
            isStory
                ? !Profile.IsVip && IsBuilt(WinName.PremiumPopUI)
                : !Profile.CheckHavePVPPremium() && IsBuilt(WinName.PVPIntroducePremiumPopUI)
        );
        RefEnergyInfo();
        RefreshAdsEnergy();

        // Held in a local so that the unhooking below reaches the same object that was hooked,
        // even if the lobby has changed by then.
        var energy = Energy;
        // Refresh can run again while the popup is open. Without dropping the earlier hooks, one
        // event would redraw the popup once for each past refresh.
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_VIPChange, () => Refresh([]));
        _listeners.OnAdSlotRefreshed(AdSlot, RefreshAdsEnergy);
        _listeners.Hold<Action<int>>(
            _ => RefEnergyInfo(),
            h => energy.OnEnergyChanged += h,
            h => energy.OnEnergyChanged -= h
        );
    }

    public override void OnCloseComplete() => _listeners.Dispose();

    private void RefEnergyInfo()
    {
        var prices = Table<Constant>().Get(PriceRow);
        // The price of two points together, hence the halvings below.
        var pairPrice = Util.ToInt(Lobby == energyType.pvp ? prices.value11 : prices.value10);
        // Full energy still counts as one missing point, so the offers never fall to zero points.
        var missing = Math.Max(1, Energy.Missing);
        var points = Math.Min(2, missing);
        string? label = null;
        // The first match wins, so the free refill comes before any lobby's own price. The free
        // arena case leaves buyCount alone, because its label is shown in place of the count. The
        // default case multiplies before it halves: with a pair at 5, two points cost 5 and a
        // single one costs 2.
        switch (Lobby)
        {
            case var _ when HasFreeRefill:
                (priceCount, buyCount) = (0, 2);
                break;
            case energyType.pvp when Energy.PvpVipFree():
                (priceCount, label) = (0, Text("energy10"));
                break;
            case energyType.gve:
                // The co-op refill is charged at its good's price, whatever the points.
                (priceCount, buyCount) = (
                    (int)(Energy.energyFull.purchases.PriceIn(PurchaseType.Diamond) ?? 0),
                    points
                );
                break;
            default:
                (priceCount, buyCount) = (points * pairPrice / 2, points);
                break;
        }
        (DiamondFillPriceText.Text, DiamondFillCountText.Text) = (priceCount.ToString(), label ?? "+" + buyCount);
        // The full refill's figures are worked out in every lobby but shown only in the story. The
        // pair price is halved before it is multiplied: with a pair at 5 and 3 points missing, the
        // label reads 3 * 2 = 6.
        diamondBuy4.SetActive(Lobby == energyType.pve);
        (priceCount4, buyCount4) = (missing * (pairPrice / 2), missing);
        (DiamondPriceText.Text, DiamondCountText.Text) = (priceCount4.ToString(), Text("energy10"));
    }

    private void RefreshAdsEnergy()
    {
        AdsContent.SetActive(UIAdsController.Instance.CanPlay(AdSlot));
        // Go by the condition, not the names: AD_PVE serves the story and the arena, whose
        // advertisement pays energy, and AD_PVP serves co-op, whose advertisement pays diamonds.
        AD_PVE.SetActive(Lobby != energyType.gve);
        AD_PVP.SetActive(Lobby == energyType.gve);
        adsText.Text = "+1";
        adspvpText.Text = "+" + AdvertisedDiamonds * (int)Math.Ceiling(GamePlay.Instance.addRewardPercent);
        // 800 with neither side offer, 1240 with one and 1680 with both.
        var width =
            BaseWidth + (AdsContent.ActiveSelf ? OfferWidth : 0) + (GoPremiumContent.ActiveSelf ? OfferWidth : 0);
        ContentRect.SizeDelta = ContentRect.SizeDelta with { X = width };
    }

    private void OnClickDiamondBuyFillButton()
    {
        if (!HasFreeRefill)
        {
            Buy(isFull: false);
            return;
        }
        // Runs as a diamond purchase at price 0, whose callback marks the refill as used and then
        // grants the energy.
        Profile.diamond.Buy(
            0,
            () =>
            {
                Table<PlayerData>().Update(null, nameof(PlayerData.FreeEnergy), 1);
                Energy.BuyFreeEnergy();
            }
        );
        LevelEnterCloseSelf(closeIfShort: true);
    }

    /// <summary>
    /// BuyFullEnergy is told only the currency and the kind of refill, so changing priceCount or
    /// priceCount4 alters the labels here, not the charge.
    /// </summary>
    private void Buy(bool isFull)
    {
        Energy.BuyFullEnergy(PurchaseType.Diamond, isFull);
        LevelEnterCloseSelf(closeIfShort: true);
    }

    private void OnClickVideoBuyButton()
    {
        if (Lobby == energyType.gve)
            UIAdsController.Instance.ShowAds(AdSlot, "Energy", AdsSuccessCallBack);
        else
            WatchAd(AdSlot, Lobby == energyType.pvp ? "PVP_Energy" : "Energy", AdsSuccessCallBack);
    }

    private void AdsSuccessCallBack()
    {
        // Co-op pays diamonds instead of energy. The arena gets its point even when nothing is
        // missing, the story only when there is room for it.
        if (Lobby == energyType.gve)
        {
            Profile.diamond.GetObjDirect(CoopAdDiamonds);
            RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, CoopAdDiamonds));
            RewardTipController.ShowRewardTip();
        }
        else if (Lobby == energyType.pvp || Energy.Missing > 0)
            Energy.GetObjDirect(1);
        LevelEnterCloseSelf(closeIfShort: false);
    }

    /// <summary>
    /// On the way into a level, the caller's action resumes in the arena, or when the energy covers
    /// the mission's cost (0 without a current mission). If it falls short, a purchase closes the
    /// popup, while an advertisement leaves it open for another: at a cost of 5, going from 3 to 4
    /// keeps it up. From the Hud it closes either way.
    /// </summary>
    private void LevelEnterCloseSelf(bool closeIfShort)
    {
        var cost = ChapterController.Instance.currentChapter.currentMode.currentMission?.energyCost ?? 0;
        if (enterType == EnterType.Level && (Lobby == energyType.pvp || Profile.energyValue.energyValue >= cost))
            CloseThen(buySuccessCallBack);
        else if (enterType == EnterType.Hud || closeIfShort)
            CloseSelf();
    }
}
