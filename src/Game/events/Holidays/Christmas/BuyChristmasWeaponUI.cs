namespace FrameWork;

/// <summary>The Christmas weapons' bare window, with its close button.</summary>
public sealed class BuyChristmasWeaponUI : PopupView
{
    public UIBtnBase Exit_btn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        Exit_btn.AddListener(OnPhysicalBack);
    }
}
