/*
 * Fills the shop's cell list either by drawing new offers or by rebuilding saved rows. Roll
 * empties the lists and renews the currency pool, then calls FindWeapon and FindVIPWeapon, which
 * fall back on SetSpecialDiamond when no weapon fits, and tops up from the same pool. GetSqlData
 * sends the saved rows through Restore instead. Both ways append to itemDataArray, so the order of
 * calls is the order of the cells.
 */
using FrameWork.Commercialization;
using FrameWork.Data;

namespace FrameWork;

// How the day's cells are drawn, and how stored cells are made again.
public sealed partial class SpeacialSystem
{
    private static CultivateSystem Cultivate => CultivateSystem.Instance;

    private static Constant Tuning(int row) => DataMgr.Instance.GetSqlService<Constant>().Get(row);

    public void FindWeapon()
    {
        var chapter = ChapterController.Instance.GetNearestChapter().index;
        // One shuffle serves the three weapon types: taking the first match of a type from a
        // shuffled list is a random pick within that type. Member weapons are left to
        // FindVIPWeapon.
        var candidates = Shuffled(weapon => IsOffered(weapon, chapter) && weapon.member == 0);
        foreach (var type in WeaponCells)
        {
            // An owned first candidate is not passed over for another: the cell goes to currency that day.
            var first = candidates.Find(weapon => weapon.type == type);
            if (first is { IsOwned: false })
                SetWeaponItemData(first);
            else
                SetSpecialDiamond();
        }
    }

    public void FindVIPWeapon()
    {
        if (!Profile.IsVip)
        {
            SetSpecialDiamond();
            return;
        }
        var chapter = ChapterController.Instance.GetNearestChapter().index;
        var member = Shuffled(weapon => IsOffered(weapon, chapter)).Find(weapon => weapon.member == 1);
        // A true result from SetSpecialDiamond means that the last cell is the one just added;
        // with the pool empty, no cell is touched.
        if (member is { IsOwned: false })
            SetWeaponItemData(member);
        else if (SetSpecialDiamond())
            itemDataArray[^1].SpecialType = SpecialType.Gift;
    }

    /// <summary>Moves the super special gift one step on, in the order of the catalogue, wrapping round.</summary>
    public void SetSuperSpecialGift()
    {
        var gifts = Catalogue.GetPurchaseItems(PurchaseItemType.SuperSpecialGift);
        if (gifts.Count == 0)
            return;
        gifts.Sort((a, b) => a.order.CompareTo(b.order));
        var at = gifts.FindIndex(gift => gift.ID == Profile.SpecialGiftID);
        // Starts from the first gift when none is stored or the stored one has left the catalogue
        // (at is -1). Otherwise the remainder wraps round: with three gifts, position 2 leads to
        // (2 + 1) % 3 = 0.
        var next = Profile.SpecialGiftID == 0 || at < 0 ? gifts[0] : gifts[(at + 1) % gifts.Count];
        Profile.SetSpeacialGiftID(next.ID);
    }

    /// <summary>Appends a currency offer from the day's pool; false when the pool is spent.</summary>
    public bool SetSpecialDiamond()
    {
        // Draw takes the item out of the pool, so an offer cannot fill two cells from one pool,
        // and a free timed item that is skipped does not come back either.
        if (Draw() is not { } offer)
            return false;
        // A free timed item is no offer: the next draw stands, whatever it is.
        if (offer is FreeTimerPurchaseItem)
        {
            if (Draw() is not { } second)
                return false;
            offer = second;
        }
        var row = Tuning(CurrencyCellsRow);
        offer.SpecialType = SpecialType.Gift;
        offer.SpecialDisCount = GetDisCount(Util.ToFloat(row.value1), Util.ToFloat(row.value2));
        // The fields are set on the pool's own item, not on a copy, so a sold-out mark it still
        // carries has to be cleared.
        offer.SoldOut = false;
        itemDataArray.Add(offer);
        return true;
    }

    public void SetWeaponItemData(WeaponInfo weapon)
    {
        var row = Tuning(DiamondCellsRow);
        var cell = WeaponCell(weapon);
        cell.SpecialDisCount = GetDisCount(Util.ToFloat(row.value1), Util.ToFloat(row.value2));
        itemDataArray.Add(cell);
    }

    /// <summary>A tenth between the bounds, both included.</summary>
    public static float GetDisCount(float min, float max)
    {
        // Works in whole tenths, since the upper bound of Range is excluded: 0.5 and 0.8 become 5
        // and 8, Range(5, 9) gives 5 to 8, and the result is 0.5 to 0.8. Bounds given in reverse
        // order work too.
        var low = (int)(min * 10f);
        var high = (int)(max * 10f);
        return Rng.Range(Math.Min(low, high), Math.Max(low, high) + 1) / 10f;
    }

    public void GetSqlData()
    {
        weaponInfoArray.Clear();
        itemDataArray.Clear();
        // SaveData numbers its rows from 0 without gaps and deletes those past the last cell, so
        // the row count also bounds the indexes. A row that cannot be restored is skipped, and the
        // cells after it move up.
        var count = Saved.GetTableLength();
        for (var i = 0; i < count; i++)
        {
            var index = i;
            if (Saved.Where(row => row.index == index) is not { } row || Restore(row) is not { } cell)
                continue;
            itemDataArray.Add(cell);
        }
    }

