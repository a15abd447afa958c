/*
 * Singleton whose Init finishes the token without any other work.
 */
namespace FrameWork;

public class SavingPotController : Singleton<SavingPotController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
