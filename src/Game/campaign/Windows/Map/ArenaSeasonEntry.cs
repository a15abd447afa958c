using PVPTalent;
using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>An entry to a mode that follows the arena's seasons, with a red dot for a new season or a talent to train.</summary>
public abstract class ArenaSeasonEntry : SideEntry
{
    public SceneObject Lock = null!,
        NameText = null!;

    private bool needShowTalentRedTip;

    protected override DateTime? SeasonEnd => SeasonSystem.Instance.realCurrentSeasonInfo?.endTime;

    /// <summary>On the main window the entry shows even while it is locked.</summary>
    public void MainUIRefresh()
    {
        var isOpen = !Player.player.PVPLock();
        ShowOpen(isOpen);
        Show(isOpen, timer.Owner, NameText);
        selectBtn.IsInteractable = isOpen;
    }

    protected void ShowOpen(bool isOpen)
    {
        Lock.SetActive(!isOpen);
        EveryFrame(RefreshTimer, isOpen);
        needShowTalentRedTip = isOpen && PVPTalentSystem.Instance.ShowRed();
        if (!isOpen)
            tishi.SetActive(false);
    }

    protected override void Update()
    {
        if (!Lock.ActiveSelf)
            tishi.SetActive(SeasonEnd is not null && (needShowTalentRedTip || SeasonSystem.Instance.HaveNewSeason()));
    }
}
