/*
 * Plays the result's entrance and the bar's climbs as timed coroutines. RewardAnimation, started
 * by DelayShow, slides the sections in one after another, lets PlaySlider climb the bar, shows the
 * milestone rewards and only then unlocks the buttons. Doubling starts a second climb after an
 * advertisement. Both climbs go through Fill, which keeps its tween in tweener, and share the
 * caption's target in linshi. DelayShow must already have set beforeScore, currentReward,
 * maxReward and isMAX.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

// The result's entrance, the milestone bar's climb and the doubling's, all in real seconds.
public sealed partial class GVEResultUI
{
    private const float StepFill = 0.6f;
    private const float StepPart = 0.3f;
    private const float StepRest = 1;

    private IEnumerator RewardAnimation()
    {
        adsItem.SetActive(false);
        foreach (var item in SlideIns())
            item.ToPrePlayAnim();
        Play(RewardRankContent);
        yield return Wait.RealSeconds(0.3f);
        Play(rankText.Owner);
        yield return Wait.RealSeconds(0.6f);
        Play(RewardCupContent);
        yield return Wait.RealSeconds(0.3f);
        SwitchKill(true);
        yield return Wait.RealSeconds(1.2f);
        SwitchKill(false);
        yield return Wait.RealSeconds(0.6f);
        Play(RewardScoreContent);
        yield return Wait.RealSeconds(0.3f);
        SwitchScore(true);
        yield return Wait.RealSeconds(1.5f);
        SwitchScore(false);
        yield return Wait.RealSeconds(0.6f);
        Play(RewardMoneyContent);
        yield return Wait.RealSeconds(0.3f);
        Play(isMAX ? completeObj : rewardObj);
        yield return Wait.RealSeconds(0.3f);
        Play(sliderCountTextMove);
        if ((mineScore?.ResultAllScore ?? 0) >= 1)
        {
            soulEffect.SetActive(true);
            yield return Wait.RealSeconds(0.5f);
        }
        if (!isMAX && currentReward is { } stage)
        {
            _bar?.Stop();
            // The climb is a routine of its own on GamePlay, so stopping _rewards alone does not
            // stop it; the skip handler stops both.
            _bar = GamePlay.Instance.StartRoutine(PlaySlider(stage, beforeScore, Profile.GVE_Soul));
            var bar = _bar;
            yield return Wait.Until(() => bar.IsDone);
        }
        ReceiveRewards(Values?.showRewardList);
        yield return Wait.RealSeconds(0.3f);
        yield return Wait.RealSeconds(0.3f);
        quitBtn.Owner.Get<MoveFadeAimItem>()?.PlayAnim();
        if (adsButton.Owner.ActiveSelf)
            adsButton.Owner.Get<MoveFadeAimItem>()?.PlayAnimNoAudio();
        rewardSkipButton.Owner.SetActive(false);
        quitBtn.IsInteractable = adsButton.IsInteractable = true;
        canBack = true;
    }

    /// <summary>Fills the bar from the souls before to the souls after, a step for each milestone crossed.</summary>
    private IEnumerator PlaySlider(MagickaMilepostRewardData stage, int before, int result)
    {
        var top = Activity.GetCurrentReward(result);
        if (top is null || stage.ID >= top.ID)
        {
            Fill(Share(before, stage), Share(result, stage), StepPart, effect: false);
            sliderCountText.Text = string.Format(Util.Culture, CountFormat, result, linshi);
            yield return Wait.RealSeconds(StepPart);
            yield break;
        }
        // One step per row, both ends included: from ID 3 to ID 5 there are 3. Row 3 fills from
        // the old share to full, row 4 from empty to full, row 5 from empty to the result's share.
        // IDs must therefore run without gaps inside a type.
        var steps = top.ID - stage.ID + 1;
        for (var i = 0; i < steps; i++)
        {
            // Switched off at each step so that OnPlayEffect can switch them on afresh when a full
            // fill ends.
            effect4.SetActive(false);
            rewardEffect.SetActive(false);
            rewardEffect1.SetActive(false);
            var row = Table<MagickaMilepostRewardData>().Where(r => r.ID == stage.ID + i && r.type == stage.type);
            if (i == 0)
                Fill(Share(before, stage), 1, StepFill, effect: true);
            else if (i == steps - 1)
            {
                if (maxReward is not null && result < maxReward.condition && row is not null)
                    Fill(0, Share(result, row), StepPart, effect: false);
            }
            else
                Fill(0, 1, StepFill, effect: true);
            if (row is not null)
            {
                // Past the top this is null, which brings up the complete mark and leaves linshi
                // as it was.
                var next = Next(row);
                RefCurrentReward(next);
                linshi = next?.condition ?? linshi;
            }
            yield return Wait.RealSeconds(StepRest);
        }
    }

    private IEnumerator Doubling()
    {
        soulEffect.SetActive(false);
        yield return Wait.RealSeconds(0.3f);
        soulEffect.SetActive(true);
        yield return Wait.RealSeconds(0.5f);
        var stage = Activity.GetCurrentReward(doubleBeforeScore);
        linshi = stage?.nextCondition ?? linshi;
        if (stage is not null && maxReward is not null && doubleBeforeScore < maxReward.condition)
            GamePlay.Instance.StartRoutine(PlaySlider(stage, doubleBeforeScore, Profile.GVE_Soul));
        else
            sliderCountText.Text = string.Format(
                Util.Culture,
                CountFormat,
                Profile.GVE_Soul,
                maxReward?.condition ?? 0
            );
    }

    private void Fill(float from, float to, float seconds, bool effect)
    {
        // The running tween is killed first, or two would set the bar's width at once.
        tweener?.Kill();
        SetBar(from);
        var tween = Tweens.Value(from, to, seconds, SetBar).Unscaled();
        if (effect)
            tween.OnComplete(OnPlayEffect);
        tweener = tween;
    }

    /// <summary>
    /// The share is of the whole total, not of the part since the last milestone: 150 souls with a
    /// nextCondition of 200 give 0.75. The cast avoids integer division.
    /// </summary>
    private static float Share(int souls, MagickaMilepostRewardData row) =>
        row.nextCondition > 0 ? souls / (float)row.nextCondition : 1;

    private static void Play(SceneObject item) => item.Get<MoveFadeAimItem>()?.PlayAnim();
}
