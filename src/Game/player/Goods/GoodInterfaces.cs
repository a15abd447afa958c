namespace FrameWork.Commercialization;

/// <summary>Anything that the player can be given.</summary>
public interface IGoodObject
{
    string name { get; }
    string icon { get; }
    string describe { get; }

    /// <summary>Grants it, without payment.</summary>
    void GetObjDirect(long count);
}

/// <summary>A good that is sold for a currency of the game.</summary>
public interface IGameGood : IGoodObject
{
    string goodsID { get; }

    /// <summary>Its prices; null when it has none that can be read, and so cannot be bought.</summary>
    Purchase[]? purchases { get; }

    bool BuyGood(PurchaseType type, int count);
}

/// <summary>A good that is sold through the store.</summary>
public interface IGameIap : IGoodObject
{
    /// <summary>Told the product id once the goods are granted, and then forgotten.</summary>
    event Action<string>? onBuySuccess;

    string iapID { get; }
    string IapPrice { get; }
    float dicount { get; }

    /// <summary>The store's product id.</summary>
    string sku { get; }

    void BuyIap(
        int count,
        string cartType,
        Action<string>? callBack,
        Action<string>? failed = null,
        Action? other = null
    );

    void BuyCallBack(bool isSuccess);
}
