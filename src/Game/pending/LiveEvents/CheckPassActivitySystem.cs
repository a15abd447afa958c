/*
 * Singleton with a caller-set IsInit flag; requesting data does not set it.
 */
namespace FrameWork;

public class CheckPassActivitySystem : Singleton<CheckPassActivitySystem>
{
    public bool IsInit;

    public bool IsCanGetReward() => false;

    public void RequestCheckPassData() { }
}
