using FrameWork.Commercialization;

namespace FrameWork;

// Cells and queries that the day's roll does not use, kept for the shop's other layouts.
public sealed partial class SpeacialSystem
{
    private const int RuneCell = 4;

    /// <summary>A rune cell in the fifth place once the arena is open, else a currency offer.</summary>
    public void FiveCell()
    {
        if (Profile.PVPLock() || GetSpecialSeal() is not { } rune)
        {
            SetSpecialDiamond();
            return;
        }
        if (itemDataArray.Count > RuneCell)
            itemDataArray.Insert(RuneCell, rune);
        else
            itemDataArray.Add(rune);
    }

    /// <summary>The first rune of a draw from the special rune chest; none while the arena's chests are unknown.</summary>
    public PurchaseItem? GetSpecialSeal()
    {
        if (
            Cultivate.sealSystem.GetSpecialSeal() is not { } chest
            || Cultivate.sealSystem.GetChestSeals(chest, false) is not [var first, ..]
        )
            return null;
        if (GetSpecialSeal(first.ID) is not { } cell)
            return null;
        var row = Tuning(DiamondCellsRow);
        cell.DiamondPrice = chest.cost;
        cell.SpecialDisCount = GetDisCount(Util.ToFloat(row.value1), Util.ToFloat(row.value2));
        cell.SoldOut = false;
        return cell;
    }

    /// <summary>Today's free pack in front: gold every third day of the month, diamonds on the others.</summary>
    public void FindFreeMoney()
    {
        var kind = LocalNow.Day % 3 == 0 ? PurchaseItemType.Gold : PurchaseItemType.Diamond;
        if (Catalogue.GetFreePurchase(kind) is not { } free)
            return;
        free.SoldOut = false;
        itemDataArray.Insert(0, free);
    }

    public void FindHunterFree()
    {
        if (Catalogue.GetFreeHunterPurchase() is { } free)
            free.SoldOut = false;
    }

    public WeaponInfo? GetSpecialDiscountWeaponInfo() => weaponInfoArray.Find(weapon => !weapon.IsOwned);

    public WeaponInfo? GetSpecialDiscountWeaponInfo(int type) =>
        weaponInfoArray.Find(weapon => (int)weapon.type == type);
}
