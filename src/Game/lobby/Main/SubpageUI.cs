/*
 * Draws a lobby page around the weapon in Weapons.currShowWeapon and shows or hides the entries
 * beside it. Refresh is the full pass: it runs RefreshUI, picks the holiday or the normal look,
 * subscribes through Listen, and then places the battle pass and newbie entries. Later changes
 * take narrower paths: equipping a weapon reruns RefreshUI without arguments, while a part change,
 * a purchase or a refocus redraws just a tip. Weapon figures are read from CultivateSystem and the
 * pop-up flags from Profile at each pass, so the page holds no copy that could go stale.
 */
using NewbieTask;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The lobby's second page: the shown weapon's card, and the entries that go with it.</summary>
public sealed class SubpageUI : LobbyPage
{
    private const int FirstSignInGuide = 1010;
    private const int SpecialOfferMission = 100106;
    /// <summary>
    /// A DateTime left at its default has the year 1, so any year up to this one counts as no
    /// sign-in yet.
    /// </summary>
    private const int NeverSignedYear = 999;
    private const float EntryHeight = 150;

    public UIBtnBase BtnMissions = null!,
        BtnPackages = null!,
        BtnUpgrades = null!,
        BtnArsenal = null!,
        NewbieTaskButton = null!;
    public WeaponPro DamanagePro = null!,
        RangePro = null!,
        StabilityPro = null!,
        ArrowSpeedPro = null!,
        MaxArrowPro = null!,
        ReloadPro = null!;
    public Sprite StorageCompositeArch = null!,
        StorageHidden = null!,
        ReloadCompositeArch = null!,
        ReloadHidden = null!;
    public Sprite ThanksSprite = null!,
        checkPassNormal = null!,
        checkPassHalloween = null!;
    public TextLabel WeaponNameText = null!,
        DiscountText = null!;
    public SceneObject RecommededText = null!,
        DiscountObj = null!,
        checkPassBtnObj = null!,
        NewbieTaskObj = null!,
        NewbieTaskTip = null!;
    public Image LevelSeletcImage = null!,
        checkPassImage = null!,
        weaponPicture = null!;
    public DownloadUI downloadUI = null!;

    private static bool IsHalloween => Holidays.IsInHoloday(HolidayType.Halloween_2022);
    /// <summary>
    /// Halloween is left out, so on those days Refresh takes the EndHoliday path and the entries
    /// stand as on an ordinary day, while the battle pass picture changes through IsHalloween.
    /// </summary>
    private static bool HasHolidayEntry => Holidays.isHoliday && !IsHalloween;

    public override void OnChildStart()
    {
        base.OnChildStart();
        BtnMissions.AddListener(() => Windows.OpenWin(WinName.LevelSelectUI));
        BtnPackages.AddListener(() => Windows.OpenWin(WinName.GiftBagUI, OpenFlag.Popup));
        BtnUpgrades.AddListener(() => Windows.OpenWin(WinName.LevelUpUI));
        BtnArsenal.AddListener(() => Windows.OpenWin(WinName.WeaponTypeUI));
        NewbieTaskButton.AddListener(() => Windows.PopupWin(WinName.NewbieTaskWindowUI));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        nums = 0;
        RefreshUI(args);
        if (HasHolidayEntry)
            StartHoliday(Holidays.runingDay.FirstOrDefault() + "end");
        else
            EndHoliday("");
        Listen();
        BtnPackages.Owner.SetActive(IsBuilt(WinName.GiftBagUI));
        RefCheckPassActivity();
        NewbieTaskObj.SetActive(NewbieTaskController.Instance.CanEnterNewbieTask());
        RefreshNewbieTip();
    }

    /// <summary>
    /// The newbie window changes what this tip reads: its Refresh starts the event and clears
    /// HaveNewUnlockTask, so the tip has to be worked out again afterwards.
    /// </summary>
    public override void OnRefocus() => RefreshNewbieTip();

    public override void OnPhysicalBack() => Windows.Back();

