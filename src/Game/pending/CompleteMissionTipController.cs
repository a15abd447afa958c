/*
 * Takes a window name and any arguments, null included; queues nothing.
 */
namespace FrameWork;

public static class CompleteMissionTipController
{
    public static void AddTipWinName(WinName winName, params object?[] args) { }
}
