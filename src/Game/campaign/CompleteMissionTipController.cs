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

    public void InsertTipWinName(int index, WinName winName, params object?[] args) =>
        list.Insert(index, new(winName, args));

    public void InsertTipWinName(int index, WinName winName, Func<bool>? judgeFunc, params object?[] args) =>
        list.Insert(index, new(winName, args, judgeFunc));

    public bool IsContainWin(WinName winName) => list.Exists(tip => tip.winName == winName);

    /// <summary>Opens the next window that is still wanted.</summary>
    public void ShowTip()
    {
        while (list is [var tip, ..])
        {
            list.RemoveAt(0);
            if (tip.judgeFunc?.Invoke() == false)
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
