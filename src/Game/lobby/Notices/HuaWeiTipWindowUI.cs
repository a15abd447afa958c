namespace FrameWork;

/// <summary>A plain notice about the store account.</summary>
public sealed class HuaWeiTipWindowUI : PopupView
{
    public UIBtnBase CloseButton = null!,
        ComfireButton = null!;

    public override void OnChildStart()
    {
        CloseButton.AddListener(OnPhysicalBack);
        ComfireButton.AddListener(OnPhysicalBack);
    }
}
