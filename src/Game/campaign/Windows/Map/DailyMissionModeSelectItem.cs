/*
 * Shows the daily mission's tile while the current chapter has that mode unlocked, and follows the
 * mode's clock while the mission rests. Refresh moves the subscription to the present clock,
 * closing drops it, and the clock's end dispatches a refresh of the level selection.
 */
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>The daily mission's tile, which counts down to the next one.</summary>
public sealed class DailyMissionModeSelectItem : PlayModeSelectItem
{
    public TextLabel timerText = null!;
    public SceneObject timeObj = null!;

    private Clock? _clock;

    public override void Refresh()
    {
        base.Refresh();
        var mode = CurrentChapter.FindMode(ModeType.DailyMission) as DailyMissionMode;
        // A chapter without the mode gives null, which is not false, so the tile hides.
        Owner.SetActive(mode?.IsLocked() == false);
        RefreshTimer(mode);
    }

    public override void OnCloseComplete() => RefreshTimer(null);

    private void RefreshTimer(DailyMissionMode? mode)
    {
        // Leaves the old clock before the field changes, or its handlers could no longer be
        // removed.
        _clock?.OnClockRunning -= OnClockRunning;
        _clock?.OnClockEnd -= OnClockEnd;
        _clock = mode is { IsResting: true } ? mode.clock : null;
        timeObj.SetActive(_clock is not null);
        if (_clock is null)
            return;
        _clock.OnClockRunning += OnClockRunning;
        _clock.OnClockEnd += OnClockEnd;
        // Writes the time now rather than waiting for the next tick.
        OnClockRunning(_clock.GetCDTime());
    }

    private void OnClockRunning(double seconds) => timerText.Text = Util.formatDateTimeWithoutSecAndDay(seconds);

    private static void OnClockEnd() => EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
}
