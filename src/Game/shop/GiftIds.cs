/*
 * Holds catalogue ids as compile-time constants, so that other code can compare an item's id with
 * them; each number must stay equal to the id in the catalogue.
 */
namespace FrameWork;

/// <summary>The catalogue's gifts that code treats by their id.</summary>
public static class GiftIds
{
    public const int FreeLevelGift = 2600001,
        AdLevelGift = 2600002,
        EarlyAdLevelGift = 2600005,
        LevelSevenGift = 2600008;
    public const int NoAdsGift = 310004,
        NoAdsGiftPlus = 310016;
    public const int RetiredGift = 2800006,
        WeaponGiftSix = 300006;
    public const int DailyGift = 2800001,
        ResourcePack = 2800003,
        ArenaResourcePack = 2800005,
        LargeResourcePack = 2800009;
}
