using FrameWork.Commercialization;
using static FrameWork.Menus;
using Tip = FrameWork.RewardTipController.RewardTipInfo;
using TipType = FrameWork.RewardTipController.RewardType;

namespace FrameWork;

/// <summary>
/// The battle pass: the day's four tasks on one page, the ladder of levels with its free and bought tracks on the
/// other, the points, the time left of the day and of the period, the purchase of the bought track and the claim of
/// every level reached.
/// </summary>
public sealed class CheckPassActivityWin : UIViewBase
{
    public const int VipGoodsId = 1000002;
    private const float LevelWidth = 245;
    private const int LevelPoints = 100,
        MostScrolledLevels = 11,
        PumpkinAllowance = 15,
        PassVipConfirm = 1;
    private const string PointsKey = "pass.points",
        ReachPointsKey = "pass.reachAt";

    public UIBtnBase checkPassActivityButton = null!,
        checkPassRewardButton = null!,
        Halloween_2022Btn = null!;
    public Image checkPassActivityBtnImage = null!,
        checkPassRewardBtnImage = null!;
    public Sprite? btn1,
        btn2;
    public SceneObject taskObj = null!,
        rewardObj = null!,
        taskRedPoint = null!,
        rewardRedPoint = null!,
        rewardBtnRedPoint = null!;
    public Transform taskContent = null!;
    public TextLabel lastTimeText = null!,
        lastTimeText1 = null!;
    public TextFlash scoreText = null!;
    public TextLabel scoreText1 = null!;

    // The word after each figure of points, in the form that its figure asks.
    public TextLabel scoreUnit = null!,
        scoreUnit1 = null!,
        spUnit = null!,
        spLead = null!;
    public List<CheckPassTaskData> taskList = [];
    public UIBtnBase buyHighBtn = null!,
        getRewardBtn = null!;
    public Sprite? canGetReward,
        cannotGetReward;
    public UIBtnBase tipsBtn = null!;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem;
    public List<CheckRewardItem> rewardList = [];
    public Transform Content = null!;
    public SceneObject rewardCell = null!,
        highCheckLock = null!,
        specialRewardObj = null!;
    public TextLabel spText = null!;
    public Transform spContent = null!;
    public List<Data.CheckPassRewardData> specialRewardList = [];
    public bool isShowSpecialReward;
    public TextLabel checkPassVIPPrice = null!;
    public Clock? clock;
    public TextLabel hallNanGuaNum = null!;

    private GameObjectPool pool = null!;
    private readonly Listeners _listeners = new();
    private CheckPassScore? _watchedScore;

    private static CheckPassActivitySystem Pass => PassIcons.Pass;

    public override void OnChildStart()
    {
        base.OnChildStart();
        checkPassActivityButton.AddListener(OnClickActivityBtn);
        checkPassRewardButton.AddListener(OnClickRewardBtn);
        Halloween_2022Btn.AddListener(OnClickHalloween_2022Btn);
        buyHighBtn.AddListener(OnClickBuyBtn);
        getRewardBtn.AddListener(OnClickGetRewardBtn);
        tipsBtn.AddListener(OnTipsClick);
        pool = new GameObjectPool(rewardCell, Content);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        WatchScore();
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_RefCheckPassGetReward, OnClickGetRewardBtn);
        _listeners.On(ConstKey.Event_RefCheckPassTask, RefTaskPoint);
        _listeners.On(ConstKey.Event_RefCheckPassRedPoint, OnPeriodApplied);
        Pass.RefTaskInfo();
        OnClickActivityBtn();
        RefTask();
        RefReward();
        RefBuyBtnState();
        purchaseItem = PurchaseSystem.Instance.GetPurchaseItems(VipGoodsId);
        var score = PassIcons.Score;
        scoreText.SetValue(score, score);
        ShowScore(score);
        RefHighCheckLock();
        RefSpecialReward();
        // The preview's sentence is made of three labels, which a change of language lays out anew.
        _listeners.Hold<Action<string>>(
            _ => RefSpecialReward(),
            h => LanguageController.Instance.onLanguageChanged += h,
            h => LanguageController.Instance.onLanguageChanged -= h
        );
        checkPassVIPPrice.Text = purchaseItem?.IapPrice ?? "";
        clock = Clock.Get(Pass.checkPassName + "end");
        if (clock is not null)
            _listeners.Hold<Action<double>>(RefTime, h => clock.OnClockRunning += h, h => clock.OnClockRunning -= h);
        RefTime(clock?.GetCDTime() ?? 0);
        RefTaskPoint();
        Pass.SetCheckPassFirstEnterRedPoint(false);
        var isHalloween = HolidaySystem.Instance.IsInHoloday(HolidayType.Halloween_2022);
        Halloween_2022Btn.Owner.SetActive(isHalloween);
        if (isHalloween)
            hallNanGuaNum.Text = Math.Max(0, PumpkinAllowance - Profile.pumpkin.costCount).ToString(Util.Culture);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        _listeners.Dispose();
        Bar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();