    /// <summary>
    /// Opens the offer once per local save: the mission must be complete, the stored mark still 0
    /// and the gift not sold out. The mark is set to 1 right after the pop-up, so later calls
    /// return early.
    /// </summary>
    public static void CheckSpecialGiftPush()
    {
        if (
            !ChapterController.Instance.IsMissionComplete(SpecialOfferMission)
            || LocalFileMgr.GetInt(ConstKey.PushSpecialGift) != 0
            || Profile.SpecialGiftSoldOut
        )
            return;
        Windows.PopupWin(WinName.SpecialPopWin);
        LocalFileMgr.SetInt(ConstKey.PushSpecialGift, 1);
    }

    private const string HalloweenBanner = "UI/ChapterBg/Halloween";

    /// <summary>
    /// The name goes to holidayUIItem alone; the banner follows HolidayGroups.Current. EndHoliday
    /// must put NormalSprite back, since both write to the same image.
    /// </summary>
    protected override void StartHoliday(string holidayName)
    {
        holidayUIItem.StartHoliday(holidayName, false);
        // The holiday's own banner, as the main lobby's.
        LevelSeletcImage.Sprite = HolidayGroups.Current switch
        {
            HolidayGroup.Thanksgiving => ThanksSprite,
            HolidayGroup.Halloween => Assets.Find<Sprite>(HalloweenBanner) ?? HolidaySprite,
            _ => HolidaySprite,
        };
    }

    protected override void EndHoliday(string holidayName)
    {
        holidayUIItem.EndHoliday(holidayName);
        LevelSeletcImage.Sprite = NormalSprite;
    }

    private void Listen()
    {
        // Held in a local so that each unsubscription reaches the same object as its subscription,
        // even if the Weapons property later returns another.
        var weapons = Weapons;
        Listeners.Hold<Action<WeaponInfo>>(
            _ => RefreshUI([]),
            h => weapons.onEquipWeapon += h,
            h => weapons.onEquipWeapon -= h
        );
        Listeners.Hold<Action<WeaponInfo, WeaponPartInfo, bool>>(
            (_, _, _) => RefreshRecommededText(),
            h => weapons.onUpdateWeaponPart += h,
            h => weapons.onUpdateWeaponPart -= h
        );
        Listeners.Hold<Action>(
            RefreshRecommededText,
            h => weapons.refreshLevelUp += h,
            h => weapons.refreshLevelUp -= h
        );
        Listeners.On(ConstKey.Event_BuySavingPig, CheckTip);
        // Redraws the card alone, without the pop-ups and the equip event that a full RefreshUI
        // brings.
        Listeners.On(ConstKey.RefreshSubpageWeaponUI, RefreshWeapon);
        Listeners.EveryFrame(() => PollBattlePass());
    }

    private void RefreshUI(object?[] args)
    {
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        RefreshWeapon();
        RefreshRecommededText();
        RefreshDiscount();
        if (!Profile.IsVip && Profile.VipTips)
        {
            Windows.PopupWin(WinName.VIPComfirm);
            // Cleared at once, or the next RefreshUI, such as the one after equipping a weapon,
            // would open the notice again.
            Profile.VipTips = false;
            Profile.UpdateVipInfo();
        }
        GoogleCloudSave.CheckNeedPop(WinName.SubpageUI);
        // Sign-in starts from here if the guide row exists with station 1 and the player has never
        // signed in. A missing row compares as null with 1, which is false, so nothing starts.
        if (
            Table<PlayerGuideData>().Where(row => row.guideID == FirstSignInGuide)?.station == 1
            && Profile.SignTime.Year <= NeverSignedYear
        )
            SignMgr.Instance.Initialize();
        CheckTip();
        EventCenter.Dispatch(ConstKey.Event_OnEquipWeapon, Weapons.currentWeapon);
        // The 3D view's own downloader comes first, then the page's first argument if it is a
        // DownloadBase. After an equip event the arguments are empty, so the second choice is
        // null.
        downloadUI.SetDownloader(
            UI3DManager.Instance.currUi3D?.downloader ?? args.FirstOrDefault() as DownloadBase,
            null
        );
        GuideSystem.Instance.CheckPhysicalReturn();
    }

