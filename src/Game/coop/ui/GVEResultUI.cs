/*
 * Drives the screen after a defence in stages. Refresh shows win or loss and, after 2.5 s of real
 * time, calls DelayShow, which reads the player's score, works out the souls held before the
 * battle and starts RewardAnimation. That routine, or a double click on the skip button, brings
 * the view to its end state and unlocks the quit and advertisement buttons. An advertisement that
 * pays leads to CompleteDoubleAds, which adds the souls again and starts Doubling. The fields
 * _rewards, _bar and tweener hold what the skip must stop before it writes final values.
 */
using FrameWork.Battle;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The end of a defence: the outcome, the player's place, kills and score with their breakdowns, the souls won and
/// the milestone bar they climb. An advertisement doubles the souls once; a double click skips the animation. Game
/// time may stand still once a battle ends, so everything here runs on real time.
/// </summary>
public sealed partial class GVEResultUI : UIViewBase
{
    private const float ShowDelay = 2.5f;
    private const float BarWidth = 539;
    private const float BarHeight = 43;
    private const float AdsQuitX = -250;
    private const string CountFormat = "<color=#E7B724>{0}</color>/{1}";
    private const double DoubleClickSeconds = 1;
    private const int SkipKey = 2;

    public SceneObject showContent = null!,
        winEffectObj = null!,
        loseEffectObj = null!;
    public UIBtnBase scoreDetailButton = null!,
        rewardDetailButton = null!,
        quitBtn = null!,
        adsButton = null!,
        rewardSkipButton = null!;
    public SceneObject RewardContent = null!;
    public TextLabel rankText = null!,
        littleMonsterKillCountText = null!,
        bossKillCountText = null!,
        killAllCountText = null!,
        littleMonsterScoreText = null!,
        bossScoreText = null!,
        magickaScoreText = null!,
        victoryRewardText = null!,
        allSoreText = null!,
        rewardText1 = null!,
        rewardText2 = null!;
    public UIRect sliderImage = null!;
    public TextLabel sliderCountText = null!;
    public SceneObject sliderCountTextMove = null!,
        RewardRankContent = null!,
        RewardCupContent = null!,
        RewardScoreContent = null!,
        RewardMoneyContent = null!,
        scoreTotalContent = null!,
        scoreDetailContent = null!,
        killTotalContent = null!,
        killDetailContent = null!,
        effect4 = null!,
        rewardEffect = null!,
        rewardEffect1 = null!,
        rewardObj = null!,
        completeObj = null!,
        winObj = null!,
        failObj = null!,
        soulEffect = null!,
        adsTotal = null!,
        adsItem = null!;
    public Image IconType = null!,
        IconType2 = null!;
    public TextLabel doubleText = null!,
        doubleTextItem = null!;

    [RuntimeOnly]
    public MagickaMilepostRewardData? currentReward;

    [RuntimeOnly]
    public MagickaMilepostRewardData? maxReward;

    [RuntimeOnly]
    public GVERoleScore? mineScore;

    /// <summary>
    /// beforeScore is the soul total without this battle's win, doubleBeforeScore the total just
    /// before the advertisement's payment. linshi is the target last used in the bar's caption,
    /// kept as a fallback when there is no next milestone.
    /// </summary>
    [RuntimeOnly]
    public int beforeScore,
        linshi,
        doubleBeforeScore,
        rankClickTime;

    /// <summary>
    /// Differs from SkipKey at the start, so the first click opens a pair instead of completing
    /// one.
    /// </summary>
    [RuntimeOnly]
    public int lastKey = -1;

    /// <summary>
    /// isMAX tells whether the last milestone was reached before this battle's souls, so a battle
    /// that crosses it still gets its climb.
    /// </summary>
    [RuntimeOnly]
    public bool isMAX,
        doubleADS,
        currentScoreDetail,
        currentKillDetail,
        canBack;

    [RuntimeOnly]
    public DateTime clickTime;

