namespace FrameWork;

/// <summary>The rules of an event. Arguments: the title and the text, both already in the player's language.</summary>
public sealed class RuleWindow : PopupView
{
    public TextLabel Title = null!,
        Detail = null!;
    public UIBtnBase close = null!,
        close1 = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        close.AddListener(OnPhysicalBack);
        close1.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Title.Text = TextAt(args, 0);
        Detail.Text = TextAt(args, 1);
    }

    public override void OnPhysicalBack() => UIController.Instance.CloseWin(WinName.RuleWindow);
}