    private void RefreshWeapon()
    {
        // The card follows currShowWeapon, whereas the equip event in RefreshUI carries
        // currentWeapon; keep the two apart when changing either.
        var weapon = Weapons.currShowWeapon;
        WeaponNameText.Text = Text(weapon.name);
        Util.LoadSprite(weaponPicture, "UI/Gift/weapon/" + weapon.name);
        RefreshWeaponInfo(weapon.type);
    }

    private void RefreshWeaponInfo(WeaponType type)
    {
        // The type's best figures serve as the full length of each bar. Without them the bars keep
        // their last values.
        if (Weapons.GetAttibute(type) is not { } most)
            return;
        var stats = CultivateSystem.Instance;
        DamanagePro.SetValue(stats.GetDamage(pvp: false), most.max_damage);
        RangePro.SetValue(stats.GetUiRange(), most.max_range);
        // Both sides are multiplied by 100 to show a percentage: 0.8 against a maximum of 1
        // becomes 80 of 100.
        StabilityPro.SetValue(stats.GetStability() * 100, most.max_stability * 100);
        ArrowSpeedPro.SetValue(stats.GetUiZoom(), most.max_arrowSpeed);
        MaxArrowPro.SetValue(stats.GetMaxArrow(), most.max_maxArrow);
        ReloadPro.SetValue(stats.GetReloadTime(), most.max_reloadTime);
        // Titles and icons are set for these three types alone. HandArch, for example, takes
        // "Equip015" with StorageCompositeArch and "Equip014" with ReloadCompositeArch; Hidden
        // also takes "Equip015", but with its own icons and "Equip016".
        if (type is not (WeaponType.CompositeArch or WeaponType.Hidden or WeaponType.HandArch))
            return;
        var isShotgun = type == WeaponType.Hidden;
        MaxArrowPro.SetTitleName(type == WeaponType.CompositeArch ? "nameIndex1601" : "Equip015");
        MaxArrowPro.SetTitleImage(isShotgun ? StorageHidden : StorageCompositeArch);
        ReloadPro.SetTitleName(isShotgun ? "Equip016" : "Equip014");
        ReloadPro.SetTitleImage(isShotgun ? ReloadHidden : ReloadCompositeArch);
    }

    private void RefreshRecommededText() => RecommededText.SetActive(Weapons.CanCollectWeaponPart());

    private void RefreshDiscount()
    {
        var offer = Weapons.GetSpecialDiscountWeaponInfo();
        // A null offer fails the pattern, so the badge is hidden and the text below falls back to
        // 0. A dicount of 0.3 is passed on as 30.
        DiscountObj.SetActive(offer is { IsOwned: false, isDicount: true });
        DiscountText.Text = LanguageController.Instance.Percent((offer?.dicount ?? 0) * 100, 1);
    }

    private void RefreshNewbieTip()
    {
        var tasks = NewbieTaskController.Instance;
        NewbieTaskTip.SetActive(tasks.CanReceiveReward() || !tasks.HaveStartTask() || tasks.HaveNewUnlockTask);
    }

    private void CheckTip() =>
        FreePuchaseTip.SetActive(SpeacialSystem.Instance.HaveFreePurchase() || SavingPotController.Instance.ShowTip());

    private void RefCheckPassActivity()
    {
        // With a holiday entry the newbie entry stands at 0 and the battle pass at 150; without
        // one they stand at 150 and 300. Place changes Y alone and keeps each entry's X.
        var lowest = HasHolidayEntry ? 0 : EntryHeight;
        Place(NewbieTaskObj, lowest);
        Place(checkPassBtnObj, lowest + EntryHeight);
        checkPassBtnObj.SetActive(
            GuideSystem.Instance.OnGuideComplete(SignInGuide) && IsBuilt(WinName.CheckPassActivityWin)
        );
        if (IsGetNetTime)
        {
            RefCheckPassRedPoint();
            BattlePass.RequestCheckPassData();
        }
        checkPassImage.Sprite = IsHalloween ? checkPassHalloween : checkPassNormal;

        static void Place(SceneObject entry, float y) =>
            entry.Rect().AnchoredPosition = entry.Rect().AnchoredPosition with { Y = y };
    }
}
