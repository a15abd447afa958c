/*
 * Picks what the purchase panel offers for the shown part and carries out its buttons.
 * RefreshBuyBtnInfo hides the states and then chooses: a guide's mission comes first, then the end
 * of the levels, then the prices of an unpaid level, then the timer of a paid one. The gold,
 * diamond and PVP buttons meet in Buy, which starts the upgrade or sends the player to the store
 * with itself as the retry. The handlers work on ShownPart and weaponLevelup, which the whole
 * window shares, so what they act on changes with the part on show.
 */
using static FrameWork.Menus;

namespace FrameWork;

// The panel that buys the shown part's next level, or hurries its timer.
public sealed partial class LevelUpUI
{
    private const int AdvertisementConstant = 1,
        VipConstant = 4,
        UpgradeGuide = 1015;
    private const float TimerRefreshSeconds = 0.9f;
    private const string AdPosition = "WeaponLevelUpAds";

    // The panel's states, of which at most one shows. The two timer states are a VIP's and everyone else's ("1").
    public SceneObject goldOrDiamButton = null!,
        goldButton = null!,
        diamButton = null!,
        PVPButton = null!,
        imporyingButton = null!,
        imporyingButton1 = null!,
        importedButton = null!,
        maxButton = null!;
    public UIBtnBase goldBuy = null!,
        diamBuy = null!,
        goldButtonBuy = null!,
        diamButtonBuy = null!,
        PVPButtonBuy = null!,
        imporyingDiamBuy = null!,
        imporyingDiamBuy1 = null!,
        adsButton = null!,
        adsButton1 = null!,
        equipButton = null!,
        enterPveBtn = null!,
        vipBuy = null!;
    public TextLabel goldPriceText = null!,
        diamPriceText = null!,
        importTimeText = null!,
        goldButtonPrice = null!,
        diamButtonPrice = null!,
        PVPButtonPrice = null!;
    public TextLabel importingTime = null!,
        importingTime1 = null!,
        importingDiamPrice = null!,
        importingDiamPrice1 = null!,
        adsText = null!,
        adsText1 = null!,
        ImportingTitleText = null!,
        importingVipTips = null!;

    /// <summary>
    /// Null when the shown part has no further level. It is worked out at each use and so may
    /// change after a purchase or a switch of part; code that waits for a callback keeps its own
    /// copy.
    /// </summary>
    private WeaponPartInfo? Next => ShownPart.nextLevel;

    private void BindPurchasePanel()
    {
        // Gold and diamonds each have two buttons, one in the panel offering both currencies and
        // one in the panel for that currency alone; the timer's buttons are doubled for its two
        // states.
        Bind(GoldBuy, goldBuy, goldButtonBuy);
        Bind(DiamBuy, diamBuy, diamButtonBuy);
        Bind(PVPBuy, PVPButtonBuy);
        Bind(BuyUpdateRemoveTimer, imporyingDiamBuy, imporyingDiamBuy1);
        Bind(ADsUpdateTimer, adsButton, adsButton1);
        Bind(EquipButton, equipButton);
        Bind(OnEnterPveBtn, enterPveBtn);
        Bind(OnClickPremiumButton, vipBuy);

        static void Bind(Action handler, params UIBtnBase[] buttons) =>
            Array.ForEach(buttons, button => button.AddListener(handler));
    }

    private void ResetPurchasePanel()
    {
        var constants = Table<Constant>();
        // The tip shows the complement of the constant: a value2 of 0.8 hands 0.2 to Percent.
        importingVipTips.Text = Text(
            "Weapon018",
            WeaponLabels.Percent(1 - Util.ToFloat(constants.Get(VipConstant).value2))
        );
        adsText.Text = adsText1.Text = Text("Equip067", constants.Get(AdvertisementConstant).value2);
    }

