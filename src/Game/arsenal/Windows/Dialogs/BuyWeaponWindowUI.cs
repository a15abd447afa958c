using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Confirms a price. For any goods, five arguments: currency, price, name, the action that buys, and 2 to word the
/// button as a retry. For a weapon, up to four: currency, price factor, weapon, an action for after the purchase.
/// </summary>
public sealed class BuyWeaponWindowUI : PopupView
{
    private const int RetryMode = 2;

    public UIBtnBase CancelButton = null!,
        ConfirmButton = null!;
    public TextLabel WeaponNameText = null!,
        ConfirmButtonText = null!;
    public SceneObject Gold = null!,
        Diamond = null!,
        PvpGold = null!,
        thanksGiving = null!;
    public TextLabel GoldPriceText = null!,
        DiamondPriceText = null!,
        pvpText = null!,
        thanksGivingText = null!;

    private PurchaseType currentSelectType;
    private WeaponInfo? weaponInfo;
    private Action? callback;
    private bool buyRole;
    private float discount = 1;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(OnConfirm);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        currentSelectType = (PurchaseType)args[0]!;
        callback = ActionAt(args, 3);
        buyRole = args.Length == 5;
        var isForPoints = currentSelectType == PurchaseType.ThankIntegral;
        ConfirmButtonText.Text = Text(
            args is [_, _, _, _, RetryMode] ? "Weapon009"
            : isForPoints ? "Thanksgiving06"
            : "Equip006"
        );
        if (buyRole)
        {
            WeaponNameText.Text = TextAt(args, 2);
            ShowPrice(Util.SpiteDot(Convert.ToInt64(args[1], Util.Culture)));
            return;
        }
        discount = args.ElementAtOrDefault(1) as float? ?? 1;
        weaponInfo = args.ElementAtOrDefault(2) as WeaponInfo ?? Weapons.currShowWeapon;
        WeaponNameText.Text = weaponInfo.Title;
        ShowPrice(
            isForPoints
                ? Util.SpiteDot(weaponInfo.score)
                : weaponInfo.PriceText(currentSelectType, discount == 1 ? weaponInfo.DiscountFactor : discount)
        );
    }

    private void ShowPrice(string amount)
    {
        GoldPriceText.Text = DiamondPriceText.Text = pvpText.Text = thanksGivingText.Text = amount;
        Gold.SetActive(currentSelectType == PurchaseType.Gold);
        Diamond.SetActive(currentSelectType == PurchaseType.Diamond);
        PvpGold.SetActive(currentSelectType == PurchaseType.PVPGold);
        thanksGiving.SetActive(currentSelectType == PurchaseType.ThankIntegral);
    }

    private void OnConfirm()
    {
        // What the caller records of the sale (a sold mark, a count) is saved with the weapon and its price.
        DataMgr.Instance.Transaction(() =>
        {
            if (buyRole || weaponInfo!.BuyWeapon(currentSelectType, 1, discount))
                callback?.Invoke();
        });
        CloseSelf();
    }
}
