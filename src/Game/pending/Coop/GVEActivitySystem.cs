/*
 * Looks up milepost rewards; both lookups return null, so callers must accept no reward.
 */
namespace FrameWork;

public class GVEActivitySystem : Singleton<GVEActivitySystem>
{
    public MagickaMilepostRewardData? GetCurrentReward(int soul) => null;

    public MagickaMilepostRewardData? GetMagickaMilepostRewardData(int id) => null;
}
