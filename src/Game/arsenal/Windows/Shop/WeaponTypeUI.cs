/*
 * Steps through the day's offers and draws whichever weapon Weapons.currShowWeapon names, not the
 * list entry itself. RefShow is the centre of it: it reads the offers again, selects one through
 * Weapons.SelectWeapon, then redraws the model, or the download in its place, and after that the
 * labels and buttons. Refresh subscribes to the purchase, selection and VIP events and starts from
 * the first offer, while OnCloseComplete unsubscribes and destroys the model.
 */
using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The arsenal's front: today's discounted weapons one at a time, and a way into each type.</summary>
public sealed class WeaponTypeUI : TopBarWindow
{
    private static readonly Vector2 NextWithoutVipButton = new(0, -50);

    public UIBtnBase DetailButton = null!,
        NextButton = null!;
    public SceneObject nextObj = null!,
        vipBuyBtn = null!,
        disobj = null!;
    public UIRect nextObjPos = null!;
    public BuyButtons BuyButtonsItem = null!;
    public DownloadUI downloadUI = null!;
    public TextureImage rawImage = null!;
    public Transform weaponTypeButtons = null!;
    public TextLabel WeaponNameText = null!,
        weaponTypeText = null!,
        areaText = null!,
        maxDamageText = null!,
        disText = null!;

    private int selectIndex;
    private List<WeaponInfo> weapons = [];
    private WeaponInfo? info;
    private WeaponTypeItem[] weaponTypeItemArray = [];
    private Show3DModelTools? tools;

    public override void OnChildStart()
    {
        base.OnChildStart();
        DetailButton.AddListener(GoToDetail);
        NextButton.AddListener(OnNextButton);
        weaponTypeItemArray = WeaponTypeItem.Bind(weaponTypeButtons, isBuying: false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Dropping the handlers first keeps a second Refresh, with no close in between, from
        // leaving each one subscribed twice.
        StopListening();
        EventCenter.Register(ConstKey.Event_VIPChangeOver, RefreshBuyBtn);
        EventCenter.Register(ConstKey.Event_WeaponBuyBack, BuyBackRef);
        Weapons.onBuysuccess += OnBuySuccess;
        Weapons.onSelectWeapon += OnSelectWeapon;
        Weapons.onEquipWeapon += onEquipWeapon;
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        BuyBackRef();
    }

    public override void AfterSwitchTo(WinName win)
    {
        if (win == WinName.BuyingWeaponsUI || Weapons.currentWeapon == Weapons.currShowWeapon)
            return;
        EventCenter.Dispatch(ConstKey.Event_OnEquipWeapon, Weapons.currentWeapon);
        CheckWeapon(Weapons.currentWeapon);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopListening();
        // Also disarms OnDownloadComplete, which may still be called for a download begun while
        // the window was open.
        info = null;
        tools?.Destroy();
    }

    /// <summary>Starts again from the first offer.</summary>
    public void BuyBackRef()
    {
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        selectIndex = 0;
        RefShow();
    }

    public void OnNextButton()
    {
        selectIndex++;
        RefShow();
    }

    public void RefShow()
    {
        // The list is read anew and may have shrunk since the index was set. An index past the end
        // goes back to 0, which also makes the next button cycle: with three offers, 2 becomes 3
        // and then 0.
        weapons = Weapons.GetSpecialNormalDiscountWeaponInfo();
        if (selectIndex >= weapons.Count)
            selectIndex = 0;
        // With no offers and no owned weapon to fall back on, the selection stays as it was.
        if (Shown(weapons, selectIndex) is { } weapon)
            CheckWeapon(weapon);
        // Both redraws read Weapons.currShowWeapon, so they must follow the selection.
        RefreshDownload();
        RefreshUI();
    }

    public void GoToDetail()
    {
        Weapons.limitPurchaseType = false;
        var weapon = Weapons.currShowWeapon;
        Windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, weapon.type, weapon, false, 0);
    }

    public void CheckWeapon(WeaponInfo weapon) => Weapons.SelectWeapon(weapon);

