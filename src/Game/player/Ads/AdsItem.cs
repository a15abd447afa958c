/*
 * Tracks plays and cool-down for one advertisement slot and answers whether it may play. The count
 * lives in Preferences and the cool-down in a Clock, both under the slot type's name, and the
 * constructor picks both up again. After a play, AddPlayTime saves the count, starts the
 * cool-down, tells the conditions and then raises the refresh, which the clock's end raises too.
 */
namespace FrameWork.UIAds;

/// <summary>Decides whether one kind of advertisement may be shown now. Its count and cool-down survive a restart.</summary>
public sealed class AdsItem
{
    private Action? onRefresh;

    public AdsItem(RewardAdsType type, int limitTime, int totalTimer, AdsType adsType = AdsType.Reward)
        : this(type, limitTime, totalTimer, 0, null, adsType) { }

    public AdsItem(
        RewardAdsType type,
        int limitTime,
        int totalTimer,
        int limitMissionId,
        AdsType adsType = AdsType.Reward
    )
        : this(type, limitTime, totalTimer, limitMissionId, null, adsType) { }

    public AdsItem(
        RewardAdsType type,
        int limitTime,
        int totalTimer,
        int limitMissionId,
        List<IAdsCondition>? adsConditions,
        AdsType adsType = AdsType.Reward
    )
    {
        this.type = type;
        this.limitTime = limitTime;
        this.totalTimer = totalTimer;
        this.adsType = adsType;
        this.adsConditions = adsConditions ?? [];
        // A mission id of 0 means that no mission is required.
        limitMission = limitMissionId == 0 ? null : ChapterController.Instance.FindMission(limitMissionId);
        currentPlayTime = Preferences.GetInt(Key);
        Follow(Clock.Get(Key));
    }

    public RewardAdsType type { get; }
    public AdsType adsType { get; }

    /// <summary>Plays allowed between two resets.</summary>
    public int limitTime { get; set; }

    /// <summary>Seconds of cool-down after a play.</summary>
    public int totalTimer { get; set; }
    public int currentPlayTime { get; private set; }
    public Clock? clock { get; private set; }

    /// <summary>Has to be completed first.</summary>
    public Mission? limitMission { get; }
    public List<IAdsCondition> adsConditions { get; }

    /// <summary>
    /// Shared by the saved count and the clock, so two items of one type would write over each
    /// other's state.
    /// </summary>
    private string Key => type.ToString();

    /// <summary>
    /// A slot without a clock has no cool-down to wait for, so a missing clock counts as timed out.
    /// </summary>
    public bool CanPlay() =>
        adsConditions.TrueForAll(condition => condition.Passed())
        && limitMission is null or { station: MissionStation.Complete }
        && currentPlayTime < limitTime
        && (clock?.IsTimeOut() ?? true);

    public void AddPlayTime()
    {
        Preferences.SetInt(Key, ++currentPlayTime);
        ResetTimer();
        Refresh();
    }

    /// <summary>Acts as after a play, without counting one.</summary>
    public void ResetTimer()
    {
        // The last allowed play starts no cool-down: with a limit of 3, the third play makes the
        // count 3, and the count alone blocks the slot until Reset.
        if (currentPlayTime < limitTime && totalTimer > 0)
            Follow(Clock.AddOrUpdate(Key, TimerMgr.Instance.GetUtcNow(), totalTimer));
        adsConditions.ForEach(condition => condition.OnAfterPlay());
    }

    /// <summary>Forgets the battle that was last won.</summary>
    public void SetPassedCondition()
    {
        foreach (var condition in adsConditions.OfType<PassedMissionCondition>())
            condition.OnAfterPlay();
    }

    public void Reset()
    {
        currentPlayTime = 0;
        clock?.Reset();
        Preferences.SetInt(Key, 0);
    }

    /// <summary>
    /// Removed before it is added, so registering the same action twice still calls it once.
    /// </summary>
    public void RegistRefresh(Action action) => onRefresh = onRefresh - action + action;

    public void UnRegistRefresh(Action action) => onRefresh -= action;

    public void Refresh() => onRefresh?.Invoke();

    private void Follow(Clock? coolDown)
    {
        // Let go of first, because the new clock may be the same object, and Refresh would then
        // run twice at its end.
        clock?.OnClockEnd -= Refresh;
        clock = coolDown;
        clock?.OnClockEnd += Refresh;
    }
}
