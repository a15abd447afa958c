/*
 * Runs the arena's end window as a set of pages, with SwitchContent as the one place that changes
 * them. Refresh opens the single or the camp score table, the next buttons lead to the reward
 * page, and Quit leaves the match or goes on to the challenge's page. The figures are read from
 * the battle's controllers, and where these are missing the tables stay empty. OnOpenStart
 * registers for the premium event, and OnCloseStart takes that back and stops both routines. The
 * skip buttons share one double-press state, kept in lastKey, rankClickTime and clickTime.
 */
using FrameWork.Battle;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The arena's end-of-match window: the score table of a single or a camp match, then the player's reward with the
/// advertisement that doubles its arena gold and the premium's share of it, then the running challenge's page.
/// </summary>
public sealed partial class PVPResultUI : UIViewBase
{
    private static readonly Color OwnRowColor = Color.FromBytes(239, 191, 99);
    /// <summary>
    /// Joined with the weapon's name to make the picture's path, so it has to end in a slash.
    /// </summary>
    private const string WeaponFolder = "UI/Gift/weapon/";

    // Keys of the skip buttons, which act on a second press within a second.
    private const int RankSkipKey = 1;
    private const int RewardSkipKey = 2;
    private const int ActivitySkipKey = 3;
    private const double DoublePressSeconds = 1;

    public UIBtnBase nextButton = null!,
        campNextButton = null!,
        quitButton = null!,
        adsButton = null!,
        vipBtn = null!,
        rankSkipButton = null!,
        campSkipButton = null!,
        rewardSkipButton = null!,
        activitySkipButton = null!,
        scoreDetailButton = null!,
        rewardDetailButton = null!;
    public SceneObject RankContent = null!,
        CampRankContent = null!,
        RewardContent = null!;
    public SceneObject RankItemContent = null!,
        CampWinContent = null!,
        CampLoseContent = null!;
    public TextLabel winTitleText = null!,
        loseTitleText = null!,
        text = null!;
    public PVPResultUI_Activity activityContent = null!;

    [RuntimeOnly]
    public ResultPanelType currentType;

    /// <summary>
    /// lastKey starts at -1, which matches no button's key, so the first press begins a new count.
    /// rankClickTime is 0 until a press has been noted and 1 after it.
    /// </summary>
    [RuntimeOnly]
    public int lastKey = -1,
        rankClickTime;

    [RuntimeOnly]
    public DateTime clickTime;

    private Routine? scoreRoutine;
    /// <summary>
    /// The report buttons that already have their listener. Rows are filled again on each refresh,
    /// and a second listener would open the report window twice for one press.
    /// </summary>
    private readonly HashSet<UIBtnBase> _boundReports = [];

    /// <summary>
    /// Null when the current battle is run by another kind of controller; callers then fall back to
    /// the single match's page.
    /// </summary>
    private static BattlePVPController? Arena => BattleController.Instance.CurrentController as BattlePVPController;

    private static BattlePVPValueController? Values => BattleController.Instance.GetCtrl<BattlePVPValueController>();

    /// <summary>
    /// The running challenge, or null when there is none; Quit and the quit button's text both
    /// depend on it.
    /// </summary>
    private static ActivityBase? Challenge =>
        BattleController.Instance.GetCtrl<BattlePVPActivityController>()?.currrentActivity;