    public void OnClickActivityBtn()
    {
        taskObj.SetActive(true);
        rewardObj.SetActive(false);
        checkPassActivityBtnImage.Sprite = btn1;
        checkPassRewardBtnImage.Sprite = btn2;
    }

    public void OnClickRewardBtn()
    {
        taskObj.SetActive(false);
        rewardObj.SetActive(true);
        checkPassActivityBtnImage.Sprite = btn2;
        checkPassRewardBtnImage.Sprite = btn1;
        RefReward();
        RefRewardIndex();
    }

    public void RefTask()
    {
        RefTaskRows();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
    }

    private void RefTaskRows()
    {
        taskList = Pass.checkPassTaskList;
        var rows = taskContent.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i].Owner;
            row.SetActive(i < taskList.Count);
            if (i < taskList.Count)
                row.Get<CheckPassTask>()?.Refresh(taskList[i]);
        }
    }

    // The pass has applied a reply, which may have moved it to a new period (one that a track bought after the end
    // of the last is for): the open window shows what it holds now.
    private void OnPeriodApplied()
    {
        WatchScore();
        RefTaskRows();
        RefReward();
        RefBuyBtnState();
        RefSpecialReward();
        var score = PassIcons.Score;
        scoreText.SetValue(score, score);
        ShowScore(score);
    }

    public void RefReward()
    {
        pool.RemoveAll();
        rewardList = [];
        var levels = Pass.checkPassRewardList;
        for (var i = 0; i < levels.Count; i++)
        {
            var cell = pool.Spawn().Get<CheckRewardItem>()!;
            cell.Owner.Transform.SetAsLastSibling();
            cell.Refresh(levels[i], i);
            rewardList.Add(cell);
        }
        var canClaim = Pass.IsCanGetCheckPassReward();
        getRewardBtn.IsInteractable = canClaim;
        if (getRewardBtn.Owner.Get<Image>() is { } plate && (canClaim ? canGetReward : cannotGetReward) is { } look)
            plate.Sprite = look;
        RefTaskPoint();
    }

    /// <summary>Scrolls the ladder so that the last level taken shows near the left.</summary>
    public void RefRewardIndex()
    {
        var levels = Math.Min(Pass.ordinaryReward / LevelPoints, MostScrolledLevels);
        var rect = Content.Rect();
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -LevelWidth * Math.Max(0, levels - 1) };
    }

    public void RefBuyBtnState()
    {
        buyHighBtn.Owner.SetActive(!Pass.IsBuyCheckPassVIP && !Pass.IsTrackOwed);
        RefHighCheckLock();
    }

    public void RefHighCheckLock() => highCheckLock.SetActive(!Pass.IsBuyCheckPassVIP);

    public void RefSpecialReward()
    {
        specialRewardList = Pass.checkPassSpecialRewardList;
        // A pass without special levels has nothing to preview.
        isShowSpecialReward = specialRewardList.Count > 0 && Pass.ordinaryReward < specialRewardList[^1].CheckPassScore;
        specialRewardObj.SetActive(isShowSpecialReward);
        if (GetSpecialReward() is not { } row)
            return;
        // The figure stands out in a label of its own, where the language's sentence puts it: "At 500 points",
        // "500 puanda", "500ポイント到達で".
        var score = row.CheckPassScore;
        (spLead.Text, spUnit.Text) = ReachWords(score);
        spText.Text = score.ToString(Util.Culture);
        var cells = spContent.Children;
        for (var j = 0; j < cells.Count; j++)
            cells[j].Owner.Get<CheckPassSpecialReward>()?.Refresh(row, j);
    }

    // The words of the preview's sentence before and after its figure of points.
    private static (string Before, string After) ReachWords(int score)
    {
        const string Figure = "\u0001";
        var words = Menus.Text(ReachPointsKey, Figure, score);
        var at = words.IndexOf(Figure, StringComparison.Ordinal);
        return at < 0 ? (words, "") : (words[..at].TrimEnd(), words[(at + Figure.Length)..].TrimStart());
    }

    public Data.CheckPassRewardData? GetSpecialReward() =>
        isShowSpecialReward ? specialRewardList.Find(row => row.CheckPassScore > Pass.ordinaryReward) : null;

    public void RefTaskPoint()
    {
        taskRedPoint.SetActive(Pass.IsCanGetCheckPassTaskReward());
        var canClaim = Pass.IsCanGetCheckPassReward();
        rewardRedPoint.SetActive(canClaim);
        rewardBtnRedPoint.SetActive(canClaim);
    }

    public void RefreshCheckText(long old, long now)
    {
        scoreText.SetValue(old, now);
        ShowScore(now);
    }

    private void ShowScore(long score)
    {
        scoreText1.Text = score.ToString(Util.Culture);
        scoreUnit.Text = scoreUnit1.Text = Menus.Text(PointsKey, score);
    }

    /// <summary>The time to the next day's tasks, and the period's own time left.</summary>
    public void RefTime(double remaining)
    {
        // The pass's days turn over at midnight UTC, on the server's clock.
        var now = TimeUtil.GetUtcTimeNow();
        lastTimeText.Text = Util.formatDateTimeDayToSec(
            Countdown.SecondsTo(Countdown.NextEdge(now, 0, TimeZoneInfo.Utc), now)
        );
        lastTimeText1.Text = Util.formatDateTimeDayToSec(remaining);
    }

    public void OnClickBuyBtn() => purchaseItem?.BuyIap(1, "Shop", OnBuySuccess);

    public void OnBuySuccess(string sku)
    {
        if (purchaseItem is null || sku != purchaseItem.sku)
            return;
        Pass.BuyTrack();
        RefBuyBtnState();
        RefReward();
        Windows.PopupWin(WinName.VIPComfirm, OpenFlag.Ignore, PassVipConfirm);
    }

    /// <summary>
    /// Takes every level reached and pays it in the same save that marks the levels taken, so that a kill in the
    /// middle pays each level once or leaves it to take.
    /// </summary>
    public void OnClickGetRewardBtn()
    {
        CkeckReward reward = new();
        DataMgr.Instance.Transaction(() =>
        {
            reward = Pass.GetRewards();
            if (reward.gold > 0)
                Profile.gold.Earn(reward.gold);
            if (reward.diamond > 0)
                Profile.diamond.Earn(reward.diamond, false);
            if (reward.pvpGold > 0)
                Profile.pvpGold.Earn(reward.pvpGold, false);
        });
        if (reward.gold > 0)
            RewardTipController.AddReward(new Tip(TipType.Coin, reward.gold));
        if (reward.diamond > 0)
            RewardTipController.AddReward(new Tip(TipType.Diamond, reward.diamond));
        if (reward.pvpGold > 0)
            RewardTipController.AddReward(new Tip(TipType.PVPGold, reward.pvpGold));
        RewardTipController.ShowRewardTip();
        RefReward();
        RefSpecialReward();
    }

    public void OnTipsClick()
    {
        var days = (Pass.checkPassActivityEndTime.Date - Pass.checkPassActivityStartTime.Date).Days;
        Windows.PopupWin(WinName.RuleWindow, OpenFlag.Ignore, Text("Permit05"), Text("Permit06", days));
    }

    public void OnClickHalloween_2022Btn() => OpenShop(NewGiftType.Halloween);

    // The score outlives the window's openings, as the pass may make a new one with a new period.
    private void WatchScore()
    {
        if (_watchedScore is not null)
            _watchedScore.OnOwnCountChanged -= RefreshCheckText;
        _watchedScore = Pass.CheckPassScore;
        if (_watchedScore is not null)
            _watchedScore.OnOwnCountChanged += RefreshCheckText;
    }
}
