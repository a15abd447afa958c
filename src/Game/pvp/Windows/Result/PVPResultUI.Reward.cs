/*
 * Fills and animates the reward page of the result window, and pays the extra arena gold that can
 * be won there. RefreshToReward writes the figures, stores the premium's share in vipPlusGold and
 * starts RewardRoutine, which locks the buttons, flies the coins for premium players and unlocks
 * the buttons again. SkipReward stops that routine and sets the end state at once.
 * CompleteDoubleAds and VipChange pay gold through Earn while the page is open; both use
 * vipPlusGold, so RefreshToReward has to come first. isAds carries the watched advertisement from
 * the one to the other.
 */
using System.Collections;
using System.Globalization;
using FrameWork.Battle;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

// The reward page: cups, score and arena gold, the doubling advertisement and the premium's share.
public sealed partial class PVPResultUI
{
    /// <summary>
    /// ID of the Constant row whose value4 holds the premium's share as text.
    /// </summary>
    private const int PremiumRow = 19;
    private const float RoutineWait = 1;
    private const float CoinGrow = 0.3f,
        CoinSettle = 0.2f,
        CoinFly = 0.3f;
    private const int CoinSpread = 120;
    private const float FlipSeconds = 0.5f;
    /// <summary>
    /// The quit button's x while the advertisement button stands beside it; alone, it goes back to
    /// 0.
    /// </summary>
    private const float AdsQuitX = -250;

    // Where the visible gold lines stand, one under the other.
    private const float GoldLineX = 0,
        GoldLineTop = -36,
        GoldLineStep = 64;

    public TextLabel rankText = null!,
        cupText = null!,
        totalScoreText = null!,
        killText = null!,
        headText = null!,
        continueText = null!,
        revengeText = null!,
        hitText = null!,
        talentText = null!,
        pvpgoldTotalText = null!,
        pvpgoldBaseText = null!,
        pvpgoldScoreText = null!,
        pvpgoldDoubleText = null!,
        pvpAfterAdsTotalText = null!,
        pvpAdsAddText = null!,
        additionText = null!,
        oldPvpGoldText = null!,
        newPvpGoldText = null!,
        vipTextGold = null!,
        vipAddText = null!;
    public SceneObject pvpgoldDouble = null!,
        talentItem = null!,
        adsTotal = null!,
        adsItem = null!,
        vipPlusItem = null!,
        vipObj = null!,
        notVipObj = null!,
        goldItemsContent = null!,
        effectObj = null!,
        EffectPos = null!;
    public SceneObject scoreTotalContent = null!,
        scoreDetailContent = null!,
        rewardTotalContent = null!,
        rewardDetailContent = null!;
    public Sprite? imageSelf;

    [RuntimeOnly]
    public bool isAds,
        currentScoreDetail,
        currentRewardDetail,
        reankReward;

    /// <summary>
    /// vipPlusGold is the premium's share of this match in whole gold, worked out for players
    /// without the premium too, so that VipChange can pay it if they buy it here.
    /// </summary>
    [RuntimeOnly]
    public int vipPlusGold,
        currentOpenIndex;

    /// <summary>
    /// The running reward animation. It is stopped before a new one starts, on a skip and when the
    /// window closes.
    /// </summary>
    private Routine? rewardRoutine;

    /// <summary>
    /// The match's whole arena gold before the premium and the advertisement; 0 when there is no
    /// result.
    /// </summary>
    private int Gold => Values?.pvpPlayerResult?.addPVPGoldInfo.AllAdd() ?? 0;

    private static bool HasPremium => Profile.CheckHavePVPPremium();

    /// <summary>
    /// Parsed with the invariant culture, so a decimal point reads the same on every device. A
    /// missing row or unreadable text gives 0, which makes the premium add nothing.
    /// </summary>
    private static float PremiumShare =>
        float.TryParse(
            Table<Constant>().Where(row => row.ID == PremiumRow)?.value4,
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var k
        )
            ? k
            : 0;

