namespace FrameWork;

/// <summary>A note on governing a region.</summary>
public sealed class GovernWindowUI : PopupView
{
    public UIBtnBase CancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
    }
}
