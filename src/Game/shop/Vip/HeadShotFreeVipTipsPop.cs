using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Says that story head shots now count towards a week of VIP.</summary>
public sealed class HeadShotFreeVipTipsPop : PopupView
{
    public UIBtnBase CancelButton = null!;
    public TextLabel descText = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        descText.Text = Text(Profile.HadFreeVip ? "Teach40" : "Teach22");
    }
}
