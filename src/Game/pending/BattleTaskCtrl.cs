/*
 * Holds the current task, null until set, and a separate result flag.
 */
namespace FrameWork.Battle;

public class BattleTaskCtrl
{
    public BattleTaskInfo? CurBattleTaskInfo;

    public bool IsGameResult;
}
