namespace FrameWork.Commercialization;

/// <summary>
/// What one grant of the server may hold: of a currency no more than the store's largest pack of it holds (gold at
/// the player's chapter), and only portraits that the portrait table lists. A server that offers more is wrong or
/// hostile, and the grant is refused whole.
/// </summary>
public static class GrantLimits
{
    /// <summary>Whether every entry lies within the limits.</summary>
    public static bool Allows(IEnumerable<PurchaseItemInfo> rewards)
    {
        foreach (var reward in rewards)
            if (reward.count > Most(reward.item))
                return false;
        return true;
    }

    /// <summary>The most of a currency that one grant may hold; 0 for any other good.</summary>
    public static long Most(PurchaseType currency) =>
        currency switch
        {
            PurchaseType.Gold => Util.GetGoldNum(LargestPack(row => row.gold)),
            PurchaseType.Diamond => LargestPack(row => row.diamond),
            PurchaseType.PVPGold => LargestPack(row => row.pvpGold),
            _ => 0,
        };

    public static bool IsKnownPortrait(int id) =>
        DataMgr.Instance.GetSqlService<PortraitData>().Where(portrait => portrait.ID == id) is not null;

    // Weapons and portraits come one at a time.
    private static long Most(IGoodObject good) =>
        good switch
        {
            Gold => Most(PurchaseType.Gold),
            Diamond => Most(PurchaseType.Diamond),
            PVPGold => Most(PurchaseType.PVPGold),
            _ => 1,
        };

    private static long LargestPack(Func<PurchaseItemData, int> amount)
    {
        var largest = 0L;
        foreach (var item in PurchaseSystem.Instance.itemList)
            largest = Math.Max(largest, amount(item.m_data));
        return largest;
    }
}
