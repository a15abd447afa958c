/*
 * Singleton with two public counters; AddHeadShotNum leaves addShotNum unchanged, and the activity
 * reports itself hidden.
 */
namespace FrameWork;

public class HeadShotFreeVipSystem : Singleton<HeadShotFreeVipSystem>
{
    public int addShotNum;
    public int enterPveNum;

    public void AddHeadShotNum() { }

    public void OpenHeadShotAct() { }

    public bool IsShowHeadShotActivity() => false;
}