    public override void OnChildStart()
    {
        base.OnChildStart();
        nextButton.AddListener(() => SwitchContent(ResultPanelType.Reward));
        campNextButton.AddListener(() => SwitchContent(ResultPanelType.Reward));
        quitButton.AddListener(Quit);
        adsButton.AddListener(OnAdsButton);
        vipBtn.AddListener(() => Windows.PopupWin(WinName.PVPIntroducePremiumPopUI, OpenFlag.Ignore));
        rankSkipButton.AddListener(() =>
        {
            if (!DoubleClickTools(RankSkipKey))
                return;
            StopRoutine(ref scoreRoutine);
            rankSkipButton.Owner.SetActive(false);
        });
        // Unlike the other skip buttons, this one acts on the first press.
        campSkipButton.AddListener(() => campSkipButton.Owner.SetActive(false));
        rewardSkipButton.AddListener(() =>
        {
            if (DoubleClickTools(RewardSkipKey))
                SkipReward();
        });
        activitySkipButton.AddListener(() =>
        {
            if (!DoubleClickTools(ActivitySkipKey))
                return;
            activitySkipButton.Owner.SetActive(false);
            activityContent.ToEnd();
        });
        scoreDetailButton.AddListener(() => SwitchScore(!currentScoreDetail));
        rewardDetailButton.AddListener(() => SwitchPVPGold(!currentRewardDetail));
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        var result = Values?.pvpPlayerResult;
        EconomyAnalytics.Send(
            "end_play",
            ("ectype_type", "PVP"),
            ("ectype_id", (PVP.PVPController.Instance.pvplevel?.levelInfo.ID ?? 0).ToString(Util.Culture)),
            ("ectype_result", (result?.addCup ?? 0) < 1 ? "Fail" : "Complete"),
            ("data_requirement", "yes")
        );
        // VipChange pays gold, so this has to be undone in OnCloseStart, or a closed window could
        // still react to a purchase.
        EventCenter.Register(ConstKey.Event_VIPPlusChange, VipChange);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        SwitchContent(Arena?.isCampMode == true ? ResultPanelType.CampRank : ResultPanelType.Rank);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        EventCenter.Unregister(ConstKey.Event_VIPPlusChange, VipChange);
        StopRoutine(ref scoreRoutine);
        // This field belongs to the reward page; without the stop its animation could go on
        // touching a closed window.
        StopRoutine(ref rewardRoutine);
    }

    /// <summary>The back key: on the reward page it leaves as quit does; on the score page it moves to the reward.</summary>
    public override void OnPhysicalBack()
    {
        switch (currentType)
        {
            case ResultPanelType.Reward:
                Quit();
                break;
            case ResultPanelType.Rank:
                SwitchContent(ResultPanelType.Reward);
                break;
        }
    }

    public void SwitchContent(ResultPanelType kind)
    {
        // Each change of page forgets a watched advertisement and hides its line, so the reward
        // page always starts with the undoubled gold.
        isAds = false;
        adsItem.SetActive(false);
        currentType = kind;
        switch (kind)
        {
            case ResultPanelType.Rank:
                ShowRoots(rank: true, camp: false, reward: false);
                RefreshToRank();
                activityContent.SwitchTo(false);
                break;
            case ResultPanelType.CampRank:
                ShowRoots(rank: false, camp: true, reward: false);
                RefreshToCampRank();
                activityContent.SwitchTo(false);
                break;
            case ResultPanelType.Reward:
                // The score page's routine must not act once its page has been left.
                StopRoutine(ref scoreRoutine);
                RefreshToReward();
                ShowRoots(rank: false, camp: false, reward: true);
                activityContent.SwitchTo(false);
                // Uses the same test as Quit, so the text fits what the button will do: "mp52"
                // when it leaves the match, "scoreType_16" when the challenge's page comes next.
                text.Text = Text(Challenge is not { } c || c.pvpActivityInfo.isfull ? "mp52" : "scoreType_16");
                break;
            case ResultPanelType.Activity:
                StopRoutine(ref scoreRoutine);
                ShowRoots(rank: false, camp: false, reward: false);
                activityContent.SwitchTo(true);
                break;
        }
    }

    /// <summary>Leaves the match, unless a challenge still has points to show.</summary>
    public void Quit()
    {
        // A challenge that is already full has nothing left to show, so it is treated like having
        // none.
        if (Challenge is not { } challenge || challenge.pvpActivityInfo.isfull)
            BattleController.Instance.CurrentController?.ExitBattle();
        else
            SwitchContent(ResultPanelType.Activity);
    }

