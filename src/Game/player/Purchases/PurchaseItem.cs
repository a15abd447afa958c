namespace FrameWork.Commercialization;

/// <summary>
/// A shop item: its row, its store product and what it grants. The catalogue hands out copies, so a window may
/// set the multiplier and the callbacks of its own freely.
/// </summary>
public partial class PurchaseItem : IGameIap, IComparable<PurchaseItem>
{
    public PurchaseItem(PurchaseItemData data)
    {
        m_data = data;
        iapData = Store.FindProduct(data.iapID);
        if (iapData is not null)
        {
            usdPrice = iapData.usd_price.ToString(Util.Culture);
            iapPrice = Store.TablePrice(iapData);
            var discounts = iapData.discount.Split('_');
            dicount = Util.ToFloat(discounts[Rng.Range(0, discounts.Length)]);
        }
        ListRewards();
    }

    public event Action<string>? onBuySuccess;

    public PurchaseItemData m_data { get; }
    public int ID => m_data.ID;
    public PurchaseItemType type => (PurchaseItemType)m_data.type;
    public string iapID => m_data.iapID;
    public string nameIndex => m_data.nameIndex;
    public string description => m_data.descriptionIndex;
    public string icon => m_data.iconPath;
    public int order => m_data.order;
    public int area2 => m_data.area2;
    public int area3 => m_data.area3;
    public bool isShow => m_data.isShow == 1;
    public int quota => m_data.quota;
    public int countDown => m_data.countDown;
    public int isPush => m_data.isPush;
    public bool IOS => m_data.IOS;
    public bool GP => m_data.GP;
    public bool isOffer => m_data.isOffer;
    public string holidayName => m_data.holidayName;
    public bool unAdvertising => m_data.unAdvertising;
    public bool permit => m_data.permit;
    public int VIPIpa => m_data.VIPIpa;
    public int VIPType => m_data.VIPType;
    public int score => m_data.score;
    public string PVPSeal => m_data.PVPSeal;

    /// <summary>The factor from the price to the struck-out price beside it.</summary>
    public float discount => m_data.discount;
    public string Talent => m_data.Talent;
    public int LevelLimit => m_data.Level;
    public int energy => m_data.energy;
    public int PVPEnergy => m_data.PVPEnergy;
    public int ADs => m_data.ADs;
    public string maxWeapon => m_data.maxWeapon;

    /// <summary>Null for an item that the store does not sell.</summary>
    public IapData? iapData { get; }
    public string sku => iapData?.sku ?? "";
    public string usdPrice { get; } = "";

    // Through its text, so that 4.99 does not become 4.989999771.
    public double mprice => Util.ToDouble(usdPrice);

    /// <summary>One of the product's discounts, drawn for this copy.</summary>
    public float dicount { get; }

    /// <summary>Multiplies the counts granted.</summary>
    public float SpecialDisCount { get; set; } = 1;
    public SpecialType SpecialType { get; set; }
    public bool IsDiamondBuy { get; set; }
    public bool SoldOut { get; set; }
    public bool FirstBuy { get; set; }
    public int DiamondPrice { get; set; }
    public string name => "";
    public string describe { get; set; } = "";

    /// <summary>A fresh item from the same row: nothing that was set on this one comes along.</summary>
    public virtual PurchaseItem Clone() => new(m_data);

    public int CompareTo(PurchaseItem? other) => other is null ? 1 : order.CompareTo(other.order);

    /// <summary>The end of every purchase or claim.</summary>
    public void BuyCallBack(bool isSuccess)
    {
        if (!isSuccess)
            return;
        AudioController.Instance.PlayOneShot(AudioName.Successful_Purchase);
        GetObjDirect(1);
        var listeners = onBuySuccess;
        onBuySuccess = null;
        listeners?.Invoke(sku);
    }
}
