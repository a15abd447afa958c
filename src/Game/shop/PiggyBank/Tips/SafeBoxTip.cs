namespace FrameWork;

/// <summary>The panel of a safe box; it shows the bank that is given to it, and its window is the safe box's.</summary>
public sealed class SafeBoxTip : SavingPotTip
{
    protected override WinName TipWindow => WinName.SafeBoxTipWindowUI;

    public override void ShowTipWindow(SavingPotTipType type) =>
        UIController.Instance.PopupWin(WinName.SafeBoxTipWindowUI, OpenFlag.Ignore);
}
