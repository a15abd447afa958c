/*
 * Cancel just closes the pop-up, while the other button closes it and then opens the shop window
 * with NewGiftType.Special as its argument. The spriteRenderersDoColor object is shown as the
 * pop-up appears and hidden as its closing starts.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Invites the player, once, to the shop's daily specials.</summary>
public sealed class GoToShopGiftPop : PopupView
{
    public UIBtnBase CancelButton = null!,
        AdsButton = null!;
    /// <summary>
    /// May be left unset; showing and closing then skip it.
    /// </summary>
    public SpriteRenderersDoColor? spriteRenderersDoColor;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        AdsButton.AddListener(OnClickAdsButton);
    }

    public override void OnShowStart()
    {
        base.OnShowStart();
        spriteRenderersDoColor?.Show();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        spriteRenderersDoColor?.Hide();
    }

    public void OnClickAdsButton()
    {
        CloseSelf();
        Windows.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Special);
    }
}
