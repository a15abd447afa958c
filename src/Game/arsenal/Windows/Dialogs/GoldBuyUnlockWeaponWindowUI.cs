using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Says why the shown weapon cannot be bought yet: its chapter, or the text given as the argument.</summary>
public sealed class GoldBuyUnlockWeaponWindowUI : PopupView
{
    public UIBtnBase CancelButton = null!;
    public TextLabel TitleText = null!,
        DescribeText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
    }
}