    private void RefreshBuyBtnInfo()
    {
        SceneObject[] states =
        [
            goldOrDiamButton,
            goldButton,
            diamButton,
            PVPButton,
            imporyingButton,
            imporyingButton1,
            importedButton,
            maxButton,
            enterPveBtn.Owner,
        ];
        Array.ForEach(states, state => state.SetActive(false));
        // Ends the countdown of an earlier timer state, which loops without an exit of its own. It
        // stops this component's other routines too, so one that must survive has to be started
        // after this call.
        StopAllRoutines();

        if (GuideSystem.Instance.isShowEnterPveBtn && MeetsMission)
        {
            Weapons.IsPopGuide1015 = false;
            ShowState(enterPveBtn.Owner, WeaponLevelUpBtnType.EnterPve);
        }
        else if (ShownPart.IsMaxLevel || Next is not { } next)
            ShowState(maxButton, WeaponLevelUpBtnType.Max);
        else if (!next.AlreadyPayForPart())
            ShowPrices(next);
        else if (!next.CanCollectWeaponPart())
            ShowTimer(next);
    }

    /// <summary>
    /// Stores the state for the guide and announces it to listeners. The two differ only when
    /// reportedAs is given; null announces the stored state.
    /// </summary>
    private static void ShowState(
        SceneObject group,
        WeaponLevelUpBtnType state,
        WeaponLevelUpBtnType? reportedAs = null
    )
    {
        group.SetActive(true);
        GuideSystem.Instance.weaponLevelUpBtnType = state;
        EventCenter.Dispatch(ConstKey.Event_WeaponPartUpLevel, reportedAs ?? state);
    }

    private void ShowPrices(WeaponPartInfo next)
    {
        // A lone price is matched by its currency, but a pair is matched by position: the first is
        // shown as gold and the second as diamonds without a look at their types, so the order in
        // next.purchase matters. An empty list, a longer one or another lone currency shows no
        // price.
        switch (next.purchase)
        {
            case [{ type: PurchaseType.Gold } only]:
                goldButtonPrice.Text = Util.SpiteDot(only.price);
                ShowState(goldButton, WeaponLevelUpBtnType.GoldBuy);
                break;
            case [{ type: PurchaseType.Diamond } only]:
                diamButtonPrice.Text = Util.SpiteDot(only.price);
                ShowState(diamButton, WeaponLevelUpBtnType.Diamond);
                break;
            case [{ type: PurchaseType.PVPGold } only]:
                PVPButtonPrice.Text = Util.SpiteDot(only.price);
                PVPButton.SetActive(true);
                break;
            case [var gold, var diamonds]:
                (goldPriceText.Text, diamPriceText.Text) = (Util.SpiteDot(gold.price), Util.SpiteDot(diamonds.price));
                importTimeText.Owner.SetActive(next.CostTime != 0);
                importTimeText.Text = WeaponLabels.UpgradeTime(next.CostTime);
                // Until OnGuideComplete gives true for UpgradeGuide, listeners are told Max
                // although the guide system stores GoldOrDiamondBuy.
                ShowState(
                    goldOrDiamButton,
                    WeaponLevelUpBtnType.GoldOrDiamondBuy,
                    GuideSystem.Instance.OnGuideComplete(UpgradeGuide) ? null : WeaponLevelUpBtnType.Max
                );
                break;
        }
    }

    private void ShowTimer(WeaponPartInfo next)
    {
        var hasAds = HasTag("Tag1", "Tag2", "Tag4");
        adsButton.Owner.SetActive(hasAds);
        adsButton1.Owner.SetActive(hasAds);
        ImportingTitleText.Text = Text("Equip042", next.level);
        if (Profile.IsVip)
            ShowState(imporyingButton, WeaponLevelUpBtnType.Importing);
        else
            ShowState(imporyingButton1, WeaponLevelUpBtnType.Importing1);
        // Started last, as the countdown keeps running on this level until RefreshBuyBtnInfo stops
        // it.
        StartRoutine(RefreshRemainTimerShow(next));
    }

