using System.Collections;
using System.Globalization;
using FrameWork.Battle;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The result window's page for the running challenge: what the match earned, and the bar of the tier from the points
/// before the match to the points after it, with a burst when a tier is passed. Its quit button leaves the match.
/// </summary>
public sealed class PVPResultUI_Activity : UIViewPartBase
{
    private const float BarWidth = 267;
    private const float CrossSeconds = 0.5f,
        FillSeconds = 0.4f,
        CountSeconds = 0.5f,
        ItemGap = 0.4f,
        TierUpPause = 1;

    // Positions in the page's sequence of animated items where something else happens.
    private const int BarItem = 7,
        PauseItem = 9,
        SkipHiddenItem = 11;

    public SceneObject Content = null!;
    public Image activityIcon = null!;
    public TextLabel activityNameText = null!,
        baseScoreText = null!,
        powerScoreText = null!,
        powerText = null!,
        totalScoreText = null!,
        progressText = null!;
    public Image progressImage = null!;
    public TextLabel rewardItem1 = null!,
        rewardItem2 = null!;
    public UIBtnBase quitBtn = null!;
    public SceneObject skilpBtn = null!,
        effect4 = null!,
        mComplete = null!,
        mNotComplete = null!;

    /// <summary>The bar's width at full: the page scales the tier's share to it.</summary>
    public float barWidth = BarWidth;

    [RuntimeOnly]
    public PVPActivityInfo? info;

    [RuntimeOnly]
    public float mLastScore,
        mLastScoreCondition,
        mLastScoreNextCondition,
        mPlayerIntegral,
        mCondition,
        mNextCondition,
        maxnum;

    [RuntimeOnly]
    public bool isMax,
        delayTime;

    private Tween? tweener,
        tweener1;
    private Routine? sequence;

    public override void OnChildStart()
    {
        base.OnChildStart();
        quitBtn.AddListener(OnClickQuitBtn);
    }

    /// <summary>Shows or hides the page; shown, it is set up anew.</summary>
    public void SwitchTo(bool active)
    {
        Content.SetActive(active);
        if (active)
            Init();
    }

    public void Init()
    {
        effect4.SetActive(false);
        isMax = false;
        var result = BattleController.Instance.GetCtrl<BattlePVPValueController>()?.pvpPlayerResult;
        if (result?.addPVPActivityScoreInfo is not { } score)
            return;
        info = score.currentActivity.pvpActivityInfo;
        var row = info.data;
        activityNameText.Text = Text(row.describe4);
        Util.LoadSprite(activityIcon, "UI/PVPIcon/" + row.icon);
        baseScoreText.Text = "+" + score.AddScore.ToString(Util.Culture);
        powerScoreText.Text = "+" + score.AddExtraScore.ToString(Util.Culture);
        // One decimal, as the battle HUD shows the multiplier: a float prints its rounding noise (2.6000004).
        powerText.Text =
            "X" + score.currentActivity.CurrentPowerMaxValue.ToString("0.0", LanguageController.Instance.Shown);
        totalScoreText.Text = "+" + score.TotalAdd.ToString(Util.Culture);
        var current = info.GetCurrentReward();
        var last = info.GetLastReward();
        mLastScore = info.playerIntegralInActitvity;
        mPlayerIntegral = info.playerIntegral;
        (mCondition, mNextCondition) = (current?.condition ?? 0, current?.nextCondition ?? 0);
        maxnum = mNextCondition;
        (mLastScoreCondition, mLastScoreNextCondition) = (last?.condition ?? 0, last?.nextCondition ?? 0);
        mComplete.SetActive(false);
        mNotComplete.SetActive(true);
        if (maxnum > row.max)
        {
            isMax = true;
            maxnum = info.playerIntegral;
            mComplete.SetActive(true);
            mNotComplete.SetActive(false);
        }
        SetBar(0);
        if (info.GetNextReward() is { } next)
        {
            rewardItem1.Text = next.num1.ToString(Util.Culture);
            rewardItem2.Text = next.num2.ToString(Util.Culture);
            Report(next.num1, "token");
            Report(next.num2, "gold");
        }
        quitBtn.IsInteractable = false;
        sequence?.Stop();
        sequence = GamePlay.Instance.StartRoutine(PlayAnim());
    }

    /// <summary>The skip: every item at its end at once, the bar and the number where they stand.</summary>
    public void ToEnd()
    {
        sequence?.Stop();
        tweener?.Kill();
        tweener1?.Kill();
        foreach (var item in Content.GetAllInChildren<MoveFadeAimItem>(true))
            item.SetToEnd();
        quitBtn.IsInteractable = true;
    }

    public void OnClickQuitBtn() => BattleController.Instance.CurrentController?.ExitBattle();

    private IEnumerator PlayAnim()
    {
        // The items start from where the page's layout puts them, which it has not yet done on a page just shown.
        Content.Rect()?.RebuildLayout();
        var items = Content.GetAllInChildren<IUIAnimItem>(true);
        foreach (var item in items)
        {
            item.ResetFromPosition();
            item.ToPrePlayAnim();
        }
        delayTime = false;
        for (var i = 0; i < items.Count; i++)
        {
            if (i == PauseItem && delayTime)
                yield return Wait.Seconds(TierUpPause);
            if (i == SkipHiddenItem)
                skilpBtn.SetActive(false);
            items[i].PlayAnim();
            if (i == BarItem)
                StartBar();
            yield return Wait.Seconds(ItemGap);
        }
        yield return null;
        quitBtn.IsInteractable = true;
        skilpBtn.SetActive(false);
    }

    private void StartBar()
    {
        if (mLastScoreCondition != mCondition)
        {
            var from = Share(mLastScore, mLastScoreCondition, mLastScoreNextCondition);
            tweener = Tweens.Value(from, barWidth, CrossSeconds, SetBar).OnComplete(OnPlayEffect);
            delayTime = true;
        }
        else
            tweener = Tweens.Value(0, Share(mPlayerIntegral, mCondition, mNextCondition), FillSeconds, SetBar);
        tweener1 = Tweens.Value(0, mPlayerIntegral, CountSeconds, ShowCount);
    }

    // A tier is passed: the burst, then the bar fills anew within the next tier, unless the last is reached.
    private void OnPlayEffect()
    {
        effect4.SetActive(true);
        if (isMax)
            return;
        SetBar(0);
        tweener = Tweens.Value(0, Share(mPlayerIntegral, mCondition, mNextCondition), FillSeconds, SetBar);
    }

    private float Share(float points, float from, float to) => to > from ? (points - from) * barWidth / (to - from) : 0;

    private void SetBar(float width)
    {
        var rect = progressImage.Owner.Rect()!;
        rect.SizeDelta = rect.SizeDelta with { X = width };
    }

    private void ShowCount(float value) =>
        progressText.Text =
            $"<color=#ff3939>{Math.Round(value, MidpointRounding.ToEven).ToString(LanguageController.Instance.Shown)}</color>/{maxnum.ToString(LanguageController.Instance.Shown)}";

    private static void Report(int amount, string kind) =>
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + amount.ToString(Util.Culture)),
            ("change_type", kind),
            ("change_reason", "PVP_battle_reward_activity")
        );
}
