/*
 * Answers whether something in the shop deserves attention, by asking the offers, the tagged gifts
 * and the savings pot in turn until one says yes. It keeps no state, so callers must ask again
 * after a change.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Decides the red dot on the shop's entries.</summary>
public static class FreePurchaseRule
{
    public static bool Holds() =>
        SpeacialSystem.Instance.HaveFreePurchase()
        || SpeacialSystem.Instance.HaveFreeADsTip()
        || HasGiftWaiting()
        || SavingPotController.Instance.ShowTip();

    private static bool HasGiftWaiting()
    {
        // Tag2_2 is tested first and decides alone when it is present.
        if (HasTag("Tag2_2"))
            return IsDailyGiftDue() || IsUntaken(GiftIds.EarlyAdLevelGift, aboveLevel: 3);
        return HasTag("Tag2_1", "Tag3")
            && (
                IsUntaken(GiftIds.FreeLevelGift, aboveLevel: 3)
                || IsUntaken(GiftIds.AdLevelGift, aboveLevel: 4)
                || IsDailyGiftDue()
            );
    }

    private static bool IsDailyGiftDue() =>
        RecordOf(GiftIds.DailyGift) is not { } record
        || TimeUtil.GetServerTimeNow() > record.countDownTime
        || LocalFileMgr.GetInt("LevelGiftRedPoint") == 1;

    /// <summary>
    /// The level must exceed the limit, so aboveLevel 3 starts at level 4.
    /// </summary>
    private static bool IsUntaken(int gift, int aboveLevel) =>
        RecordOf(gift) is null && Profile.level.level > aboveLevel;

    private static PlayerGiftNumData? RecordOf(int gift) => Table<PlayerGiftNumData>().Where(row => row.giftID == gift);
}
