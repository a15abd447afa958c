using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>A button that leaves the campaign for another mode, and counts down that mode's season.</summary>
public abstract class SideEntry : Component
{
    public UIBtnBase selectBtn = null!;
    public TextLabel timer = null!;
    public SceneObject tishi = null!;

    // Only an entry on the map needs these.
    public ChapterConfig? config;
    public Label? Label_name;

    private readonly EverySecond _countdown = new();

    /// <summary>Null while no season is known.</summary>
    protected abstract DateTime? SeasonEnd { get; }

    public abstract void Refresh();

    public abstract void OnClickSelectButton();

    public void RefreshTimer()
    {
        if (_countdown.IsDue())
            timer.Text = SeasonEnd is { } end ? Util.formatDateTimeDayToSec(ServerSecondsUntil(end)) : "";
    }

    public void SetPos(ModeType mode)
    {
        if (config?.Find(CurrentChapter.index, mode) is not { } info)
            return;
        info.Place(Owner.Rect());
        Label_name?.SetKey(info.nameKey);
    }

    protected override void Created() => selectBtn.AddListener(OnClickSelectButton);

    protected override void Disabled() => EveryFrame(RefreshTimer, on: false);
}
