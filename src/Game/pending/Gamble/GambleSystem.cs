/*
 * Singleton that completes loading at once, reports itself unlocked and leaves isInGamble to
 * callers.
 */
namespace FrameWork;

public class GambleSystem : Singleton<GambleSystem>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public bool isInGamble;

    public bool IsLock => false;
}
