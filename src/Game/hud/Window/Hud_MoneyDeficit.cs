namespace FrameWork;

/// <summary>Tells the player, in a battle, that they are short of money.</summary>
public sealed class Hud_MoneyDeficit : UIViewBase
{
    public UIBtnBase okBtn = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        okBtn.AddListener(Close);
    }

    public override void OnPhysicalBack() => Close();

    public void Close() => CloseSelf();
}
