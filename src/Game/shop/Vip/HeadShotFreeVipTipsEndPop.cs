namespace FrameWork;

/// <summary>Asks before the head-shot offer is given up for good.</summary>
public sealed class HeadShotFreeVipTipsEndPop : PopupView
{
    public UIBtnBase CancelButton = null!,
        AdsButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        AdsButton.AddListener(OnClickAdsButton);
    }

    /// <summary>Gives the offer up: the count stops for good.</summary>
    public void OnClickAdsButton()
    {
        CloseSelf();
        UIController.Instance.CloseWin(WinName.HeadShotFreeVipPop);
        HeadShotFreeVipSystem.Instance.LoseEntitlement();
    }
}