    private void RefreshToReward()
    {
        // Without a result the page keeps its earlier texts and no animation starts.
        if (Values?.pvpPlayerResult is not { } result)
            return;
        var gold = result.addPVPGoldInfo;
        var all = gold.AllAdd();
        var own = result.roleScoreInfo;
        // Ranks count from 0, so the winner's 0 is shown as 1.
        rankText.Text = (own.rank + 1).ToString(Util.Culture);
        cupText.Text = GuildBattleEndWindow.Signed(result.cupsChanged);
        totalScoreText.Text = own.totalScore.ToString(Util.Culture);
        ShowScoreSums(own);
        pvpgoldTotalText.Text = Plus(all);
        pvpgoldBaseText.Text = Plus(gold.baseAdd);
        pvpgoldScoreText.Text = Plus(gold.scoreAdd);
        talentText.Text = Plus(gold.TalentAdd);
        talentItem.SetActive(gold.TalentAdd > 0);
        // doubleAdd is a multiplier, and only what it adds beyond the plain gold gets a line. With
        // doubleAdd 2, base 100 and score 50 the line shows +150; at 1 or below it is hidden.
        // Talent gold is left out of the product.
        reankReward = gold.doubleAdd > 1;
        if (reankReward)
            pvpgoldDoubleText.Text = Plus((int)((gold.doubleAdd - 1) * (gold.baseAdd + gold.scoreAdd)));
        pvpgoldDouble.SetActive(reankReward);
        var k = PremiumShare;
        additionText.Text = "X" + (k + 1).ToString(LanguageController.Instance.Shown);
        // The cast drops the fraction: a share of 0.5 on 75 gold gives 37, and the new total below
        // shows 112, which is 75 + 37.
        vipPlusGold = (int)(k * all);
        vipTextGold.Text = Plus(vipPlusGold);
        oldPvpGoldText.Text = Plus(all);
        newPvpGoldText.Text = Plus((int)((k + 1) * all));
        vipAddText.Text = Plus(vipPlusGold);
        // An earlier run leaves the coins shrunk at the target with their parent hidden, so they
        // go back to the centre at no size before the parent is shown again.
        foreach (var coin in effectObj.Transform.Children)
        {
            coin.LocalScale = Vector3.Zero;
            coin.LocalPosition = Vector3.Zero;
        }
        effectObj.SetActive(true);
        vipObj.SetActive(HasPremium);
        notVipObj.SetActive(!HasPremium);
        // Runs after the lines above were shown or hidden, because only active lines get a place.
        LayoutItemPos();
        StopRoutine(ref rewardRoutine);
        rewardRoutine = StartRoutine(RewardRoutine());
    }

    private void ShowScoreSums(RoleScoreInfo own)
    {
        var sums = new Dictionary<ScoreType, int>();
        // The same score type can occur in many entries, so values are added up by type: kills of
        // 100 and 50 show +150. A type that never occurred shows +0.
        foreach (var scored in own.addScoreList)
        foreach (var item in scored.scoreList)
            sums[item.ScoreType] = sums.GetValueOrDefault(item.ScoreType) + item.value;
        killText.Text = Plus(sums.GetValueOrDefault(ScoreType.Kill));
        headText.Text = Plus(sums.GetValueOrDefault(ScoreType.Head));
        continueText.Text = Plus(sums.GetValueOrDefault(ScoreType.ContinuousKill));
        revengeText.Text = Plus(sums.GetValueOrDefault(ScoreType.Revenge));
        hitText.Text = Plus(sums.GetValueOrDefault(ScoreType.Hit));
    }

    /// <summary>Stacks the visible gold lines one under the other; hidden lines keep their place and are not counted.</summary>
    public void LayoutItemPos()
    {
        var n = 0;
        foreach (var line in goldItemsContent.Transform.Children)
        {
            if (!line.Owner.ActiveSelf)
                continue;
            // The first three visible lines stand at -36, -100 and -164.
            line.Rect()!.AnchoredPosition = new Vector2(GoldLineX, GoldLineTop - GoldLineStep * n);
            n++;
        }
        // Ends as the number of visible lines, which is also the index the next one would take.
        currentOpenIndex = n;
    }

