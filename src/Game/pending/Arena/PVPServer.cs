/*
 * Shared access to the arena's version state, downloads and owned lists, and the way into its main
 * window. requestVersionResult starts as Waiting, the enum's zero value.
 */
namespace FrameWork;

public partial class PVPServer : Singleton<PVPServer>
{
    public PVPVersionResult requestVersionResult;

    public Action? onCupChagedCallback;

    public void JudgePVPVersion() { }

    public Framework.ResKit.PackageDownload? resourceDownloaderOperation;

    public List<int> RoleList = [];

    public List<KeyValuePair<int, int>> SealList = [];

    public bool CheckNeedDownload() => false;

    public string GetAIName() => "";

    /// <summary>
    /// Opens the window directly, without consulting requestVersionResult or CheckNeedDownload
    /// first.
    /// </summary>
    public void EnterPVP() => UIController.Instance.OpenWin(WinName.PVPmainUI);
}
