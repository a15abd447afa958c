/*
 * Keeps the list, the model, the bars and the purchase block on one rifle, which the rifles'
 * system holds as currShowWeapon. Choosing a rifle goes to that system, and its onSelectWeapon
 * event comes back to OnSelectWeapon, which redraws everything. Refresh subscribes to the events,
 * fills the list, chooses a rifle and redraws, since it may run again while the window is open.
 * The field info remembers the rifle whose model is shown, and is cleared once the window has
 * closed.
 */
using Framework.ResKit;
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The hunting arsenal: every hunting rifle, with the chosen one's model, name, power and six hunting numbers, and
/// the block that buys it with hunting gold, sends the player to the gift packs for it, or equips it. A weapon among
/// the arguments is chosen on opening; otherwise the equipped rifle.
/// </summary>
public sealed class BuyingHunterWeaponsUI : UIViewBase
{
    /// <summary>
    /// Passed both when Refresh shrinks the model and when the button toggles it, so the two calls
    /// agree on the place.
    /// </summary>
    private static readonly Vector2 EnlargedPlace = new(300, 0);

    public HunterWeaponPro_Buying DamageProItem = null!,
        RangeProItem = null!,
        StabilityProItem = null!,
        SpeedProItem = null!,
        MaxArrowProItem = null!,
        ReloadProItem = null!;
    public TextLabel WeaponNameText = null!,
        textPower = null!;
    public HunterBuyButtons BuyButtons = null!;
    public DownloadUI downloadUI = null!;
    public SceneObject blockAnimation = null!,
        otherObj = null!,
        HawkeyeItemTips = null!;
    public UIRect rawImage = null!;
    public TextureImage rawImageIcon = null!;
    public UIBtnBase showWeaponBtn = null!,
        HawkeyeItemBtn = null!;
    public DragPos drag = null!;
    public InfiniteListScrollRect InfiniteList = null!;

    /// <summary>
    /// Null info means that nothing has been looked at since the window last closed, and Refresh
    /// then falls back to the equipped rifle.
    /// </summary>
    private WeaponInfo? info,
        curSelectWeapon;
    private WeaponModelView? model;

    /// <summary>
    /// Holds the same weapons in the same order as the scrolling list, so an index found here can
    /// be scrolled to there.
    /// </summary>
    public List<WeaponInfo> currentShownData { get; } = [];

    private static HunterWeaponSystem Rifles => CultivateSystem.Instance.hunterWeaponSystem;
    private static TopMenuHunter TopBar => UIController.Instance.commpont.TopMenuHunterComponent;

    /// <summary>
    /// Built on first use, because the view takes components that must be assigned by then. Later
    /// uses get the same instance, so the drag handlers and IsDragging speak of one model.
    /// </summary>
    private WeaponModelView Model => model ??= new(rawImage, rawImageIcon, showWeaponBtn, otherObj, downloadUI);

    public override void OnChildStart()
    {
        base.OnChildStart();
        showWeaponBtn.AddListener(OnShowWeaponBtn);
        drag.OnDragCallback += Model.OnDrag;
        drag.OnEndDragCallback += Model.OnEndDrag;
        HawkeyeItemBtn.AddListener(OnHawkeyeItemBtn);
        Name(RangeProItem, "hunt.statName.speed", "Icons/bullet");
        Name(StabilityProItem, "hunt.statName.zoom", "Icons/zoom");
        Name(SpeedProItem, "hunt.statName.aim", "Icons/timer");
        Name(MaxArrowProItem, "hunt.statName.slow", "Icons/clock");
        Name(ReloadProItem, "hunt.statName.points", "Icons/target");
    }

