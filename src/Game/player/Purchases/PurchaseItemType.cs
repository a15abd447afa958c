/*
 * Shop rows store these numbers and are cast to them, so renumbering a kind would change which
 * items it matches.
 */
namespace FrameWork;

/// <summary>The kind of a shop item, which decides where it is shown.</summary>
public enum PurchaseItemType
{
    Gold = 1,
    Diamond = 2,
    GiftPackage = 3,
    Vip = 4,
    Special = 5,
    SuperSpecialGift = 6,
    pvpGold = 7,
    HolidayTimeLimit = 8,
    notShow = 9,
    CheckPass = 10,
    Equipment = 11,
    SealChest = 12,
    VIPPlus = 13,
    ThanksSpecialItem = 14,
    ThanksGold = 15,
    ThanksDiamond = 16,
    ThanksPvPGold = 17,
    ThanksSeal = 18,
    RolePoint = 19,
    ShopActivityItem = 20,
    Halloween_2022 = 23,
    LevelGift = 26,
    ADGift = 27,
    IapGift = 28,
    ADGift2 = 29,
    /// <summary>
    /// Subtracted from a hunting kind to get the number in its table: HunterCoin, 31, matches rows
    /// of type 1.
    /// </summary>
    HunterTypeLine = 30,
    HunterCoin = 31,
    HunterGiftPackage = 33,
}
