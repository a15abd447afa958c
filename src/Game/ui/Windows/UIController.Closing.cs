namespace FrameWork;

public sealed partial class UIController
{
    private const string CloseSound = "tanchuangguanbi";

    // Set while every shown window closes on purpose, as a battle clears the screen, and counted, so that a close
    // begun before it brings nothing back.
    private bool clearingAll;
    private int clearings;

    // Whether the lobby has been shown: before it, the start's own windows come and go with nothing beneath.
    private bool lobbyReached;

    // A close that ended under the loading cover, which looks again for a page once the cover lifts.
    private bool pageWantedUnderCover;

    /// <summary>Closes a window with its animation. Only the completion callback of the result can still run.</summary>
    public UIPlayCallBack CloseWin(WinName winName)
    {
        var callback = new UIPlayCallBack();
        AnnounceCloseStart(winName);
        CloseSortStack(Get(winName));
        StartRoutine(CloseStepThenKeepAPage(winName, callback));
        if (winName != WinName.QTEUI)
            AudioManager.Instance.PlayUi(CloseSound);
        ReselectChapter();
        return callback;
    }

    public void CloseWinImmediately(WinName winName)
    {
        var model = Get(winName);
        CloseSortStack(model);
        FreezeUI(winName);
        model?.PreClose();
        model?.AfterCloseAnim();
        Announce(CloseEndEvent, winName);
        AudioManager.Instance.PlayUi(CloseSound);
        UnFreezeUI(winName);
        Log.Guard(onCloseUIComplete, winName);
        ReselectChapter();
        StartRoutine(KeepAPageAtFrameEnd(ClearingNow));
    }

    public UIPlayCallBack? CloseCurrentWin() => currentUI is null ? null : CloseWin(currentUI.winName);

    public void CloseAllShownWin(bool needAnim)
    {
        // A window still on its way would open over whatever comes next.
        if (arriving is { } early && m_winPool.LastIndexOf(early) is >= 0 and var index)
            m_winPool.RemoveAt(index);
        arriving = null;
        openWinParamsQueue.Clear();
        clearings++;
        clearingAll = true;
        try
        {
            while (currentUI is { } model)
                Close(model.winName, needAnim);
            // A full window opened as a pop-up leaves the one below it on screen, off the stack; a battle must not
            // begin with it still there to be clicked.
            foreach (var stray in m_windows.Values.Where(model => model.isVisiable).ToList())
                Close(stray.winName, needAnim);
        }
        finally
        {
            clearingAll = false;
        }
    }

    private void Close(WinName winName, bool needAnim)
    {
        if (needAnim)
            CloseWin(winName);
        else
            CloseWinImmediately(winName);
    }

    // What a close looks at once it is over: whether every window has been closed on purpose since it began.
    private int ClearingNow => clearingAll ? -1 : clearings;

    private IEnumerator CloseStepThenKeepAPage(WinName winName, UIPlayCallBack callback)
    {
        var clearing = ClearingNow;
        yield return CloseStep(winName, callback);
        KeepAPageShown(clearing);
    }

    private IEnumerator KeepAPageAtFrameEnd(int clearing)
    {
        yield return Wait.EndOfFrame;
        KeepAPageShown(clearing);
    }

    /// <summary>
    /// Once a close in the menus is over, opens the page beneath when nothing else is on its way: a page that had
    /// closed under a card, or that a page closing itself leaves behind, comes back, and an emptied stack comes back
    /// to the lobby. Without it the menus showed nothing at all, and nothing could be clicked. Waiting for the close's
    /// end leaves its caller the time to open what comes next.
    /// </summary>
    private void KeepAPageShown(int clearing)
    {
        if (isLoading && clearing == clearings)
        {
            pageWantedUnderCover = true;
            return;
        }
        if (
            clearing != clearings
            || !lobbyReached
            || currentUI is not null
            || uiGameStation != GameStation.UI
            || arriving is not null
            || isOnOpenWin
            || openWinParamsQueue.Count > 0
        )
            return;
        // A card left on the stack but no longer shown is no page to come back to.
        while (m_winPool is [.., var top] && IsPopup(top.winName) && !top.isVisiable)
            m_winPool.RemoveAt(WinCount - 1);
        var page = m_winPool is [.., var last] ? last.winName : WinName.MainUI;
        GameDebug.Log("Nothing is left on screen: back to " + page);
        OpenWin(page, OpenFlag.CheckRepeat);
    }

    // The cover's own callback may open what comes next; the rule looks once the frame is over.
    private void OnCoverLifted()
    {
        if (!pageWantedUnderCover)
            return;
        pageWantedUnderCover = false;
        StartRoutine(KeepAPageAtFrameEnd(ClearingNow));
    }

    private static void Announce(string id, WinName winName) => Log.Guard(() => EventCenter.Dispatch(id, winName));

    private void AnnounceCloseStart(WinName winName)
    {
        Announce(CloseStartEvent, winName);
        Log.Guard(onCloseUIStart, winName);
    }

    private IEnumerator CloseStep(WinName winName, UIPlayCallBack? callback)
    {
        if (Get(winName) is { } model)
        {
            FreezeUI(model);
            model.PreClose();
            Log.Guard(callback?.onStartCallBack, model);
            yield return model.Animate(view => view.ExitAnimator());
            yield return null;
            model.AfterCloseAnim();
            Log.Guard(callback?.onCompleteOpenCallBack, model);
            UnFreezeUI(model);
        }
        Log.Guard(onCloseUIComplete, winName);
        Announce(CloseEndEvent, winName);
    }

    private void ReselectChapter()
    {
        if (currentUI?.winName == WinName.LevelSelectUI && ChapterController.Instance.currentChapter is { } chapter)
            EventCenter.Dispatch("Event_SelectChapter", chapter.chapterID);
    }
}
