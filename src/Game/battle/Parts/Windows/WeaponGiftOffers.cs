/*
 * Decides from the finished mission which of two weapon packs to put before the player. Apply
 * picks the pack from tags, mode and chapter, and OfferIfDue has the last word, from whether the
 * weapon is unowned and from the saved record for that pack. An offer saves the record first and
 * then queues the window.
 */
namespace FrameWork.Battle;

/// <summary>Offers a weapon pack after a chapter's fifth mission, at most once for each chapter and countdown.</summary>
public static class WeaponGiftOffers
{
    private const int EarlyPack = 300008;
    private const int LatePack = 300010;
    private const int FirstOfferLevel = 200101;
    private const int LastEarlyChapter = 103;

    public static void Apply(Mission mission)
    {
        var chapter = mission.chapterID;
        var isFifth = mission.missionID % 100 == 5;
        if (ResultOffers.TagHas("Tag2", "Tag4", "Tag1"))
        {
            // Mission 200101 is not a fifth mission, so it has its own test: it offers only while
            // the pack has no record.
            if (mission.missionID == FirstOfferLevel && PlayerGiftSystem.Instance.GetData(EarlyPack) == null)
                OfferIfDue(EarlyPack, chapter);
            if (chapter is 102 or LastEarlyChapter && isFifth)
                OfferIfDue(EarlyPack, chapter);
        }

        if (mission.modeType != ModeType.Main || !isFifth)
            return;
        if (chapter > LastEarlyChapter)
            OfferIfDue(LatePack, chapter);
        else if (ResultOffers.TagHas("Tag3"))
            OfferIfDue(EarlyPack, chapter, firstOfferCounts: true);
    }

    /// <param name="firstOfferCounts">Whether the very first offer uses up this chapter's turn.</param>
    private static void OfferIfDue(int packId, int chapter, bool firstOfferCounts = false)
    {
        // Only the pack's first weapon is examined; a missing pack, an empty list or an owned
        // weapon ends the matter.
        if (
            PurchaseSystem.Instance.GetPurchaseItems(packId)
            is not { WeaponList: [{ owenState: not OwnState.Owend }, ..] } pack
        )
            return;
        var record = PlayerGiftSystem.Instance.GetData(packId);
        // A pack offered in chapter 103 is not offered again for 102 or 103, even after its
        // countdown has run out.
        if (record != null && (PlayerGiftSystem.Instance.SecondsLeft(record) > 0 || record.chapterid >= chapter))
            return;

        // An uncounted first offer leaves the chapter unset, so the same chapter can offer again
        // once the countdown ends.
        var counts = record != null || firstOfferCounts;
        record ??= new PlayerGiftNumData { giftID = packId };
        if (counts)
            record.chapterid = chapter;
        record.countDownTime = PlayerGiftSystem.EndOfCountdown(pack.countDown);
        PlayerGiftSystem.Instance.SaveData(packId, record);
        PopWinCtrl.Instance.PushPopWin(
            WinName.LevelSelectUI,
            packId == EarlyPack ? WinName.NewWeaponGiftOne : WinName.NewWeaponGiftTwo,
            OpenFlag.Ignore
        );
    }
}
