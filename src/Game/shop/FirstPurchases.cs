using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The cheap and the dear pack of a currency that pay double the first time, and whether they were bought.</summary>
public sealed record FirstPurchases(string ReportName, FirstPurchases.Pack Cheap, FirstPurchases.Pack Dear)
{
    public static FirstPurchases? Of(PurchaseItemType currency) =>
        currency switch
        {
            PurchaseItemType.Gold => new(
                "cash",
                new(100001, Profile.Cash099FirstBuy, Profile.SetCash099FirstBuy),
                new(100008, Profile.Cash999FirstBuy, Profile.SetCash999FirstBuy)
            ),
            PurchaseItemType.Diamond => new(
                "gold",
                new(200001, Profile.Diamond099FirstBuy, Profile.SetDiamond099FirstBuy),
                new(200008, Profile.Diamond999FirstBuy, Profile.SetDiamond999FirstBuy)
            ),
            PurchaseItemType.pvpGold => new(
                "pvpGold",
                new(700008, Profile.PVPGold099FirstBuy, Profile.SetPVPGold099FirstBuy),
                new(700006, Profile.PVPGold999FirstBuy, Profile.SetPVPGold999FirstBuy)
            ),
            _ => null,
        };

    /// <summary>Records a purchase, if it was the pack that the player's test group gets doubled.</summary>
    public void Note(int itemId)
    {
        var pack =
            HasTag("Tag1", "Tag4") ? Cheap
            : HasTag("Tag3") ? Dear
            : null;
        if (pack?.ID == itemId && !pack.IsBought)
            pack.SetBought();
    }

    public sealed record Pack(int ID, bool IsBought, Action SetBought);
}