    /// <summary>
    /// Leaves price and discount unset; Restore fills them from the saved row.
    /// </summary>
    public PurchaseItem? SetSpecialEquipment(int ID)
    {
        if (Cultivate.equipmentSystem.GetEquipmentInfo(ID) is not { } piece)
            return null;
        var data = new PurchaseItemData
        {
            ID = ID,
            equipment = ID.ToString(Util.Culture),
            type = (int)PurchaseItemType.Equipment,
            iconPath = piece.icon,
            nameIndex = piece.name,
            isOffer = true,
        };
        return new PurchaseItem(data) { IsDiamondBuy = true, SpecialType = SpecialType.Equipment };
    }

    public PurchaseItem? GetSpecialSeal(int ID)
    {
        if (Cultivate.sealSystem.GetSealInfo(ID) is not { } rune)
            return null;
        var data = new PurchaseItemData
        {
            ID = ID,
            Seal = ID.ToString(Util.Culture),
            type = (int)PurchaseItemType.SealChest,
            iconPath = rune.icon,
            nameIndex = rune.name,
            isOffer = true,
        };
        return new PurchaseItem(data) { IsDiamondBuy = true, SpecialType = SpecialType.Seal };
    }

    /// <summary>
    /// The points travel in countDown, which SaveData stores as itemCount and Restore hands back
    /// here. The cell has no ID of its own, so KeyOf identifies it by Talent.
    /// </summary>
    public PurchaseItem GetSpecialTalent(int ID, int points = 0)
    {
        var data = new PurchaseItemData
        {
            type = (int)PurchaseItemType.RolePoint,
            isOffer = true,
            Talent = ID.ToString(Util.Culture),
            countDown = points,
        };
        return new PurchaseItem(data) { IsDiamondBuy = true, SpecialType = SpecialType.talent };
    }

    /// <summary>
    /// Gives null when the saved id no longer leads to a weapon, piece, rune or catalogue item, and
    /// GetSqlData then drops the cell.
    /// </summary>
    private PurchaseItem? Restore(SpeacialData row)
    {
        var discount = (float)row.discount;
        PurchaseItem? cell;
        switch ((SpecialType)row.Type)
        {
            case SpecialType.Weapon:
                if (Cultivate.weaponSystem.GetWeapon(row.GiftID) is not { } weapon)
                    return null;
                // The weapon's price today, at the stored discount.
                cell = WeaponCell(weapon);
                break;
            case SpecialType.Equipment:
                cell = SetSpecialEquipment(row.GiftID);
                break;
            case SpecialType.Seal:
                cell = GetSpecialSeal(row.GiftID);
                break;
            case SpecialType.talent:
                cell = GetSpecialTalent(row.GiftID, row.itemCount);
                break;
            default:
                // A currency offer is the catalogue's item itself, so it keeps the catalogue's
                // price and returns before the stored one is applied.
                if (Catalogue.GetPurchaseItems(row.GiftID) is not { } item)
                    return null;
                (item.SpecialType, item.SpecialDisCount, item.SoldOut) = (SpecialType.Gift, discount, row.isbuy);
                return item;
        }
        if (cell is null)
            return null;
        cell.SpecialDisCount = discount;
        cell.SoldOut = row.isbuy;
        // Equipment, rune and talent cells are built without a price and need the stored one; a
        // weapon cell already has its current price.
        if ((SpecialType)row.Type != SpecialType.Weapon)
            cell.DiamondPrice = row.DiamondPrice;
        return cell;
    }

    /// <summary>
    /// Also records the weapon in weaponInfoArray, which the discount queries search, so call it
    /// only for a weapon whose cell goes into the shop.
    /// </summary>
    private PurchaseItem WeaponCell(WeaponInfo weapon)
    {
        var data = new PurchaseItemData
        {
            weapon = weapon.weaponID.ToString(Util.Culture),
            type = (int)PurchaseItemType.Special,
            iconPath = string.Format(Util.Culture, "weapon/handcrossbow_{0}", weapon.weaponID),
            nameIndex = weapon.name,
        };
        weaponInfoArray.Add(weapon);
        return new PurchaseItem(data)
        {
            IsDiamondBuy = true,
            DiamondPrice = (int)(weapon.purchases.PriceIn(PurchaseType.Diamond) ?? 0),
            SpecialType = SpecialType.Weapon,
            SoldOut = false,
        };
    }

    private PurchaseItem? Draw()
    {
        if (GoldAndDiamonditems.Count == 0)
            return null;
        var at = Rng.Range(0, GoldAndDiamonditems.Count);
        var item = GoldAndDiamonditems[at];
        GoldAndDiamonditems.RemoveAt(at);
        return item;
    }

    /// <summary>
    /// The chapter must match exactly, so weapons of earlier chapters are not offered. Membership
    /// is not tested here; each caller filters on it.
    /// </summary>
    private static bool IsOffered(WeaponInfo weapon, int chapter) =>
        weapon.unlock_chapter == chapter
        && !weapon.isSpecialWeapon
        && weapon.holiday == HolidayType.Null
        && Array.IndexOf(NeverOffered, weapon.weaponID) < 0
        && !weapon.LimitBuy();

    // Each candidate goes in at a random place of the list made so far.
    private static List<WeaponInfo> Shuffled(Predicate<WeaponInfo> keep)
    {
        var shuffled = new List<WeaponInfo>();
        foreach (var weapon in Cultivate.weaponSystem.weaponList)
        {
            // The + 1 lets a weapon land at the end as well: with two in the list the place is 0,
            // 1 or 2, and in an empty list only 0.
            if (keep(weapon))
                shuffled.Insert(Rng.Range(0, shuffled.Count + 1), weapon);
        }
        return shuffled;
    }
}
