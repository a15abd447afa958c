/*
 * Decides what the lobby shows around its buttons. ShowEntries draws everything when the page is
 * refreshed; after that the handlers registered in Listen redraw single markers when their event
 * comes, and Settime runs every frame to keep the timed entries and the guild lookup going.
 * RefreshLiveMarkers is the smaller set that OnRefocus repeats. The banner on GoSubpage has two
 * sources: StartHoliday while a holiday runs, and the chapter's picture otherwise.
 */
using static FrameWork.Menus;

namespace FrameWork;

// Which entries show, and their dots, countdowns and holiday pictures.
public sealed partial class MainUI
{
    private const int DroneGuide = 1010,
        SpecialOfferGuide = 1017;
    private const int RentOutMission = 100111;

    public SceneObject AdsRewardTipObj = null!,
        mailRedPoint = null!,
        signRedPoint = null!,
        rentoutTips = null!,
        talentLock = null!,
        talentRedPoint = null!;
    public SceneObject giftPopTipObj = null!,
        specialGiftobj = null!,
        rentoutObj = null!,
        uavReward = null!,
        ChestObj = null!;
    public TextLabel time = null!,
        timeSpecial = null!;
    public Image GoSubpage = null!;
    public Sprite halloweenSprite = null!,
        thanksSp = null!;

    /// <summary>
    /// The offer found by the last RefreshTimedEntries, or null; the gift button opens this one.
    /// </summary>
    private PlayerGiftNumData? playerGiftNumData;
    private float timesGift;
    /// <summary>
    /// True while a guild lookup is wanted. It starts true, turns false when a search is sent and
    /// is set again by each battle pass poll, so at most four searches go out: one at first and one
    /// for each of the three polls.
    /// </summary>
    private bool request = true;

    /// <summary>
    /// The name goes only to holidayUIItem; the banner follows HolidayGroups.Current, and a holiday
    /// of another group gets HolidaySprite.
    /// </summary>
    protected override void StartHoliday(string holidayName)
    {
        // The holiday's own banner: a Halloween in spring wears no winter market.
        GoSubpage.Sprite = HolidayGroups.Current switch
        {
            HolidayGroup.Thanksgiving => thanksSp,
            HolidayGroup.Halloween => halloweenSprite,
            _ => HolidaySprite,
        };
        // The lobby keeps its way to the holiday once the holiday's notice is closed, as the other lobbies do; the
        // pumpkin holiday, which has no notice, is reached from the shop's tab.
        if (Holidays.IsInHoloday(HolidayType.Halloween_2022))
            holidayUIItem.EndHoliday(holidayName);
        else
            holidayUIItem.StartHoliday(holidayName, false);
    }

    protected override void EndHoliday(string holidayName)
    {
        holidayUIItem.EndHoliday(holidayName);
        GoSubpage.Sprite = ChapterPicture ?? NormalSprite;
    }

    // Out of a holiday, the way to the map shows the chapter that it leads to.
    private static Sprite? ChapterPicture =>
        Assets.Find<Sprite>($"UI/ChapterBg/Banner0{ChapterController.Instance.currentChapter.index}");

    /// <summary>
    /// Must run after base.Refresh, which empties Listeners, or these handlers would be dropped.
    /// </summary>
    private void Listen()
    {
        Listeners.On(ConstKey.Event_RefLoginAccount, RefLoginBtn);
        Listeners.On(ConstKey.Event_NewMail, CheckMail);
        Listeners.On(ConstKey.Event_RefMainAds, RefWatchAds);
        Listeners.On(ConstKey.Event_RefreshFreePurchaseTip, CheckTip);
        Listeners.On(ConstKey.Event_BuyGiftSuccess, RefCurrentOpenTab);
        Listeners.On(ConstKey.Event_VIPChange, RefChest);
        Listeners.OnLanguageChanged(ShowModes);
        Listeners.OnAdSlotRefreshed(RewardAdsType.UIButton, RefreshAdsButton);
        Listeners.OnAdSlotRefreshed(RewardAdsType.ADSUAV, RefreshAdsButton);
        Listeners.EveryFrame(Settime);
        if (Clock.Get("SpecialGift") is { } clock)
            Listeners.Hold<Action<double>>(
                ShowTimeSpecial,
                h => clock.OnClockRunning += h,
                h => clock.OnClockRunning -= h
            );
    }

    private void ShowEntries()
    {
        shopBtn.Owner.SetActive(IsBuilt(WinName.GiftBagUI));
        mail_btn.Owner.SetActive(IsBuilt(WinName.MailUI));
        loginBtn.Owner.SetActive(IsBuilt(WinName.SettingWindowUI));
        guildBtn.Owner.SetActive(IsBuilt(WinName.GuildWindowUI));
        checkPassBtn.Owner.SetActive(IsBuilt(WinName.CheckPassActivityWin));
        TencentLinkBtn.Owner.SetActive(WebPages.Community != "");
        AdsTotalRewardButton.Owner.SetActive(HasTag("Tag1", "Tag4") && IsBuilt(WinName.ADsTotalRewardPopUI));
        rentoutObj.SetActive(
            HasTag("Tag1_2", "Tag2_2") && ChapterController.Instance.IsMissionComplete(RentOutMission)
        );
        // ShowModes comes before CheckHoliday, which then settles the banner both in and out of a
        // holiday.
        ShowModes();
        CheckMail();
        CheckHoliday();
        RefLoginBtn();
        RefTalentBtn();
        RefWatchAds();
        RefreshAdsButton();
        RefCurrentOpenTab();
        RefCheckPassRedPoint();
        RefreshLiveMarkers();
    }

