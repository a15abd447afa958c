/*
 * Refresh picks one of two faces from its first argument. The start panel's button closes the
 * screen, opens the HUD, gives the player control and, unless isOpenDieUI is set, starts the next
 * round. The closing panel lists the run's diamonds, and its button settles the run.
 */
using FrameWork.Battle;

namespace FrameWork;

/// <summary>Stands before the first round, and again after the last ring with what the run cost.</summary>
public sealed class GambleReadyUI : UIViewBase
{
    public UIBtnBase StartButton = null!,
        endButton = null!;
    public SceneObject startObj = null!,
        endObj = null!;
    public TextLabel entranceTicket = null!,
        costDiamond = null!,
        allDiamond = null!,
        startBtnText = null!;

    private static GambleSystem Gamble => GambleSystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        StartButton.AddListener(OnStart);
        endButton.AddListener(ExitGamble);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Only a first argument that is neither null nor the integer 0 means the end: [1] does,
        // while [0] and an empty array show the start.
        var ending = args is [not null and not 0, ..];
        endObj.SetActive(ending);
        startObj.SetActive(!ending);
        if (ending)
        {
            endButton.IsInteractable = true;
            entranceTicket.Text = Gamble.entranceTicket.ToString(Util.Culture);
            // costDiamond already includes the entrance fee: with 100 for entry and 250 in all,
            // the labels read 100, 150 and 250.
            costDiamond.Text = (Gamble.costDiamond - Gamble.entranceTicket).ToString(Util.Culture);
            allDiamond.Text = Gamble.costDiamond.ToString(Util.Culture);
            return;
        }
        startBtnText.Text = Menus.Text(Gamble.isContinue ? "Guide09" : "mp10");
    }

    // The run goes on from the gallery's screen.
    public override void OnPhysicalBack() { }

    public void OnStart()
    {
        CloseSelf();
        UIController.Instance.OpenWin(WinName.GambleHudUI, OpenFlag.Ignore);
        BattleController.Instance.GetCtrl<BattlePlayerCtrl>()?.SwitchCanBeControl(true);
        if (!Gamble.isOpenDieUI)
            BattleGambleController.Mode.StartNextRound();
    }

    public void ExitGamble()
    {
        // Switched off before settling, so that a second press cannot settle the run twice;
        // Refresh switches it on again.
        endButton.IsInteractable = false;
        Gamble.ResultRward();
    }
}
