/*
 * A component whose Refresh takes the finished tasks and does nothing with them.
 */
namespace FrameWork;

public class VictorySettlementUI : Component
{
    public void Refresh(List<GameTaskItem> successedTasks) { }
}
