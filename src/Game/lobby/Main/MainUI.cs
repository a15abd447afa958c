/*
 * Runs the lobby page: OnChildStart ties the buttons to their windows and actions, and Refresh
 * sets the scene when the page opens. Refresh puts the character in place, repairs the player's
 * name, opens the top bar, then calls Listen to attach the handlers and ShowEntries to draw the
 * markers. OnRefocus does a lighter pass when the lobby gets the focus back, without calling
 * Listen again. The gift button depends on the offer that RefreshTimedEntries keeps up to date.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The lobby: the marksman, and the entries to the rest of the game.</summary>
public sealed partial class MainUI : LobbyPage
{
    /// <summary>
    /// The role shown while PVPServer reports that a download is needed.
    /// </summary>
    private const int PackagedRole = 1;
    private const int AdDiamonds = 5;

    public UIBtnBase PlayButton = null!,
        WeaponButton = null!,
        fileBtn = null!,
        shopBtn = null!,
        guildBtn = null!;
    public UIBtnBase mail_btn = null!,
        loginBtn = null!,
        TencentLinkBtn = null!,
        signBtn = null!,
        rentouWeaponBtn = null!;
    public UIBtnBase AdsButton = null!,
        AdsTotalRewardButton = null!,
        watchAds = null!,
        uavBtn = null!;
    public UIBtnBase giftPopButton = null!,
        specialGiftButton = null!;
    public TextLabel chapterNumber = null!,
        chapterName = null!;
    public Image plateformImages = null!;
    public Sprite googlePlaySprite = null!;
    public PVPItem pvpBtn = null!;
    public GoldPigTip goldPigTip = null!;
    public RolePartConfig rolePartConfig = null!;

    private static bool HasServerTime => NetTimeService.Instance.IsServerTime;

    public override void OnChildStart()
    {
        base.OnChildStart();
        PlayButton.AddListener(() => Windows.OpenWin(WinName.LevelSelectUI));
        WeaponButton.AddListener(() => Windows.OpenWin(WinName.WeaponTypeUI));
        fileBtn.AddListener(OnClickAchivementButton);
        shopBtn.AddListener(() => OpenShop(NewGiftType.Special));
        guildBtn.AddListener(() => GuildSystem.Instance.OpenGuidWin());
        mail_btn.AddListener(() => Windows.OpenWin(WinName.MailUI));
        rentouWeaponBtn.AddListener(() => Windows.OpenWin(WinName.WeaponRentoutWin));
        specialGiftButton.AddListener(() => Windows.PopupWin(WinName.SpecialPopWin));
        watchAds.AddListener(() => Windows.PopupWin(WinName.WatchADS));
        uavBtn.AddListener(() => Windows.PopupWin(WinName.ADSUAVPop));
        loginBtn.AddListener(() =>
            Windows.PopupWin(WinName.SettingWindowUI, OpenFlag.CheckRepeat, SettingWindowUI.SettingContentType.Account)
        );
        // HasServerTime is read at each click, so the button works as soon as the server's time
        // has arrived; until then a click only shows a toast.
        signBtn.AddListener(() =>
            IfConnected(HasServerTime, () => PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.SignInPopUI))
        );
        AdsTotalRewardButton.AddListener(() =>
            IfConnected(HasServerTime, () => Windows.PopupWin(WinName.ADsTotalRewardPopUI))
        );
        AdsButton.AddListener(() => WatchAd(RewardAdsType.UIButton, "DiamondWindow", PlayAdsCallBack));
        giftPopButton.AddListener(OnClickGiftPopButton);
        TencentLinkBtn.AddListener(OnTencentLinkButton);
        UI3DManager.Instance.Init(WinName.MainUI);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GamePlay.Instance.isEnterPvP = false;
        ChangeRole();
        AnalyticsSDKManager.AnalyticsGuide("tutorial_step_1_0");
        AnalyticsSDKManager.AnalyticsGuide1_0("tutorial_step_1_0_1");
        if (GamePlay.Instance.currentVersionLimit)
            Windows.PopupWin(WinName.MainTipsPopUI);
        // The default name is replaced before ChangeSpeicalName looks for asterisks, so the new
        // name is checked too.
        if (Profile.nickName == "Player")
            Profile.InitName();
        ChangeSpeicalName();
        Bar.Open(true, TopMenuRetureState.Setting, TopMenuInfoButtonState.All);
        PlayButton.IsInteractable = true;
        GoogleCloudSave.CheckNeedPop(WinName.MainUI);
        // The handlers are attached before the markers are drawn, so an event raised during the
        // drawing still reaches them.
        Listen();
        ShowEntries();
        Holidays.CheckSendMial();
        // The sign-in pop-up waits for guide 1009 and is left out while SignAndSpecialUIPop is
        // set.
        if (GuideDone(SignInGuide) && !GameData.Instance.SignAndSpecialUIPop)
            SignMgr.Instance.PopSignUI();
    }

    public override void OnRefocus()
    {
        base.OnRefocus();
        // A full window opened over a pop-up leaves the lobby on screen beneath it, and takes the top bar with it as it
        // closes, after the lobby has been given the focus: the lobby it returns to has its bar again.
        Schedule.NextFrame(() =>
        {
            // By the next frame another window may be current, so the bar opens only if the lobby
            // is still in front and the bar is not already up.
            if (Windows.currentUI?.winName == WinName.MainUI && !Bar.Active)
                Bar.Open(true, TopMenuRetureState.Setting, TopMenuInfoButtonState.All);
        });
        RefreshLiveMarkers();
        goldPigTip.RefRedPoint();
        UI3DManager.Instance.VisibleUI3DView(true, WinName.MainUI);
    }

    public override void OnPhysicalBack() => Windows.PopupWin(WinName.ExitGamePopWindow);

    public static void OnClickStoreButton() => Windows.OpenWin(WinName.BuyItemUI, OpenFlag.Popup);

    public static void OnBtnSettingClicked() => Windows.PopupWin(WinName.SettingWindowUI);

    public static void OnClickAchivementButton() => Windows.OpenWin(WinName.FileUI);

    private void ChangeRole()
    {
        // The substitution is for display: currentRole itself is not changed here, and is shown at
        // the next Refresh once nothing needs downloading.
        var role = PVPServer.Instance.CheckNeedDownload()
            ? PackagedRole
            : CultivateSystem.Instance.equipmentSystem.currentRole.roleID;
        UI3DManager.Instance.TryOnEquipment(role);
        Windows.commpont.Set3dCamera(rolePartConfig.mainui);
    }

    // The cloud save separates its tables with this character.
    private static void ChangeSpeicalName()
    {
        // "A*b*" becomes "Ab" and is kept without an upload; "**" would leave nothing, so InitName
        // gives a name instead.
        if (!Profile.nickName.Contains('*'))
            return;
        var cleaned = Profile.nickName.Replace("*", "");
        if (cleaned == "")
            Profile.InitName();
        else
            Profile.ChangeName(cleaned, upload: false);
    }

    private void OnClickGiftPopButton()
    {
        // If the last check found no offer, a click does nothing.
        if (playerGiftNumData is { } offer)
            Windows.PopupWin(
                WinName.giftPopWin,
                OpenFlag.Popup,
                PurchaseSystem.Instance.GetPurchaseItems(offer.giftID)
            );
    }

    private static void OnTencentLinkButton()
    {
        AnalyticsSDKManager.Analyticss("discord", E_AnalyticsType.Plomet);
        WebPages.Open(WebPages.Community);
    }

    private static void PlayAdsCallBack()
    {
        // The factor is rounded up before it multiplies the 5 diamonds: 1 gives 5, while 1.2
        // counts as 2 and gives 10 rather than 6.
        var count = AdDiamonds * (long)Math.Ceiling(GamePlay.Instance.addRewardPercent);
        Profile.diamond.Earn(count);
        // The reward is added first and shown by the next call; the tip and the analytics report
        // the same count that was earned.
        RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, count));
        RewardTipController.ShowRewardTip();
        EconomyAnalytics.Earned(PurchaseType.Diamond, count, "main_free");
    }
}
