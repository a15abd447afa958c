using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A notice. Arguments: text, mode, confirm action, cancel action; in the mode "modeType1" it announces VIP, and the
/// third argument is 0, or anything else for VIP plus.
/// </summary>
public sealed class GeneralTipWindowUI : PopupView
{
    public UIBtnBase OKButton = null!,
        CencelButton = null!;
    public TextLabel title = null!,
        contentValue = null!,
        vipDesc = null!;
    public SceneObject vipNotice = null!;
    public Image vipImage = null!;
    public Sprite vipIcon = null!,
        vipPlusIcon = null!;

    private Action? confirmCallback,
        cancelCallback;

    public override void OnChildStart()
    {
        base.OnChildStart();
        OKButton.AddListener(() => CloseThen(confirmCallback));
        CencelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        var isVip = TextAt(args, 1) == "modeType1";
        title.Text = Text(isVip ? "mp11" : "warn001");
        contentValue.Text = vipDesc.Text = TextAt(args, 0);
        contentValue.Owner.SetActive(!isVip);
        vipNotice.SetActive(isVip);
        if (isVip)
            vipImage.Sprite = Convert.ToInt32(args.ElementAtOrDefault(2)) == 0 ? vipIcon : vipPlusIcon;
        (confirmCallback, cancelCallback) = isVip ? (null, null) : (ActionAt(args, 2), ActionAt(args, 3));
    }

    public override void OnPhysicalBack() => CloseThen(cancelCallback);
}
