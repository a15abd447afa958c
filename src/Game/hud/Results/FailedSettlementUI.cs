/*
 * Drives the window shown after a lost story battle, reading the mission from Story throughout.
 * Refresh with a BattleTaskInfo, or RefreshToQTE, works out a reason and a tip and passes them to
 * Explain, which fills the texts, picks the buttons through RefreshUpgradeButton and opens the top
 * bar. The other Refresh only plays the defeat sound. The loss is reported once the window has
 * finished opening. The buttons then leave through Story, by a restart, an exit or the next level,
 * and some must first be paid for with energy, gold or an advertisement.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Says why a battle was lost, and offers to retry, upgrade, skip or leave.</summary>
public sealed class FailedSettlementUI : UIViewBase
{
    private const string SkipPlacement = "SkipLevel";
    private const int LossesBeforeSkip = 2;

    public UIBtnBase UpgradeButton = null!,
        QuitButton = null!,
        RetryButton = null!,
        SkipButton = null!,
        ADsSkipButton = null!;
    public SceneObject EmptyBtn = null!,
        TwoButtons = null!,
        WaponTipText = null!,
        Tip = null!,
        TopBG = null!;
    public TextLabel ReasonText = null!,
        TipText = null!,
        SkipPrice = null!,
        retryCost = null!;

    private static Mission Mission => Story.Mission;

    // The analytics service knows these reasons by exactly this spelling.
    private static string FailureReason =>
        Story.TaskCtrl?.CurBattleTaskInfo.faildTaskItem?.taskName switch
        {
            TaskID.KeyAIFleeSuccess => Story.isAfterPlayerFire ? "NPCrun2" : "NPCrun1",
            TaskID.PlayerDead => "uesrdie",
            TaskID.NonTargetNPCDeath => "illwrong",
            _ => "otherreason",
        };

    // A lent weapon may fail the check by being too good for the chapter, and cannot be upgraded anyway.
    private static bool IsWeaponTooWeak =>
        Weapons.currentWeapon.IsOwned
        && !Mission.mode.CanEnterGame(Weapons.currentWeapon)
        && !Weapons.currentWeapon.WeaponIsMaxLevel();

    /// <summary>
    /// A completed mission is never skipped this way. Main depends on AbTag alone, while BlackList
    /// also needs a stored row with at least LossesBeforeSkip losses: with no row the comparison is
    /// null &gt;= 2, which is false.
    /// </summary>
    private static bool MaySkipForAd =>
        Mission.station != MissionStation.Complete
        && Mission.modeType switch
        {
            ModeType.Main => AbTag.Contains("Tag3") || AbTag == "Tag2_2",
            ModeType.BlackList => AbTag.Contains("Tag3")
                && DataMgr
                    .Instance.GetSqlService<PlayerBlackListFailedData>()
                    .Where(row => row.MissionID == Mission.missionID)
                    ?.Times >= LossesBeforeSkip,
            _ => false,
        };

    /// <summary>
    /// True for modes outside the five listed: Christmas gives false, TryWeapon gives true.
    /// </summary>
    public static bool CheckMissionDontShowFailTips()
    {
        GameDebug.Log(Mission.modeType);
        return Mission.modeType
            is not (
                ModeType.Main
                or ModeType.BlackList
                or ModeType.DailyMission
                or ModeType.BossGovern
                or ModeType.Christmas
            );
    }

    public override void OnChildStart()
    {
        base.OnChildStart();
        UpgradeButton.AddListener(OnClickUpgradeButton);
        QuitButton.AddListener(OnClickQuitButton);
        RetryButton.AddListener(OnClickRetryButton);
        SkipButton.AddListener(OnClickSkipButton);
        ADsSkipButton.AddListener(OnClickADsSkipButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        AudioController.Instance.PlayOneShot(AudioName.Battle_Fail);
    }

    public void Refresh(BattleTaskInfo? battleTaskInfo)
    {
        var failed = battleTaskInfo?.faildTaskItem;
        AudioManager.Instance.PlayUi("guanqshibai");
        GameDebug.Log("1失败原因", failed?.taskDescrip == null);
        GameDebug.Log("2失败原因", failed);
        // The mission's own title wins unless it is null, empty or "0". Otherwise the failed
        // objective's description is shown in capitals, and with no failed objective the reason
        // ends up as an empty string.
        var reason = Mission.missionFailureTitle is null or "" or "0"
            ? (failed is null ? null : Localisation.Current.Upper(failed.GetDescription(out _)))
            : Words(Mission.missionFailureTitle);
        Explain(reason ?? "", FailureTips.For(failed?.taskName, failed?.taskTips, Mission.missionFailureText));
    }

    /// <summary>
    /// Needs no task info; the tip key is the one FailureTips gives for TaskID.QTEFail.
    /// </summary>
    public void RefreshToQTE() => Explain(Words("File25"), "QTE_Fail");

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        CompleteMissionTipController.Instance.ShowTip();
        (string, string)[] outcome = Mission.modeType is ModeType.Main or ModeType.BlackList
            ? [("ectype_result", FailureReason), ("data_requirement", Battles.dataRequirement)]
            : [("ectype_result", "Fail")];
        // Main and BlackList send the detailed reason and the data requirement, and other modes
        // just "Fail".
        EconomyAnalytics.Send("end_play", [.. MissionPairs, .. outcome]);
    }

    public override void OnPhysicalBack() => OnClickQuitButton();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        TopBar.Close(true);
        // Shown only for the length of the closing; OnCloseComplete hides it again.
        TopBG.SetActive(true);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        TopBG.SetActive(false);
    }

    public void RefreshUpgradeButton()
    {
        var isHoliday = Mission.modeType == ModeType.Christmas;
        // Upgrade, advertisement skip and EmptyBtn exclude one another, in that order of
        // preference. A weapon too weak hides the skip even where MaySkipForAd holds, and
        // Christmas gets EmptyBtn, since it is barred from the upgrade here and has no case in
        // MaySkipForAd.
        var upgrades = !isHoliday && IsWeaponTooWeak;
        var skips = !upgrades && MaySkipForAd;
        SkipButton.Show(false);
        ADsSkipButton.Show(skips);
        UpgradeButton.Show(upgrades);
        WaponTipText.SetActive(upgrades);
        EmptyBtn.SetActive(!upgrades && !skips);
        // Picks the object to move to the end of its siblings, or null to leave the order alone.
        // Under "Tag3_2" a weak weapon moves UpgradeButton, while the same tag without an upgrade
        // moves TwoButtons.
        var last =
            isHoliday ? null
            : upgrades ? (AbTag is "Tag2_2" or "Tag3_2" ? UpgradeButton.Owner : TwoButtons)
            : AbTag == "Tag2_2" ? ADsSkipButton.Owner
            : AbTag.Contains("Tag3") ? TwoButtons
            : null;
        last?.Transform.SetAsLastSibling();
    }

    public void OnClickRetryButton()
    {
        // The transition is tested first, so a press during one never reaches PayEnergy. When
        // PayEnergy returns false the window stays as it is.
        if (Story.IsInTransition || !PayEnergy(Mission, OnClickRetryButton))
            return;
        HudWindow?.playerDie.SetActive(false);
        Story.UIClickRestartGame();
    }

    public void OnClickQuitButton() => Story.UIExitBattle(OutGameStation.Break, true);

    public void OnClickUpgradeButton() => Story.UIExitBattle(OutGameStation.Levelup, true);

    public void OnClickADsSkipButton()
    {
        // Sent before the advertisement is shown, so it counts presses and not advertisements
        // watched.
        EconomyAnalytics.Send("ad_button_click", ("ad_type", "rewarded_video"), ("ad_id", SkipPlacement));
        UIAdsController.Instance.ShowAds(RewardAdsType.SkipLevel, SkipPlacement, PlaySkipAdsCallBack);
    }

    public void PlaySkipAdsCallBack()
    {
        // Only a watched advertisement counts as a skip, or leaving would parade a boss who still lives.
        Mission.adsSkip = true;
        Mission.AdsSkipMission();
        ADsSkipButton.Show(false);
        EconomyAnalytics.Earned(PurchaseType.Gold, Mission.gold, "playskipAds");
        Player.player.SetThisDayFinishNum(Player.player.PVECompleteInfo, "PVECompleteInfo");
        Story.UIExitBattle(OutGameStation.Break, false);
    }

    public void OnClickSkipButton()
    {
        // Read once, so that the sum charged and the sum reported are the same even if skipping
        // changes the mission.
        var price = Mission.SkipGold;
        // Buy receives the skip itself and this handler as callbacks. When it returns false, no
        // spending is reported and the next level is not entered.
        if (!Player.player.gold.Buy(price, Mission.SkipMission, OnClickSkipButton))
            return;
        EconomyAnalytics.Spent(PurchaseType.Gold, price, "battle_skip");
        SkipButton.Show(false);
        Story.EnterNextLevel();
    }

    private void Explain(string reason, string? tipKey)
    {
        ReasonText.Text = reason;
        // A key of null, empty or "0" means no tip. The next step reads ActiveSelf back, so Words
        // is never asked for such a key.
        Tip.SetActive(tipKey is not (null or "" or "0"));
        TipText.Text = Tip.ActiveSelf ? Words(tipKey) : "";
        RefreshUpgradeButton();
        SkipPrice.Text = Mission.SkipGold.ToString();
        retryCost.Text = Mission.energyCost.ToString();
        // Hides the label's parent rather than the label, so that whatever else stands beside the
        // cost goes with it.
        retryCost.Transform.Parent!.Owner.SetActive(TopMenu.ShowsEnergy);
        OpenTopBar();
    }
}
