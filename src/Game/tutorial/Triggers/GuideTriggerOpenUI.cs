/*
 * Listens to windows opening and closing, and decides whether its guide is due for the configured
 * window. An opening goes through OnOpen, which clears the trigger for other windows, stops at
 * cases already settled, and asks IsDue for the rule of that window. A closing only clears the
 * trigger.
 */
namespace FrameWork.GameGuide;

/// <summary>Fires each time its window comes to the front, and holds until it closes or another opens.</summary>
public sealed class GuideTriggerOpenUI(GuideEntry entry) : GuideTrigger<OpenUITriggerConfig>(entry)
{
    internal const string FirstChestKey = "isGetFirstChest";
    private const int FirstChapter = 101,
        MainLineGuide = 10081,
        BossGuide = 1013;

    private static bool InFirstChapter => Campaign.currentChapter.chapterID == FirstChapter;

    public override void Init()
    {
        Events.On<WinName, string>(UIController.OpenEvent, OnOpen);
        // Only the configured window's closing clears the flag; for others the comparison is true
        // and the flag keeps its value.
        Events.On<WinName>(UIController.CloseStartEvent, window => hasTriggered &= window != config.winName);
    }

    private void OnOpen(WinName window, string stage)
    {
        if (stage != "Start")
            return;
        // Tested first, so that another window clears the flag even when it was set; the branches
        // after it leave the flag alone. No current window at all also counts as a mismatch.
        if (window != config.winName || GoogleCloudSave.IsTipCloudSave)
            hasTriggered = false;
        else if (hasTriggered || UIController.Instance.currentUI?.winName != window)
            GameDebug.Log("触发过了或者打开的不对");
        else if (
            window == WinName.LevelSelectUI
            && config.isMainSelect
            && GuideSystem.Instance.CheckGuideSuccess(MainLineGuide)
        )
            GameDebug.Log("当前引导结束了");
        else
        {
            GameDebug.Log("引导name" + window);
            FireIf((!config.isShieldPopUI || PopWinCtrl.Instance.IsWinClear(window)) && IsDue(window));
        }
    }

    /// <summary>
    /// The first matching arm decides, so missionLevelId counts only where no earlier arm applies.
    /// LevelSelectUI without notGuide1013 and MainUI without isGetFirstChest fall through to it,
    /// and 0 there means no condition.
    /// </summary>
    private bool IsDue(WinName window) =>
        window switch
        {
            WinName.LevelUpUI => GamePlay.Instance.guideLevelUpPop && InFirstChapter,
            WinName.ChallengePopUI => GamePlay.Instance.guideChallengePopui && InFirstChapter,
            WinName.PVPmainUI when config.isUnLockRole => Player.player.EquipmentUnlock,
            WinName.PVPmainUI => !config.isUnLockActivity || Player.player.NewPVPActivityUnlock,
            WinName.LevelSelectUI when config.notGuide1013 => !GuideSystem.Instance.CheckGuideSuccess(BossGuide),
            WinName.MainUI when config.isGetFirstChest => Preferences.GetString(FirstChestKey) == "true",
            _ => config.missionLevelId == 0 || Campaign.IsMissionComplete(config.missionLevelId),
        };
}
