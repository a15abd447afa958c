/*
 * Shows the search for a match and lets the player leave it while that is still allowed. The entry
 * routine in PVPmainUI opens the window and moves it from searching to entering through
 * SwitchPanelType. Both sides share PVPServer.isEnterPVP: the routine waits until it is true, and
 * searching or cancelling sets it to false.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Stands for the search for seven opponents, who are matched on this computer. While it searches the player may
/// cancel; once it enters, nothing stops the match.
/// </summary>
public sealed class PVPSearchWindowUI : UIViewBase
{
    private const float TurnDegreesPerSecond = 120;

    public enum PanelType
    {
        Seracrhing = 0,
        Enter = 1,
    }

    public UIBtnBase cancelButton = null!;
    public TextLabel contentText = null!;
    public SceneObject circle = null!;

    public PanelType currentPanelType { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelButton.AddListener(OnClickCancelButton);
        circle.Transform.LocalEulerAngles = new(0, 0, Rng.Range(0, 180));
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Resets the state alone; the text, the button and the server's flag follow when
        // SwitchPanelType is called.
        currentPanelType = PanelType.Seracrhing;
    }

    public void SwitchPanelType(PanelType panel)
    {
        switch (panel)
        {
            case PanelType.Seracrhing:
                contentText.Text = Text("scoreType_27");
                cancelButton.Owner.SetActive(true);
                PVPServer.Instance.isEnterPVP = false;
                break;
            case PanelType.Enter:
                contentText.Text = Text("scoreType_29");
                cancelButton.Owner.SetActive(false);
                PVPServer.Instance.isEnterPVP = true;
                break;
            // An unknown value returns before currentPanelType is set, so the state keeps matching
            // what is shown.
            default:
                return;
        }
        currentPanelType = panel;
    }

    public static void CancelSearch()
    {
        PVPServer.Instance.isEnterPVP = false;
        // Tells the listeners that the search is off; closing the window is left to the caller.
        EventCenter.Dispatch(ConstKey.Event_OutPVPSearch);
    }

    public void OnClickCancelButton()
    {
        CancelSearch();
        CloseSelf();
    }

    public override void OnPhysicalBack()
    {
        // Once entering, the back key does nothing, just as the cancel button is hidden.
        if (currentPanelType == PanelType.Seracrhing)
            OnClickCancelButton();
    }

    protected override void Update()
    {
        var turn = circle.Transform.LocalEulerAngles;
        // A full turn takes 360 / 120 = 3 seconds. Unscaled time keeps the circle turning when the
        // game's time scale is zero.
        circle.Transform.LocalEulerAngles = turn with { Z = turn.Z - TurnDegreesPerSecond * Time.UnscaledDelta };
    }
}
