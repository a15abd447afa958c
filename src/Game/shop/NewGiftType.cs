/*
 * Callers pass one of these to choose which shop tab opens.
 */
namespace FrameWork;

/// <summary>The shop's tabs.</summary>
public enum NewGiftType
{
    Halloween,
    HolidayGift,
    Activity,
    Packages,
    Special,
    GigBag,
    SpecializationPoint,
    Diamonds,
    Coins,
    PVPGolds,
    ADS,
}
