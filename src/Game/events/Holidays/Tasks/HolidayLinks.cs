namespace FrameWork;

/// <summary>Where the holiday tasks send a player who has yet to play for them.</summary>
public static class HolidayLinks
{
    public static void OpenArena() => Open(WinName.PVPDownloadUI, WinName.PVPmainUI);

    public static void OpenCoop() => Open(WinName.GVEDownloadUI, WinName.GVEmainUI);

    // The download window prepares the mode, then opens its lobby.
    private static void Open(WinName download, WinName lobby)
    {
        CultivateSystem.Instance.equipmentSystem.Init();
        Action enter = () => UIController.Instance.OpenWin(lobby, OpenFlag.CheckRepeat);
        UIController.Instance.OpenWin(download, OpenFlag.Ignore, enter);
    }
}
