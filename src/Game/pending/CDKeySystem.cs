/*
 * Completes its load token immediately, so start-up isn't held back.
 */
namespace FrameWork.Commercialization;

public class CDKeySystem : Singleton<CDKeySystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
