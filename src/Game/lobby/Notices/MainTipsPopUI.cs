namespace FrameWork.UI;

/// <summary>Sends the player of a version that the server has retired to the store. It cannot be dismissed.</summary>
public sealed class MainTipsPopUI : UIViewBase
{
    public UIBtnBase GoUpdateBtn = null!;

    public override void OnChildStart() =>
        GoUpdateBtn.AddListener(() => SDKManager.GetInstance().MyCommonSDK.OpenAPPStore());

    public override void OnPhysicalBack() { }
}
