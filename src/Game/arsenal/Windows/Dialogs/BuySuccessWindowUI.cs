/*
 * Shows an obtained weapon as a model that can be turned, with buttons to equip it or close.
 * Present opens the window and hands the weapon to OnBuyWeapon, which fills the texts and buttons
 * and calls RefreshModel. That either builds the model or waits for a download, whose end calls
 * RefreshModel again. On closing, the model is left to an arsenal behind the window or destroyed,
 * and an event tells listeners that the window is gone.
 */
using Framework.ResKit;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Presents a weapon that the player has just obtained, to turn about and equip.</summary>
public sealed class BuySuccessWindowUI : UIViewBase
{
    private static readonly Vector3 Tilt = new(13, 0, 0);

    public TextLabel TitleText = null!,
        typeText = null!;
    public UIBtnBase EquipButton = null!,
        confireBtn = null!;
    public UIBtnBase? CloseButton;
    public DownloadUI downloadUI = null!;
    public TextureImage rawImage = null!;
    public DragPos drag = null!;

    /// <summary>
    /// Null until a weapon's model is first ready, so closing during a download finds nothing to
    /// destroy.
    /// </summary>
    private Show3DModelTools? tools;

    public WeaponInfo? currentWeapon { get; private set; }

    public static void Present(WeaponInfo weapon, bool hideConfireBtn = false) =>
        Windows
            .PopupWin(WinName.BuySuccessWindowUI)
            .OnStartCallBack(model => model.GetEntityBase<BuySuccessWindowUI>()?.OnBuyWeapon(weapon, hideConfireBtn));

    public override void OnChildStart()
    {
        base.OnChildStart();
        EquipButton.AddListener(OnClickEquipButton);
        // Also in the gallery, which waits for each weapon shown to be closed before it shows the next.
        confireBtn.AddListener(OnPhysicalBack);
        downloadUI.Owner.SetActive(false);
        drag.OnDragCallback += pointer => WeaponShowcase.Turn(WeaponShowcase.Pivot, pointer);
    }

    public void OnBuyWeapon(WeaponInfo weapon, bool hideConfireBtn)
    {
        AudioManager.Instance.PlayUi("huodewuqi");
        currentWeapon = weapon;
        TitleText.Text = weapon.Title;
        typeText.Text = weapon.type == WeaponType.SniperHunt ? "" : weapon.TypeTitle;
        var canEquip = !GambleSystem.Instance.isInGamble && Windows.GetCurrentBGWin() != WinName.LevelUpUI;
        EquipButton.Owner.SetActive(canEquip);
        // When equipping is not offered, the confirm button shows even if the caller asked to hide
        // it, so one of the two is on show.
        confireBtn.Owner.SetActive(!hideConfireBtn || !canEquip);
        RefreshModel(weapon);
    }

    public override void OnPhysicalBack()
    {
        CloseSelf();
        if (GambleSystem.Instance.isInGamble)
            EventCenter.Dispatch(ConstKey.Event_Gamble_WeaponUI);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        // Dragging turns the showcase's shared pivot, so it is set side-on again for the next
        // user.
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        // The two arsenals go on showing the model.
        if (Windows.GetCurrentBGWin() is WinName.BuyingWeaponsUI or WinName.BuyingHunterWeaponsUI)
            tools?.gunView?.Transform.LocalRotation = Quaternion.Identity;
        else
            tools?.Destroy();
        EventCenter.Dispatch(ConstKey.Event_WeaponBuyBack);
    }

    private void RefreshModel(WeaponInfo weapon)
    {
        // While the package downloads, the weapon can't be equipped and the picture stays hidden;
        // OnDownloadComplete comes back here.
        var isReady = !WeaponShowcase.IsDownloading(weapon, downloadUI, OnDownloadComplete);
        EquipButton.IsInteractable = isReady;
        rawImage.Owner.SetActive(isReady);
        if (!isReady)
            return;
        tools = WeaponShowcase.Replace(tools, weapon, rawImage);
        WeaponShowcase.Face(WeaponShowcase.SideOn);
        // This tilt belongs to the window alone; OnCloseComplete takes it off a model that an
        // arsenal keeps.
        tools.gunView?.Transform.LocalEulerAngles = Tilt;
        WeaponShowcase.ResetCamera(tools);
    }

    private void OnDownloadComplete(PackageDownload operation)
    {
        // A download may end after the window has closed or moved on to another weapon, so the
        // test is about the weapon shown now.
        if (Owner.IsActive && currentWeapon?.CheckNeedDownload() == false)
            RefreshModel(currentWeapon);
    }

    private void OnClickEquipButton()
    {
        if (currentWeapon is not { } weapon)
            return;
        AudioManager.Instance.PlayUi("zhaungbeiwuqi");
        // A weapon that the hunter system finds by its ID is equipped there, and any other through
        // Weapons.
        var rifles = CultivateSystem.Instance.hunterWeaponSystem;
        if (rifles.GetWeapon(weapon.weaponID) is not null)
            rifles.EquipWeapon(weapon.weaponID);
        else
            Weapons.EquipWeapon(weapon);
        if (weapon.weaponID == WeaponIds.Starter && !Weapons.IsNeedLveleupWeapon130101())
            EventCenter.Dispatch(ConstKey.Event_OnEquipFreeWeapon);
        CloseSelf();
    }
}
