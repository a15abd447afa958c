/*
 * Singleton with fixed answers: tasks count as started, but none can be entered, unlocked or
 * rewarded.
 */
namespace FrameWork;

public class NewbieTaskController : Singleton<NewbieTaskController>
{
    public void Init() { }

    public bool CanEnterNewbieTask() => false;

    public bool CanReceiveReward() => false;

    public bool HaveStartTask() => true;

    public bool HaveNewUnlockTask() => false;
}