    // The bars share the story arsenal's layout, but four of them stand for hunting numbers of their own.
    private static void Name(HunterWeaponPro_Buying bar, string key, string icon)
    {
        // The title is replaced in each case, but a bar whose icon cannot be found keeps the image
        // it had.
        bar.SetTitleName(key);
        if (Assets.Find<Sprite>(icon) is { } sprite)
            bar.SetTitleImage(sprite);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        HawkeyeItemTips.SetActive(false);
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        // Removing the handlers first keeps a repeated Refresh from subscribing twice, which would
        // run each handler twice per event. Removing a handler that was not added does nothing.
        StopListening();
        Listen();
        TopBar.Open(TopMenuHunter.TopTitleTxt.Rifles);
        // Shown again when a pop-up over it closes, it keeps the rifle that the player was looking at.
        foreach (var argument in args)
            if (argument is WeaponInfo weapon)
                info = weapon;
        blockAnimation.SetActive(true);
        initShowWeaponData();
        InitSelectWeapon(info ?? Rifles.currentWeapon?.weaponInfo);
        // These three are needed even after the selection: when the chosen rifle is already the
        // one shown, SelectWeaponOnOpen updates only the list position and the model.
        RefreshWeaponInfo();
        RefreshWeaponName();
        RefreshBuyBtnInfo();
        // A model being dragged is left as it is, so that a refresh does not shrink it under the
        // player's finger.
        if (!Model.IsDragging)
            Model.SetEnlarged(false, EnlargedPlace);
    }

    public override void OnPhysicalBack() => UIController.Instance.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        TopBar.Close(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Forgotten only at the end of closing, so the next opening starts from the equipped rifle
        // unless an argument names another.
        info = null;
        StopListening();
        InfiniteList.ClearAndDestoryData();
        // Returns the list to its start, so that the next opening does not inherit the old scroll
        // position.
        InfiniteList.Content.AnchoredPosition = Vector2.Zero;
        Model.PutAway();
        WeaponTipsClick();
    }

    /// <summary>Lists the hunting rifles, in the hunting order, as the story weapons that carry their models.</summary>
    public void initShowWeaponData()
    {
        // Both lists are emptied before filling, as this runs on each Refresh and would otherwise
        // repeat the rifles. A rifle without a matching story weapon is left out.
        currentShownData.Clear();
        foreach (var rifle in Rifles.weaponList)
            if (CultivateSystem.Instance.weaponSystem.GetWeapon(rifle.WeaponId) is { } weapon)
                currentShownData.Add(weapon);
        InfiniteList.ClearData();
        InfiniteList.AddDatas(currentShownData.Select(weapon => new WeaponCellInfiniteListData(weapon)));
    }

    public void InitSelectWeapon(WeaponInfo? weapon) => SelectWeaponOnOpen(weapon);

    /// <summary>Shows a rifle at once when it is the one already shown; otherwise chooses it through the rifles' system.</summary>
    public void SelectWeaponOnOpen(WeaponInfo? weapon)
    {
        if (weapon is null)
            return;
        // The index is -1 for a weapon that is not listed, and MoveToCurrentSelectPart ignores it.
        var index = currentShownData.IndexOf(weapon);
        // With rifle 7 shown and 9 asked for, the system is told to select 9 and the redraw is
        // left to its event. With 9 already shown, the steps below do the work directly. When no
        // rifle is shown the comparison also differs, so the system is asked.
        if (weapon.weaponID != Rifles.currShowWeapon?.WeaponId)
        {
            Rifles.SelectWeapon(weapon.weaponID);
            return;
        }
        info = curSelectWeapon = weapon;
        MoveToCurrentSelectPart(index);
        RefreshDownload();
    }

    public void OnSelectWeapon(HunterWeaponInfo? previous, HunterWeaponInfo? current)
    {
        // These redraws read currShowWeapon rather than the arguments, so the system must have set
        // it before raising the event.
        RefreshWeaponInfo();
        RefreshBuyBtnInfo();
        RefreshWeaponName();
        RefreshSelected(previous?.weaponInfo, current?.weaponInfo);
    }

    public void RefreshSelected(WeaponInfo? previous, WeaponInfo? current)
    {
        if (current is null)
            return;
        curSelectWeapon = current;
        // Selecting the same rifle again is skipped only if its model is shown too; after a
        // reopening info may be null, and the redraw must go on.
        if (previous == current && info == current)
            return;
        // Set before RefreshDownload, which shows whatever info holds.
        info = current;
        RefreshDownload();
        InfiniteList.RefData();
        MoveToCurrentSelectPart(currentShownData.IndexOf(current));
    }