    [RuntimeOnly]
    public List<RewardTipController.RewardTipInfo> moneyRewardList = [];

    [RuntimeOnly]
    public long diamondCount,
        pvpGoldCount,
        goldCount;

    private IDisposable? disposable;
    private bool _opened;
    private Tween? tweener;
    private Routine? _rewards;
    private Routine? _bar;
    private Routine? _doubling;

    private static GVEActivitySystem Activity => GVEActivitySystem.Instance;
    /// <summary>
    /// May be null; the readers then fall back to zeros and to no reward rows.
    /// </summary>
    private static BattleGVEValueController? Values => BattleGVEController.Mode.GetCtrl<BattleGVEValueController>();

    public override void OnChildStart()
    {
        base.OnChildStart();
        quitBtn.AddListener(OnClickQuitBtn);
        adsButton.AddListener(OnClickAdsButton);
        rewardDetailButton.AddListener(OnClickRewardDetailButton);
        scoreDetailButton.AddListener(OnClickScoreDetailButton);
        rewardSkipButton.AddListener(OnClickRewardSkipButton);
        soulEffect.SetActive(false);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // A pop-up queued on the result (a level gained) comes back to it; the battle's result plays only once.
        if (_opened)
            return;
        _opened = true;
        rewardSkipButton.Owner.SetActive(false);
        canBack = false;
        // A missing first argument, or one that is not a bool, counts as a defeat.
        var won = args is [bool outcome, ..] && outcome;
        winObj.SetActive(won);
        winEffectObj.SetActive(won);
        failObj.SetActive(!won);
        loseEffectObj.SetActive(!won);
        doubleADS = false;
        showContent.SetActive(false);
        // Both stay locked until RewardAnimation ends or the player skips it.
        quitBtn.IsInteractable = adsButton.IsInteractable = false;
        disposable?.Dispose();
        // The handle is kept so that closing within the delay cancels the call and DelayShow does
        // not start on a view that is going away.
        disposable = Schedule.After(
            ShowDelay,
            () =>
            {
                showContent.SetActive(true);
                DelayShow();
            },
            unscaled: true
        );
    }

    public override void OnPhysicalBack()
    {
        if (canBack)
            OnClickQuitBtn();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        disposable?.Dispose();
        disposable = null;
        mineScore = null;
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _rewards?.Stop();
        _doubling?.Stop();
    }

    public void DelayShow()
    {
        mineScore = Values?.GetMineScoreInfo();
        var mine = mineScore;
        rankText.Text = Number(mine?.Rank ?? 0);
        littleMonsterKillCountText.Text = Number(mine?.littleMonsterKillCount ?? 0);
        bossKillCountText.Text = Number(mine?.bossKillCount ?? 0);
        killAllCountText.Text = Number(mine?.KillCount ?? 0);
        littleMonsterScoreText.Text = Number(mine?.littleMonsterScore ?? 0);
        bossScoreText.Text = Number(mine?.bossScore ?? 0);
        magickaScoreText.Text = Number(mine?.magickaScore ?? 0);
        victoryRewardText.Text = Number(mine?.victoryReward ?? 0);
        allSoreText.Text = Number(mine?.ResultAllScore ?? 0);
        var won = mine?.ResultAllScore ?? 0;
        // The battle's souls are already in the profile, so the old total comes by subtraction:
        // 250 held with 100 won gives 150.
        beforeScore = Profile.GVE_Soul - won;
        maxReward = Activity.GetMaxRewardData();
        completeObj.SetActive(false);
        if (maxReward is not null && beforeScore < maxReward.condition)
        {
            isMAX = false;
            currentReward = Activity.GetCurrentReward(beforeScore);
            var next = Next(currentReward);
            RefCurrentReward(next);
            linshi = next?.condition ?? linshi;
            // RefCurrentReward has just written the caption with the present total; this puts the
            // old one in its place, so that the climb starts from it.
            sliderCountText.Text = string.Format(Util.Culture, CountFormat, beforeScore, linshi);
            SetBar(currentReward is { nextCondition: > 0 } stage ? beforeScore / (float)stage.nextCondition : 0);
        }
        else
        {
            // Also reached when there is no top row; RefCurrentReward then gets null and plays the
            // complete mark.
            isMAX = true;
            rewardObj.SetActive(false);
            completeObj.SetActive(true);
            beforeScore = maxReward?.condition ?? beforeScore;
            SetBar(1);
            RefCurrentReward(maxReward);
        }
        rewardSkipButton.Owner.SetActive(true);
        // The advertisement offer decides where the quit button stands, and the slide-in places
        // must be settled before RewardAnimation moves the items, hence this order.
        SwitchCanPlayAds(UIAdsController.Instance.CanPlay(RewardAdsType.GVEResultAds));
        SettleSlideIns();
        _rewards?.Stop();
        _rewards = StartRoutine(RewardAnimation());
    }