    /// <summary>
    /// Plays the page in timed steps. Each wait matches the length of the tweens started just
    /// before it, so changing a duration constant moves both together.
    /// </summary>
    private IEnumerator RewardRoutine()
    {
        var canAds = UIAdsController.Instance.CanPlay(RewardAdsType.PVPResultAds);
        adsButton.Owner.SetActive(canAds);
        MoveQuit(canAds);
        // Index 4 is the fifth child, hence the check for more than four.
        if (rewardDetailContent.Transform.ChildCount > 4)
            rewardDetailContent.Transform.Children[4].Owner.SetActive(false);
        // Locks the buttons while the coins fly; the end of this routine or SkipReward unlocks
        // them, so a new early exit has to do the same.
        SetRewardButtons(false);
        yield return Wait.Seconds(RoutineWait);
        if (HasPremium)
        {
            var coins = effectObj.Transform.Children;
            for (var i = 0; i < coins.Count; i++)
            {
                coins[i].LocalPosition = new Vector3(Spread(), Spread(), 0);
                // Coins 0, 3, 6 and so on grow to 1.5 and the rest to 0.8, before all of them
                // settle at 1.2.
                coins[i].TweenScale(i % 3 == 0 ? 1.5f : 0.8f, CoinGrow);
            }
            yield return Wait.Seconds(CoinGrow);
            foreach (var coin in coins)
                coin.TweenScale(1.2f, CoinSettle).WithEase(Ease.InOutSine);
            yield return Wait.Seconds(CoinSettle);
            foreach (var coin in coins)
            {
                // All coins share one flight time, and each hides the common parent on arrival, so
                // the first to land hides them all.
                coin.TweenMove(EffectPos.Transform.Position, CoinFly)
                    .WithEase(Ease.OutQuad)
                    .OnComplete(() => effectObj.SetActive(false));
                coin.TweenScale(0.2f, CoinFly).WithEase(Ease.InOutSine);
            }
            yield return Wait.Seconds(CoinFly);
            TotalReward();
        }
        SetRewardButtons(true);
        rewardSkipButton.Owner.SetActive(false);
        // In the automatic test nobody presses quit, so the match is left as soon as the page is
        // done.
        if (PVP.PVPController.Instance.isPVPTest)
            BattleController.Instance.CurrentController?.ExitBattle();
    }

    /// <summary>
    /// A random distance below or up to CoinSpread, with an even chance of either sign, so coins
    /// scatter to all sides of the centre.
    /// </summary>
    private static int Spread() => Rng.Range(0, CoinSpread) * (Rng.Value > 0.5f ? 1 : -1);

    private void SkipReward()
    {
        // Stopped first, so the routine can't go on changing the page after the end state is set
        // below.
        StopRoutine(ref rewardRoutine);
        SwitchScore(false);
        SwitchPVPGold(false);
        SetRewardButtons(true);
        rewardSkipButton.Owner.SetActive(false);
        TotalReward();
    }

    /// <summary>With the premium, the total with its share.</summary>
    private void TotalReward()
    {
        // Without the premium the plain total stays in place.
        if (!HasPremium)
            return;
        pvpAfterAdsTotalText.Text = Plus(Gold + vipPlusGold);
        pvpgoldTotalText.Owner.SetActive(false);
        adsTotal.SetActive(true);
        vipPlusItem.SetActive(true);
    }

    public void SwitchScore(bool detail)
    {
        currentScoreDetail = detail;
        Flip(scoreTotalContent, scoreDetailContent, detail);
    }

    public void SwitchPVPGold(bool detail)
    {
        currentRewardDetail = detail;
        Flip(rewardTotalContent, rewardDetailContent, detail);
    }

