namespace FrameWork;

public sealed partial class UIController
{
    private const string PopupSound = "tanchuangdakai";

    private readonly Queue<OpenWinParams> openWinParamsQueue = [];
    private Routine? currentOpenTask;

    // The window that an opening has put on the stack but not yet on screen.
    private UIModel? arriving;

    /// <summary>Whether a switch started by <see cref="OpenWin"/> is running.</summary>
    public bool isOnOpenWin { get; private set; }

    /// <summary>
    /// Replaces the current full window, from the end of the frame. Of several calls in one frame, or during one
    /// switch, all change the stack but only the last opens its window.
    /// </summary>
    public UIPlayCallBack OpenWin(WinName winName, OpenFlag flag = OpenFlag.Ignore, params object?[]? args)
    {
        GameDebug.Log("打开界面" + winName);
        var request = new OpenWinParams(winName, flag, new(), args ?? []);
        if (!CanOpen(winName))
            return request.uiPlayCallBack;
        if (isOnOpenWin)
            openWinParamsQueue.Enqueue(request);
        else
            StartOpening(request);
        return request.uiPlayCallBack;
    }

    /// <summary>Opens a window over the current one, at once. The stack rule is always <see cref="OpenFlag.Popup"/>.</summary>
    public UIPlayCallBack PopupWin(WinName winName, OpenFlag flag = OpenFlag.Ignore, params object?[]? args)
    {
        var request = new OpenWinParams(winName, OpenFlag.Popup, new(), args ?? []);
        if (!CanOpen(winName))
            return request.uiPlayCallBack;
        var model = m_windows[winName];
        OpenSortStack(model, request.flag);
        if (model == currentUI)
            return request.uiPlayCallBack;
        // Shown already beneath another pop-up, it comes to the front with its new text, or it could not be answered.
        if (model.isVisiable)
            SortUI(model);
        currentUI = model;
        StartRoutine(SwitchPanel(request, WinName.None));
        AudioManager.Instance.PlayUi(PopupSound);
        return request.uiPlayCallBack;
    }

    /// <summary>Returns to the window below the top of the stack. It does not close a pop-up.</summary>
    public void Back()
    {
        if (WinCount <= 1)
            return;
        var below = GetLastOpenWinName();
        if (below == WinName.LevelSelectUI && currentUI?.winName == WinName.HunterMainUI)
        {
            AudioManager.Instance.StopChannel(EAudioChannel.Music);
            GamePlay.Instance.StartBGM();
        }
        OpenWin(below, OpenFlag.CheckRepeat);
    }

    /// <summary>Whether the window has a row and a template. If not, the log or the player is told.</summary>
    internal bool CanOpen(WinName winName)
    {
        if (RowOf(winName) is null || Get(winName) is not { } model)
        {
            Log.Error("没有配置当前的WinConfig  " + winName);
            return false;
        }
        if (model.IsBuilt)
            return true;
        BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("window.notBuilt"));
        return false;
    }

    private void StartOpening(OpenWinParams request)
    {
        currentOpenTask?.Stop();
        currentOpenTask = StartRoutine(OpenWinFrameEnd(request));
    }

    private IEnumerator OpenWinFrameEnd(OpenWinParams request)
    {
        var model = m_windows[request.winName];
        OpenSortStack(model, request.flag);
        arriving = model;
        // A second click before the switch begins could put a pop-up between two full windows on the stack.
        FreezeUI(openWinParamsQueue);
        yield return Wait.EndOfFrame;
        UnFreezeUI(openWinParamsQueue);

        // Unless everything was closed before the frame ended, as a battle clears the screen when it is entered.
        var wanted = arriving == model;
        arriving = null;
        if (wanted && currentUI != model)
        {
            isOnOpenWin = true;
            var closeWin = currentUI is { } old && !IsPopup(old.winName) ? old.winName : WinName.None;
            currentUI = model;
            yield return SwitchPanel(request, closeWin);
            isOnOpenWin = false;
        }
        while (openWinParamsQueue.TryDequeue(out var next))
            StartOpening(next);
    }

    private IEnumerator SwitchPanel(OpenWinParams request, WinName closeWin)
    {
        var openWin = request.winName;
        var (opening, closing) = (m_windows[openWin], Get(closeWin));
        Log.Guard(() => onSwitchUI?.Invoke(closeWin, openWin));
        var (change, show) = VisibleUI3D(openWin, closeWin);
        if (change && (!show || ModesDiffer(openWin, closeWin)))
            UI3DManager.Instance.VisibleUI3DView(false, openWin);

        closing?.Tell(view => view.WillSwitchTo(openWin));
        AnnounceCloseStart(closeWin);
        yield return CloseStep(closeWin, null);
        closing?.Tell(view => view.AfterSwitchTo(openWin));

        // A pop-up closed while the window below it was still closing stays closed, and is no longer the current window:
        // the page beneath comes back once the frame is over, as after any close that leaves nothing on screen.
        if (!m_winPool.Contains(opening))
        {
            if (currentUI == opening)
            {
                currentUI = m_winPool is [.., { isVisiable: true } top] ? top : null;
                StartRoutine(KeepAPageAtFrameEnd(ClearingNow));
            }
            yield break;
        }
        opening.Tell(view => view.WillSwitchToFrom(closeWin));
        UI3DManager.Instance.VisibleUI3DView(change && show, openWin);
        yield return OpenStep(opening, request);
        opening.Tell(view => view.AfterSwitchToFrom(closeWin));
    }

    private IEnumerator OpenStep(UIModel model, OpenWinParams request)
    {
        FreezeUI(model);
        lobbyReached |= model.winName == WinName.MainUI;
        if (IsPopup(model.winName))
            PopWinCtrl.Instance.currentPopwin = model.winName;
        Log.Guard(onOpenUIStart, model.winName);
        var wasHidden = !model.isVisiable;
        yield return model.PreOpen(request.args);
        if (!model.isVisiable)
        {
            UnFreezeUI(model);
            yield break;
        }
        Log.Guard(request.uiPlayCallBack.onStartCallBack, model);
        if (wasHidden)
            yield return model.Open();
        Log.Guard(request.uiPlayCallBack.onCompleteOpenCallBack, model);
        UnFreezeUI(model);
    }

    private (bool Change, bool Show) VisibleUI3D(WinName openWin, WinName closeWin)
    {
        if (IsPopup(openWin))
            return default;
        GameDebug.Log("VisibleUI3D VisibleUI3D  win = " + openWin);
        var (need, visible) = (GetsNeedShow3DUI(openWin), UI3DManager.Instance.isI3DViewVisible);
        if (need != visible)
            return (true, need);
        return visible && ModesDiffer(openWin, closeWin) ? (true, true) : default;
    }

    private bool ModesDiffer(WinName first, WinName second) =>
        RowOf(first) is { } a
        && RowOf(second) is { } b
        && (a.isPVPpanel != b.isPVPpanel || a.isGVEpanel != b.isGVEpanel);

    private sealed record OpenWinParams(WinName winName, OpenFlag flag, UIPlayCallBack uiPlayCallBack, object?[] args);
}
