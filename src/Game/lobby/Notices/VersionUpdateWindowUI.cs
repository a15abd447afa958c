using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Shown in place of the lobby when the server wants a newer version. The player may go on without it.</summary>
public sealed class VersionUpdateWindowUI : Component
{
    public UIBtnBase cancelBtn = null!,
        updateBtn = null!;

    public static void OnClickUpdateBtn() => WebPages.Open(WebPages.Store);

    public void OnClickCancelBtn()
    {
        Windows.SwichUIGameStation(GameStation.UI);
        GamePlay.Instance.StartRoutine(GamePlay.Instance.ShowMain());
        Owner.SetActive(false);
        Windows.OpenWin(WinName.MainUI);
    }

    protected override void Created()
    {
        cancelBtn.AddListener(OnClickCancelBtn);
        updateBtn.AddListener(OnClickUpdateBtn);
    }
}
