using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One row of the currency holiday's points shop: a head frame, a chest, diamonds, gold or arena coins for points.
/// Buying asks the exchange window for a quantity; a locked or sold-out row sells nothing.
/// </summary>
public sealed class CurrencyShopItem : Component
{
    public const int Repeatable = 1,
        OnceOnly = 2;

    public TextLabel title = null!,
        price = null!,
        diamondText = null!,
        goldText = null!,
        pvpGoldText = null!,
        LockText = null!;
    public Image itemImage = null!,
        buyIcon = null!;
    public SceneObject diamondObj = null!,
        goldObj = null!,
        pvpGoldObj = null!,
        LockObj = null!,
        CantBuy = null!;
    public UIBtnBase Buy = null!;
    public Sprite CanBuy_sprite = null!,
        CantBuy_sprite = null!;

    [RuntimeOnly]
    public HolidayGoodsData? data;

    /// <summary>What a row sells, named by its goodsType.</summary>
    public enum GoodsType
    {
        headFrame = 0,
        chest = 1,
        GVEchest = 2,
        diamond = 3,
        gold = 4,
        pvpGold = 5,
    }

    private static Player Player => Profile;
    private static int Points => Player.PlayerCurrencyIntegral;

    public static GoodsType KindOf(HolidayGoodsData row) =>
        Enum.TryParse<GoodsType>(row.goodsType, true, out var kind)
        && Enum.IsDefined(kind)
        && !int.TryParse(row.goodsType, out _)
            ? kind
            : GoodsType.headFrame;

    /// <summary>Whether the row waits for a mode the player has not reached.</summary>
    public static bool IsLocked(HolidayGoodsData row) =>
        (row.lockNeed == 1 && Player.PVPLock()) || (row.lockNeed == 2 && !Player.GVEUnLock());

    /// <summary>A once-only row already bought.</summary>
    public static bool IsSoldOut(HolidayGoodsData row) =>
        row.type == OnceOnly && PlayerGiftSystem.Instance.GetData(row.ID) is { buyNum: > 0 };

    /// <summary>
    /// Head frames are owned once, so their rows trade one at a time: a quantity would take the price of several
    /// frames for the one that the player can own.
    /// </summary>
    public static bool TakesQuantity(HolidayGoodsData row) =>
        row.type == Repeatable && KindOf(row) != GoodsType.headFrame;

    /// <summary>The money that so many of a row bring (gold scaled by the chapter, as the shop's gold is), or 0 for goods.</summary>
    public static long AmountOf(HolidayGoodsData row, int quantity)
    {
        var count = (long)quantity * row.goodsNum;
        return KindOf(row) switch
        {
            GoodsType.gold => Util.GetGoldNum(count),
            GoodsType.diamond or GoodsType.pvpGold => count,
            _ => 0,
        };
    }

    public void RefreshUI(HolidayGoodsData row)
    {
        diamondObj.SetActive(false);
        goldObj.SetActive(false);
        pvpGoldObj.SetActive(false);
        LockObj.SetActive(false);
        CantBuy.SetActive(false);
        data = row;
        price.Text = row.costNum.ToString(Util.Culture);
        if (IsLocked(row))
        {
            LockObj.SetActive(true);
            LockText.Text = Text("Chest24");
        }
        CantBuy.SetActive(IsSoldOut(row));
        title.Text = "";
        switch (KindOf(row))
        {
            case GoodsType.headFrame:
                title.Text = Text(row.name);
                if (Player.CheckHeadImage(row.goodsNum) is { } portrait)
                    Util.LoadSprite(itemImage, "UI/Jibie/" + portrait.icon);
                break;
            case GoodsType.chest:
                title.Text = Text(row.name);
                if (Chest(row) is { } chest)
                    Util.LoadSprite(itemImage, "UI/ChestIcon/" + chest.icon);
                break;
            case GoodsType.GVEchest:
                title.Text = Text(row.name);
                if (CoopChest(row) is { } coopChest)
                    Util.LoadSprite(itemImage, "UI/ChestIcon/" + coopChest.icon);
                break;
            case GoodsType.diamond:
                diamondObj.SetActive(true);
                diamondText.Text = Util.SpiteDot(row.goodsNum);
                SetGoldDiamondImage(PurchaseItemType.Diamond, row.goodsNum);
                break;
            case GoodsType.gold:
                var gold = Util.GetGoldNum(row.goodsNum);
                goldObj.SetActive(true);
                goldText.Text = Util.SpiteDot(gold);
                SetGoldDiamondImage(PurchaseItemType.Gold, gold);
                break;
            case GoodsType.pvpGold:
                pvpGoldObj.SetActive(true);
                pvpGoldText.Text = Util.SpiteDot(row.goodsNum);
                SetGoldDiamondImage(PurchaseItemType.pvpGold, row.goodsNum);
                break;
        }
        buyIcon.Sprite = Points < row.costNum ? CantBuy_sprite : CanBuy_sprite;
    }

    public void Click()
    {
        if (data is not { } row)
            return;
        if (!CanSell(row))
            return;
        if (Points < row.costNum)
        {
            Toast(Text("Christmas18"));
            return;
        }
        Action<int> callback = BuyCallback;
        PopWinCtrl.Instance.PopWinImmediately(WinName.BuyCurrencyGoodWindowUI, row, callback);
    }

