/*
 * Answers seal queries with empty results: list methods return a new empty list, single lookups
 * return null, so callers must accept finding nothing. No query reads EquipSeals, which outside
 * code fills.
 */
namespace FrameWork;

public class SealSystem
{
    public Dictionary<ShapeType, SealInfo> EquipSeals = [];

    public List<SealInfo> GetChestSeals(ChestData data, bool GetObjDirect) => [];

    public List<SealInfo> GetChestSealsSpecifiedQuantity(string str) => [];

    public SealInfo? GetSealInfo(int id) => null;

    public ChestData? GetSpecialSeal() => null;

    public List<SealInfo> GetEquipedSealsArray() => [];

    public List<SealInfo> GetSuitSeal(CustomEquementData suit, string levelMatch, int levelReduce) => [];

    public List<SealInfo> GetChestSeals(string text) => [];

    public SealSystem(AsyncLoadProcess token) => token.SetComplete();
}
