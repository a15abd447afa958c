/*
 * Shows the pause window of a story battle and holds the audio while it is up. Refresh fills in
 * the brief and the restart cost, opens the top bar and pauses the sound; OnCloseStart undoes the
 * last two, so the handlers need not. Resume, restart and quit each hand over to Story, and the
 * first two do nothing while it is in transition.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>A paused story battle: its brief, and resume, restart or quit.</summary>
public sealed class GamePauseUI : UIViewBase
{
    public UIBtnBase RestartButton = null!,
        ResumeButton = null!,
        QuitButton = null!;
    public TextLabel MissionNameText = null!,
        MissionDescribeText = null!,
        restartCost = null!;
    public SceneObject StarsLineContent = null!;

    public override bool TakesBackDuringLessons => true;

    public static void RefreshStarTaskItem(Transform item, bool completed, string text)
    {
        // Items with these two names are passed over, because StarLine.Fill needs a "Star" and a
        // "Text" child.
        if (item.Name is not ("Line" or "Line2"))
            StarLine.Fill(item, completed, text, Color.White);
    }

    public override void OnChildStart()
    {
        base.OnChildStart();
        ResumeButton.AddListener(OnClickResumeButton);
        RestartButton.AddListener(OnClickRestartButton);
        QuitButton.AddListener(OnClickQuitButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        EventCenter.Dispatch("Event_OpenGamePase");
        MissionNameText.Text = MissionTitle;
        // Unrest has a fixed text. Otherwise the later node's description is taken, or the level's
        // when that is null, and FirstGiven receives it ahead of the mission's own.
        MissionDescribeText.Text = Words(
            IsQuellingUnrest
                ? "mp48"
                : FirstGiven(
                    StageTaskPageUI.LaterNode?.nodeDescrip ?? Story.CurLevelInfo.description,
                    Story.Mission.missionDescribe
                )
        );
        restartCost.Text = Story.Mission.energyCost.ToString();
        restartCost.Transform.Parent!.Owner.SetActive(TopMenu.ShowsEnergy);
        StarsLineContent.SetActive(false);
        OpenTopBar(TopMenuRetureState.Setting);
        AudioController.Instance.Pause(true);
    }

    public override void OnPhysicalBack() => OnClickResumeButton();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        // Setting it again makes its listeners apply the volumes that the pause changed.
        if (PlayerSetting.playerSetting.m_OpenEffect)
            PlayerSetting.playerSetting.openEffect = true;
        TopBar.Close(true);
        AudioController.Instance.Pause(false);
    }

    public void OnClickResumeButton()
    {
        if (Story.IsInTransition)
            return;
        if (IsPhoneMission)
            PlayerRole?.PutDownPhone();
        PlayerRole?.eagle?.SetActive(false);
        Story.Continue();
        // The battle has already been told to continue, so a missing HUD skips only the refreshing
        // of its warning state and layout.
        if (HudWindow is not { } hud)
            return;
        hud.OnSwitchWarningState();
        if (hud.isVigilance)
            hud.vigilanceObj?.SetActive(true);
        hud.RefCustom();
    }

    public void OnClickRestartButton()
    {
        // Both are held from before the restart, and the mode check after it still reads this
        // mission.
        var (mission, player) = (Story.Mission, Player.player);
        // The transition test comes first, so a press during one costs no energy.
        if (Story.IsInTransition || !PayEnergy(mission, OnClickRestartButton))
            return;
        // Energy spent on a restart counts towards the monster event until that is open, and only
        // where energy is shown. A total of 40 and a mission costing 5 give 45, which is stored at
        // once.
        if (!player.isOpenMonster && TopMenu.ShowsEnergy)
        {
            player.monsterCostEnergy += mission.energyCost;
            DataMgr
                .Instance.GetSqlService<PlayerData>()
                .Update(null, nameof(PlayerData.monsterCostEnergy), player.monsterCostEnergy);
            GameDebug.Log("Energy towards the monster event", player.monsterCostEnergy, player.monsterNextNeedEnergy);
        }
        Story.UIClickRestartGame();
        // A missing role or gun does not match the pattern, so nothing is put down then.
        if (PlayerRole is { gun.blockIdleAnim: true } role)
            role.PutDownPhone();
        if (mission.modeType is ModeType.Main or ModeType.BlackList)
            EconomyAnalytics.Send("restart", [.. MissionPairs, ("ectype_result", "restart")]);
    }

    public void OnClickQuitButton() => Story.UIExitBattle(OutGameStation.Break, true);
}
