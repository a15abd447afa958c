namespace FrameWork;

public sealed partial class UIController
{
    private const string CloseSound = "tanchuangguanbi";

    /// <summary>Closes a window with its animation. Only the completion callback of the result can still run.</summary>
    public UIPlayCallBack CloseWin(WinName winName)
    {
        var callback = new UIPlayCallBack();
        Announce(CloseStartEvent, winName);
        CloseSortStack(Get(winName));
        StartRoutine(CloseStep(winName, callback));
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
    }

    public UIPlayCallBack? CloseCurrentWin() => currentUI is null ? null : CloseWin(currentUI.winName);

    public void CloseAllShownWin(bool needAnim)
    {
        // A window still on its way would open over whatever comes next.
        if (arriving is { } early && m_winPool.LastIndexOf(early) is >= 0 and var index)
            m_winPool.RemoveAt(index);
        arriving = null;
        openWinParamsQueue.Clear();
        while (currentUI is { } model)
            Close(model.winName, needAnim);
        // A full window opened as a pop-up leaves the one below it on screen, off the stack; a battle must not
        // begin with it still there to be clicked.
        foreach (var stray in m_windows.Values.Where(model => model.isVisiable).ToList())
            Close(stray.winName, needAnim);
    }

    private void Close(WinName winName, bool needAnim)
    {
        if (needAnim)
            CloseWin(winName);
        else
            CloseWinImmediately(winName);
    }

    private static void Announce(string id, WinName winName) => Log.Guard(() => EventCenter.Dispatch(id, winName));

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
