using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Reports a rival by name, with at least one reason. The reasons and the comment are not sent: the report only runs
/// the caller's callback. Arguments: the name, the callback.
/// </summary>
public sealed class ReportPopWin : UIViewBase
{
    public TextLabel PlayerName = null!;
    public UIBtnBase ComfirmBtn = null!;
    public InputField inputText = null!;
    public List<Toggle> toggles = [];

    private Action? callback;

    public override void OnChildStart()
    {
        base.OnChildStart();
        foreach (var toggle in toggles)
            toggle.ValueChanged += _ => OnValueChange();
        ComfirmBtn.AddListener(Confirm);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        foreach (var toggle in toggles)
            toggle.SetWithoutNotify(false);
        OnValueChange();
        inputText.Text = "";
        PlayerName.ShowWritten(args is [string name, ..] ? name : "");
        callback = args is [_, Action then, ..] ? then : null;
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.ReportPopWin);

    private void OnValueChange() => ComfirmBtn.IsInteractable = toggles.Exists(toggle => toggle.IsOn);

    private void Confirm()
    {
        callback?.Invoke();
        Windows.PopupWin(WinName.ReportSuccessPopWin);
        OnPhysicalBack();
    }
}
