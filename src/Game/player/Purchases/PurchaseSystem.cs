namespace FrameWork.Commercialization;

/// <summary>The catalogue of the main shop and the hunting shop. Every query answers with fresh copies.</summary>
public sealed class PurchaseSystem : Singleton<PurchaseSystem>
{
    public List<PurchaseItem> itemList { get; } = [];
    public List<PurchaseItem> hunterItemList { get; } = [];

    /// <summary>The free items of both shops, which their own lists hold too.</summary>
    public List<FreeTimerPurchaseItem> freeItemList { get; } = [];

    /// <summary>What the store has reported about its products, in order of arrival.</summary>
    public List<DetailsInfo> goodsList { get; } = [];

    /// <summary>While set, no store purchase starts. Any answer of the store clears it.</summary>
    public bool limitBuy { get; set; }

    /// <summary>A VIP subscription was bought in this run.</summary>
    public bool isSubscribe { get; set; }

    /// <summary>The free VIP week was taken in this run.</summary>
    public bool isFreeSubscribe { get; set; }

    /// <summary>Needs the profiles and the arsenal, whose objects the items' rewards are.</summary>
    public void InitData()
    {
        itemList.AddRange(DataMgr.Instance.GetSqlService<PurchaseItemData>().tableList.Select(CreateItem));
        hunterItemList.AddRange(DataMgr.Instance.GetSqlService<HunterPurchaseItemData>().tableList.Select(CreateItem));
        freeItemList.AddRange(itemList.Concat(hunterItemList).OfType<FreeTimerPurchaseItem>());
        DataMgr.Instance.ClearData<PurchaseItemData>();
    }

    /// <summary>Runs when the store is ready, which may be before or after <see cref="InitData"/>.</summary>
    public void Init()
    {
        SDKManager.GetInstance().MyIAPSDK.QueryProductDetailsAsync(AllInfoBack);
        SDKManager.GetInstance().MyCommonSDK.IsEU(OnIsEUCallBack);
    }

    public void AllInfoBack(ProductDetailsInfo? obj)
    {
        // Written out, the reply is its JSON with its tokens left out: only a log that is on pays for it.
        GameDebug.Log("商品信息", obj);
        foreach (var details in obj?.detailsInfo ?? [])
        {
            if (details.productId?.Contains('v') == true)
                GameDebug.Log("sdk获取的vip" + details.productId);
            // A store that answers again, as after a change of language, answers in place of what it said before.
            goodsList.RemoveAll(known => known.productId == details.productId);
            goodsList.Add(details);
        }
    }

    public void OnIsEUCallBack(bool obj) => GamePlay.Instance.IsEU = obj;

    public PurchaseItem? GetPurchaseItems(string sku) => itemList.Find(item => item.sku == sku)?.Clone();

    public PurchaseItem? GetPurchaseItems(int ID) => itemList.Find(item => item.ID == ID)?.Clone();

    public PurchaseItem? GetPurchaseItemsByiapid(string iapid) => itemList.Find(item => item.iapID == iapid)?.Clone();

    public PurchaseItem? GetHunterPurchaseItems(int ID) => hunterItemList.Find(item => item.ID == ID)?.Clone();

    public List<PurchaseItem> GetPurchaseItems(PurchaseItemType type) => Copies(OfType(type));

    public List<PurchaseItem> GetPurchaseItems(PurchaseItemType type, int order) =>
        Copies(OfType(type).Where(item => item.order == order));

    /// <summary>Leaves out the items that are not shown.</summary>
    public List<PurchaseItem> GetPurchaseItemsWithoutIsShow(PurchaseItemType type) =>
        Copies(OfType(type).Where(item => item.isShow));

    public List<PurchaseItem> GetPurchaseItemsWithOutID(PurchaseItemType type, int ID) =>
        Copies(OfType(type).Where(item => item.ID != ID));

    public List<PurchaseItem> GetPurchaseItemsWithHoliday(HolidayType type) =>
        Copies(itemList.Where(item => item.holidayName == type.ToString() && PlayerGiftSystem.Instance.Rule(item)));

    /// <summary>By id. The hunting shop's table numbers its types from <see cref="PurchaseItemType.HunterTypeLine"/>.</summary>
    public List<PurchaseItem> HunterGetPurchaseItems(PurchaseItemType type) =>
        [
            .. hunterItemList
                .Where(item => (int)item.type == type - PurchaseItemType.HunterTypeLine)
                .OrderBy(item => item.ID)
                .Select(item => item.Clone()),
        ];

    public List<PurchaseItem> GetPurchaseItemsWithCurrencyRecommend(PurchaseItemType type)
    {
        var tag = GamePlay.Instance.tagName;
        var extras = tag.Contains("Tag1") || tag.Contains("Tag4") ? 2 : 0;
        return Copies(OfType(type).Where(item => item.GP).Concat(OfType(type).Take(extras)));
    }

    public List<PurchaseItem> GetPurchaseItemsWithSpecialRecommond() =>
        Copies(OfType(PurchaseItemType.Diamond).Concat(OfType(PurchaseItemType.Gold)).Where(item => item.isOffer));

    public FreeTimerPurchaseItem? GetFreePurchase(PurchaseItemType type) =>
        freeItemList.Find(item => item.type == type)?.CloneSelf();

    public FreeTimerPurchaseItem? GetFreeHunterPurchase() =>
        freeItemList.Find(item => item.ID == FreeTimerPurchaseItem.HuntingItem)?.CloneSelf();

    /// <summary>Free items never run out; the advertisement slot is what limits them.</summary>
    public bool HaveFreePurchase() => true;

    /// <inheritdoc cref="HaveFreePurchase()"/>
    public bool HaveFreePurchase(PurchaseItemType type) => true;

    private static PurchaseItem CreateItem(PurchaseItemData row) =>
        row.isFree == 1 ? new FreeTimerPurchaseItem(row) : new PurchaseItem(row);

    private static List<PurchaseItem> Copies(IEnumerable<PurchaseItem> items) =>
        [.. items.Order().Select(item => item.Clone())];

    private IEnumerable<PurchaseItem> OfType(PurchaseItemType type) => itemList.Where(item => item.type == type);
}
