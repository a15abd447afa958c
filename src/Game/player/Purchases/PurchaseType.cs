namespace FrameWork;

/// <summary>The currency of a price.</summary>
public enum PurchaseType
{
    Gold = 1,
    Diamond = 2,
    GoBuy = 4,
    PVPGold = 7,
    HeadFrame = 14,
    ThankIntegral = 15,
    CurrencyIntegral = 16,
    HunterGold = 30,
}
