namespace FrameWork;

/// <summary>The timeline's signals that show a swipe prompt and branch on the answer.</summary>
public sealed class OpenQTEUI : Component
{
    public AnimatorObject playable = null!;
    public bool isTeaching;
    public bool isLimitFailed;
    public InputDirection inputDirection;
    public double succeedJump = -1;
    public double failFrame = -1;

    public QTEInfo? qteInfo { get; private set; }

    public void ChangeInputDir(int dir) => inputDirection = (InputDirection)dir;

    public void ShowQTEUI()
    {
        isLimitFailed |= QTECtrl.IsFirstChapter;
        qteInfo = new(playable, isTeaching, isLimitFailed, inputDirection, succeedJump, failFrame);
        UIController.Instance.OpenWin(WinName.QTEUI, OpenFlag.Ignore, qteInfo);
    }

    public void CloseQTEUI() => UIController.Instance.CloseWin(WinName.QTEUI);

    /// <summary>A miss always goes to its branch: without one, -1, the scene starts over and asks again.</summary>
    public void JumpQTE()
    {
        if (qteInfo is not { } asked)
            return;
        if (!playable.actionRight)
            playable.Jump(asked.failFrame);
        else if (asked.succeedJump != -1)
            playable.Jump(asked.succeedJump);
    }
}