    /// <summary>A row's report button: the name on its row is reported, and the button is spent.</summary>
    public void ClickReportBtn(UIBtnBase button)
    {
        // The name is taken from the label shown on the button's own row, so the button must be a
        // direct child of the row beside "NameText". A missing label gives an empty name.
        var row = button.Owner.Transform.Parent;
        var name = row?.Find("NameText")?.Owner.Get<TextLabel>()?.Text ?? "";
        // The button is disabled by the callback handed to the report window, not by the press
        // itself.
        PopWinCtrl.Instance.PopWinImmediately(
            WinName.ReportPopWin,
            [name, (Action)(() => button.IsInteractable = false)]
        );
    }

    /// <summary>Whether a skip button's press acts: only the second of two presses of it within a second.</summary>
    public bool DoubleClickTools(int key)
    {
        // Another button's key starts the count afresh, so a press of key 1 and then of key 2
        // within a second does not act.
        if (key != lastKey)
        {
            lastKey = key;
            rankClickTime = 0;
        }
        var now = Time.LocalNow;
        if (rankClickTime == 0)
        {
            // The first press only notes its time: presses at 10.0 and 10.4 seconds return false
            // and then true.
            clickTime = now;
            rankClickTime = 1;
            return false;
        }
        if ((now - clickTime).TotalSeconds >= DoublePressSeconds)
            return false;
        clickTime = now;
        return true;
    }

    /// <summary>
    /// The three score and reward pages exclude one another; the challenge's page passes false for
    /// all of them and is switched separately.
    /// </summary>
    private void ShowRoots(bool rank, bool camp, bool reward)
    {
        RankContent.SetActive(rank);
        CampRankContent.SetActive(camp);
        RewardContent.SetActive(reward);
    }

