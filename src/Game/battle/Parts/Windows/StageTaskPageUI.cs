/*
 * Shows the briefing of a battle and starts the fight when its button is pressed. Refresh fills in
 * the texts, freezes the characters and opens the weapon popup that some modes have.
 * OnClickStartButton then closes the page, and ReleaseBattle undoes the freeze, marks the battle
 * as started and runs its callback. Texts come from a later node if it has its own brief, then
 * from the level, then from the mission.
 */
using System.Collections.Frozen;

namespace FrameWork;

/// <summary>The briefing that stands between loading a battle and fighting it. Time stands still until its button is pressed.</summary>
public sealed class StageTaskPageUI : UIViewBase
{
    private static readonly Color Gray = new(117 / 255f, 117 / 255f, 117 / 255f, 1);

    /// <summary>
    /// Missions whose start is reported as a tutorial step when the button is pressed. Mission
    /// 100101 is reported by Refresh instead, as soon as its briefing opens.
    /// </summary>
    private static readonly FrozenDictionary<int, string> TutorialSteps = new Dictionary<int, string>
    {
        [100102] = "tutorial_step_2_0",
        [100103] = "tutorial_step_3_0",
        [100104] = "tutorial_step_4_1",
        [1800101] = "tutorial_step_5_0",
    }.ToFrozenDictionary();

    /// <summary>
    /// Must be assigned before OnChildStart, which uses the button without a null check.
    /// </summary>
    public UIBtnBase StartButton = null!;
    public TextLabel MissionNameText = null!;
    public TextLabel MissionDescribeText = null!;
    public TextLabel TargetText = null!;

    /// <summary>A second place for the objective's text, in a layout that has one.</summary>
    public TextLabel? TaskText;
    public SceneObject TaskTargetObj = null!;
    public SceneObject TaskContentTitleObj = null!;
    public SceneObject? StarsLineContent;

    private static IMissionPlay Story => BattleController.Instance.MissionPlay;
    private static Mission Mission => Story.Mission;

