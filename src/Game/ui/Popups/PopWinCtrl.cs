namespace FrameWork;

/// <summary>Pop-ups that wait for their host window to be in front, and then show one at a time.</summary>
public sealed class PopWinCtrl : Singleton<PopWinCtrl>
{
    private readonly Dictionary<WinName, List<(WinName Popup, object?[]? Args)>> popDic = [];

    public PopWinCtrl() => EventCenter.Register<WinName>(UIController.CloseEndEvent, CheckPopUI);

    /// <summary>The pop-up that holds every queue back, or None.</summary>
    public WinName currentPopwin { get; set; }

    /// <summary>Queues <paramref name="pushUI"/> over <paramref name="showUI"/>, unless it waits there already.</summary>
    public void PushPopWin(WinName showUI, WinName pushUI, params object?[]? args)
    {
        GameDebug.Log("PushPopWin");
        if (!IsQueued(showUI, pushUI))
            PushPopWinRepeat(showUI, pushUI, args);
    }

    public void PushFirstPopWin(WinName showUI, WinName pushUI, params object?[]? args)
    {
        GameDebug.LogError("PushFirstPopWin");
        if (IsQueued(showUI, pushUI))
            return;
        QueueOf(showUI).Insert(0, (pushUI, args));
        CheckPopUI();
    }

    public void PushPopWinRepeat(WinName showUI, WinName pushUI, params object?[]? args)
    {
        QueueOf(showUI).Add((pushUI, args));
        CheckPopUI();
    }

    public void PopWinImmediately(WinName winName, params object?[]? args) =>
        UIController.Instance.PopupWin(winName, OpenFlag.Ignore, args);

    /// <summary>Whether an offer waits for the host (see <see cref="OfferPace"/>).</summary>
    public bool HasOfferFor(WinName host) => QueueOf(host).Exists(entry => OfferPace.IsOffer(entry.Popup));

    /// <summary>The pop-ups that wait for the host, in turn.</summary>
    public List<WinName> QueuedFor(WinName host) => QueueOf(host).ConvertAll(entry => entry.Popup);

    public bool IsWinClear(WinName winName) => popDic.GetValueOrDefault(winName) is null or [];

    /// <summary>Serves the current window's queue, unless a pop-up other than the one named is open.</summary>
    public void CheckPopUI(WinName name = WinName.None)
    {
        if (name != currentPopwin && currentPopwin != WinName.None)
            return;
        currentPopwin = WinName.None;
        if (UIController.Instance.currentUI is { } host && !IsWinClear(host.winName))
            DeQueuePopUI(host.winName);
    }

    public void DeQueuePopUI(WinName showUI)
    {
        GameDebug.Log("dequeuepopui" + showUI);
        var queue = QueueOf(showUI);
        for (var index = 0; index < queue.Count; )
        {
            var (popup, args) = queue[index];
            // An offer whose turn has gone waits for the next time that its host comes to the front.
            if (!OfferPace.Instance.MayShow(popup))
            {
                index++;
                continue;
            }
            queue.RemoveAt(index);
            // One that cannot open would never close, and so never let the next one in.
            if (!UIController.Instance.CanOpen(popup))
                continue;
            if (UIController.Instance.currentUI?.winName == popup)
                return;
            if (!OfferPace.Instance.TryShow(popup))
                continue;
            PopWinImmediately(popup, args);
            return;
        }
    }

    private bool IsQueued(WinName host, WinName popup) => QueueOf(host).Exists(entry => entry.Popup == popup);

    private List<(WinName Popup, object?[]? Args)> QueueOf(WinName host) =>
        popDic.TryGetValue(host, out var queue) ? queue : popDic[host] = [];
}
