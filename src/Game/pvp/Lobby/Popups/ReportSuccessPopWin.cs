/*
 * Closes through OnPhysicalBack from either the button or the back key; ReportPopWin opens it
 * after running its callback.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Thanks the player for a report.</summary>
public sealed class ReportSuccessPopWin : UIViewBase
{
    public UIBtnBase okBtn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        okBtn.AddListener(OnPhysicalBack);
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.ReportSuccessPopWin);
}
