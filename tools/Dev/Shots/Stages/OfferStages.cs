/*
 * Opens the piggy bank at a chosen fill, the safe box, the advertisement bundle and single gift
 * packs. Fill and Offer do the shared work: they pass the first chapter, then open the window with
 * the bank's state or the purchase item in place. The bank is one shared object, so its value
 * stays from stage to stage until the next one sets it.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.SavingPot;

namespace Windage.Dev.Shots;

/// <summary>The piggy bank in each of its states, and the advertisement bundle, on a save that has played a chapter.</summary>
public static class OfferStages
{
    private static SavingPotInfo Pig => SavingPotController.Instance.goldPig;

    [WindowStage(WinName.GoldPigTipWindowUI)]
    public static void JustHad(GameDriver game) => Fill(game, 0.1f, SavingPotTipType.GetOne);

    [WindowStage(WinName.GoldPigTipWindowUI)]
    public static void Filling(GameDriver game) => Fill(game, 0.3f);

    [WindowStage(WinName.GoldPigTipWindowUI)]
    public static void HalfFull(GameDriver game) => Fill(game, 0.6f);

    [WindowStage(WinName.GoldPigTipWindowUI)]
    public static void Full(GameDriver game)
    {
        Fill(game, 1, SavingPotTipType.Full);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GoldPigTipWindowUI)]
    public static void LastChance(GameDriver game) => Fill(game, 1, SavingPotTipType.LastChance);

    [WindowStage(WinName.SafeBoxTipWindowUI)]
    public static void SafeBox(GameDriver game)
    {
        // Half of the bank's own maximum, set before the window opens, so the stage does not
        // depend on what an earlier one left there.
        Pig.currentValue = Pig.max / 2;
        game.Open(WinName.SafeBoxTipWindowUI);
    }

    [WindowStage(WinName.WatchADS)]
    public static void Bundle(GameDriver game)
    {
        game.PassChapter(1);
        game.Open(WinName.WatchADS);
    }

    [WindowStage(WinName.Popgiftbag)]
    public static void EnergyPack(GameDriver game) => Offer(game, 2800002);

    [WindowStage(WinName.Popgiftbag)]
    public static void AllInOne(GameDriver game) => Offer(game, 2800005);

    [WindowStage(WinName.Popgiftbag)]
    public static void ArenaPack(GameDriver game) => Offer(game, 2800008);

    [WindowStage(WinName.Popgiftbag)]
    public static void LevelGift(GameDriver game) => Offer(game, 2600005);

    [WindowStage(WinName.Popgiftbag)]
    public static void WeaponLevelGift(GameDriver game) => Offer(game, 2600008);

    private static void Offer(GameDriver game, int id)
    {
        game.PassChapter(1);
        game.Open(WinName.Popgiftbag, PurchaseSystem.Instance.GetPurchaseItems(id));
    }

    private static void Fill(GameDriver game, float share, params object[] args)
    {
        game.PassChapter(1);
        Pig.UnlockSavingPot();
        // The cast cuts off any fraction: a max of 1005 at a share of 0.3 gives 301. Only a share
        // of 1 or more, as in Full and LastChance, also runs the bank's own full notice below.
        Pig.currentValue = (long)(Pig.max * share);
        if (share >= 1)
            Pig.ShowTipOnFull();
        game.Open(WinName.GoldPigTipWindowUI, args);
    }
}
