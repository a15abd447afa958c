/*
 * Records a task's outcome; adding to taskFaildList leaves IsSuccess unchanged.
 */
namespace FrameWork.Battle;

public class BattleTaskInfo
{
    public bool IsSuccess;

    public List<object> taskFaildList = [];
}
