/*
 * Singleton whose load step ends immediately through the passed token.
 */
namespace FrameWork.PVP;

public class HuntController : Singleton<HuntController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
