/*
 * Wires the arena lobby's buttons once, then redraws the screen at each opening. Refresh reads the
 * caller's argument, drops the handlers of the last showing and registers new ones in the shared
 * _listeners while it fills in locks, mode, rank, chest and advertisements. OnOpenComplete may
 * then show an offer, depending on the isPopAds that Refresh has set. While the lobby is open,
 * events call the same small refresh methods again, so each must be able to run repeatedly.
 * OnCloseStart stops the countdowns, empties _listeners and closes the bar.
 */
using FrameWork.PVP;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The arena's lobby: the player's role, rank and cups, the mode and maps of the next match, and the way to every
/// window of the arena. Each opening brings the stored map choice in line with the cups and asks the rank lists for
/// the player's standing.
/// </summary>
public sealed partial class PVPmainUI : UIViewBase
{
    public UIBtnBase BattleBtn = null!,
        selectModeBtn = null!,
        WeaponBuyBtn = null!,
        EquipmentBuyBtn = null!,
        SealBtn = null!,
        ActivityBtn = null!,
        ProgressBtn = null!,
        ProgressRankBtn = null!,
        AdsButton = null!,
        giftActivityBtn = null!;
    public UIBtnBase pvpwatchAds = null!,
        noAdsBtn = null!,
        guildBtn = null!,
        guildBattleBtn = null!,
        rankingBtn = null!;
    public Image selectModeImage = null!;
    public Sprite SingleModeSprite = null!,
        MutipleModeSprite = null!;
    public SceneObject MapSelectRedPoint = null!;
    public TextLabel modeName = null!;
    public SceneObject EuqipmentLock = null!,
        ActivityLock = null!,
        SealLock = null!,
        SealLockText = null!,
        SealPoint = null!,
        AvtivityRedPoint = null!;
    public SceneObject AdsContent = null!,
        noADsObj = null!,
        giftActivityBtnObj = null!,
        ChestObj = null!;
    public HolidayUIItem holidayUIItem = null!;
    public RolePartConfig rolePartConfig = null!;

    /// <summary>Whether an offer may show once the opening completes; a caller going straight on to a match says no.</summary>
    public bool isPopAds = true;

    /// <summary>Set nowhere: the watch-advertisement button stays hidden, and the lobby never offers it by itself.</summary>
    public bool isShowads;

    /// <summary>The currency of the next advertisement offer, which alternates across openings for most test groups.</summary>
    public PurchaseType type = PurchaseType.PVPGold;

    /// <summary>
    /// Holds what belongs to one showing. It is disposed and then filled again by the next Refresh,
    /// so Dispose here means emptying it, not the end of its use.
    /// </summary>
    private readonly Listeners _listeners = new();
    private readonly AsyncLoadProcess _serverToken = new();

