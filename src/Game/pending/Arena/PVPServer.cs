namespace FrameWork;

public class PVPServer : Singleton<PVPServer>
{
    public PVPVersionResult requestVersionResult;

    public void JudgePVPVersion() { }

    public void ModifyHead(int head) { }

    public void ModifyNickName(string name) { }

    public List<int> RoleList = [];

    public bool CheckNeedDownload() => false;

    public void EnterPVP() => UIController.Instance.OpenWin(WinName.PVPmainUI);
}