    /// <summary>The next milestone's two rewards, or the mark that every milestone is reached.</summary>
    public void RefCurrentReward(MagickaMilepostRewardData? row)
    {
        // With no row the rewards give way to the complete mark, and the caption keeps its text.
        if (row is null)
        {
            rewardObj.SetActive(false);
            completeObj.SetActive(true);
            completeObj.Get<MoveFadeAimItem>()?.PlayAnim();
            return;
        }
        rewardText1.Text = Number(row.num1);
        rewardText2.Text = Number(row.num2);
        // The label's parent is switched, so a count of zero hides what surrounds the label too
        // instead of leaving a 0.
        rewardText1.Transform.Parent?.Owner.SetActive(row.num1 > 0);
        rewardText2.Transform.Parent?.Owner.SetActive(row.num2 > 0);
        RefreshIcon(row.reward1, IconType);
        RefreshIcon(row.reward2, IconType2);
        sliderCountText.Text = string.Format(Util.Culture, CountFormat, Profile.GVE_Soul, row.condition);
    }

    public void RefreshIcon(string name, Image image)
    {
        var icon = name switch
        {
            "diamond" => "Icons/diamond",
            "pvpGold" => "Icons/arena-gold",
            "gold" => "Icons/gold",
            _ => null,
        };
        // An unknown name or a missing sprite leaves the picture as it was.
        if (icon is not null && Assets.Find<Sprite>(icon) is { } sprite)
            image.Sprite = sprite;
    }

    public void SwitchScore(bool detail)
    {
        scoreTotalContent.SetActive(!detail);
        scoreDetailContent.SetActive(detail);
        currentScoreDetail = detail;
        if (!detail)
        {
            scoreTotalContent.Get<MoveFadeAimItem>()?.PlayAnim();
            return;
        }
        var lines = scoreDetailContent.Transform.Children;
        // The last line slides in only once the advertisement has paid: of five lines, four play
        // before that and five after it.
        var shown = doubleADS ? lines.Count : lines.Count - 1;
        for (var i = 0; i < lines.Count; i++)
            if (i < shown)
                lines[i].Owner.Get<MoveFadeAimItem>()?.PlayAnim();
    }

    public void SwitchKill(bool detail)
    {
        killTotalContent.SetActive(!detail);
        killDetailContent.SetActive(detail);
        currentKillDetail = detail;
        if (!detail)
            killTotalContent.Get<MoveFadeAimItem>()?.PlayAnim();
        else
            foreach (var line in killDetailContent.Transform.Children)
                line.Owner.Get<MoveFadeAimItem>()?.PlayAnim();
    }

    public void SwitchCanPlayAds(bool canPlay)
    {
        var rect = quitBtn.Owner.Rect();
        rect.AnchoredPosition = new Vector2(canPlay ? AdsQuitX : 0, rect.AnchoredPosition.Y);
        // Taken anew after the move, so that the slide-in works from the button's new place and
        // not from the old one.
        quitBtn.Owner.Get<MoveFadeAimItem>()?.ResetFromPosition();
        adsButton.Owner.SetActive(canPlay);
    }

