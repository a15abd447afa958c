namespace FrameWork;

/// <summary>
/// Tells the player that the world could not be drawn, and what stopped it, over a game that goes on: the windows and
/// the HUD are still drawn, so that the player can carry on, leave the battle or quit.
/// </summary>
public sealed class WorldFaultNotice : Component
{
    public TextLabel pathText = null!;
    public Button quitBtn = null!;
    public Button continueBtn = null!;

    /// <summary>The notice, put up for the first fault and told of each new one while it is up.</summary>
    public static void Show(Exception fault)
    {
        // Only a game with its UI up has somewhere to show it.
        if (UICommpont.Instance == null)
            return;
        var notice =
            UICommpont.Instance.UIRoot.Owner.GetInChildren<WorldFaultNotice>()
            ?? Assets.Instantiate("UI/WorldFaultNotice", UICommpont.Instance.UIRoot).Get<WorldFaultNotice>()!;
        notice.pathText.Text = fault.Message;
    }

    protected override void Created()
    {
        quitBtn.Clicked += App.Quit;
        continueBtn.Clicked += Close;
        UIController.Instance.FreezeUI(this);
    }

    private void Close()
    {
        UIController.Instance.UnFreezeUI(this);
        Owner.Destroy();
    }
}
