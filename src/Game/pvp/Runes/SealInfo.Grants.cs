using FrameWork.Commercialization;

namespace FrameWork;

// Granting, buying and levelling a rune up.
public partial class SealInfo
{
    private const int TwinUpgrade = 2;
    private const int FirstUpgradeOnly = 1;

    /// <summary>One copy, equipped at once when asked; the inventory's windows redraw only when asked.</summary>
    public SealInfo GetObjDirect(bool equip, bool refreshUI)
    {
        if (IsDazzle)
            system?.SetPlayerGetSealData(this);
        ownedNum = ownedNum < 1 ? 1 : ownedNum + 1;
        if (equip)
            system?.Equip(this, true);
        Keep(refreshUI, 1);
        return this;
    }

    public SealInfo GetObjDirect(int count)
    {
        if (IsDazzle)
            system?.SetPlayerGetSealData(this);
        ownedNum = Added(ownedNum, count);
        Keep(true, count);
        return this;
    }

    /// <summary>
    /// Grants <paramref name="count"/> copies, as a reward or a shop's goods say, for a pack that lists three copies
    /// of a rune is paid for three; a count below 1 grants nothing.
    /// </summary>
    void IGoodObject.GetObjDirect(long count)
    {
        if (count >= 1)
            GetObjDirect((int)Math.Min(count, int.MaxValue));
    }

    public SealInfo GetObjDirectSpecifiedQuantity(int num)
    {
        ownedNum = ownedNum < 0 ? num : Added(ownedNum, num);
        Keep(true, num);
        return this;
    }

    public SealInfo? GetNextLevel() => system?.GetSealInfo(nextLevel);

    public bool CanUpLevel()
    {
        var paying = grade == TwinUpgrade ? system?.GetSealInfo(upgradeConsumption)?.ownedNum ?? 0 : ownedNum;
        if (grade == FirstUpgradeOnly && system?.CheckGetedSeal(nextLevel) == true)
            return false;
        return levelUpNumber >= 0 && paying >= levelUpNumber && nextLevel > 0;
    }

    /// <summary>Levels the rune up when it can; the answer is the record the caller should show next.</summary>
    public SealInfo LevelUp(Action<SealInfo>? callback)
    {
        if (system is not { } inventory || !CanUpLevel() || GetNextLevel() is not { } next)
            return this;
        if (grade == TwinUpgrade)
        {
            if (inventory.GetSealInfo(upgradeConsumption) is not { } consumed)
                return this;
            consumed.ownedNum -= levelUpNumber;
            inventory.UpdataSql(consumed, consumed.Equiped);
            next.GetObjDirect(Equiped, true);
            inventory.DeletSeal(this);
            EventCenter.Dispatch(ConstKey.Event_UpLevelSeal, consumed.ID);
            callback?.Invoke(next);
            return next;
        }
        var paid = Wallet.Pay(
            PurchaseType.PVPGold,
            price,
            () => LevelUp(callback),
            () =>
            {
                ownedNum -= levelUpNumber;
                inventory.UpdataSql(this, Equiped);
            }
        );
        if (!paid)
            return this;
        if (next.grade == TwinUpgrade)
            UIController.Instance.PopupWin(WinName.ShowGetSealDazzlePopWin, OpenFlag.Popup, next);
        else
            UIController.Instance.PopupWin(
                WinName.ShowGetSealsPopWin,
                OpenFlag.Popup,
                new List<SealInfo> { next },
                false
            );
        EventCenter.Dispatch(ConstKey.Event_UpLevelSeal, next.ID);
        next.GetObjDirect(Equiped, true);
        callback?.Invoke(this);
        return next;
    }

    /// <summary>Buys one copy for <paramref name="count"/> of a currency, and shows it.</summary>
    public bool BuyGood(PurchaseType type, int count)
    {
        if (type is not (PurchaseType.PVPGold or PurchaseType.Diamond or PurchaseType.Gold))
            return false;
        if (!Wallet.Pay(type, count, () => BuyGood(type, count), () => GetObjDirect(1)))
            return false;
        PopWinCtrl.Instance.PushPopWin(
            UIController.Instance.currentUI?.winName ?? WinName.MainUI,
            WinName.ShowGoodsFormShopWindowUI,
            SpecialType.Seal,
            this
        );
        return true;
    }

    // A discounted price that comes out fractional is rounded up, so a discount never sells below its own figure.
    public bool BuyFormSpecialShop(int price, PurchaseType type, float discount) =>
        BuyGood(type, (int)MathF.Ceiling(price * discount));

    // A count that a damaged save left below 0 counts as none.
    private static int Added(int owned, int count) =>
        (int)Math.Clamp((long)Math.Max(0, owned) + count, 0, int.MaxValue);

    private void Keep(bool refreshUI, int count)
    {
        if (system is not { } inventory)
            return;
        inventory.GetSeal(this);
        inventory.UpdataSql(this, Equiped);
        if (refreshUI)
            EventCenter.Dispatch(ConstKey.Event_SealEquip);
        EventCenter.Dispatch(ConstKey.Event_GetSeal, this, count);
    }
}