    public override void OnChildStart()
    {
        base.OnChildStart();
        StartButton.AddListener(OnClickStartButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        TaskTargetObj.SetActive(
            Mission.modeType is not (ModeType.Reward or ModeType.SneakIn or ModeType.NewHunterMode)
        );
        RefreshMissionInfo();
        RefreshStarTaskInfo();
        // Holds the characters until ReleaseBattle unfreezes them, so a briefing closed in another
        // way would leave them frozen.
        Story.GetCtrl<BattleAICtrl>()?.FreezeAllAI();
        UIController.Instance.commpont.TopMenuComponent.Open(
            true,
            TopMenuRetureState.None,
            TopMenuInfoButtonState.None
        );
        if (Mission.modeType is ModeType.DailyMission or ModeType.Christmas)
            UIController.Instance.PopupWin(WinName.DailyWeaponShowWindowUI);
        else if (Mission.modeType == ModeType.TryWeapon)
            UIController.Instance.PopupWin(WinName.WeaponTryUI);
        if (Mission.missionID == 100101)
            AnalyticsSDKManager.AnalyticsGuide("tutorial_step_1_2");
    }

    public void RefreshMissionInfo()
    {
        var level = Story.CurLevelInfo;
        var isUnrest =
            Mission is
            { modeType: ModeType.PlayerGovern, chapter.governInfo.playerGovernState: PlayerGovernState.PreRebellion };
        // A later node's description wins over the level's, and an empty result falls back to the
        // mission's key. With nodeID 0 and an empty level description, the text is that of
        // missionDescribe.
        MissionDescribeText.Text = isUnrest
            ? TextOf("mp48")
            : TextOf(LaterNode?.nodeDescrip ?? level.description, Mission.missionDescribe);
        MissionNameText.Text = Localisation.Current.Upper(
            isUnrest ? TextOf("mp43") : TextOf(level.title, Mission.missionName)
        );
        TargetText.Text = Objective();
        // Copies the finished text, so it has to follow the line above.
        TaskText?.Text = TargetText.Text;
        TaskContentTitleObj.SetActive(Mission.modeType != ModeType.Reward);
    }

    public void RefreshStarTaskInfo() => StarsLineContent?.SetActive(false);

    /// <summary>
    /// A later node that has a brief of its own, whose briefing then tells of that node: the mission's words are the
    /// first node's, and told again they would send the player back to a finished objective.
    /// </summary>
    internal static NodeInfo? LaterNode =>
        Story.CurNodeInfo is { nodeID: > 0, nodeDescrip.Length: > 0 } node ? node : null;

    public void RefreshStarTaskItem(Transform line, bool completed, string describe)
    {
        line.Find("Star")?.Get<Image>()?.Color = Gray;
        var label = line.Find("Text")?.Get<TextLabel>();
        label?.Color = Color.White;
        label?.Text = describe;
    }

    public void OnClickStartButton()
    {
        // A node without music leaves the channel as it is.
        if (Story.CurNodeInfo.bGMusic != BGMusic.None)
            AudioManager.Instance.Play(
                EAudioChannel.Music,
                EAudioLayer.BGM,
                Story.CurNodeInfo.bGMusic.ToString(),
                loop: true
            );
        Player.player.showSelf = true;
        CloseSelf();
        ReleaseBattle();
        // Sent after ReleaseBattle, so the characters have been released before the task is
        // announced.
        EventCenter.Dispatch(ConstKey.StartTask);

        var role = Player.player.role;
        // A mission without a portrait draws the gun; one with a portrait puts the phone down, if
        // it is showing.
        if (!OpenTaskUI.ShowsPortrait(Mission))
            role?.gun?.PlayTakeGun();
        else if (role?.gun?.phoneObj is { ActiveSelf: true })
            role.PutDownPhone();
        ReportStart();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        var ui = UIController.Instance;
        ui.commpont.TopMenuComponent.Close(true);
        // Both popups are checked whatever the mode, and one that is not visible is left alone.
        foreach (var popup in (WinName[])[WinName.DailyWeaponShowWindowUI, WinName.WeaponTryUI])
        {
            if (ui.Get(popup) is { m_IsVisiable: true })
                ui.CloseWin(popup);
        }
    }

    /// <summary>The back key cannot leave the briefing.</summary>
    public override void OnPhysicalBack() { }

    /// <summary>
    /// An empty key counts as missing. With an empty key and "mp48" as fallback, "mp48" is looked
    /// up; with neither, the result is an empty text and no lookup is made.
    /// </summary>
    private static string TextOf(string? key, string? fallbackKey = null) =>
        (string.IsNullOrEmpty(key) ? fallbackKey : key) is { Length: > 0 } chosen
            ? LanguageController.Instance.GetContent(chosen)
            : "";

    private static string Objective()
    {
        var first = Story.TaskCtrl?.CurBattleTaskInfo.TaskSuccessList.FirstOrDefault();
        // These two modes build their text from "task21" alone, followed by the first condition's
        // param1 or by "mp65". With no condition the null param1 adds nothing.
        if (Mission.modeType is ModeType.MultipleHits or ModeType.BloodyBattle)
            return TextOf("task21") + (Mission.modeType == ModeType.MultipleHits ? first?.param1 : TextOf("mp65"));

        // Put in upper case before "{0}" is filled, so the inserted value keeps its own case.
        var text = Localisation.Current.Upper(
            LanguageController.Instance.GetContent(
                "grammar.label",
                TextOf("File26"),
                TextOf(LaterNode?.nodeTitle ?? Story.CurLevelInfo.target, Mission.missionTarget)
            )
        );
        // The first success condition takes precedence over the mission's own target values. A
        // null param1 removes the placeholder.
        if (first != null)
            return text.Replace("{0}", first.param1);
        // Takes the first entry of the list: "5;8" fills in "5". Without a list the text is
        // returned unfilled.
        return string.IsNullOrEmpty(Mission.missionNodeTarget)
            ? text
            : text.Replace("{0}", Mission.missionNodeTarget.Split(';')[0]);
    }

    private static void ReleaseBattle()
    {
        // Announced before anything is unfrozen, so its listeners still find the characters held.
        EventCenter.Dispatch(ConstKey.Event_Start_BT);
        var characters = Story.GetCtrl<BattleAICtrl>();
        characters?.UnFreezeAllAI();
        Story.GetCtrl<BattleTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        // Set before the callback, which may therefore rely on the battle counting as started.
        // Without an AI controller both steps are skipped.
        characters?.BattleStartFlag = true;
        characters?.StartBattleCallBack?.Invoke();
    }

    private static void ReportStart()
    {
        if (TutorialSteps.TryGetValue(Mission.missionID, out var step))
            AnalyticsSDKManager.AnalyticsGuide(step);
        AnalyticsSDKManager.AnalyticsEvent(
            "start_play",
            E_AnalyticsType.Plomet,
            ("ectype_type", Mission.modeType.ToString()),
            ("ectype_id", Mission.missionID.ToString())
        );
        // Story missions send this report in addition to the general start event above.
        if (Mission.modeType == ModeType.Main)
            AnalyticsSDKManager.AnalyticsMissionStartOrOut(1, Mission.index);
    }
}