    /// <summary>Trades the chosen quantity: points out, goods in and the record counted, in one write.</summary>
    public void BuyCallback(int quantity)
    {
        if (data is not { } row || !CanSell(row))
            return;
        quantity = TakesQuantity(row) ? Math.Max(1, quantity) : 1;
        var cost = (long)quantity * row.costNum;
        if (Points < cost)
        {
            Toast(Text("Christmas18"));
            return;
        }
        Action? show = null;
        DataMgr.Instance.Transaction(() =>
        {
            Player.AddCurrencyIntegral(-(int)cost);
            show = Grant(row, quantity);
            var record = PlayerGiftSystem.Instance.GetData(row.ID) ?? new PlayerGiftNumData();
            record.buyNum++;
            record.giftID = row.ID;
            PlayerGiftSystem.Instance.SaveData(record.giftID, record);
        });
        show?.Invoke();
        EventCenter.Dispatch(ConstKey.Event_BuyCurrencyShopItem);
    }

    /// <summary>Shows the picture of the currency pack whose amount lies nearest the count.</summary>
    public void SetGoldDiamondImage(PurchaseItemType type, long count)
    {
        if (PickPicture(PurchaseSystem.Instance.GetPurchaseItems(type), count, fallBackToFirst: true) is { } item)
            Util.LoadSprite(itemImage, "UI/Gift/" + item.icon);
    }

    /// <summary>
    /// Walks the packs in order to the first that is at most the count and whose next one reaches it, and takes the
    /// nearer of the next two. An amount above every pack's takes the first, or none.
    /// </summary>
    public static PurchaseItem? PickPicture(List<PurchaseItem> items, long count, bool fallBackToFirst)
    {
        long Amount(int k) => items[k].itemInfo is [var first, ..] ? first.count : 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (Amount(i) <= count)
            {
                if (i == items.Count - 1)
                    return items[i];
                if (i == items.Count - 2)
                    return items[i];
                if (Amount(i + 1) >= count)
                    return Math.Abs(Amount(i) - count) < Math.Abs(Amount(i + 1) - count) ? items[i + 1] : items[i + 2];
            }
            else if (i == items.Count - 1)
                return fallBackToFirst ? items[0] : null;
        }
        return null;
    }

    protected override void Created() => Buy.AddListener(Click);

    // The window may be a frame behind the save: a lock or a sale seen now decides.
    private static bool CanSell(HolidayGoodsData row)
    {
        if (IsLocked(row))
        {
            Toast(Text("Chest24"));
            return false;
        }
        if (IsSoldOut(row))
        {
            Toast(Text("mall_new07"));
            return false;
        }
        return true;
    }

    // Returns what shows the goods once the write is done.
    private Action? Grant(HolidayGoodsData row, int quantity)
    {
        var count = (long)quantity * row.goodsNum;
        switch (KindOf(row))
        {
            case GoodsType.headFrame:
                // The pop-up shows a frame by the frame itself: its picture and its name.
                var frame = new HeadFrame(row.goodsNum);
                frame.GetObjDirect(1);
                return () =>
                {
                    RewardTipController.AddReward(new(RewardTipController.RewardType.HeadFrame, 1, frame));
                    RewardTipController.ShowRewardTip();
                };
            // A chest opens for each unit bought: the price follows the quantity, and a single chest for several
            // prices would take the player's points for nothing.
            case GoodsType.chest when Chest(row) is { } chest:
                List<SealInfo> seals = [];
                for (var n = 0; n < quantity; n++)
                    seals.AddRange(CultivateSystem.Instance.sealSystem.GetChestSeals(chest, true));
                return () => PopWinCtrl.Instance.PopWinImmediately(WinName.ShowGetSealsPopWin, seals, chest);
            case GoodsType.GVEchest when CoopChest(row) is { } coopChest:
                List<PlayerMagicka> cards = [];
                for (var n = 0; n < quantity; n++)
                    cards.AddRange(CultivateSystem.Instance.magickaSystem.GetChest(coopChest));
                return () =>
                {
                    Util.LoadSprite(itemImage, "UI/ChestIcon/" + coopChest.icon);
                    PopWinCtrl.Instance.PopWinImmediately(WinName.ShowGetMagickaPopWin, cards, true, coopChest);
                };
            case GoodsType.diamond:
                Player.diamond.Earn(count);
                return Tip(RewardTipController.RewardType.Diamond, count);
            case GoodsType.gold:
                var gold = AmountOf(row, quantity);
                Player.gold.Earn(gold);
                return Tip(RewardTipController.RewardType.Coin, gold);
            case GoodsType.pvpGold:
                Player.pvpGold.Earn(count);
                return Tip(RewardTipController.RewardType.PVPGold, count);
            default:
                Log.Error($"The holiday goods {row.ID} name no chest that exists; nothing was traded.");
                throw new InvalidDataException($"The holiday goods {row.ID} name no chest.");
        }
    }

    private static Action Tip(RewardTipController.RewardType type, long count) =>
        () =>
        {
            RewardTipController.AddReward(new(type, count));
            RewardTipController.ShowRewardTip();
        };

    private static ChestData? Chest(HolidayGoodsData row) =>
        Table<ChestData>().Where(chest => chest.ID == row.goodsNum);

    private static MagickaChestData? CoopChest(HolidayGoodsData row) =>
        Table<MagickaChestData>().Where(chest => chest.ID == row.goodsNum);
}
