using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A tile that is on the map only for a while, and shows how long.</summary>
public abstract class TimedModeSelectItem : PlayModeSelectItem
{
    private readonly EverySecond _countdown = new();

    public override void Refresh()
    {
        base.Refresh();
        EveryFrame(Settime);
        RefreshTimer();
    }

    public override void OnCloseComplete() => PaseTime();

    public void PaseTime() => EveryFrame(Settime, on: false);

    /// <summary>Shows or hides the tile, and writes the time left.</summary>
    protected abstract void RefreshTimer();

    private void Settime()
    {
        if (_countdown.IsDue())
            RefreshTimer();
    }
}
