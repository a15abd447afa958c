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

    public void JumpQTE()
    {
        if ((playable.actionRight ? qteInfo?.succeedJump : qteInfo?.failFrame) is >= 0 and var time)
            playable.Jump(time);
    }
}