    public void OnClickAdsButton()
    {
        WatchAd(RewardAdsType.GVEResultAds, "demonwar_double", CompleteDoubleAds);
        // The offer is withdrawn right after the request, so a second click cannot ask for another
        // advertisement.
        SwitchCanPlayAds(false);
    }

    /// <summary>The advertisement has paid: the battle's souls are added a second time, with what they cross.</summary>
    public void CompleteDoubleAds()
    {
        var won = mineScore?.ResultAllScore ?? 0;
        doubleADS = true;
        // Read before GetSoul raises the total; the span between the two totals decides the second
        // climb and the milestones crossed.
        doubleBeforeScore = Profile.GVE_Soul;
        allSoreText.Owner.SetActive(false);
        Profile.GetSoul(won);
        // The total shows the win twice over and the extra line shows it once: 120 gives 240 and
        // 120.
        doubleText.Text = Number(2 * won);
        doubleTextItem.Text = Number(won);
        adsItem.SetActive(true);
        adsTotal.SetActive(true);
        if (currentScoreDetail)
            adsItem.Get<MoveFadeAimItem>()?.PlayAnim();
        // The total did not rise, as with a win of 0, so there is nothing to climb and no
        // milestone to cross.
        if (doubleBeforeScore >= Profile.GVE_Soul)
            return;
        _doubling?.Stop();
        _doubling = StartRoutine(Doubling());
        // From the last milestone on no further row can be crossed; Doubling has still been
        // started, to bring the caption up to date.
        if (maxReward is null || doubleBeforeScore >= maxReward.condition)
            return;
        var rows = BattleGVEValueController.GetStageReward(doubleBeforeScore, Profile.GVE_Soul);
        Values?.SaveRewardList(rows);
        ReceiveRewards(rows);
    }

    /// <summary>Shows what the milestones crossed have paid; they were paid already.</summary>
    public void ReceiveRewards(List<MagickaMilepostRewardData>? rows)
    {
        if (rows is not { Count: > 0 })
            return;
        // Reset at each call, so that what the doubling pays is not mixed with what the first
        // climb showed. Summing before adding gives one entry per currency: rows of 100 and 50
        // gold make one of 150.
        moneyRewardList = [];
        (diamondCount, pvpGoldCount, goldCount) = (0, 0, 0);
        foreach (var row in rows)
        {
            AddReward(row.reward1, row.num1);
            AddReward(row.reward2, row.num2);
        }
        if (diamondCount > 0)
            moneyRewardList.Add(new(RewardTipController.RewardType.Diamond, diamondCount));
        if (pvpGoldCount > 0)
            moneyRewardList.Add(new(RewardTipController.RewardType.PVPGold, pvpGoldCount));
        if (goldCount > 0)
            moneyRewardList.Add(new(RewardTipController.RewardType.Coin, goldCount));
        // Rows with counts of zero, or with reward names that AddReward does not know, end here
        // without a pop-up.
        if (moneyRewardList.Count == 0)
            return;
        // Through the reward queue, which shows the pop-up in its turn beside a level gained at the same time.
        foreach (var entry in moneyRewardList)
            RewardTipController.AddReward(entry);
        RewardTipController.ShowRewardTip();
    }

    public void AddReward(string name, int count)
    {
        switch (name)
        {
            case "diamond":
                diamondCount += count;
                break;
            case "pvpGold":
                pvpGoldCount += count;
                break;
            case "gold":
                goldCount += count;
                break;
        }
    }

    public void OnPlayEffect()
    {
        effect4.SetActive(true);
        rewardEffect.SetActive(true);
        rewardEffect1.SetActive(true);
    }