    /// <summary>The markers that a pop-up can change.</summary>
    private void RefreshLiveMarkers()
    {
        // Runs on opening and again on refocus. The remaining markers wait for their event or for
        // the next Refresh.
        RefreshTotalAdsRewardTip();
        RefreshTimedEntries();
        RefSignRedPoint();
        RefChest();
    }

    private void ShowModes()
    {
        var chapter = ChapterController.Instance.currentChapter;
        chapterNumber.Text = Text("mp33", chapter.index);
        chapterName.Text = Text(chapter.chapterName);
        Windows.commpont.ShowBackdrop(chapter.index);
        // This also runs on a language change, when a holiday's banner must stay.
        if (!Holidays.isHoliday)
            GoSubpage.Sprite = ChapterPicture ?? NormalSprite;
        if (IsBuilt(WinName.PVPmainUI))
            pvpBtn.MainUIRefresh();
    }

    private void Settime()
    {
        timesGift += Time.Delta;
        // The timer restarts at 0 and drops the excess, so the gap is one second or a little more:
        // frames of 0.4 seconds give 1.2.
        if (timesGift >= 1)
        {
            timesGift = 0;
            RefreshTimedEntries();
        }
        // The |= operator evaluates its right side even when request is already true; with a
        // short-circuit the poll timer would stand still.
        request |= PollBattlePass();
        var guilds = GuildSystem.Instance;
        // The search needs a guild id and the player's own guild data not yet initialised; until
        // both hold, request stays true and is tested again each frame.
        if (request && !string.IsNullOrEmpty(guilds.mySelfGuild.id) && !guilds.mySelfInfo.isInit)
        {
            request = false;
            guilds.GuildSearchPlayer(GamePlay.ServerUserId, false);
        }
    }

    private void RefreshTimedEntries()
    {
        playerGiftNumData = PlayerGiftSystem.Instance.GetPushGift();
        // No offer counts as 0 seconds left, which hides the tip and leaves its text alone.
        var left = playerGiftNumData is { } gift ? PlayerGiftSystem.Instance.SecondsLeft(gift) : 0;
        giftPopTipObj.SetActive(left > 0);
        if (left > 0)
            time.Text = Util.formatDateTimeWithOutSecond(left);
        Weapons.OnGameUpdate();
        rentoutTips.SetActive(Weapons.fullReward);
    }

    private void ShowTimeSpecial(double totalSeconds) => timeSpecial.Text = Util.formatDateTime(totalSeconds);

    private void CheckHoliday()
    {
        // Opening the page in the middle of a holiday takes the same path as the start event;
        // outside one, the end path puts the chapter's banner back.
        if (Holidays.isHoliday)
            StartHoliday(Holidays.runingDay.FirstOrDefault() + "end");
        else
            EndHoliday("");
    }

    private void CheckMail() => mailRedPoint.SetActive(MailManager.Instance.HasNewMail());

    private void CheckTip() => FreePuchaseTip.SetActive(FreePurchaseRule.Holds());

    private void RefLoginBtn() => plateformImages.Sprite = googlePlaySprite;

    private void RefWatchAds() => watchAds.Owner.SetActive(false);

    private void RefCurrentOpenTab()
    {
        RefSpecial();
        CheckTip();
    }

    private void RefSpecial() =>
        specialGiftobj.SetActive(
            !Profile.SpecialGiftSoldOut && GuideDone(SpecialOfferGuide) && IsBuilt(WinName.SpecialPopWin)
        );

    private void RefSignRedPoint()
    {
        // The sign-in button appears only once guide 1009 is done; the dot is set either way.
        signBtn.Owner.SetActive(GuideDone(SignInGuide) && IsBuilt(WinName.SignInPopUI));
        signRedPoint.SetActive(!SignMgr.Instance.isSignToday);
    }

    private void RefTalentBtn()
    {
        var isUnlocked = Profile.talent.IsUnLock();
        talentLock.SetActive(!isUnlocked);
        TalentButton.IsInteractable = isUnlocked;
        TalentButton.Owner.SetActive(isUnlocked);
        talentRedPoint.SetActive(Profile.talent.IsShowMainRedPoint());
    }

    private void RefChest()
    {
        ChestObj.SetActive(ChestSystem.Instance.IsShowChest());
        foreach (var chest in ChestObj.GetAllInChildren<ChestItem>())
            chest.RefreshUI();
    }

    private void RefreshAdsButton()
    {
        AdsButton.Owner.SetActive(false);
        // All four must hold at once: an ad that can play, guide 1010 done, a fitting tag and the
        // window built.
        uavReward.SetActive(
            UIAdsController.Instance.CanPlay(RewardAdsType.ADSUAV)
                && GuideDone(DroneGuide)
                && HasTag("Tag1_2", "Tag2_2", "Tag3")
                && IsBuilt(WinName.ADSUAVPop)
        );
    }

    private void RefreshTotalAdsRewardTip() =>
        AdsRewardTipObj.SetActive(
            (HasTag("Tag1") || GamePlay.Instance.tagName == "Tag4") && WeeklyAdRewards.CanClaim()
        );
}
