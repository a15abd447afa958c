using static FrameWork.UIConfigData;

namespace FrameWork;

public sealed partial class UIController
{
    private readonly List<UIModel> m_winPool = [];

    /// <summary>The stack, bottom first. A window may stand in it more than once.</summary>
    public IReadOnlyList<UIModel> winList => m_winPool;
    public int WinCount => m_winPool.Count;

    public WinName GetCurrentBGWin() =>
        currentUI is { } current && !IsPopup(current.winName)
            ? current.winName
            : FindVisible(WinCount - 1, popup: false);

    public WinName GetCurrentPopWin() => FindVisible(WinCount - 1, popup: true);

    public WinName GetLastPopWin() => FindVisible(WinCount - 2, popup: true);

    public bool IsContainPopUI() => m_winPool.Exists(model => IsPopup(model.winName));

    public WinName GetLastWinName() => m_winPool[^1].winName;

    public WinName GetLastOpenWinName() => m_winPool[^2].winName;

    public bool GetCurrentBGsNeedShow3DUI() => GetsNeedShow3DUI(GetCurrentBGWin());

    public bool GetsNeedShow3DUI(WinName winName) => RowOf(winName) is { needShow3DUI: true };

    public bool IsPopup(WinName winName) => RowOf(winName) is { panelType: PanelType.Popup };

    /// <summary>Changes the stack as an opening would, without opening anything.</summary>
    public void OpenSortStack(UIModel? model, OpenFlag flag)
    {
        if (model is null)
            return;
        var index = m_winPool.LastIndexOf(model);
        switch (flag)
        {
            case OpenFlag.Ignore when index >= 0 && index == WinCount - 1:
                return;
            case OpenFlag.CheckRepeat when index >= 0:
                CutAbove(index);
                return;
            case OpenFlag.MoveIndex when index >= 0:
                m_winPool.RemoveAt(index);
                break;
            case OpenFlag.Popup:
                RemvoeAllWin(model.winName);
                break;
        }
        // The menus begin at the lobby: no full window below it is a way back, such as a battle's HUD that still stands
        // beneath its pause as the battle is left, nor anything no longer shown. A pop-up on screen, such as a question
        // about the save, stays.
        if (model.winName == WinName.MainUI && index < 0)
            m_winPool.RemoveAll(below => !below.isVisiable || !IsPopup(below.winName));
        m_winPool.Add(model);
    }

    /// <summary>Takes a window off the stack and refocuses the one below, without closing anything on screen.</summary>
    public void CloseSortStack(UIModel? uiModel)
    {
        if (uiModel is null)
            return;
        if (m_winPool.LastIndexOf(uiModel) is >= 0 and var index)
            m_winPool.RemoveAt(index);
        if (currentUI == uiModel)
            currentUI = null;
        if (m_winPool is not [.., { isVisiable: true } top])
            return;

        currentUI = top;
        top.Tell(view => view.OnRefocus());
        if (IsPopup(top.winName) || !PopWinCtrl.Instance.IsWinClear(top.winName))
            return;
        GameDebug.Log("StartComplete");
        top.Announce("Start");
        top.Announce("Complete");
    }

    public void RemvoeAllWin(WinName winName) => m_winPool.RemoveAll(model => model.winName == winName);

    /// <summary>Drops every entry above the window's last, or first, one.</summary>
    public void RemoveToWinName(WinName winName, bool fromBack)
    {
        if (Get(winName) is { } model && m_winPool.Contains(model))
            CutAbove(fromBack ? m_winPool.LastIndexOf(model) : m_winPool.IndexOf(model));
    }

    private UIModelConfigData? RowOf(WinName name) => uiModelConfigDataDic.GetValueOrDefault(name);

    private void CutAbove(int index) => m_winPool.RemoveRange(index + 1, WinCount - index - 1);

    private WinName FindVisible(int from, bool popup)
    {
        for (var i = from; i >= 0; i--)
            if (m_winPool[i].isVisiable && IsPopup(m_winPool[i].winName) == popup)
                return m_winPool[i].winName;
        return WinName.None;
    }
}
