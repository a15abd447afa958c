/*
 * Singleton with nothing to load: Init completes the given token straight away.
 */
namespace FrameWork.Chapter;

public class HunterMissionController : Singleton<HunterMissionController>
{
    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();
}