    /// <summary>The six bars of the shown rifle: what it shares with the story's weapons, and its hunting numbers.</summary>
    public void RefreshWeaponInfo()
    {
        if (Rifles.currShowWeapon is not { } rifle)
            return;
        var (weapon, data) = (rifle.weaponInfo, rifle.hunterWeaponData);
        DamageProItem.SetValue(weapon.damage, weapon.max_damage);
        RangeProItem.SetValue(data.speed, data.max_speed);
        StabilityProItem.SetValue(weapon.zoom, weapon.max_zoom);
        SpeedProItem.SetValue(data.openTime, data.max_openTime);
        MaxArrowProItem.SetValue(data.bulletTime, data.max_bulletTime);
        // The fraction becomes a whole percentage with the rest cut off: 0.125 gives 12.
        ReloadProItem.SetValue((int)(data.scoreAdd * 100), (int)(data.max_scoreAdd * 100));
    }

    public void RefreshWeaponName()
    {
        if (Rifles.currShowWeapon is not { } rifle)
            return;
        WeaponNameText.Text = rifle.weaponInfo.Title;
        textPower.Text = $"{rifle.hunterWeaponData.power}";
    }

    public void RefreshBuyBtnInfo()
    {
        if (Rifles.currShowWeapon is { } rifle)
            BuyButtons.RefreshBuyButton(rifle.WeaponId);
    }

    public void OnBuySuccess(HunterWeaponInfo hunterWeapon)
    {
        // The rifle is now owned, so the block turns from buying to equipping, and the cards are
        // redrawn for their owned marks.
        RefreshBuyBtnInfo();
        InfiniteList.RefData();
        BuySuccessWindowUI.Present(hunterWeapon.weaponInfo);
    }

    /// <summary>
    /// Redraws for the shown rifle, whichever one was equipped. The cards mark ownership and
    /// selection but not equipping, so the list is left alone.
    /// </summary>
    public void onEquipWeapon(HunterWeaponInfo hunterWeapon) => RefreshBuyBtnInfo();

    /// <summary>Lists every rifle again and chooses the equipped one.</summary>
    public void WeapontypeSelect()
    {
        initShowWeaponData();
        InitSelectWeapon(Rifles.currentWeapon?.weaponInfo);
    }

    public void OnShowWeaponBtn() => Model.Toggle(EnlargedPlace);

    public void OnHawkeyeItemBtn() => HawkeyeItemTips.SetActive(!HawkeyeItemTips.ActiveSelf);

    public void WeaponTipsClick() => HawkeyeItemTips.SetActive(false);

    public void RefreshDownload()
    {
        if (info is not null)
            Model.Show(info, OnDownloadComplete);
    }

    public void OnDownloadComplete(PackageDownload operation)
    {
        // The player may have moved to another rifle during the download, so the check is on the
        // one shown now. If that one still needs its files, or the window has closed and info is
        // null, nothing happens.
        if (info?.CheckNeedDownload() == false)
            RefreshDownload();
    }

    public void MoveToCurrentSelectPart(int index)
    {
        if (index < 0)
            return;
        WeaponShelf.ScrollTo(InfiniteList, Transform, index);
    }

    private void Listen()
    {
        WeaponShelf.Listen(RefreshBuyBtnInfo, WeaponTipsClick);
        Rifles.onSelectWeapon += OnSelectWeapon;
        Rifles.onBuysuccess += OnBuySuccess;
        Rifles.onEquipWeapon += onEquipWeapon;
    }

    /// <summary>
    /// Mirrors Listen: a handler added there must be removed here, or it would go on running after
    /// the window has closed. Naming the same methods is enough, since delegates match by target
    /// and method.
    /// </summary>
    private void StopListening()
    {
        WeaponShelf.StopListening(RefreshBuyBtnInfo, WeaponTipsClick);
        Rifles.onSelectWeapon -= OnSelectWeapon;
        Rifles.onBuysuccess -= OnBuySuccess;
        Rifles.onEquipWeapon -= onEquipWeapon;
    }
}
