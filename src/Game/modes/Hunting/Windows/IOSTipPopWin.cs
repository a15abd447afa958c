namespace FrameWork;

/// <summary>A notice that has to be confirmed, and remembers that it was shown.</summary>
public sealed class IOSTipPopWin : UIViewBase
{
    public UIBtnBase Confirm_btn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Confirm_btn.AddListener(ConfirmClick);
    }

    public override void Refresh(object?[] args) => LocalFileMgr.SetInt(nameof(IOSTipPopWin), 1);

    public override void OnPhysicalBack() { }

    public void ConfirmClick() => CloseSelf();
}
