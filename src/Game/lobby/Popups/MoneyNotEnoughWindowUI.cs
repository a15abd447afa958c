/*
 * Tells the player which currency is short and opens the matching shop page. Refresh stores the
 * kind, and the store button closes the pop-up through CloseThen with GoToShop, which reads that
 * kind.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Says that gold (argument 1) or diamonds (2) are short, and leads to the shop.</summary>
public sealed class MoneyNotEnoughWindowUI : PopupView
{
    private const int GoldKind = 1,
        DiamondKind = 2;

    public UIBtnBase CloseButton = null!,
        StoreButton = null!;
    public TextLabel TipText = null!;

    private int type;

    public override void OnChildStart()
    {
        CloseButton.AddListener(OnPhysicalBack);
        StoreButton.AddListener(() => CloseThen(GoToShop));
    }

    public override void Refresh(object?[] args)
    {
        // Without arguments the kind and text of the last showing stay.
        if (args is [var kind, ..])
            type = Convert.ToInt32(kind);
        if (type is GoldKind or DiamondKind)
            TipText.Text = Text(type == GoldKind ? "Equip023" : "Equip024");
    }

    private void GoToShop()
    {
        // For a kind other than 1 or 2, the store button just closes the pop-up.
        if (type is GoldKind or DiamondKind)
            OpenShop(type == GoldKind ? NewGiftType.Coins : NewGiftType.Diamonds);
    }
}
