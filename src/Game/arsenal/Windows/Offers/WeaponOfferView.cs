using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A discounted weapon offered after a mission. Reopened without arguments, it shows the same offer.</summary>
public abstract class WeaponOfferView : UIViewBase
{
    public UIBtnBase DetailButton = null!;

    public WeaponInfo? weaponInfo { get; protected set; }
    public PurchaseType purchaseType { get; protected set; } = PurchaseType.Diamond;

    public override void OnChildStart()
    {
        base.OnChildStart();
        DetailButton.AddListener(OnClickDetailButton);
        Weapons.onBuysuccess += OnBuySuccess;
    }

    /// <summary>Asks once more before the discount is given up.</summary>
    public override void OnPhysicalBack()
    {
        CloseSelf();
        Windows.PopupWin(WinName.RecommandWeaponTipWindowUI, OpenFlag.Ignore, winName, null, (Action)GiveUp);
    }

    protected virtual void OnBuySuccess(WeaponInfo weapon)
    {
        if (!Owner.IsActive)
            return;
        CloseSelf();
        BuySuccessWindowUI.Present(weapon);
    }

    private void OnClickDetailButton()
    {
        if (weaponInfo is not { } weapon)
            return;
        CloseSelf();
        Windows.SwichUIGameStation(GameStation.UI);
        Windows.OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, weapon.type, weapon, false, 1, purchaseType);
        CompleteMissionTipController.Instance.InsertTipWinName(0, winName, () => IsStillOffered(weapon));
    }

    /// <summary>Whether the offer may come back when the windows after the mission go on.</summary>
    protected virtual bool IsStillOffered(WeaponInfo weapon) => !weapon.IsOwned;

    private void GiveUp()
    {
        if (weaponInfo is not null)
            RecommandWeaponController.Instance.GiveUpRecommandWeapon(weaponInfo);
        CompleteMissionTipController.Instance.ShowTip();
    }
}