    /// <summary>True on the second of two clicks of one key within a second.</summary>
    public bool DoubleClickTools(int key)
    {
        var now = Time.LocalNow;
        if (key != lastKey)
        {
            lastKey = key;
            (clickTime, rankClickTime) = (now, 1);
            return false;
        }
        // Clicks at 0 s and 0.6 s give false, then true; a gap of a full second or more starts a
        // new pair. A hit moves clickTime but leaves rankClickTime at 1, so a third click at 1.2 s
        // is true as well.
        if (rankClickTime == 1 && (now - clickTime).TotalSeconds < DoubleClickSeconds)
        {
            clickTime = now;
            return true;
        }
        (clickTime, rankClickTime) = (now, 1);
        return false;
    }

    public void OnClickRewardSkipButton()
    {
        if (!DoubleClickTools(SkipKey))
            return;
        // The routines and the tween are stopped before the final bar and caption are set, since
        // they would go on writing over them.
        _rewards?.Stop();
        _bar?.Stop();
        SwitchScore(false);
        SwitchKill(false);
        tweener?.Kill();
        quitBtn.IsInteractable = adsButton.IsInteractable = true;
        scoreDetailButton.IsInteractable = rewardDetailButton.IsInteractable = true;
        rewardSkipButton.Owner.SetActive(false);
        OnPlayEffect();
        // With isMAX the bar was full and the complete mark up from DelayShow on, so only a bar
        // still climbing needs its end worked out.
        if (!isMAX)
        {
            var souls = Profile.GVE_Soul;
            var stage = Activity.GetCurrentReward(souls);
            if (stage is null)
                GameDebug.Log("玩家的灵魂", souls, "获得的灵魂", mineScore?.ResultAllScore ?? 0);
            var next = Next(stage);
            RefCurrentReward(next);
            // Past the top RefCurrentReward gets null and writes no caption, so it is written
            // here, with linshi as the target.
            sliderCountText.Text = string.Format(Util.Culture, CountFormat, souls, next?.condition ?? linshi);
            SetBar(stage is { nextCondition: > 0 } ? souls / (float)stage.nextCondition : 1);
        }
        // Comes last because the calls above start slide-ins of their own, and those must stand at
        // their end too.
        foreach (var item in SlideIns())
            item.SetToEnd();
    }

    public void OnClickQuitBtn() => BattleGVEController.Mode.ExitBattle();

    private void OnClickScoreDetailButton() => SwitchScore(!currentScoreDetail);

    private void OnClickRewardDetailButton() => SwitchKill(!currentKillDetail);

    // Each slide-in item slides back to where the layout puts it, so the layout runs first with every view shown.
    private void SettleSlideIns()
    {
        SceneObject[] views = [killDetailContent, scoreDetailContent, killTotalContent, scoreTotalContent, adsItem];
        // Saved because all five views are switched on for the layout; without the way back,
        // totals and details would show together.
        var shown = Array.ConvertAll(views, view => view.ActiveSelf);
        foreach (var view in views)
            view.SetActive(true);
        Owner.Rect().RebuildLayout();
        foreach (var item in SlideIns())
            item.ResetFromPosition();
        for (var i = 0; i < views.Length; i++)
            views[i].SetActive(shown[i]);
    }

    /// <summary>
    /// Hidden items are included, since the detail lines are inactive while the totals show and
    /// still need their places set.
    /// </summary>
    private List<MoveFadeAimItem> SlideIns() => RewardContent.GetAllInChildren<MoveFadeAimItem>(includeInactive: true);

    /// <summary>
    /// Clamped, so souls beyond the target fill the bar without widening it: a share of 0.5 is
    /// 269.5 wide, and 1.2 is 539 like 1.
    /// </summary>
    private void SetBar(float share) =>
        sliderImage.SizeDelta = new Vector2(Math.Clamp(share, 0, 1) * BarWidth, BarHeight);

    // The milestone after a row is the next id of its own ladder; past the top there is none.
    private static MagickaMilepostRewardData? Next(MagickaMilepostRewardData? row) =>
        row is null
            ? null
            : Table<MagickaMilepostRewardData>().Where(next => next.ID == row.ID + 1 && next.type == row.type);

    private static string Number(int value) => value.ToString(Util.Culture);
}
