namespace FrameWork;

/// <summary>Tells the player that their cups have passed a hundred, and what the cup track holds.</summary>
public sealed class PVPCupPopUI : PopupView
{
    public UIBtnBase cancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelButton.AddListener(OnPhysicalBack);
    }
}