    /// <summary>
    /// These handlers sit on the buttons, outside _listeners, so no Dispose removes them. Adding
    /// them in Refresh instead would stack another copy at each opening, and one press would act
    /// several times.
    /// </summary>
    public override void OnChildStart()
    {
        base.OnChildStart();
        BattleBtn.AddListener(() => EnterBattle());
        selectModeBtn.AddListener(SelectPVPMode);
        WeaponBuyBtn.AddListener(JumpWeapon);
        EquipmentBuyBtn.AddListener(JumpEquipment);
        SealBtn.AddListener(JumpSealUI);
        ActivityBtn.AddListener(JumpPVPActivity);
        ProgressBtn.AddListener(JumpProgress);
        ProgressRankBtn.AddListener(JumpProgress);
        AdsButton.AddListener(OnClickAdsButton);
        giftActivityBtn.AddListener(OnClickGiftActivityBtn);
        pvpwatchAds.AddListener(() => Windows.PopupWin(WinName.PVP_WatchADS));
        noAdsBtn.AddListener(NoAdsButtonClick);
        guildBtn.AddListener(() => GuildSystem.Instance.OpenGuidWin());
        guildBattleBtn.AddListener(OnGuildBattleBtn);
        rankingBtn.AddListener(JumpRanking);
        HourRankListActivity_Btn.AddListener(OnClickHourRankList);
        DayRankListActivity_Btn.AddListener(OnClickDayRankList);
        WeekRankListActivity_Btn.AddListener(OnClickWeekRankList);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        // The token is not waited for here, so later steps of the opening cannot assume that Init
        // has finished.
        PVPServer.Instance.Init(_serverToken);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GamePlay.Instance.isEnterPvP = true;
        RefreshGuildBattleRequest();
        // Must precede the registrations below: a Refresh with no close before it would otherwise
        // leave two copies of each handler, and anything registered earlier would be lost.
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_RefMainAds, RefWatchAds);
        _listeners.On(ConstKey.Event_OutPVPSearch, OutPVPSearch);
        RefWatchActive();
        UI3DManager.Instance.TryOnEquipment(CultivateSystem.Instance.equipmentSystem.currentRole.roleID);
        Windows.commpont.Set3dCamera(rolePartConfig.mainui);
        // Only a first argument that is the bool false forbids the offer: [false] gives false,
        // while [true], an empty array or a first argument of another type gives true.
        isPopAds = args is not [bool popAds, ..] || popAds;
        CheckHoliday();
        CheckRankListActive();
        SetMaskHigh();
        ChallengeSystem.Instance.RequestUserInfo(CheckChallengeTime);
        DayRankListSystem.Instance.RequestUserInfo(CheckDayRankListTime);
        WeekRankListSystem.Instance.RequestUserInfo(CheckWeekRankListTime);
        SetMaps();
        RankSystem.Instance.CheckModeUnlock();
        PVPActivitySystem.Instance.StartRun();
        SealPoint.SetActive(CultivateSystem.Instance.sealSystem.CheckSealPoint());
        RefreshLock();
        // The bar shows the arena's energy once the figure behind it is in arena gear.
        UI3DManager.Instance.CheckSwitchModel(WinName.PVPmainUI);
        OpenBar();
        RefreshModeIcon();
        _listeners.OnAdSlotRefreshed(RewardAdsType.PVPMainAds, RefreshPVPMainAds);
        // Draws the slot as it stands at the opening; the listener above covers later changes.
        RefreshPVPMainAds();
        AvtivityRedPoint.SetActive(CheckPassSystem.Instance.IsHaveReward());
        MapSelectRedPoint.SetActive(Preferences.GetInt(ConstKey.PVPMapLevelSelectRedPoint) == 1);
        RefreshRank();
        Listen();
        RefGiftActivityBtn();
        Profile.PopCupPopUI();
        RefreshNoAds();
        RefreshGuildBattleBtn();
        _listeners.EveryFrame(RefreshTimer);
        RefChest();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        // Relies on Refresh having run for this opening, since isPopAds keeps its value from one
        // showing to the next.
        if (isPopAds)
            PopGiftActivityWin();
        RefWatchAds();
    }

    /// <summary>
    /// Not an iterator itself: the loading screen closes as soon as this is called, before the
    /// returned animation takes its first step. A yield in this body would delay the closing until
    /// then.
    /// </summary>
    public override IEnumerator EnterAnimator()
    {
        Windows.CloseLoading();
        return base.EnterAnimator();
    }

    /// <summary>
    /// Renews only the no-ads state and the 3D view. Rank, locks, mode and chest follow their
    /// events in Listen, so a change made by a covering window needs an event or a line here.
    /// </summary>
    public override void OnRefocus()
    {
        base.OnRefocus();
        RefreshNoAds();
        UI3DManager.Instance.VisibleUI3DView(true, WinName.PVPmainUI);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        StopRankListCountdowns();
        _listeners.Dispose();
        Bar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();

    /// <summary>
    /// Covers a lobby destroyed without being closed; after a normal close there is nothing left to
    /// drop.
    /// </summary>
    protected override void Destroyed() => _listeners.Dispose();

    /// <summary>Opens the season's ranking.</summary>
    public void JumpRanking() => Windows.OpenWin(WinName.PVPSeasonAwardUI, OpenFlag.Ignore);

    /// <summary>
    /// Call only after Refresh has emptied _listeners. Event_CheckPass, which a map unlock in
    /// ArenaMapRegister also dispatches, has two handlers here, for the rank and for the locks.
    /// Refresh calls both methods directly too, as an event sent before this point is not heard.
    /// </summary>
    private void Listen()
    {
        _listeners.On<string>(ConstKey.Event_HolidayStart, name => holidayUIItem.StartHoliday(name, false));
        _listeners.On<string>(ConstKey.Event_HolidayEnd, holidayUIItem.EndHoliday);
        _listeners.On(ConstKey.Event_PVP_TestStart, EnterBattleTest);
        _listeners.On(ConstKey.Event_BuyGiftSuccess, RefGiftActivityBtn);
        _listeners.On(ConstKey.Event_CheckPass, RefreshRank);
        // An unlock that comes while the lobby is open opens its door at once.
        _listeners.On(ConstKey.Event_CheckPass, RefreshLock);
        _listeners.On(ConstKey.Event_PVP_SuitRedPoint, RefreshLock);
        _listeners.On(ConstKey.Event_SetPVPMode, RefreshModeIcon);
        _listeners.On(ConstKey.Event_VIPPlusChange, RefChest);
        ListenForGuildBattle();
    }

    // A new season's pop-ups come first; the bar follows them in.
    private void OpenBar()
    {
        if (SeasonSystem.Instance.HaveNewSeason())
            _listeners.Run(OpenBarLater());
        else
            Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
    }

    /// <summary>
    /// Started through _listeners so that the wait belongs to this showing; started on its own, it
    /// could open the bar after OnCloseStart had closed it.
    /// </summary>
    private static IEnumerator OpenBarLater()
    {
        yield return Wait.Seconds(1);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
    }

    /// <summary>
    /// The count is tested before the first entry is read, as the flag alone does not prove that
    /// there is one. A running Halloween_2022 is handled like no holiday at all. Otherwise the
    /// first running day's name gets the suffix "end", so "X" is passed as "Xend".
    /// </summary>
    private void CheckHoliday()
    {
        var holidays = HolidaySystem.Instance;
        if (!holidays.isHoliday || holidays.runingDay.Count == 0 || holidays.IsInHoloday(HolidayType.Halloween_2022))
            holidayUIItem.EndHoliday("");
        else
            holidayUIItem.StartHoliday(holidays.runingDay[0] + "end", false);
    }

    /// <summary>
    /// Each lock picture and its button read the same Profile flag and must change together, or a
    /// door would look open and not respond. SealLockText shows while the seal is unlocked,
    /// opposite to SealLock.
    /// </summary>
    private void RefreshLock()
    {
        EuqipmentLock.SetActive(!Profile.EquipmentUnlock);
        ActivityLock.SetActive(!Profile.NewPVPActivityUnlock);
        SealLock.SetActive(!Profile.SealUnlock);
        SealLockText.SetActive(Profile.SealUnlock);
        SealBtn.IsInteractable = Profile.SealUnlock;
        EquipmentBuyBtn.IsInteractable = Profile.EquipmentUnlock;
        ActivityBtn.IsInteractable = Profile.NewPVPActivityUnlock;
    }

    /// <summary>
    /// Any stored value but 0 counts as camp. SelectMapPopWin writes 0 or 1 and then dispatches
    /// Event_SetPVPMode, which brings control back here.
    /// </summary>
    private void RefreshModeIcon()
    {
        var camp = Preferences.GetInt(ConstKey.PVPModeSelect) != 0;
        selectModeImage.Sprite = camp ? MutipleModeSprite : SingleModeSprite;
        modeName.Text = Text(camp ? "arena.mode.camp" : "arena.mode.single");
    }

    /// <summary>
    /// The chest cells are refreshed only while their parent is shown, so a chest that becomes
    /// visible needs this method, not a bare SetActive.
    /// </summary>
    private void RefChest()
    {
        ChestObj.SetActive(ChestSystem.Instance.IsShowChest());
        if (!ChestObj.ActiveSelf)
            return;
        foreach (var chest in ChestObj.GetAllInChildren<ChestItem>())
            chest.RefreshUI();
    }

    private static void JumpWeapon()
    {
        // A static setting outlasts the window that set it, so it is cleared before each visit
        // from the lobby.
        Weapons.limitPurchaseType = false;
        // On the bows' shelf: the arena takes nothing else.
        Windows.OpenWin(
            WinName.BuyingWeaponsUI,
            OpenFlag.Ignore,
            WeaponType.CompositeArch,
            null,
            true,
            0,
            ArsenalShelf.Bows
        );
    }

    private static void JumpEquipment() => Windows.OpenWin(WinName.BuyEquipmentsTypeUI, OpenFlag.Ignore, 1);

    private static void JumpSealUI() => Windows.OpenWin(WinName.SealUI, OpenFlag.Ignore);

    private static void JumpPVPActivity() => Windows.OpenWin(WinName.PVPActivityUI, OpenFlag.Ignore);

    private static void JumpProgress() => Windows.OpenWin(WinName.PVPLevelRewardUI, OpenFlag.Ignore);
}
