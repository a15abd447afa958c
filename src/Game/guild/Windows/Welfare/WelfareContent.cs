/*
 * Passes the tab's refresh and its unsubscribing on to the welfare items under Content, and opens
 * the welfare help from the tip button.
 */
namespace FrameWork;

/// <summary>The day's welfare: the guild sign-in and the arena energy claims.</summary>
public sealed class WelfareContent : GuildContentBase
{
    public UIBtnBase TipBtn = null!;
    public SceneObject Content = null!;

    protected override void Created() => TipBtn.AddListener(OnTipBtnEvent);

    public override void Init()
    {
        foreach (var item in Items())
            item.Refresh();
    }

    public override void UnregisterEvent()
    {
        foreach (var item in Items())
            item.UnregisterEvent();
    }

    public void OnTipBtnEvent() => UIController.Instance.PopupWin(WinName.GuildPopUI, OpenFlag.Ignore, "Welfare");

    /// <summary>
    /// Inactive items count too, so one hidden after it registered for events is still
    /// unregistered.
    /// </summary>
    private List<GuildWelfareItem> Items() => Content.GetAllInChildren<GuildWelfareItem>(includeInactive: true);
}
