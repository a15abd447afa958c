using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The way into the co-operative defence, on the map once the first chapter is behind the player: it counts down the
/// co-op season and marks a season that has ended since the last visit.
/// </summary>
public sealed class GVEitem : SideEntry
{
    protected override DateTime? SeasonEnd => GVEServer.Instance.gveseasonInfo?.endTime;

    public override void Refresh()
    {
        var isOpen = Profile.GVEUnLock();
        Owner.Name = "GVE";
        Owner.SetActive(isOpen);
        if (!isOpen)
            return;
        tishi.SetActive(Preferences.GetInt(ConstKey.NewSeasonGVEItemRedPoint) == 1);
        SetPos(ModeType.GVE);
        EveryFrame(RefreshTimer, on: true);
    }

    public override void OnClickSelectButton()
    {
        Preferences.SetInt(ConstKey.NewSeasonGVEItemRedPoint, 0);
        CultivateSystem.Instance.equipmentSystem.Init();
        Action enter = () => Windows.OpenWin(WinName.GVEmainUI, OpenFlag.CheckRepeat);
        Windows.OpenWin(WinName.GVEDownloadUI, OpenFlag.Ignore, new GVEDownloadUI.Entry(enter));
    }
}
