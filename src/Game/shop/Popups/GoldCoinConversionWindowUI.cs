using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The top bar's gold pop-up: its one action leads to the shop's gold, switching an open shop there.</summary>
public sealed class GoldCoinConversionWindowUI : PopupView
{
    public UIBtnBase CloseButton = null!,
        GetMoreButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        GetMoreButton.AddListener(OnClickGetMoreButton);
        CloseButton.AddListener(OnPhysicalBack);
    }

    public void OnClickGetMoreButton()
    {
        CloseSelf();
        if (Windows.currentUI?.winName == WinName.GiftBagUI)
            EventCenter.Dispatch(ConstKey.Event_SwitchSelectGiftType, NewGiftType.Coins);
        else
            Windows.PopupWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Coins);
    }
}