    private void RefreshToRank()
    {
        var scores = Values?.roleScoreList ?? [];
        var rows = RankItemContent.Transform.Children;
        // The rows are fixed children of the scene: those beyond the scores are hidden, and scores
        // beyond the rows are not shown.
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i].Owner;
            row.SetActive(i < scores.Count);
            if (i < scores.Count)
                FillRow(row, scores[i], colourOwn: true);
        }
        // Stops the routine of an earlier refresh, so that only one runs at a time.
        StopRoutine(ref scoreRoutine);
        scoreRoutine = StartRoutine(ScorePage());
    }

    private void RefreshToCampRank()
    {
        var scores = Values?.roleScoreList ?? [];
        // One camp is read from index 0 and the other from index 4, so the score list has to hold
        // the four fighters of the first camp ahead of the second's.
        FillCamp(CampWinContent, scores, 0);
        FillCamp(CampLoseContent, scores, 4);
        // One flag picks both titles, so the two camps' names change places together.
        var faceA = Arena?.playerCampZL == true;
        winTitleText.Text = Text(faceA ? "TeamWar09" : "TeamWar08");
        loseTitleText.Text = Text(faceA ? "TeamWar10" : "TeamWar11");
    }

    private void FillCamp(SceneObject rows, List<RoleScoreInfo> scores, int first)
    {
        var children = rows.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // For the second camp, row 0 shows score 4, row 1 score 5, and so on; rows past the
            // end of the list are hidden.
            var at = first + i;
            children[i].Owner.SetActive(at < scores.Count);
            if (at < scores.Count)
                FillRow(children[i].Owner, scores[at], colourOwn: false);
        }
    }

    // One fighter's line: portrait, place, health, name, weapon, damage, takedowns and deaths, score and runes.
    private void FillRow(SceneObject row, RoleScoreInfo score, bool colourOwn)
    {
        // Null when the fighter's record is of another type; the line is still filled, with an
        // empty name, no damage and the health of the body.
        var stats = score.role.battleRoleInfo as PVPBattleRoleInfo;
        // Compared by reference, so a fighter with the same name as the player is not taken for
        // them.
        var own = ReferenceEquals(score.role, Player.player.role);
        if (Child<Image>(row, "HeadIma") is { } head && stats?.icon is { } portrait)
            head.Sprite = portrait;
        SetText(row, "RankText", (score.rank + 1).ToString(Util.Culture));
        // An opponent's record carries no suit of its own to measure; its body knows its health.
        var health = stats?.GetMaxHp() ?? 0;
        if (health <= 1)
            health = score.role.MaxHp;
        SetText(row, "HPText", ((int)health).ToString(Util.Culture));
        SetText(row, "NameText", own ? Text("PVPbattle05") : stats?.name ?? "");
        if (Child<Image>(row, "WeaponImage") is { } weapon && stats?.weaponInfo is { } gun)
            RewardPictures.Show(weapon, WeaponFolder + gun.name);
        // Halves go to the even number: 2.5 shows 2 and 3.5 shows 4.
        var damage = Math.Round(stats?.GetStaticDamange() ?? 0, MidpointRounding.ToEven);
        SetText(row, "DamageText", damage.ToString(Util.Culture));
        SetText(row, "KDAText", $"{score.killCount}/{score.deathCount}");
        SetText(row, "KDAScoreText", score.totalScore.ToString(Util.Culture));
        if (row.Get<PVPResultRow>()?.jubao is { } report)
        {
            // Players can't report themselves. Setting both states anew also frees a button that
            // was spent on a report in an earlier match.
            report.Owner.SetActive(!own);
            report.IsInteractable = !own;
            // Add returns false for a button already in the set, so its listener is bound only
            // once.
            if (_boundReports.Add(report))
                report.AddListener(() => ClickReportBtn(report));
        }
        // The child's position decides the shape: child 0 takes shape 1, child 1 shape 2.
        // Reordering the children in the scene would therefore swap the runes. A shape without a
        // seal refreshes its item with null.
        if (row.Transform.Find("Seals") is { } seals)
            for (var j = 0; j < seals.ChildCount; j++)
                seals.Children[j].Owner.Get<BattleSealItem>()?.Refresh(SealOf(stats, (ShapeType)(j + 1)));
        if (!colourOwn || !own)
            return;
        // The player's own place takes the row colour only from fourth on; ranks 0 to 2 keep the
        // label's own colour.
        if (score.rank > 2)
            Colour(row, "RankText");
        foreach (var name in (string[])["HPText", "NameText", "DamageText", "KDAText", "KDAScoreText"])
            Colour(row, name);
        // Without a sprite for the own row, the plate keeps its usual look.
        if (row.Get<Image>() is { } plate && imageSelf is not null)
            plate.Sprite = imageSelf;
    }

    /// <summary>
    /// The fighter's first equipped seal of that shape, or null when there is none or the record is
    /// missing.
    /// </summary>
    private static SealInfo? SealOf(PVPBattleRoleInfo? stats, ShapeType shape) =>
        stats?.equipedSeal.Find(seal => seal.shapeType == shape);

    /// <summary>
    /// Looks a part up by its name in the row and gives null when the node or the component is
    /// missing, so a row may leave parts out. Renaming a node therefore blanks its value without an
    /// error.
    /// </summary>
    private static T? Child<T>(SceneObject row, string name)
        where T : class => row.Transform.Find(name)?.Owner.Get<T>();

    private static void SetText(SceneObject row, string name, string value)
    {
        if (Child<TextLabel>(row, name) is { } label)
            label.Text = value;
    }

    private static void Colour(SceneObject row, string name)
    {
        if (Child<TextLabel>(row, name) is { } label)
            label.Color = OwnRowColor;
    }

    // The score page waits a frame; the arena's automatic test moves on to the reward and records the match.
    private System.Collections.IEnumerator ScorePage()
    {
        if (PVP.PVPController.Instance.isPVPTest)
        {
            // In the automatic test nobody presses next, so the page changes by itself before the
            // result is written.
            SwitchContent(ResultPanelType.Reward);
            PVPTest.Instance.WriteBattleResult();
        }
        yield return null;
    }

    /// <summary>
    /// Takes the field by reference to clear it as well, so a stopped routine is not held or
    /// stopped again; an empty field is left as it is.
    /// </summary>
    private void StopRoutine(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }
}

/// <summary>The pages of the arena's result window.</summary>
public enum ResultPanelType
{
    Rank = 0,
    CampRank = 1,
    Reward = 2,
    Activity = 3,
}
