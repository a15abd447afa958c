/*
 * Presents a weapon at a reduced diamond price after a win. Refresh stores the weapon and share
 * from its arguments, or keeps the earlier pair, and writes the texts from them. The buy button
 * reads the same pair, and the close button takes the back path of the base class, which asks
 * before giving up.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The offer after a story win. Arguments: the weapon and the share taken off its diamond price.</summary>
public sealed class WinRecommandWeaponWindowUI : WeaponOfferView
{
    public TextLabel WeaponText = null!,
        WeaponDes = null!,
        DescribeText = null!,
        DiamondOldText = null!,
        DiamondNowText = null!,
        DiscountText1 = null!,
        DiscountText2 = null!;
    public Image weaponIma = null!;
    public UIBtnBase CloseButton = null!,
        DiamondBuyButton = null!;

    private float discount;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnClickCloseButton);
        DiamondBuyButton.AddListener(OnClickDiamondBuyButton);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        AudioManager.Instance.PlayUi("libaotanchuang");
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // The share must arrive boxed as a float; a double or an int does not match, and the
        // former offer stays.
        if (args is [WeaponInfo offered, float share, ..])
            (weaponInfo, discount) = (offered, share);
        if (weaponInfo is not { } weapon)
            return;
        WeaponText.Text = weapon.Title;
        WeaponDes.Text = Compose("{0}\n{1}", weapon.ChapterTitle, Text(Util.GetWeaponTypeNameKey((int)weapon.type)));
        DiamondOldText.Text = weapon.PriceText(PurchaseType.Diamond);
        DiamondNowText.Text = weapon.PriceText(PurchaseType.Diamond, 1 - discount);
        DiscountText2.Text = WeaponLabels.Off(discount);
        DiscountText1.Text = Text("task11", WeaponLabels.Percent(discount));
        // Takes the number after the last dash and adds one: "2-5" gives 6.
        DescribeText.Text = Text("Popup1", Util.ToInt(weapon.showchapter.Split('-')[^1]) + 1);
        weaponIma.Sprite = weapon.Picture;
    }

    private void OnClickCloseButton() => OnPhysicalBack();

    /// <summary>
    /// Uses the same factor as DiamondNowText, so the price asked matches the one shown; change
    /// both together.
    /// </summary>
    private void OnClickDiamondBuyButton() => weaponInfo?.BuyWeapon(PurchaseType.Diamond, 1, 1 - discount);
}
