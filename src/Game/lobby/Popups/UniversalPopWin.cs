using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A title, a text and one or two buttons. Arguments: title, text, cancel action, confirm action, cancel label,
/// confirm label. <b>Confirming runs the cancel action too</b>, first.
/// </summary>
public sealed class UniversalPopWin : PopupView
{
    public UIBtnBase cancelBtn = null!,
        confirmBtn = null!;
    public TextLabel title = null!,
        body = null!,
        cancelText = null!,
        confirmText = null!;

    private Action? _onCancel,
        _onConfirm;

    public override void OnChildStart()
    {
        cancelBtn.AddListener(OnClickCancel);
        confirmBtn.AddListener(OnClickConfirm);
    }

    public override void Refresh(object?[] args)
    {
        title.Text = TextAt(args, 0);
        body.Text = TextAt(args, 1);
        (_onCancel, _onConfirm) = (ActionAt(args, 2), ActionAt(args, 3));
        cancelText.Text = args.Length > 4 ? TextAt(args, 4) : Text("Weapon011");
        confirmText.Text = args.Length > 5 ? TextAt(args, 5) : Text("CDK03");
        confirmBtn.Owner.SetActive(_onConfirm is not null);
    }

    public override void OnPhysicalBack() => CloseThen(_onCancel);

    public void OnClickCancel() => OnPhysicalBack();

    public void OnClickConfirm() => CloseThen(_onCancel + _onConfirm);
}