    /// <summary>The weapon that the arsenal opens on: its first offer, or the strongest owned when it offers none.</summary>
    public static WeaponInfo? FirstShown() => Shown(Weapons.GetSpecialNormalDiscountWeaponInfo(), 0);

    /// <summary>
    /// The index must lie within a list that has offers; for an empty list it is not used.
    /// </summary>
    private static WeaponInfo? Shown(List<WeaponInfo> offers, int index) =>
        offers.Count > 0 ? offers[index] : Weapons.GetStrongestWeaponOwned();

    private void StopListening()
    {
        EventCenter.Unregister(ConstKey.Event_VIPChangeOver, RefreshBuyBtn);
        EventCenter.Unregister(ConstKey.Event_WeaponBuyBack, BuyBackRef);
        Weapons.onBuysuccess -= OnBuySuccess;
        Weapons.onSelectWeapon -= OnSelectWeapon;
        Weapons.onEquipWeapon -= onEquipWeapon;
    }

    /// <summary>
    /// Shows the model only when no download is pending. Until then the picture is hidden and
    /// equipping is disabled, and OnDownloadComplete leads back here.
    /// </summary>
    private void RefreshDownload()
    {
        info = Weapons.currShowWeapon;
        var isReady = !WeaponShowcase.IsDownloading(info, downloadUI, OnDownloadComplete);
        BuyButtonsItem.SetEquipButtonEnable(isReady);
        rawImage.Owner.SetActive(isReady);
        if (isReady)
            ShowWeapon3d(info);
    }

    private void OnDownloadComplete(PackageDownload operation)
    {
        // A null info makes the comparison null == false, which is false, so nothing is drawn
        // after closing. The test is on the weapon last drawn, not on the package that finished,
        // so the end of an earlier offer's download does not reveal a weapon that still needs its
        // own.
        if (info?.CheckNeedDownload() == false)
            RefreshDownload();
    }

    private void ShowWeapon3d(WeaponInfo weapon)
    {
        // The result is kept because the next Replace needs the old model, and OnCloseComplete
        // destroys the last one.
        tools = WeaponShowcase.Replace(tools, weapon, rawImage);
        rawImage.Get<TweenPlayer>()?.Restart();
    }

    private void RefreshUI()
    {
        RefreshBuyBtn();
        RefreshWeaponTypeItemArray();
        RefreshWeaponName();
    }

    private void RefreshBuyBtn() => BuyButtonsItem.Refresh(false, PurchaseType.Diamond, false);

    private void RefreshWeaponTypeItemArray() => Array.ForEach(weaponTypeItemArray, button => button.Refresh());

    private void RefreshWeaponName()
    {
        var weapon = Weapons.currShowWeapon;
        nextObj.SetActive(weapons.Count > 1);
        nextObjPos.AnchoredPosition = vipBuyBtn.ActiveSelf ? Vector2.Zero : NextWithoutVipButton;
        WeaponNameText.Text = weapon.Title;
        // The heading's badge says what the day's discount takes off every price beside it.
        var off = weapon.dicount;
        // Both ends are excluded, so 0.3 shows the badge while 0 and 1 hide it. Without offers the
        // weapon shown is the owned fallback, which gets no badge whatever its dicount.
        disobj.SetActive(weapons.Count > 0 && off is > 0 and < 1);
        disText.Text = WeaponLabels.Off(off);
        weaponTypeText.Text = weapon.TypeTitle;
        areaText.Text = weapon.ChapterTitle;
        maxDamageText.Text = weapon.max_damage.ToString(Util.Culture);
    }

    /// <summary>
    /// Redraws the labels and buttons only; replacing the model is left to RefreshDownload.
    /// </summary>
    private void OnSelectWeapon(WeaponInfo previous, WeaponInfo current)
    {
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        RefreshUI();
    }

    private void onEquipWeapon(WeaponInfo weapon) => RefreshBuyBtn();

    /// <summary>
    /// The offers are not read again here, so the bought weapon stays in view until the next
    /// RefShow.
    /// </summary>
    private void OnBuySuccess(WeaponInfo weapon)
    {
        RefreshUI();
        RewardTipController.AddReward(new(new PurchaseItemInfo(weapon, 1)));
        RewardTipController.ShowRewardTip();
    }
}
