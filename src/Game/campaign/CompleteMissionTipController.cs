namespace FrameWork;

/// <summary>
/// The windows that follow a battle, one after another. The result window shows the first, and each asks for the
/// next as it closes. Any that are left over wait for the next battle's end.
/// </summary>
public sealed class CompleteMissionTipController : Singleton<CompleteMissionTipController>
{
    private readonly List<WinNameTipParams> list = [];
    private bool locked;

    public void AddTipWinName(WinName winName, params object?[] args) => list.Add(new(winName, args));

    /// <summary>Queues a window that shows only if <paramref name="judgeFunc"/> still agrees when its turn comes.</summary>
    public void AddTipWinName(WinName winName, Func<bool> judgeFunc, params object?[] args) =>
        list.Add(new(winName, args, judgeFunc));

    /// <summary>
    /// Queues an offer made for the fight just ended, which would be gone by the next result: rather than wait for a
    /// later turn of the offers, it comes once no other offer is on screen.
    /// </summary>
    public void AddOfferOfThisFight(WinName winName, Func<bool> judgeFunc, params object?[] args) =>
        list.Add(new(winName, args, judgeFunc, goesWithItsFight: true));

    public void InsertTipWinName(int index, WinName winName, params object?[] args) =>
        list.Insert(index, new(winName, args));

    public void InsertTipWinName(int index, WinName winName, Func<bool>? judgeFunc, params object?[] args) =>
        list.Insert(index, new(winName, args, judgeFunc));

    public bool IsContainWin(WinName winName) => list.Exists(tip => tip.winName == winName);

    /// <summary>Drops the window's queued showings: it is on screen now, and what they would tell has been told.</summary>
    public void Forget(WinName winName) => list.RemoveAll(tip => tip.winName == winName);

    /// <summary>
    /// Opens the next window that is still wanted. An offer that may not come now, over a defeat or after another
    /// offer, waits in its place: for a later result, or, if it is made for this fight, until the other has gone.
    /// </summary>
    public void ShowTip()
    {
        for (var index = 0; index < list.Count; )
        {
            var tip = list[index];
            if (!OfferPace.Instance.MayShow(tip.winName, tip.goesWithItsFight))
            {
                index++;
                continue;
            }
            list.RemoveAt(index);
            // A window that is not built would never close, and so never ask for the next one.
            if (
                UIController.Instance.Get(tip.winName) is not { IsBuilt: true }
                || tip.judgeFunc?.Invoke() == false
                || !OfferPace.Instance.TryShow(tip.winName, tip.goesWithItsFight)
            )
                continue;
            UIController.Instance.PopupWin(tip.winName, OpenFlag.Ignore, tip.args);
            return;
        }
    }

    /// <summary><see cref="ShowTip"/>, unless the queue is locked.</summary>
    public void ShowNext()
    {
        if (!locked)
            ShowTip();
    }

    public void LockTip() => locked = true;

    public void UnLockTip() => locked = false;
}
