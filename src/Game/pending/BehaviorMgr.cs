/*
 * Completes its load token at once, so nothing waits on it.
 */
namespace FrameWork;

public class BehaviorMgr : Singleton<BehaviorMgr>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
