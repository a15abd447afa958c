/*
 * Shows the VIP windows for players in different states of membership. The stages that need a
 * state set it on the player first, through a flag, a counter or a change of VIP, and then open
 * the window; the rest open theirs directly. Nothing is reset afterwards, so a stage that runs
 * later in the same game inherits the membership left by an earlier one.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The VIP offers, for a player who never had the free week and for one who has.</summary>
public static class VipStages
{
    [WindowStage(WinName.PremiumPopUI)]
    public static void FreeWeek(GameDriver game)
    {
        game.PassChapter(1);
        game.Open(WinName.PremiumPopUI);
    }

    [WindowStage(WinName.PremiumPopUI)]
    public static void FreeWeekPlans(GameDriver game)
    {
        game.PassChapter(1);
        game.Open(WinName.PremiumPopUI);
        // Starts from the same window as FreeWeek and presses the button that leads from the free
        // offer to the plans.
        game.Click("freePremium_TIP_Btn");
    }

    [WindowStage(WinName.PremiumPopUI)]
    public static void Plans(GameDriver game)
    {
        game.PassChapter(1);
        // This flag is what sets the stage apart from FreeWeek; it must be set before the window
        // opens.
        Player.player.HadFreeVip = true;
        game.Open(WinName.PremiumPopUI);
    }

    [WindowStage(WinName.VIPComfirm)]
    public static void Bought(GameDriver game)
    {
        Player.player.VIPChange(true, VipMode.Month);
        game.Open(WinName.VIPComfirm, 3);
    }

    [WindowStage(WinName.VIPComfirm)]
    public static void Ended(GameDriver game)
    {
        // VIP is switched off first, and the same window as in Bought is then opened without an
        // argument.
        Player.player.VIPChange(false);
        game.Open(WinName.VIPComfirm);
    }

    [WindowStage(WinName.HeadShotFreeVipPop)]
    public static void TenHeadShots(GameDriver game)
    {
        // Sets the count exactly to the threshold, read from the system's own member, so the stage
        // follows if that number changes.
        Player.player.allShotNumNew = HeadShotFreeVipSystem.HeadShotsNeeded;
        game.Open(WinName.HeadShotFreeVipPop);
    }

    [WindowStage(WinName.HeadShotFreeVipTipsPop)]
    public static void Started(GameDriver game) => game.Open(WinName.HeadShotFreeVipTipsPop);

    [WindowStage(WinName.HeadShotFreeVipTipsEndPop)]
    public static void GiveUp(GameDriver game) => game.Open(WinName.HeadShotFreeVipTipsEndPop);

    [WindowStage(WinName.PVPIntroducePremiumPopUI)]
    public static void Introduction(GameDriver game) => game.Open(WinName.PVPIntroducePremiumPopUI);

    [WindowStage(WinName.PVPDetailPremiumPopUI)]
    public static void PlusPlans(GameDriver game) => game.Open(WinName.PVPDetailPremiumPopUI);

    [WindowStage(WinName.VIPPlusComfirm)]
    public static void PlusBought(GameDriver game)
    {
        // The end date is counted from the server's time, and its 30 days go with the Month mode
        // passed to the window.
        Player.player.SetHavePVPPremiumPlus(TimeUtil.GetServerTimeNow().AddDays(30));
        game.Open(WinName.VIPPlusComfirm, VipPlusMode.Month);
    }
}
