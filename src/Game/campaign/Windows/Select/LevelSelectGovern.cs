/*
 * Shows how much of a region the governor holds, as a fill between 0 and the region's maximum.
 * CheckFillAmountAni compares the present value with the one stored locally for the chapter, plays
 * the fall from old to new and stores the new value shortly after. PlayFillAni is the separate
 * entrance: the boss animation runs first, and its completion starts the bar's fill and then
 * brings in the player's mark.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A bar of the governor's hold on a region, which animates its rise and fall.</summary>
public sealed class LevelSelectGovern : Component
{
    private const float StoreDelay = 0.5f,
        FallSeconds = 2,
        FillSeconds = 1,
        MarkSeconds = 0.3f;

    public Image governorIconImage = null!,
        governPowerImage = null!,
        AniGovernPowerImage = null!;
    public SceneObject DownEffect = null!,
        BossImage = null!;
    public TweenPlayer BossAni = null!;
    public Transform PlayerGovern = null!;

    private Tween? tween;
    private string tempDominance = "";
    private int tempnum;
    private Action? _onBossShown;

    /// <summary>Plays the change since the player last looked, and says whether there was one.</summary>
    public bool CheckFillAmountAni(GovernInfo governInfo)
    {
        AniGovernPowerImage.FillAmount = 0;
        var key = $"Dominance_{CurrentChapter.chapterID}";
        var (before, now, max) = (
            LocalFileMgr.GetInt(key),
            governInfo.GetGovernValue(),
            governInfo.GetGovernMaxValue()
        );
        // An unchanged value below the maximum needs neither a fall nor a store. A full hold goes
        // on, so that its value is stored as the base of the next fall, yet it returns false and
        // plays nothing.
        if (now != max && now == before)
            return false;

        (tempDominance, tempnum) = (key, now);
        // SetData runs later without arguments, which is why the key and value wait in fields.
        Own(Schedule.After(StoreDelay, SetData));
        if (now != max)
            PlayDominanceDown(now, before, max);
        return now != max;
    }

    public void PlayDominanceDown(float now, float before, float max)
    {
        // An earlier fall is stopped first, or two tweens would drive the same fill. From 80 to 60
        // of 100 the bar goes from 0.8 to 0.6.
        tween?.Kill();
        AniGovernPowerImage.FillAmount = before / max;
        DownEffect.SetActive(true);
        tween = AniGovernPowerImage.TweenFill(now / max, FallSeconds).OnComplete(() => DownEffect.SetActive(false));
    }

    public void SetData() => LocalFileMgr.SetInt(tempDominance, tempnum);

    public void PlayFillAni(Action? onComplete)
    {
        var region = CurrentChapter.governInfo;
        // The maximum is a divisor below. On this path onComplete is not called.
        if (region.GetGovernMaxValue() <= 0)
        {
            GameDebug.LogError("无法获取当前章节的统治模式");
            return;
        }

        PlayerGovern.LocalScale = Vector3.Zero;
        governPowerImage.FillAmount = 0;
        ShowBoss(arriving: true);
        // The handler of the last play is taken off before a new one is added, so replaying does
        // not run old callbacks again.
        BossAni.Completed -= _onBossShown;
        BossAni.Completed += _onBossShown = () =>
        {
            AudioController.Instance.PlayOneShot(AudioName.UI_TalentLevelUp);
            BossAni.Rewind();
            ShowBoss(arriving: false);
            onComplete?.Invoke();
            governPowerImage
                .TweenFill((float)region.GetGovernValue() / region.GetGovernMaxValue(), FillSeconds)
                .OnComplete(() => PlayerGovern.TweenScale(Vector3.One, MarkSeconds));
        };
        BossAni.Restart();
    }

    public void OnLoadPic(Sprite? sprite) => governorIconImage.Sprite = sprite;

    private void ShowBoss(bool arriving)
    {
        BossImage.SetActive(!arriving);
        BossAni.Owner.SetActive(arriving);
    }
}
