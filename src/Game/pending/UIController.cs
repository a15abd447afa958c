/*
 * Singleton front for windows, freezing and loading. It never reports a freeze, names None as the
 * background window, and leaves currentUI for callers to set.
 */
namespace FrameWork;

public class UIController : Singleton<UIController>
{
    public UIModel? currentUI;

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool IsFreezeUI() => false;

    public WinName GetCurrentBGWin() => WinName.None;

    /// <summary>
    /// Freezing is keyed, so pass UnFreezeUI the same key; IsFreezeUI stays false meanwhile.
    /// </summary>
    public void FreezeUI(string key) { }

    public void UnFreezeUI(string key) { }

    public void SwichUIGameStation(GameStation station) { }

    /// <summary>
    /// To pass window arguments positionally, give the flag explicitly, since it comes before them.
    /// </summary>
    public void OpenWin(WinName winName, OpenFlag flag = OpenFlag.Ignore, params object?[] args) { }

    public void OpenLoading() { }

    public void CloseLoading() { }
}
