using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Sells the shown weapon for diamonds before its chapter is reached.</summary>
public sealed class DiamondBuyUnlockWeaponWindowUI : PopupView
{
    public TextLabel DescribeText = null!,
        PriceText = null!;
    public UIBtnBase BuyButton = null!,
        CancelButton = null!,
        CancelButton1 = null!;
    public Image picture = null!;

    private static WeaponInfo Shown => Weapons.currShowWeapon;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // A factor of 1 drops any that an earlier offer left on the weapon.
        BuyButton.AddListener(() => CloseThen(() => Shown.BuyWeapon(PurchaseType.Diamond, 1, 1)));
        CancelButton.AddListener(OnPhysicalBack);
        CancelButton1.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        picture.Sprite = Shown.Picture;
        RefreshDescribeText();
        RefreshPriceText();
    }

    private void RefreshDescribeText()
    {
        if (Shown.UnlockingChapter() is { } chapter)
            DescribeText.Text = Text("Equip049", chapter, Shown.Title);
    }

    private void RefreshPriceText() => PriceText.Text = Shown.PriceText(PurchaseType.Diamond, Shown.DiscountFactor);
}
