namespace FrameWork;

/// <summary>Where the holiday tasks send a player who has yet to play for them.</summary>
public static class HolidayLinks
{
    public static void OpenArena() => Open(WinName.PVPDownloadUI, new PVPDownloadUI.Entry(Entering(WinName.PVPmainUI)));

    public static void OpenCoop() => Open(WinName.GVEDownloadUI, new GVEDownloadUI.Entry(Entering(WinName.GVEmainUI)));

    // The download window prepares the mode, then opens its lobby.
    private static void Open(WinName download, object entry)
    {
        CultivateSystem.Instance.equipmentSystem.Init();
        UIController.Instance.OpenWin(download, OpenFlag.Ignore, entry);
    }

    private static Action Entering(WinName lobby) => () => UIController.Instance.OpenWin(lobby, OpenFlag.CheckRepeat);
}
