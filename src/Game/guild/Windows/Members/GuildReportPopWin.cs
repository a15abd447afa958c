namespace FrameWork;

/// <summary>
/// Reports a member for what the player ticked, to the server, which keeps it; the third choice also hides the
/// member's messages from this player's chat.
/// </summary>
public sealed class GuildReportPopWin : PopupView
{
    public UIBtnBase cancelButton = null!,
        confirmlButton = null!;
    public Toggle toggle1 = null!,
        toggle2 = null!,
        toggle3 = null!;
    public string playerid = "";

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelButton.AddListener(OnPhysicalBack);
        confirmlButton.AddListener(OnConfirmlButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Clear();
        playerid = TextAt(args, 0);
    }

    public void OnConfirmlButton()
    {
        GameDebug.Log("举报确认");
        var reasons = (toggle1.IsOn ? 1 : 0) | (toggle2.IsOn ? 2 : 0) | (toggle3.IsOn ? 4 : 0);
        if (reasons != 0 && playerid != "")
            GuildSystem.Instance.GuildReport(playerid, reasons);
        if (toggle3.IsOn && playerid != "")
            GuildSystem.Instance.BlockPlayer(playerid);
        CloseSelf();
    }

    public void OnToggle1(bool _) { }

    public void OnToggle2(bool _) { }

    public void OnToggle3(bool _) { }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Clear();
    }

    private void Clear() => toggle1.IsOn = toggle2.IsOn = toggle3.IsOn = false;
}
