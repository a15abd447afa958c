/*
 * Runs the arsenal window from opening to closing. Refresh restores the settings kept in Weapons,
 * lays the arguments over them and calls ShowList, which fills the list and picks a weapon; tab
 * events change the shelf and return to ShowList. A new choice travels through
 * Weapons.SelectWeapon and its onSelectWeapon event to SelectWeaponOnOpen, which redraws details,
 * model and buttons. Refresh attaches the listeners and OnCloseComplete detaches them, so Listen
 * and StopListening must name the same handlers.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The arsenal: the weapons of one type, with the chosen one's model, numbers and prices. Its arguments go by their
/// type, in any order: the type to list, the weapon to choose, whether to prefer the equipped one, 1 to list that
/// weapon alone, the only currency to offer, a mission's types, "enterPve" to offer starting the mission, and
/// <see cref="ArsenalShelf.Bows"/> to list the bows. While the tabs show, bows, crossbows and darts are on their own shelf,
/// not among the guns of their type; a window without tabs lists its type whole, unless it is asked for the bows.
/// </summary>
public sealed partial class BuyingWeaponsUI : UIViewBase
{
    public BuyButtons BuyButtonsItem = null!;
    public Transform weaponTypeButtons = null!;
    public InfiniteListScrollRect InfiniteList = null!;
    public SceneObject? blockAnimation,
        linshi;

    private WeaponType wt;
    /// <summary>
    /// Its count decides in Refresh whether the tabs show: two or more types bring them out.
    /// </summary>
    private IReadOnlyCollection<WeaponType> wts = [];
    /// <summary>
    /// The first is the weapon to start on, cleared by a tab change and on closing. The second is
    /// the last one selected, which the enlarged view uses to find its place.
    /// </summary>
    private WeaponInfo? info,
        curSelectWeapon;
    private bool needSelectEquip = true;
    private bool bowShelf,
        tabsShown;
    private bool showOneWeapon,
        limitPurchaseType,
        isShowEnterPveBtn,
        isSelectLastIndex;
    private PurchaseType purchaseType;
    /// <summary>
    /// An index into currentShownData, or -1 when the selected weapon is not in the list.
    /// </summary>
    private int lastSelectWeaponInfoIndex;
    private WeaponTypeItem[] weaponTypeItemArray = [];

    public List<WeaponInfo> currentShownData { get; private set; } = [];

    public override void OnChildStart()
    {
        base.OnChildStart();
        BuyButtonsItem.SetEquipButtonEnable(true);
        Profile.ThanksgivingDayIntegral.OnOwnCountChanged += RefreshDiamondText;
        showWeaponBtn.AddListener(OnShowWeaponBtn);
        drag.OnDragCallback += Model.OnDrag;
        drag.OnEndDragCallback += Model.OnEndDrag;
        weaponTypeItemArray = WeaponTypeItem.Bind(weaponTypeButtons, isBuying: true);
        HawkeyeItemBtn.AddListener(OnHawkeyeItemBtn);
        SilencerItemBtn.AddListener(OnSilencerItemBtn);
        UAVItemBtn.AddListener(OnUAVItemBtn);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        WeaponTipsClick();
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        // Refresh can run again on a window that is already open, so the handlers come off first;
        // otherwise each would be called twice.
        StopListening();
        Listen();
        var isInMenus = BattleController.Instance.GameStation == GameStation.UI;
        Bar.Open(true, TopMenuRetureState.Return, isInMenus ? TopMenuInfoButtonState.All : TopMenuInfoButtonState.None);

        // Has to precede the arguments, which override what is restored. Apply writes several of
        // them back to Weapons, so that a later return without arguments finds them.
        RestoreLastOpening();
        Array.ForEach(args, Apply);
        // Looks at the entry just below the top of the window stack, to tell whether the player
        // came here from the main menu or the type menu.
        var isBrowsing = Windows.winList is [.., { winName: WinName.WeaponTypeUI or WinName.MainUI }, _];
        tabsShown = (isBrowsing || wts.Count >= 2) && !showOneWeapon;
        foreach (var button in weaponTypeButtons.Children)
            button.Owner.SetActive(tabsShown);
        // A weapon asked for is found on the shelf that holds it.
        if (Array.Find(args, argument => argument is WeaponInfo) is WeaponInfo asked)
            bowShelf = asked.IsBowClass;
        // No arguments means coming back, so InitSelectWeapon takes the weapon at the last
        // selected position.
        isSelectLastIndex = args.Length == 0;
        linshi?.SetActive(false);
        blockAnimation?.SetActive(true);
        ShowList();
    }

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        StopTimeLine();
    }

    public override void OnCloseComplete()
    {
        // The model and the list are cleared only here, not in OnCloseStart, so they last while
        // the window is closing.
        base.OnCloseComplete();
        // Reset because OnClickEquipButton reads it to decide whether equipping also leaves the
        // window.
        HolidaySystem.Instance.isTurn = false;
        info = null;
        StopListening();
        StopCountdown();
        InfiniteList.ClearAndDestoryData();
        InfiniteList.Content.AnchoredPosition = Vector2.Zero;
        PutModelAway();
        WeaponTipsClick();
    }

    /// <summary>
    /// Clearing info makes InitSelectWeapon choose afresh; otherwise the weapon of the tab just
    /// left would be selected again.
    /// </summary>
    public void WeapontypeSelect(WeaponType type)
    {
        (wt, info, bowShelf) = (type, null, false);
        ShowList();
    }

    public void BowShelfSelect()
    {
        (info, bowShelf) = (null, true);
        ShowList();
    }

    public void EquipCurrentShowWeapon() => Weapons.EquipWeapon();

    public void RefreshBuyBtnInfo() => BuyButtonsItem.Refresh(limitPurchaseType, purchaseType, isShowEnterPveBtn);

    private void Listen()
    {
        EventCenter.Register<string>(ConstKey.Event_HolidayStart, CheckHoliday);
        EventCenter.Register<string>(ConstKey.Event_HolidayEnd, CheckHoliday);
        EventCenter.Register<WeaponType>(ConstKey.Event_WeapontypeSelect, WeapontypeSelect);
        EventCenter.Register(ConstKey.Event_BowShelfSelect, BowShelfSelect);
        WeaponShelf.Listen(RefreshBuyBtnInfo, WeaponTipsClick);
        // The obtained-weapon window leaves its own weapon in the showcase, which need not be the chosen one.
        EventCenter.Register(ConstKey.Event_WeaponBuyBack, RefreshDownload);
        Weapons.onSelectWeapon += OnSelectWeapon;
        Weapons.onBuysuccess += OnBuySuccess;
        Weapons.onEquipWeapon += onEquipWeapon;
    }

    private void StopListening()
    {
        EventCenter.Unregister<string>(ConstKey.Event_HolidayStart, CheckHoliday);
        EventCenter.Unregister<string>(ConstKey.Event_HolidayEnd, CheckHoliday);
        EventCenter.Unregister<WeaponType>(ConstKey.Event_WeapontypeSelect, WeapontypeSelect);
        EventCenter.Unregister(ConstKey.Event_BowShelfSelect, BowShelfSelect);
        WeaponShelf.StopListening(RefreshBuyBtnInfo, WeaponTipsClick);
        EventCenter.Unregister(ConstKey.Event_WeaponBuyBack, RefreshDownload);
        Weapons.onSelectWeapon -= OnSelectWeapon;
        Weapons.onBuysuccess -= OnBuySuccess;
        Weapons.onEquipWeapon -= onEquipWeapon;
    }

    // Going back to this window passes no arguments.
    private void RestoreLastOpening()
    {
        (wt, wts, bowShelf) = (Weapons.currentWeaponType, [], Weapons.showsBowShelf);
        (needSelectEquip, showOneWeapon, limitPurchaseType) = (
            Weapons.needSelectEquip,
            Weapons.showOneWeapon,
            Weapons.limitPurchaseType
        );
        // The stored weapon returns only if all three settings say that one given weapon was
        // offered for one currency. In other cases the normal choice applies.
        info = !needSelectEquip && showOneWeapon && limitPurchaseType ? Weapons.info : null;
        // Not kept in Weapons, so the mission button shows only when this opening's arguments ask
        // for it.
        isShowEnterPveBtn = false;
    }

    private void Apply(object? argument)
    {
        // The runtime type alone picks the case. An enum value in an object does not match int, so
        // a WeaponType is not taken for a count. Null and other types match nothing and are passed
        // over.
        switch (argument)
        {
            case WeaponType type:
                (wt, bowShelf) = (type, false);
                break;
            case ArsenalShelf shelf:
                bowShelf = shelf == ArsenalShelf.Bows;
                break;
            case WeaponInfo weapon:
                info = Weapons.info = weapon;
                break;
            case bool prefersEquipped:
                needSelectEquip = Weapons.needSelectEquip = prefersEquipped;
                break;
            case int count:
                // Only 1 narrows the list to one weapon; another number turns that setting off
                // again.
                showOneWeapon = Weapons.showOneWeapon = count == 1;
                break;
            case PurchaseType currency:
                limitPurchaseType = Weapons.limitPurchaseType = true;
                purchaseType = Weapons.purchaseType = currency;
                break;
            case IReadOnlyCollection<WeaponType> types:
                wts = types;
                break;
            case string mode:
                isShowEnterPveBtn = mode == "enterPve";
                break;
        }
    }

    private void ShowList()
    {
        Weapons.currentWeaponType = wt;
        // The bow shelf is remembered only when the tabs show; bows listed in a window without
        // tabs leave it false.
        Weapons.showsBowShelf = bowShelf && tabsShown;
        currentShownData = ListedWeapons();
        InfiniteList.ClearData();
        InfiniteList.AddDatas(currentShownData.Select(weapon => new WeaponCellInfiniteListData(weapon)));
        SetEnlarged(false);

        // Must follow the filling of currentShownData, from which most choices are taken.
        var first = InitSelectWeapon();
        weaponDetails.ForEach(panel => panel.SetActive(first is not null));
        // With nothing to show, the model is put away. A weapon that is already current is drawn
        // directly; another goes through Weapons.SelectWeapon, whose event leads to the same
        // SelectWeaponOnOpen.
        if (first is null)
            PutModelAway();
        else if (first == Weapons.currShowWeapon)
            SelectWeaponOnOpen(first);
        else
            Weapons.SelectWeapon(first);
        Array.ForEach(weaponTypeItemArray, button => button.Refresh());
    }

    /// <summary>
    /// The pictures of the shelf that the window opens on from the lobby, that of the weapon in hand. Each is read from
    /// its model's files in the frame that first shows its cell, which took most of the window's first frame.
    /// </summary>
    public static List<string> FirstPictures() =>
        [.. Weapons.GetWeaponListByType(Weapons.currentWeapon.type).Select(weapon => weapon.PicturePath)];

    /// <summary>
    /// The first case that fits wins. A request for one weapon without a weapon to show falls
    /// through to the ordinary lists, and the Special type is tested before the bow shelf.
    /// </summary>
    private List<WeaponInfo> ListedWeapons() =>
        showOneWeapon && info is not null ? [info]
        : wt == WeaponType.Special ? Weapons.specialWeaponList
        : bowShelf ? Weapons.GetBowShelf(withSpecial: GameData.Instance.ispvp)
        : !tabsShown ? TypeList()
        : TypeList().FindAll(weapon => !weapon.IsBowClass);

    private List<WeaponInfo> TypeList() =>
        GameData.Instance.ispvp
            ? Weapons.GetWeaponListByTypeWithoutisSpecialWeapon(wt)
            : Weapons.GetWeaponListByType(wt);

    /// <summary>The weapon to start on; null when there is none to show.</summary>
    private WeaponInfo? InitSelectWeapon()
    {
        var firstListed = currentShownData.FirstOrDefault();
        if (isSelectLastIndex)
        {
            // Used up at once, so that a later tab change follows the normal rules.
            isSelectLastIndex = false;
            // An index of -1 or one past the end of a shorter list gives null, and the first
            // weapon is taken instead.
            return currentShownData.ElementAtOrDefault(lastSelectWeaponInfoIndex) ?? firstListed;
        }
        // Returned even if the list does not hold it; its index is then -1.
        if (info is not null)
            return info;
        if (needSelectEquip && ShowsEquippedKind())
            return Weapons.currentWeapon;
        if (!currentShownData.Exists(weapon => weapon.IsOwned))
            return firstListed;
        var chapter = ChapterController.Instance.currentChapter.index;
        // Tuples compare ownership first and damage second: an owned weapon with damage 40 beats
        // one not owned with 90, and loses to an owned one with 60. If no listed weapon unlocks in
        // this chapter, the first listed is used.
        return currentShownData
                .Where(weapon => weapon.unlock_chapter == chapter)
                .MaxBy(weapon => (weapon.IsOwned, weapon.GetDamage()))
            ?? firstListed;
    }

    /// <summary>
    /// Without tabs the type alone decides, since bows are then listed among their type. With tabs
    /// an equipped bow counts only on the bow shelf, so a type's tab does not start on a weapon it
    /// leaves out.
    /// </summary>
    private bool ShowsEquippedKind()
    {
        var equipped = Weapons.currentWeapon;
        if (!tabsShown && !bowShelf)
            return wt == equipped.type;
        return bowShelf ? equipped.IsBowClass : wt == equipped.type && !equipped.IsBowClass;
    }

    private void OnSelectWeapon(WeaponInfo previous, WeaponInfo current) => SelectWeaponOnOpen(current);

    private void SelectWeaponOnOpen(WeaponInfo weapon)
    {
        // Set before the calls below, because RefreshDownload reads info and the scrolling needs
        // the new index.
        info = curSelectWeapon = weapon;
        lastSelectWeaponInfoIndex = currentShownData.IndexOf(weapon);
        RefreshWeaponInfo();
        RefreshWeaponName(weapon);
        RefreshDownload();
        // Redraws the cells so that the selection mark moves to the new weapon.
        InfiniteList.RefData();
        MoveToCurrentSelectPart(lastSelectWeaponInfoIndex);
        RefreshMarkers(weapon);
    }

    private void MoveToCurrentSelectPart(int index)
    {
        WeaponShelf.ScrollTo(InfiniteList, Transform, index);
    }

    private void onEquipWeapon(WeaponInfo weapon) => RefreshBuyBtnInfo();

    private void OnBuySuccess(WeaponInfo weapon)
    {
        // This reaches the buy buttons as well, through CheckHoliday, so the bought weapon changes
        // from a price to the equip button.
        RefreshWeaponInfo();
        InfiniteList.RefData();
        // The arena prize is the one weapon that gets no success window from here.
        if (weapon.weaponID != WeaponIds.ArenaPrize)
            BuySuccessWindowUI.Present(weapon);
    }
}
