/*
 * Holds a fixed table of three gift packs, each an anonymous object whose lower-case and
 * upper-case member names are the data's own keys. Rewards are flat numbered pairs, so a pack with
 * three rewards ends at reward3/num3 and one with five at reward5/num5.
 */
namespace Windage.Server.Standings;

/// <summary>The week's three gift packs, which the shop sells once a week each.</summary>
internal static class WeekOffers
{
    /// <summary>
    /// Typed as object because the packs differ in their members and so in their anonymous types.
    /// </summary>
    public static readonly object[] All =
    [
        new
        {
            // Numbers are kept as strings, as in "300".
            ID = "1",
            iapID = "22000001",
            purchaseMode = "1",
            reward1 = "headFrame",
            num1 = "14",
            reward2 = "diamond",
            num2 = "300",
            reward3 = "gold",
            num3 = "5000",
            prefab = "0",
        },
        new
        {
            ID = "2",
            iapID = "22000002",
            purchaseMode = "2",
            prefab = "ZhuanJinglibao",
            reward1 = "headFrame",
            num1 = "15",
            reward2 = "pvpGold",
            num2 = "1500",
            reward3 = "diamond",
            num3 = "500",
            reward4 = "gold",
            num4 = "8000",
        },
        new
        {
            ID = "3",
            iapID = "22000003",
            purchaseMode = "3",
            prefab = "BaoXianglibao",
            reward1 = "diamond",
            num1 = "1200",
            reward2 = "gold",
            num2 = "20000",
            reward3 = "pvpGold",
            num3 = "3000",
            reward4 = "weapon",
            num4 = "160103",
            reward5 = "headFrame",
            num5 = "14",
        },
    ];
}
