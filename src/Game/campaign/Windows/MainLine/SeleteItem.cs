/*
 * Shows one mission as a node, with its stars, its state and whether it can be clicked.
 * LevelMainSelectUI calls RefreshState, which derives the state from the mission's station, and
 * then SwitchState with Select for the current mission. A click changes nothing here directly: it
 * asks the story controller to select the mission.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>One mission on the line.</summary>
public sealed class SeleteItem : UIViewPartBase
{
    public enum MissionSelectItemState
    {
        Select,
        Complete,
        Locked,
        Running,
    }

    public UIBtnBase SelectButton = null!;
    public Image selectBG = null!;
    public Sprite bgComplete = null!,
        bgLocked = null!,
        YellowIma = null!,
        GrayIma = null!;
    public SceneObject Locked = null!,
        Running = null!,
        Complete = null!,
        Selected = null!,
        Selected1 = null!,
        sanxing = null!,
        Line = null!;
    public Image[] StarsContent = [];

    public Mission? mission { get; private set; }
    public MissionSelectItemState currentSelectState { get; private set; }

    private int StarCount => mission?.completeTaskIDs.Length ?? 0;

    public override void OnChildStart() => SelectButton.AddListener(SelectEvent);

    public void RefreshState(Mission shown)
    {
        mission = shown;
        // Appears only for the full number of stars; the images below show partial counts.
        sanxing.SetActive(StarCount == Mission.MostStars);
        for (var i = 0; i < StarsContent.Length; i++)
            StarsContent[i].Sprite = i < StarCount ? YellowIma : GrayIma;
        SwitchState(
            shown.station switch
            {
                MissionStation.Complete => MissionSelectItemState.Complete,
                MissionStation.Running => MissionSelectItemState.Running,
                _ => MissionSelectItemState.Locked,
            }
        );
    }

    public void SwitchState(MissionSelectItemState state)
    {
        currentSelectState = state;
        Locked.SetActive(state == MissionSelectItemState.Locked);
        Running.SetActive(state == MissionSelectItemState.Running);
        Complete.SetActive(state == MissionSelectItemState.Complete);
        Show(state == MissionSelectItemState.Select, Selected, Selected1);
        // The selected node cannot be clicked again, and a locked one cannot be selected by a
        // click.
        SelectButton.IsInteractable = state is MissionSelectItemState.Running or MissionSelectItemState.Complete;
        if (state != MissionSelectItemState.Select)
            return;

        // A selected mission without stars gets the locked background, even if it is open to play.
        selectBG.Sprite = StarCount > 0 ? bgComplete : bgLocked;
        if (!BattleController.Instance.isLevelMainPop)
            AudioManager.Instance.PlayUi("XuanGuan");
        // Cleared whether or not the sound was played, so a window brought up by LevelMainSelectUI
        // mutes one selection and the next is heard.
        BattleController.Instance.isLevelMainPop = false;
    }

    public void SelectEvent() => Story.SelectMission(mission);
}