    // A card turns to its other face: the one going away folds flat, the one coming in unfolds.
    private static void Flip(SceneObject total, SceneObject details, bool detail)
    {
        // At 90 degrees about the vertical axis a card is seen edge-on, so one face turns out of
        // view as the other turns to 0.
        total.SetActive(!detail);
        details.SetActive(detail);
        total.Transform.TweenLocalRotate(new Vector3(0, detail ? 90 : 0, 0), FlipSeconds);
        details.Transform.TweenLocalRotate(new Vector3(0, detail ? 0 : 90, 0), FlipSeconds);
    }

    /// <summary>
    /// Changes only whether the buttons react, not whether they show. The skip button is left out,
    /// so it still works while the others are locked.
    /// </summary>
    private void SetRewardButtons(bool usable)
    {
        quitButton.IsInteractable = usable;
        adsButton.IsInteractable = usable;
        scoreDetailButton.IsInteractable = usable;
        rewardDetailButton.IsInteractable = usable;
        vipBtn.IsInteractable = usable;
    }

    private void MoveQuit(bool besideAds)
    {
        var place = quitButton.Owner.Rect()!;
        place.AnchoredPosition = place.AnchoredPosition with { X = besideAds ? AdsQuitX : 0 };
    }

    private void OnAdsButton()
    {
        WatchAd(RewardAdsType.PVPResultAds, "PVP_DoubleSideReward", CompleteDoubleAds);
        // The button goes and quit moves back without waiting for the advertisement to end; the
        // gold is paid only in the callback.
        adsButton.Owner.SetActive(false);
        MoveQuit(false);
    }

    /// <summary>The advertisement was watched: the match's arena gold again, with the premium's share of it.</summary>
    private void CompleteDoubleAds()
    {
        // Remembered for VipChange, which then counts the match's gold twice in its total.
        isAds = true;
        adsTotal.SetActive(false);
        var gold = Gold;
        Earn(gold);
        if (HasPremium)
        {
            // The same sum as vipPlusGold. With 100 gold and a share of 0.5 this pays 100 and 50,
            // shows +150 as added and +300 as the total.
            var share = (int)(PremiumShare * gold);
            Earn(share);
            pvpAdsAddText.Text = Plus(gold + vipPlusGold);
            pvpAfterAdsTotalText.Text = Plus(2 * (gold + vipPlusGold));
        }
        else
        {
            pvpAdsAddText.Text = Plus(gold);
            pvpAfterAdsTotalText.Text = Plus(2 * gold);
        }
        pvpgoldTotalText.Owner.SetActive(false);
        adsTotal.SetActive(true);
        adsButton.Owner.SetActive(false);
        adsItem.SetActive(true);
        LayoutItemPos();
    }

    /// <summary>The premium was bought while the window is open: its share of this match is paid now.</summary>
    private void VipChange()
    {
        if (!HasPremium)
            return;
        // The share is added once, even after an advertisement, which matches the single payment
        // below: 100 gold and a share of 50 show +250 after one and +150 without.
        pvpAfterAdsTotalText.Text = Plus(vipPlusGold + (isAds ? 2 * Gold : Gold));
        pvpgoldTotalText.Owner.SetActive(false);
        adsTotal.SetActive(true);
        vipObj.SetActive(true);
        vipPlusItem.SetActive(true);
        notVipObj.SetActive(false);
        vipBtn.Owner.SetActive(false);
        LayoutItemPos();
        Earn(vipPlusGold);
    }

    /// <summary>
    /// Credits the gold and reports the same amount, so each payment on this page leaves one
    /// analytics entry.
    /// </summary>
    private static void Earn(int amount)
    {
        Profile.pvpGold.Earn(amount);
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + amount.ToString(Util.Culture)),
            ("change_type", "token"),
            ("change_reason", "PVP_battle_reward")
        );
    }

    private static string Plus(int value) => "+" + value.ToString(Util.Culture);
}
