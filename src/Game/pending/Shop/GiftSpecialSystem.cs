/*
 * Singleton with two public lists, empty at start and filled from outside; neither Init nor the
 * talent calls alter them.
 */
using FrameWork.Data;

namespace FrameWork;

public class GiftSpecialSystem : Singleton<GiftSpecialSystem>
{
    public List<string> activityTalentLsit = [];
    public List<GiftShopData> showList = [];

    public AsyncLoadProcess Init(AsyncLoadProcess token) => token.SetComplete();

    public void AddPackageTalent(string iapID) { }

    public void InitTalentPackage() { }
}
