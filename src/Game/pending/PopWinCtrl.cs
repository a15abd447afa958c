/*
 * Singleton taking a window to show, a window to push and loose arguments; it keeps no queue.
 */
namespace FrameWork;

public class PopWinCtrl : Singleton<PopWinCtrl>
{
    public void PushPopWin(WinName showUI, WinName pushUI, params object?[] args) { }

    public void PushPopWinRepeat(WinName showUI, WinName pushUI, params object?[] args) { }

    public void PopWinImmediately(WinName winName, params object?[] args) { }
}
