/*
 * Component with two refresh calls that change no state; Refresh also accepts null.
 */
namespace FrameWork;

public class FailedSettlementUI : Component
{
    public void Refresh(BattleTaskInfo? battleTaskInfo) { }

    public void RefreshToQTE() { }
}
