/*
 * Runs the offers around the map: gift and no-ads buttons, the holiday look of the start button,
 * and pop-ups queued once the window has opened. RefreshOffers sets the buttons on each Refresh,
 * Settime then renews the gift countdown about once a second, and OnOpenComplete decides which
 * pop-ups to push to PopWinCtrl. HideGift, set while the chapter is drawn, keeps the gift out of
 * sight during a download.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

// Advertisements, gifts and the pop-ups that follow an opening.
public sealed partial class LevelSelectUI
{
    /// <summary>
    /// The first key turns "true" when the no-ads pop-up is first queued and from then on lets its
    /// button appear; the second holds the server time of the last push, in ticks.
    /// </summary>
    private const string NoAdsShownKey = "isShowNoADs",
        NoAdsPushedKey = "PushNoADsTime";
    private const int BossGuide = 1013;
    /// <summary>
    /// Mission ids that must be complete before OfferAdvertisement lets an interstitial through;
    /// the player's tags choose which one counts.
    /// </summary>
    private const int EarlyInterstitialGate = 100108,
        LateInterstitialGate = 200101;

    public PushGiftItem pushGiftItem = null!;
    public SceneObject AdsContent = null!,
        giftPopTipObj = null!,
        noAdsPopObj = null!,
        adsEffect = null!;
    public SceneObject freeAdsContent = null!,
        ADSContentTips = null!;
    public SceneObject? liuguangEffect,
        jinzhuanEffect,
        jinzhuanEffect2;
    public UIBtnBase adsGiftBtn = null!,
        giftPopButton = null!,
        noAdsPopButton = null!;
    public TextLabel time = null!;
    public TweenPlayer adsTween = null!;
    public Image StartButton_Image = null!;
    public Sprite NormalSprite = null!,
        HolidaySprite = null!,
        thanksSprite = null!,
        HalloweenSprite = null!;

    private PlayerGiftNumData? playerGiftNumData;
    /// <summary>
    /// Seconds gathered since the last gift refresh; Settime sets it back to 0.
    /// </summary>
    private float timesGift;
    private bool HideGift;

    public bool popADS { get; private set; }

    private static bool HasGoldOffersTag => HasTag("Tag1_2", "Tag2_2");

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        GamePlay.Instance.NoADSpos = noAdsPopObj.Transform;
        AnnounceUnlockedChapter();
        // Runs ahead of the early returns below, so a newly unlocked chapter is announced even
        // when offers are held back.
        if (BattleController.Instance.isNotPopAds)
        {
            // The flag works once: it is cleared here, so only this opening goes without offers
            // and without the monster pop-up.
            BattleController.Instance.isNotPopAds = false;
            return;
        }
        if (GuideSystem.Instance.JudegeOnRunning(BossGuide))
            return;

        // One offer between two missions: one that came already, or waits here, leaves no room for these.
        if (OfferPace.Instance.MayOffer && !PopWinCtrl.Instance.HasOfferFor(winName))
        {
            // A free weapon upgrade that is due takes the place of the advertisement; the two are
            // not offered together.
            if (IsFreeUpgradeDue)
                PopWinCtrl.Instance.PushPopWin(winName, WinName.FreeWeaponLevelupPop);
            else
                OfferAdvertisement();
        }
        // Stands outside the offer pacing above. The stored 1 is set back to 0 before the push, so
        // the pop-up comes once per request.
        if (Player.player.isOpenMonster && LocalFileMgr.GetInt(ChapterController.MonsterPopKey, 0) == 1)
        {
            LocalFileMgr.SetInt(ChapterController.MonsterPopKey, 0);
            PopWinCtrl.Instance.PushPopWin(winName, WinName.MonsterOpenPopUI);
        }
    }

    public override void OnRefocus()
    {
        base.OnRefocus();
        RefreshGift();
        RefreshNoAdsButton();
    }

    public override void OnClickAdsSkipButton()
    {
        // Kept from the moment of the click, so that PlaySkipAdsCallNoMoneyBack acts on this
        // mission even if another is selected by then.
        adsSkipMission = CurrentMission;
        WatchAds(RewardAdsType.SkipLevel, PlaySkipAdsCallBack);
        Redraw();
    }

    public void PlaySkipAdsCallNoMoneyBack()
    {
        adsSkipMission?.AdsSkipMissionNoMoney();
        CountFinishedMission();
        Redraw();
    }

    public void OnClickGiftPopButton() => OpenGift(playerGiftNumData);

    public void OnClickNoAdsPopButton()
    {
        adsEffect.SetActive(false);
        Windows.PopupWin(WinName.NoADsPopWin, OpenFlag.Popup);
    }

    public void OnadsGiftBtn() => Windows.OpenWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.ADS);

    protected override void RefreshNewbieTip()
    {
        // The base call comes first because the effects copy the tip's resulting visibility.
        base.RefreshNewbieTip();
        ShowEffect(NewbieTaskTip.ActiveSelf);
    }

    /// <summary>
    /// Both -1 (nothing stored) and 0 (already announced) mean there is nothing to say. A stored 3
    /// opens the window for chapter 3 and is replaced by 0, so the next opening stays silent.
    /// </summary>
    private static void AnnounceUnlockedChapter()
    {
        var id = LocalFileMgr.GetInt(ConstKey.UNLOCK_CHAPTER, -1);
        if (id <= 0)
            return;
        LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, 0);
        Windows.PopupWin(WinName.UnlockChapterWindowUI, OpenFlag.Ignore, Story.GetChapter(id));
    }

    private void ShowEffect(bool shown) => Show(shown, liuguangEffect, jinzhuanEffect, jinzhuanEffect2);

    private void PlaySkipAdsCallBack()
    {
        PaySkip(mission => mission.AdsSkipMission());
        Redraw();
    }

    private void RefreshOffers()
    {
        freeAdsContent.SetActive(HasTag("Tag1", "Tag2", "Tag4"));
        ADSContentTips.SetActive(SpeacialSystem.Instance.HaveFreeADsTip());
        adsGiftBtn.Owner.SetActive(HasGoldOffersTag);
        UntilClosing.OnAdSlotRefreshed(RewardAdsType.UIButton, RefreshAdsButton);
        CheckHoliday();
        RefreshGift();
        RefreshNoAdsButton();
    }

    /// <summary>
    /// The button needs two things: the pop-up was queued at least once, and the player has not
    /// removed advertisements.
    /// </summary>
    private void RefreshNoAdsButton() =>
        noAdsPopObj.SetActive(!Player.player.UnAdVertising && Preferences.GetString(NoAdsShownKey) == "true");

    /// <summary>
    /// Prefers the rewarded advertisement, which needs the guide done and an ad ready to play.
    /// Otherwise it tries an interstitial and hands OfferNoAds along as the callback.
    /// </summary>
    private void OfferAdvertisement()
    {
        popADS = GuideSystem.Instance.CheckGuideSuccess(BossGuide) && Ads.CanPlay(RewardAdsType.DiamondWindow);
        if (popADS)
        {
            if (HasGoldOffersTag)
                type = PurchaseType.Gold;
            OfferAdsReward();
            return;
        }

        // The first group of tags waits for the early mission and untagged players for the late
        // one; with Tag3 alone the gate stays shut.
        var isPastGate = HasTag("Tag1", "Tag2", "Tag4")
            ? Story.IsMissionComplete(EarlyInterstitialGate)
            : !HasTag("Tag3") && Story.IsMissionComplete(LateInterstitialGate);
        TryInterstitial(isPastGate, OfferNoAds);
    }

    // Once a run for some tags, once a day for the rest.
    private void OfferNoAds()
    {
        var now = TimeUtil.GetServerTimeNow();
        // A missing or unreadable time counts as day 0, which makes the pop-up due.
        var lastDay = long.TryParse(Preferences.GetString(NoAdsPushedKey), out var ticks)
            ? ticks / TimeSpan.TicksPerDay
            : 0;
        // Compares whole day numbers, not elapsed hours: a push at 23:59 allows the next one at
        // 00:01. Players with the gold offers tag depend on popNoADS instead, which is cleared
        // below.
        var isDue = HasGoldOffersTag ? GamePlay.Instance.popNoADS : now.Ticks / TimeSpan.TicksPerDay > lastDay;
        if (!isDue || Player.player.UnAdVertising)
            return;

        GamePlay.Instance.popNoADS = false;
        PopWinCtrl.Instance.PushPopWin(winName, WinName.NoADsPopWin);
        if (!HasGoldOffersTag)
            LocalFileMgr.SetString(NoAdsPushedKey, $"{now.Ticks}");
        LocalFileMgr.SetString(NoAdsShownKey, "true");
    }

    private void OnPlayADSeffect()
    {
        adsTween.Restart();
        adsEffect.SetActive(true);
    }

    private void Settime()
    {
        // With HideGift set, the time is not even added up. A refresh resets the sum to 0 and
        // drops the excess: 0.98 + 0.03 gives 1.01, refreshes, and counts from 0 again.
        if (HideGift || (timesGift += Time.Delta) < 1)
            return;
        timesGift = 0;
        RefreshGift();
    }

    /// <summary>
    /// No gift, or one that has run out, gives 0 seconds and hides the button. The gift kept here
    /// is also what OnClickGiftPopButton opens.
    /// </summary>
    private void RefreshGift()
    {
        playerGiftNumData = HideGift ? null : PlayerGiftSystem.Instance.GetPushGift();
        var left = playerGiftNumData is { } gift ? PlayerGiftSystem.Instance.SecondsLeft(gift) : 0;
        giftPopTipObj.SetActive(left > 0);
        if (left > 0)
            time.Text = Util.formatDateTimeWithOutSecond(left);
    }

    private void CheckHoliday()
    {
        if (HolidaySystem.Instance.isHoliday)
            StartHoliday("");
        else
            EndHoliday("");
    }

    /// <summary>
    /// The name is not read; the parameter lets the method serve as a string listener in Listen,
    /// and CheckHoliday calls it directly. The first match wins: Thanksgiving, then Halloween, then
    /// the general holiday sprite.
    /// </summary>
    private void StartHoliday(string name)
    {
        var holidays = HolidaySystem.Instance;
        StartButton_Image.Sprite =
            holidays.IsInHoloday(HolidayType.ThanksgivingDay_2021)
            || holidays.IsInHoloday(HolidayType.ThanksgivingDay_2022)
                ? thanksSprite
            : holidays.IsInHoloday(HolidayType.Halloween_2022) ? HalloweenSprite
            : HolidaySprite;
    }

    private void EndHoliday(string name) => StartButton_Image.Sprite = NormalSprite;
}
