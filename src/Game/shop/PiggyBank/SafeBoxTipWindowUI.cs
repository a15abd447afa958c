using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The safe box: what it holds is collected at once, with no purchase and no price.</summary>
public sealed class SafeBoxTipWindowUI : SavingPotWindowUIBase
{
    public override void OnClickBuyButton() => savingPotInfo.GetObjDirect(1);

    public override void ActiveBuyButton(bool active)
    {
        BuyButton.Owner.SetActive(active);
        BuyLabel?.Owner.SetActive(false);
        PriceText.Text = Text("piggy.collect");
    }
}
