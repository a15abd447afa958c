using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The way into the co-operative mode. The map keeps it hidden.</summary>
public sealed class GVEitem : SideEntry
{
    protected override DateTime? SeasonEnd => GVEServer.Instance.gveseasonInfo?.endTime;

    public override void Refresh() => Owner.SetActive(false);

    public override void OnClickSelectButton()
    {
        CultivateSystem.Instance.equipmentSystem.Init();
        Action enter = () => Windows.OpenWin(WinName.GVEmainUI);
        Windows.OpenWin(WinName.GVEDownloadUI, OpenFlag.Ignore, enter);
    }
}