    private IEnumerator RefreshRemainTimerShow(WeaponPartInfo next)
    {
        while (true)
        {
            // Both sets of labels are written, so the loop need not know which of the two timer
            // states is showing.
            importingTime.Text = importingTime1.Text = WeaponLabels.TimeLeft(next.remainLevelUpTime);
            // Any fraction counts as a whole diamond: 12.1 is shown as 13.
            importingDiamPrice.Text = importingDiamPrice1.Text = $"{Math.Ceiling(next.updatePrice)}";
            yield return Wait.Seconds(TimerRefreshSeconds);
        }
    }

    private void GoldBuy() => Buy(PurchaseType.Gold);

    private void DiamBuy() => Buy(PurchaseType.Diamond);

    private void PVPBuy() => Buy(PurchaseType.PVPGold);

    private void Buy(PurchaseType type)
    {
        // Notes the part as shown before the purchase, even if the checks below then end the call.
        currentLevel = ShownPart;
        if (Weapons.limitation || Next is not { } next)
            return;
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        // Ownership is tested before funds, so a weapon that is not owned brings up a message and
        // never the store. The retry passed to the store is this method, so a second attempt goes
        // through the same checks.
        if (!weaponLevelup.IsOwned)
            Toast(Text("upgrade.notOwned"));
        else if (!Weapons.JudgeUpdateWeaponPart(weaponLevelup, type))
            OpenStore(type, next.UpdateCost(type), () => Buy(type));
        else
        {
            AnalyticsSDKManager.Analyticss("upgradeweapon", E_AnalyticsType.Firebase);
            EconomyAnalytics.Send("upgrade_weapon", ("weapon_id", $"{weaponLevelup.weaponID}"));
            disposable1?.Dispose();
            levelupEffect.SetActive(false);
            weaponLevelup.UpdatePart(next.partID, type);
        }
    }

    private void BuyUpdateRemoveTimer()
    {
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        if (Next is not { } next)
            return;
        // The retry is this method again, so the funds are judged anew after the store.
        if (Weapons.JudgeBuyUpdateRemoveTimer(weaponLevelup))
            next.BuyUpdateRemoveTimer();
        else
            OpenStore(PurchaseType.Diamond, (long)Math.Round(next.updatePrice), BuyUpdateRemoveTimer);
    }

    private void OpenStore(PurchaseType type, long price, Action retry)
    {
        // A timer may end while the player shops, and the retry must not then buy another level.
        var wanted = Next;
        // Of may give null, in which case no store is opened, yet the event below is still
        // dispatched.
        Wallet
            .Of(type)
            ?.AskForMore(
                Wallet.Shortfall(type, price),
                () =>
                {
                    // If level 3 was wanted and has been gained meanwhile, Next is level 4 and the
                    // retry is dropped. Closing the window or showing another part drops it as
                    // well.
                    if (Owner.IsActive && Next == wanted)
                        retry();
                }
            );
        // Sent as soon as the store has been asked for, without waiting for its outcome; the panel
        // and the guide's stored state stay as they are.
        EventCenter.Dispatch(ConstKey.Event_WeaponPartUpLevel, WeaponLevelUpBtnType.Max);
    }

    private void ADsUpdateTimer()
    {
        // Captured before the advertisement, so the time is taken off the level whose timer was on
        // show then, even if the player has since moved to another part. That reward does not
        // depend on the window being open; only the redraw does.
        var running = Next;
        WatchAd(
            RewardAdsType.WeaponLevelUpAds,
            AdPosition,
            () =>
            {
                running?.ADsUpdateRemainTime();
                if (Owner.IsActive)
                    RefreshBuyBtnInfo();
            }
        );
    }

    private void EquipButton()
    {
        // Noted before collecting, which may change what ShownPart gives. Without a next level,
        // nothing is collected.
        currentLevel = ShownPart;
        Next?.CollectWeaponPart();
    }

    private static void OnEnterPveBtn() => BattleController.Instance.Campaign.EnterPveAsReady();

    private static void OnClickPremiumButton() => Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Popup);
}
