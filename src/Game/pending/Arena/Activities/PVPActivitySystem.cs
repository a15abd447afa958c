/*
 * Returns a new empty list per call, so callers can loop without a null check.
 */
namespace FrameWork;

public class PVPActivitySystem : Singleton<PVPActivitySystem>
{
    public List<PVPActivityInfo> GetRuningActivity() => [];
}
